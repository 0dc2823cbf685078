/// <summary>A boss on the board: a figure that acts the fight out, with its numbers on the scene's boss panel.</summary>
public sealed class BossSquad : Node, IBattleSquad
{
    /// <summary>The side of a boss's figure, and the place of its middle: its feet stand where the terrains expect them.</summary>
    public const float Side = 1300, MiddleY = 1010;

    public readonly Figure BossAnimator;
    public readonly BossPanel Panel;
    public readonly HealthChange HealthEffectValueText;
    public Stat attackStat = null!, healthStat = null!;
    public SquadRuntime CurrentSquad = null!;
    public bool isDead;

    public BossSquad(Figure model, BossPanel panel, Node spellPoint, HealthChange healthChange)
    {
        (BossAnimator, Panel, SpellStartPoint, HealthEffectValueText) = (Add(model), panel, spellPoint, healthChange);
        DmgRecievePoint = model.Point("DmgPoint").Scaled(1.4f);
    }

    public Node DmgRecievePoint { get; set; }

    public Node SpellStartPoint { get; set; }

    /// <summary>Takes the battle's delay multiplier, but gives the pace of the figure.</summary>
    public float AnimationSpeed { get => BossAnimator.Speed; set => BossAnimator.Speed = BattleSpeed.Of(value).BossSpeed; }

    public int SquadNumber { get => CurrentSquad.squadNumber; set => CurrentSquad.squadNumber = value; }

    public int SquadPosition { get => CurrentSquad.Position; set => CurrentSquad.Position = value; }

    public Node SquadTransform => this;

    public void PrepareForBattle(SquadRuntime squad)
    {
        BossAnimator.Trigger("taunt");
        (CurrentSquad, attackStat, healthStat) = (squad, squad.Attack, squad.Health);
        Panel.BossName.Text = squad.squadMembers[0].Name;
        Panel.AttackText.Text = Amounts.Grouped(attackStat.maxValue);
        Panel.HealthText.Text = Amounts.Grouped(healthStat.baseValue);
        Panel.HealthBar.FillTo(1, 0.3f);
        healthStat.onValueChanged.Add(this, (was, now) => UpdateHealth(healthStat, Panel.HealthText, was, now));
        Panel.EffectsGrid.Follow(squad);
    }

    public void UpdateHealth(Stat stat, Label text, int oldValue, int newValue)
    {
        var pace = AnimationSpeed;
        (text.Text, text.Color) = (Amounts.Grouped(stat.baseValue), HealthChange.ColorOf(stat));
        Panel.HealthBar.KillTweens();
        Panel.HealthBar.FillTo(Meter.Share(stat.baseValue, stat.maxValue), pace * 0.4f);
        text.KillTweens();
        text.Sequence().Append(text.ScaleTo(1.2f, pace * 0.2f)).Interval(pace * 0.2f).Append(text.ScaleTo(1, pace * 0.05f));
        HealthEffectValueText.Float(newValue - oldValue, fadeIn: pace * 0.1f, rise: pace * 0.3f, stay: pace * 0.55f, fadeOut: pace * 0.4f);
    }

    /// <summary>A boss does not flinch at what lies on it.</summary>
    public void GetEffect()
    {
    }

    public void Attack(Node target) => BossAnimator.Trigger("attack");

    public void GetHit()
    {
        BossAnimator.Trigger("getHit");
        DmgRecievePoint.Add(Flourishes.Hit());
    }

    public void CastSpell(List<Node> targets) => BossAnimator.Trigger("castSpell");

    public void EndBattle(bool isWinner)
    {
        if (isWinner)
        {
            BossAnimator.Trigger("winning");
        }
    }

    /// <summary>A boss never leaves its place.</summary>
    public void AnchorPosition()
    {
    }

    public void Death()
    {
        if (!isDead)
        {
            isDead = true;
            BossAnimator.Trigger("death");
        }
    }
}
