/// <summary>Offers the lots that a video pays for, one at a time, and after the last counts down to their renewal.</summary>
public sealed class RewardedAdIcon : View
{
    private const string ShopId = "adShop";

    public Image icon = null!;
    public Label text = null!;
    public TimerUI TimerUi = null!;
    public Button button = null!;
    public ShopRuntime? shop;
    public ShopLotRuntime? lot;

    public void PopulateWithInfo()
    {
        lot = shop?.lots.Find(it => it.InStock);
        button.Interactable = text.Active = lot != null;
        if (lot == null)
        {
            TimerUi.PopulateWithInfo(shop?.RefreshTimer);
            return;
        }

        (TimerUi.Active, text.Text) = (false, lot.Description);
        button.Clicked.Set(() => ShopTrade.AfterVideo(SendBuyRequest));
    }

    public void SendBuyRequest()
    {
        if (lot == null || shop == null)
        {
            return;
        }

        ShopTrade.Buy(lot, shop, (bought, restocked) =>
        {
            // An answer without the shop leaves the old record, which must not offer a lot that has just run out.
            if (restocked == shop && shop.lots.FindIndex(it => it.Id == bought.Id) is >= 0 and var place)
            {
                shop.lots[place] = bought;
            }

            shop = restocked;
            if (!IsDestroyed)
            {
                PopulateWithInfo();
            }
        });
    }

    protected override Node Layout() => Kit.Column(4,
        Kit.Knob("video", size: 130).With(knob => (knob.Interactable, icon) = (false, knob.Find<Image>()!)).Hug().As(out button),
        Kit.Label("", 34).Wrapping().As(out text),
        new TimerUI(34).As(out TimerUi)).Width(260).Padding(14, 0).Aligned(y: Align.Start);

    protected override void OnStart() => ShopTrade.ShowShop(_ =>
    {
        if (!IsDestroyed && Player.instance.AvailableShops.TryGetValue(ShopId, out shop))
        {
            PopulateWithInfo();
        }
    });
}
