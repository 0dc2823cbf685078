public partial class PopupInventory
{
    private Label itemName = null!;
    private Node hint = null!;

    /// <summary>
    /// The hint shares the top panel with the details and is visible from the start, until
    /// PopulateWithInfo finds nothing to tap or Select fills the details. "Open" starts hidden
    /// because it applies only to boxes, and an empty grid shows its own text.
    /// </summary>
    protected override Node Layout() =>
        Kit.TallWindow("Inventory", Close,
            Kit.Column(
                Kit.Panel(
                    Kit.Row(36,
                        Kit.Stack().Size(320).As(out PreviewTransform),
                        Kit.Column(12,
                            Kit.Heading().Left().As(out itemName),
                            Kit.Body("", Theme.SmallSize).Left().As(out descriptionText),
                            Kit.SmallButton("Open").Aligned(Align.Start).Margin(0, 12, 0, 0).Hidden().As(out UseButton)).Grow()),
                    hint = Kit.Column(Kit.Icon("bag", 190), Kit.Caption("Tap an item to take a closer look")).Centered()).Height(440),
                Kit.Scroll(Kit.Grid(5).Padding(6, 10).As(out Content), empty: "Nothing here yet").Grow()));
}
