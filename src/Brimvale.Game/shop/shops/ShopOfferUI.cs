/// <summary>One special offer: its banner, name, price and the time that it has left.</summary>
public class ShopOfferUI : View
{
    public RuntimeOfferLot Lot = null!;
    public Button BuyButton = null!;
    public Image LotImage = null!;
    public Label Name = null!, Price = null!, PriceInGems = null!;
    public TimerUI TimerUI = null!;

    public void PopulateWithInfo(RuntimeOfferLot lot, BaseScene scene)
    {
        (Lot, Name.Text) = (lot, lot.name);
        if (GameController.graphics.GetOfferImageUI(lot.graphicPart) is { Picture: not null } picture)
        {
            LotImage.Show(picture);
        }

        TimerUI.PopulateWithInfo(lot.Timer);

        var forMoney = !string.IsNullOrEmpty(lot.purchaseID);
        var forGems = !forMoney && lot.PriceInPremium > 0;
        (Price.Active, PriceInGems.Parent!.Active) = (!forGems, forGems);
        Price.Text = forMoney ? "$" + Amounts.Plain(lot.PriceInUSD) : "Not Found";
        PriceInGems.Text = Amounts.Plain(lot.PriceInPremium);
    }

    protected override Node Layout() => Kit.Stack(
        new Box(Theme.Well),
        new Image { Fit = ImageFit.Cover }.Clipped(28).As(out LotImage),
        new Box(Theme.Shadowed).Height(220).Aligned(y: Align.End).Clipped(28),
        new Box(Theme.Rim(Tone.Gold)),
        TimerUI.Pill().Pin(Anchor.TopRight, -24, 24).As(out TimerUI),
        Kit.Row(
            Kit.Heading().Left().Grow().As(out Name),
            Kit.Button(null, Tone.Green,
                Kit.Label("", 48).Tinted(Theme.White).As(out Price),
                Kit.Row(10, Kit.Icon("gem"), Kit.Label("", 48).Tinted(Theme.White).As(out PriceInGems)))
                .MinSize(300, Theme.TapSize).As(out BuyButton)).Margin(36, 30).Aligned(y: Align.End)).Height(560);
}
