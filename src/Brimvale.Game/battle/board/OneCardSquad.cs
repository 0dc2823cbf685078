/// <summary>A squad shown as its first card, with bars and keywords. It leaps, casts, reels and burns away.</summary>
public sealed partial class OneCardSquad(float cardWidth) : View, IBattleSquad
{
    private const string Wholeness = "_DissolveAmount";

    /// <summary>
    /// Where a burnt card is parked. Burn anchors it there too, so later steps that return the
    /// squad to rest do not bring it back onto the board.
    /// </summary>
    private static readonly Vector2 FarAway = new(10000);

    public Stat AttackStat = null!, HealthStat = null!, SpeedStat = null!;
    public SquadRuntime CurrentSquad = null!;
    public bool isDead;

    /// <summary>The place and scale that it comes to rest in.</summary>
    public Vector2 LocalPosition, LocalScale = Vector2.One;

    /// <summary>
    /// Does two jobs: it is the point up to which sparks have been strewn, and while it is not null
    /// an attack is under way. Attack sets it and its sequence clears it.
    /// </summary>
    private Vector2? trailed;

    /// <summary>
    /// The layout fixes this point, so the setter that the interface asks for ignores its value.
    /// SpellStartPoint and SquadNumber do the same, while SquadPosition passes its value on to the
    /// model.
    /// </summary>
    public Node DmgRecievePoint { get => DmgPoint; set { } }

    public Node SpellStartPoint { get => SpellPoint; set { } }

    public float AnimationSpeed { get; set; } = BattleSpeed.Normal.Delay;

    public int SquadNumber { get => CurrentSquad.squadNumber; set { } }

    public int SquadPosition { get => CurrentSquad.Position; set => CurrentSquad.Position = value; }

    public Node SquadTransform => this;

    private bool IsOpponent => CurrentSquad.Army == BattleArmy.OPPONENT;

    /// <summary>The step out onto the field that an attack or a spell begins with.</summary>
    private Vector2 Lift => new(0, (int)(Stage.CanvasSize.Y / 6) * (IsOpponent ? 1 : -1));

    /// <summary>
    /// The squad must have at least one member. The fields are filled first because Dress asks
    /// IsOpponent, which reads CurrentSquad. Health starts as a full bar whatever its share is, and
    /// both bars take one second whatever the battle's speed; from then on the listeners redraw
    /// them.
    /// </summary>
    public void PrepareForBattle(SquadRuntime squad)
    {
        var card = squad.squadMembers[0];
        (CurrentSquad, HealthStat, AttackStat, SpeedStat) = (squad, squad.Health, squad.Attack, card.SpeedStat);
        SpeedStat.mayExceed = false;
        Dress(card);
        HealthText.Text = Amounts.Grouped(HealthStat.baseValue);
        AttackText.Text = Amounts.Grouped(AttackStat.maxValue);
        SpeedText.Text = Amounts.Grouped(SpeedStat.baseValue);
        HealthBar.FillTo(1, 1);
        RageBar.FillTo(Meter.Share(SpeedStat.baseValue, SpeedStat.maxValue), 1);

        HealthStat.onValueChanged.Add(this, (was, now) => UpdateHealth(HealthStat, HealthText, was, now));
        AttackStat.onValueChanged.Add(this, (was, now) => UpdateAttack(AttackStat, AttackText, was, now));
        SpeedStat.onValueChanged.Add(this, (_, _) => UpdateChances(SpeedStat));
        EffectsGrid.Follow(squad);
    }

    /// <summary>
    /// The figure and the bar are read from the stat; the old and new values serve the floating
    /// number alone. From 1200 to 900 it shows a change of -300.
    /// </summary>
    public void UpdateHealth(Stat stat, Label text, int oldValue, int newValue)
    {
        Scramble(text, stat.baseValue, HealthChange.ColorOf(stat));
        Fill(HealthBar, stat);
        HealthEffectValueText.Float(newValue - oldValue, Time(0.1f), Time(0.4f), Time(0.4f), Time(0.4f));
    }

    /// <summary>
    /// For attack, maxValue is the figure shown and baseValue the mark it is measured against: 130
    /// against a base of 100 is green, 80 is red.
    /// </summary>
    public void UpdateAttack(Stat stat, Label text, int oldValue, int newValue) =>
        Scramble(text, stat.maxValue, stat.baseValue < stat.maxValue ? Theme.Good : stat.baseValue > stat.maxValue ? Theme.Bad : Theme.White);

    public void UpdateChances(Stat stat)
    {
        // The surplus is taken off the stat itself, not just off the display: 120 of 100 becomes
        // 100. The test for a full bar below relies on this, as it asks for equality.
        stat.baseValue = Math.Min(stat.baseValue, stat.maxValue);
        RageEffect(stat.baseValue == stat.maxValue);
        Fill(RageBar, stat);
    }

    /// <summary>
    /// The embers also ask isDead, so a change of speed that arrives after death does not light
    /// them again.
    /// </summary>
    public void RageEffect(bool isFull) => (RageBar.Filling.Material, PS_FullRage.Active) = (isFull ? FullRage : null, isFull && !isDead);

    public void SetHighlightingEnabled(bool enabled)
    {
        // Ends a fade still in progress, so that quick switching on and off does not leave two
        // fades pulling at the same alpha.
        CardShine.KillTweens();
        CardShine.FadeTo(enabled ? 1 : 0, 0.5f);
    }

    public void GetEffect()
    {
        SetHighlightingEnabled(true);
        this.PunchScale(-0.2f, Time(0.34f), vibrations: 2).OnComplete(() =>
        {
            Scale = LocalScale;
            SetHighlightingEnabled(false);
        });
    }

    /// <summary>
    /// Only AttackingCard moves; the squad keeps its slot. The card lifts and leans, dives into the
    /// target while shrinking to nothing, returns to the lift and settles, all in 0.7 of
    /// AnimationSpeed with the fading of the bars. The bars' return looks at isDead on each step,
    /// so a squad that dies in mid-attack does not get them back.
    /// </summary>
    public void Attack(Node target)
    {
        // A blow at several targets calls this once for each; the card can fly only one way.
        if (trailed != null)
        {
            return;
        }

        ComeForward();
        trailed = Vector2.Zero;
        // The lean is one degree for every 50 units the target lies to the side, held to 12 either
        // way: 400 units give 8 degrees, 900 give 12. The opponent's is reversed because its card
        // flies down the board.
        Sequence()
            .Append(BarCanvasGroup.FadeTo(0, Time(0.05f)))
            .Append(AttackingCard.JumpTo(Lift, Time(0.2f))).Join(AttackingCard.ScaleTo(1.25f, Time(0.2f)))
            .Join(AttackingCard.RotateTo(Math.Clamp((target.WorldPosition.X - WorldPosition.X) / 50, -12, 12) * (IsOpponent ? -1 : 1), Time(0.2f)))
            .Append(AttackingCard.FlyTo(target.WorldPosition, Time(0.11f)).Eased(Ease.InQuad))
            .Join(AttackingCard.ScaleTo(0, Time(0.11f)).Eased(Ease.InBack))
            .Append(AttackingCard.MoveTo(Lift, Time(0.19f))).Join(AttackingCard.ScaleTo(1.15f, Time(0.19f)))
            .Join(AttackingCard.RotateTo(0, Time(0.19f)))
            .Append(AttackingCard.MoveTo(Vector2.Zero, Time(0.1f))).Join(AttackingCard.ScaleTo(1, Time(0.1f)))
            .Then(() => trailed = null)
            .Append(BarCanvasGroup.Animate(Time(0.05f), t => BarCanvasGroup.Alpha = isDead ? 0 : t));
    }

    public void GetHit()
    {
        // Raises the squad alone, not its parent as ComeForward does, so being hit does not lift a
        // whole side over the attacker's.
        BringToFront();
        DmgPoint.Add(Flourishes.Hit());
        var place = AttackingCard.Position;
        Sequence()
            .Append(AttackingCard.ShakeRotation(12, Time(0.3f))).Join(AttackingCard.PunchScale(-0.1f, Time(0.2f)))
            .Then(() => (AttackingCard.Scale, AttackingCard.Position, Position) = (LocalScale, place, LocalPosition));
    }

    /// <summary>
    /// Unlike Attack, this moves the whole squad, so SpellPoint comes along and the arrows leave
    /// from the lifted card. They are shot after the circle and the punch; the wait of 0.4 outlasts
    /// their 0.18, so they are gone before the card goes home.
    /// </summary>
    public void CastSpell(List<Node> targets)
    {
        ComeForward();
        Sequence()
            .Append(this.JumpTo(LocalPosition + Lift, Time(0.1f)))
            .Then(() =>
            {
                PS_SpellCast.Play();

                // The circle lies under both sides of the board, so that it never hides a card's name or figures.
                var circle = behind.Add(Flourishes.Cast(Time(0.5f)));
                // The circle is first added to this card to take its place and scale, then handed
                // to the board with both kept. Without a grandparent it stays behind this card.
                if (Parent?.Parent is { } board)
                {
                    circle.SetParent(board, keepWorldPlacement: true);
                    circle.SiblingIndex = 0;
                }
            })
            .Append(this.PunchScale(0.15f, Time(0.2f)))
            .Then(() => targets.ForEach(Shoot))
            .Interval(Time(0.4f))
            .Append(this.MoveTo(LocalPosition, Time(0.1f)))
            .Then(() => (AttackingCard.Scale, Position) = (LocalScale, LocalPosition));
    }

    /// <summary>A card has no pose of victory.</summary>
    public void EndBattle(bool isWinner)
    {
    }

    public void AnchorPosition() => (LocalPosition, LocalScale) = (Position, Scale);

    public void Death()
    {
        if (isDead)
        {
            return;
        }

        // Set before the rest, since an attack still running and RageEffect both read it to keep
        // bars and embers hidden.
        isDead = true;
        PS_FullRage.Active = false;
        PS_Embers.Play();
        BarCanvasGroup.FadeTo(0, Time(0.1f));
        InfoPanelCanvasGtoup.FadeTo(0, Time(0.1f));
        InnerShadow.FadeTo(0, Time(0.1f));
        FullCanvasGtoup.FadeTo(0, 0.1f);
        CardShine.Active = false;
        StartRoutine(Burn());
    }

    protected override void OnUpdate()
    {
        // Sparks are strewn along the way that the card flew since the last frame.
        if (trailed is { } last && Vector2.Distance(last, AttackingCard.Position) is var flown and > 28)
        {
            // One spark for each 28 units flown, six at most: 90 units give three, at the thirds
            // of the way. A shorter move leaves trailed as it was, so slow movement adds up until
            // it passes 28.
            var steps = Math.Min(6, (int)(flown / 28));
            for (var step = 1; step <= steps; step++)
            {
                trail.AreaOffset = Vector2.Lerp(last, AttackingCard.Position, (float)step / steps);
                trail.Emit(1);
            }

            trailed = AttackingCard.Position;
        }
    }

    /// <summary>
    /// Ends the earlier scramble first; left running, it could write its outdated figure over this
    /// one.
    /// </summary>
    private static void Scramble(Label text, int value, SKColor color)
    {
        text.KillTweens();
        text.Color = color;
        text.ScrambleText(Amounts.Grouped(value), 1);
    }

    private float Time(float share) => AnimationSpeed * share;

    private void Fill(Meter bar, Stat stat)
    {
        bar.KillTweens();
        bar.FillTo(Meter.Share(stat.baseValue, stat.maxValue), Time(0.4f));
    }

    /// <summary>
    /// Raises the squad among its neighbours and then its parent among the parent's own, as the
    /// first alone would leave it under the other side.
    /// </summary>
    private void ComeForward()
    {
        BringToFront();
        Parent?.BringToFront();
    }

    private void Shoot(Node target)
    {
        // The arrow is drawn pointing right, so the angle of the way is its rotation: a way of
        // (300, 300) gives 45 degrees.
        var way = target.WorldPosition - SpellPoint.WorldPosition;
        var arrow = SpellPoint.Add(Flourishes.Arrow().Rotated(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X))));
        arrow.FlyTo(target.WorldPosition, Time(0.15f));
        arrow.After(Time(0.18f), arrow.Destroy);
    }

    private Routine Burn()
    {
        var burning = CardSprite.Material = new Material(MaterialEffect.Dissolve);
        // Falls from 1 to 0 in about 0.8 seconds, or some 48 rounds at 60 frames a second.
        // AnimationSpeed has no part in it.
        for (var left = 1f; left > 0; left -= 1.25f * Stage.DeltaTime)
        {
            burning.Set(Wholeness, left);
            yield return Wait.Seconds(0.01);
        }

        AttackingCard.Active = false;
        // Tweens end before the move, so that none still running on the squad drags it back from
        // where it is parked.
        KillTweens();
        WorldPosition = FarAway;
        AnchorPosition();
    }
}
