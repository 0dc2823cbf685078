/// <summary>One special offer: its banner, name, price and the time that it has left.</summary>
public class ShopOfferUI : View
{
    public RuntimeOfferLot Lot = null!;
    public Button BuyButton = null!;
    public Image LotImage = null!;
    public Label Name = null!;
    public OfferPrice price = null!;
    public TimerUI TimerUI = null!;

    public void PopulateWithInfo(RuntimeOfferLot lot, BaseScene scene)
    {
        (Lot, Name.Text) = (lot, lot.name);
        // Without a graphic, or with one that has no Picture, the banner is left as it was, which
        // in a new cell means empty.
        if (GameController.graphics.GetOfferImageUI(lot.graphicPart) is { Picture: not null } picture)
        {
            LotImage.Show(picture);
        }

        TimerUI.PopulateWithInfo(lot.Timer);

        // The price is in gems only if there is no purchaseID and PriceInPremium is above 0. A lot
        // that has both a purchaseID and a premium price is not shown in gems.
        price.Show(lot, inGems: string.IsNullOrEmpty(lot.purchaseID) && lot.PriceInPremium > 0);
    }

    /// <summary>
    /// The rim and the timer come after the banner so that they lie over it.
    /// </summary>
    protected override Node Layout() => Kit.Stack(
        new Box(Theme.Well),
        Kit.Column(0,
            new Image { Fit = ImageFit.Cover }.Height(440).Clipped(28).As(out LotImage),
            Kit.Row(
                Kit.Heading().Left().Grow().As(out Name),
                Kit.Button(null, Tone.Green, new OfferPrice().As(out price)).MinSize(300, Theme.TapSize).As(out BuyButton)).Margin(36, 14, 24, 22)),
        new Box(Theme.Rim(Tone.Gold)),
        TimerUI.Pill().Pin(Anchor.TopRight, -24, 24).As(out TimerUI));
}
