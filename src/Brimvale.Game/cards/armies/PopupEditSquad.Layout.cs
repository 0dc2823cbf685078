public sealed partial class PopupEditSquad
{
    public readonly List<SlotContainer> saveSlots = [];

    public Label attackText = null!, healthText = null!;
    public Node CardsScrollView = null!, AbilitiesPanel = null!;
    public Button closeButton = null!;

    private IndicatingBar manaCost = null!;

    protected override Node Layout()
    {
        // Places run from 0 to SquadSize - 1 and are later compared with the number of members:
        // with two members, places 0 and 1 hold cards and place 2 is the next free one. The list
        // has to be filled before the grid below spreads it.
        saveSlots.AddRange(Enumerable.Range(0, SquadSize).Select(place => new CardSlot { position = place }));
        return Kit.TallWindow("Squad", Close, Kit.Column(20,
            Kit.Panel(Kit.Column(24,
                Kit.Row(
                    ArmyParts.Figure("sword", out attackText),
                    ArmyParts.Figure("heart", out healthText),
                    Kit.Spring(),
                    IndicatingBar.Gauge(Tone.Blue, 66).WithIcon("drop").Width(360).As(out manaCost)),
                new Grid(SquadSize, 16, [.. saveSlots]),
                Kit.Row(14).Height(Theme.TapSize).As(out AbilitiesPanel),
                ArmyParts.Hint())),
            ArmyParts.Reserve(out CardsScrollView))).CloseAs(out closeButton);
    }
}
