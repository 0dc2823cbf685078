/*
 * Builds the card of a shop lot: the description on top, the picture with the remaining count and
 * the old price over it, then a buy button that shares its place with the sold-out label. Layout
 * stores the nodes in the fields, and PopulateWithInfo later fills them and picks which are seen.
 */
namespace Brimvale_Main.Scripts.GUI;

public partial class LotUI
{
    public Label description = null!, leftText = null!, expiredText = null!;
    public Image icon = null!;
    public Button buyButton = null!;
    public Box buttonImage = null!;
    public IndicatingBar currentPrice = null!, oldPrice = null!;

    protected override Node Layout()
    {
        buyButton = Kit.Button(null, Tone.Blue, IndicatingBar.Inline(Theme.SmallSize).Inked(Theme.White).As(out currentPrice));
        // The button's own Box is kept, because ShowPrice restyles it: blue for a price above 0,
        // green otherwise.
        buttonImage = buyButton.Find<Box>()!.Padding(22, 8);
        return Kit.Panel(Kit.Column(8,
            Kit.Body("", Theme.SmallSize).Height(104).As(out description),
            Kit.Stack(
                Kit.Halo(330).Faded(0.45f),
                Kit.Icon(200).Clipped(24).Aligned(Align.Center, Align.Start).As(out icon),
                Kit.Label("", Theme.SmallSize).Tinted(Theme.Gold).Aligned(y: Align.End).As(out leftText),
                IndicatingBar.SaleTag().Pin(Anchor.TopRight, 10, 4).Rotated(8).Hidden().As(out oldPrice)).Height(254),
            Kit.Stack(
                buyButton.MinSize(0, Theme.TapSize).Aligned(Align.Stretch).Named("Buy"),
                Kit.Label("Sold out").Tinted(Theme.Bad).Hidden().As(out expiredText)).Height(Theme.TapSize))).Padding(18, 18, 18, 24);
    }
}
