public sealed partial class CardLibraryScene
{
    /// <summary>The places of one page's cards.</summary>
    public readonly List<Node> CardHolders = [];

    public Button HomeButton = null!, NextPage = null!, PrivPage = null!;
    public Label PageText = null!;

    /// <summary>
    /// Three shelves of three holders give nine places. CardHolders.Count serves as the page size,
    /// so another shelf here changes the paging as well.
    /// </summary>
    protected override Node Layout() =>
        Kit.Column(0,
            Kit.Header(Kit.Knob("home", GoHome).As(out HomeButton), Kit.Title("Gallery")),
            Kit.Column(40, Shelf(), Shelf(), Shelf()).Centered().Grow(),
            new Box(Theme.Strip, Kit.Row(60,
                Kit.Knob("left", () => Leaf(-1)).As(out PrivPage),
                Kit.Heading().Width(600).As(out PageText),
                Kit.Knob("right", () => Leaf(1)).As(out NextPage)).Centered()).Height(220));

    private Node Shelf() => Kit.Column(0,
        Kit.Row(36, Holder(), Holder(), Holder()).Centered(),
        Kit.Picture("UI/gallery/shelf").Height(76));

    /// <summary>
    /// Each holder enters CardHolders as it is built, left to right and top to bottom, and the
    /// cards are dealt out in that order.
    /// </summary>
    private Node Holder() => new Node().Size(410, 574).With(CardHolders.Add);
}
