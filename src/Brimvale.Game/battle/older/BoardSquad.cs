/// <summary>A squad on the older board: its members, numbers and keywords, redrawn as its model changes. A boss's also holds the figure.</summary>
public sealed partial class BoardSquad(Figure? figure = null, bool isBoss = false) : View
{
    public readonly bool isBoss = isBoss;
    public readonly Dictionary<RuntimeEffect, Node> EffectsIcons = [];

    /// <summary>The duration factor of its own animations.</summary>
    public float AnimationsSpeed = 1;

    public Figure? BossAnimator { get; } = figure;

    public SquadRuntime CurrentSquad { get; private set; } = new(0);

    public Stat attackStat => CurrentSquad.Attack;

    public Stat healthStat => CurrentSquad.Health;

    /// <summary>The members' icons, in member order.</summary>
    public List<CardIcon> Cards { get; } = [];

    /// <summary>Icons of team abilities, for a board that gives it any.</summary>
    public List<TeamAbillityIcon> Combos { get; } = [];

    public Node SquadTransform => this;

    public void PrepareForBattle(SquadRuntime squad, float width = 440)
    {
        Bind(squad);
        (AttackText.Text, HealthText.Text) = (Amounts.Grouped(attackStat.maxValue), Amounts.Grouped(healthStat.baseValue));
        HealthBar.FillTo(1, 0.2f);
        HealthBar.Filling.Style = Theme.BarFill(squad.Army == BattleArmy.OPPONENT || isBoss ? Tone.Red : Tone.Green);
        Arrange(squad.squadMembers.Count, width, squad.Army == BattleArmy.OPPONENT);

        // A place that nobody holds is not drawn.
        CardsPositions.Skip(squad.squadMembers.Count).ToList().ForEach(place => place.Active = false);

        foreach (var (card, place) in squad.squadMembers.Zip(CardsPositions))
        {
            var icon = place.Add(new CardIcon());
            icon.PopulateWithInfo(card);
            icon.SetHighlightingEnabled(false);
            Cards.Add(icon);
        }

        squad.onKeywordAdded.Add(this, keyword =>
        {
            MarkDeath(keyword, true);
            if (keyword.icon is { } picture)
            {
                EffectsIcons[keyword] = EffectsBar.Add(new Image(picture).Size(80));
            }
        });
        squad.onKeywordRemoved.Add(this, keyword =>
        {
            MarkDeath(keyword, false);
            EffectsIcons.Remove(keyword, out var icon);
            icon?.Destroy();
        });
    }

    /// <summary>Shows and follows only the squad's two numbers.</summary>
    public void PopulateWithInfo(SquadRuntime squad)
    {
        Bind(squad);
        (AttackText.Text, HealthText.Text) = (Amounts.Plain(attackStat.baseValue), Amounts.Plain(healthStat.baseValue));
        SetHighlightingEnabled(false);
    }

    public void UpdateAttack(Label text, Stat stat)
    {
        text.Text = Amounts.Grouped(stat.maxValue);
        text.Color = stat.maxValue > stat.baseValue ? Theme.Good : stat.maxValue < stat.baseValue ? Theme.Bad : Theme.White;
        Swell(text, 1.31f);
    }

    public void UpdateHealth(Stat stat, Label text, int oldValue, int newValue)
    {
        var pace = AnimationsSpeed;
        (text.Text, text.Color) = (Amounts.Grouped(stat.baseValue), HealthChange.ColorOf(stat));
        HealthBar.KillTweens();
        HealthBar.FillTo(Meter.Share(stat.baseValue, stat.maxValue), 0.4f * pace);
        Swell(text, 1.2f);
        healthEffectValueText.Float(newValue - oldValue, fadeIn: 0.1f * pace, rise: 0.4f * pace, stay: 0.7f * pace, fadeOut: pace);
    }

    public void SetHighlightingEnabled(bool enabled) => glowSprite.Active = enabled;

    /// <summary>Highlights the squad together with each of its members.</summary>
    public void HighlightWithCards(bool enabled)
    {
        SetHighlightingEnabled(enabled);
        Cards.ForEach(icon => icon.SetHighlightingEnabled(enabled));
    }

    /// <summary>Keywords show on the squad, so its cards have nothing to redraw.</summary>
    public void UpdateCardKeywords()
    {
    }

    /// <summary>The scene animates effects, so the widget has nothing to do.</summary>
    public void GetEffect()
    {
    }

    private void Bind(SquadRuntime squad)
    {
        CurrentSquad = squad;
        attackStat.onValueChanged.Add(this, (_, _) => UpdateAttack(AttackText, attackStat));
        healthStat.onValueChanged.Add(this, (was, now) => UpdateHealth(healthStat, HealthText, was, now));
    }

    private void MarkDeath(RuntimeEffect keyword, bool dead)
    {
        if (keyword.effect == BattleEffects.DEATH)
        {
            Cards.ForEach(icon => icon.SetDeadEffect(dead));
        }
    }

    private void Swell(Label text, float scale)
    {
        text.KillTweens();
        text.Sequence().Append(text.ScaleTo(scale, 0.4f * AnimationsSpeed)).Append(text.ScaleTo(1, 0.2f * AnimationsSpeed));
    }
}
