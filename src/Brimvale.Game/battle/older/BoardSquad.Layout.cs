public sealed partial class BoardSquad
{
    public readonly List<Node> CardsPositions = [];
    public Label HealthText = null!, AttackText = null!;
    public HealthChange healthEffectValueText = null!;
    public Meter HealthBar = null!;
    public Node DmgRecievpoint = null!, SpellStartPoint = null!, glowSprite = null!;
    public Grid EffectsBar = null!;

    protected override Node Layout() => Kit.Stack(
        Kit.Picture("Effects/glow-Gold").Size(900).On(Anchor.Center).Hidden().As(out glowSprite),
        BossAnimator,
        isBoss
            ? Kit.Column(12, Numbers(), Members().Hidden(), Keywords(10)).Width(1000).Pin(Anchor.Top, 0, -290)
            : new Box(Theme.Panel, Kit.Column(10, Members(), Numbers()), Keywords(4).Width(340).On(Anchor.Top, 0, -10).Pivot(Anchor.Bottom))
                .Padding(12).Width(368),
        Point().As(out DmgRecievpoint),
        Point().As(out SpellStartPoint),
        new HealthChange(isBoss ? 170 : 120).As(out healthEffectValueText));

    private Node Point() => new Node().Size(0).On(Anchor.Center).Scaled(1.3f);

    private Grid Members() => new(2, 8, [.. Enumerable.Range(0, 4).Select(_ => new Box(Theme.Well).Height(194).With(CardsPositions.Add))]);

    /// <summary>Gives the room of all four places to the first.</summary>
    private void KeepOnePlace()
    {
        CardsPositions.Skip(1).ToList().ForEach(place => place.Active = false);
        (((Grid)CardsPositions[0].Parent!).Columns, CardsPositions[0].Height) = (1, 372);
    }

    private Grid Keywords(int columns) => new Grid(columns, 4) { Justify = Align.Center }.As(out EffectsBar);

    private Column Numbers() => Kit.Column(6,
        Kit.Stack(Kit.Bar(isBoss ? Tone.Red : Tone.Green, 76).As(out HealthBar), Kit.Label("", 54).As(out HealthText)),
        Kit.Row(10, Kit.Icon("sword", 60), Kit.Label("", 54).As(out AttackText)).Centered());
}
