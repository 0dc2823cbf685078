public partial class PopupTreasures
{
    /// <summary>
    /// One widget for each slot up to the player's maximum. Field initialisers run before base
    /// constructors, so the list is ready when Layout puts it into the grid. OnStart gives the
    /// widgets their positions.
    /// </summary>
    public readonly List<TreasureSlotContainer> slots =
        [.. Enumerable.Range(0, Player.instance.MaxTreasureSlotsAmount).Select(_ => new TreasureSlotContainer())];

    /// <summary>
    /// Filled by PopulateBoxes; while it is empty, the scroll area shows its own message.
    /// </summary>
    public Node resourcesContent = null!;

    protected override Node Layout() =>
        Kit.Window("Treasures", Close,
            Kit.Column(
                IndicatingBar.Pill().Long().OfResource(Player.Gems).Hug().Margin(0, 10),
                Kit.Grid(3, [.. slots]),
                Kit.Divider(),
                Kit.Column(4, Kit.Heading("Your chests"), Kit.Caption("Tap a chest to start opening it")),
                Kit.Scroll(Kit.Grid(4).With(grid => grid.Justify = Align.Center).As(out resourcesContent),
                    empty: "You have no chests. Win some in battle!", emptyIcon: "chest").Height(400)));
}
