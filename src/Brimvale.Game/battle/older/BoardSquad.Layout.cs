// A squad looks as on the live board: its cards in a row, its bars on the outer edge and its keywords towards the field.
public sealed partial class BoardSquad
{
    private const float CardHeight = 560, Gap = 10, OuterEdge = 420;

    public readonly List<Node> CardsPositions = [];
    public Label HealthText = null!, AttackText = null!;
    public HealthChange healthEffectValueText = null!;
    public Meter HealthBar = null!;
    public Node DmgRecievpoint = null!, SpellStartPoint = null!, glowSprite = null!;
    public Grid EffectsBar = null!;

    private Column body = null!;
    private Node numbers = null!;

    protected override Node Layout() => Kit.Stack(
        Kit.Picture("Effects/glow-Gold").Size(isBoss ? 900 : 620).On(Anchor.Center).Hidden().As(out glowSprite),
        BossAnimator,
        isBoss
            ? Kit.Column(12, Numbers().As(out numbers), Members().Hidden(), Keywords(10)).Width(1000).Pin(Anchor.Top, 0, -290)
            : Kit.Column(10, Numbers().As(out numbers), Members(), Keywords(4)).Pin(Anchor.Center).As(out body),
        Point().As(out DmgRecievpoint),
        Point().As(out SpellStartPoint),
        new HealthChange(isBoss ? 170 : 140).As(out healthEffectValueText));

    private static Node Point() => new Node().Size(0).On(Anchor.Center).Scaled(0.9f);

    private Row Members() => Kit.Row(Gap, [.. Enumerable.Range(0, 4).Select(_ => new Node().Height(CardHeight).With(CardsPositions.Add))]).Centered();

    /// <summary>Gives the squad a width, and each member the width of a card of the board's height, or less where four share it.</summary>
    private void Arrange(int members, float width, bool opponent)
    {
        if (isBoss)
        {
            return;
        }

        body.Width(width);
        var card = Math.Min(CardHeight * WholeCard.DesignWidth / WholeCard.DesignHeight, (width - Gap * (members - 1)) / Math.Max(1, members));
        CardsPositions.ForEach(place => place.Size(card, card * WholeCard.DesignHeight / WholeCard.DesignWidth));

        // The bars stand on the outer edge, as on the live board, and the keywords towards the field; the outer edges of a side line up.
        numbers.SiblingIndex = opponent ? 0 : int.MaxValue;
        EffectsBar.SiblingIndex = opponent ? int.MaxValue : 0;
        body.On(Anchor.Center, 0, opponent ? -OuterEdge : OuterEdge).Pivot(opponent ? Anchor.Top : Anchor.Bottom);
    }

    private Grid Keywords(int columns) => new Grid(columns, 4) { Justify = Align.Center }.As(out EffectsBar);

    private Column Numbers() => Kit.Column(6,
        Kit.Stack(
            Kit.Bar(isBoss ? Tone.Red : Tone.Green, 76).As(out HealthBar),
            Kit.Label("", 54).On(Anchor.Center, 18).As(out HealthText),
            Kit.Icon("heart", 64).On(Anchor.Left, 38)),
        Kit.Row(10, Kit.Icon("sword", 60), Kit.Label("", 54).As(out AttackText)).Centered());
}
