/// <summary>The requests that the shop popup, its cells and the video icon share.</summary>
public static class ShopTrade
{
    /// <summary>Fetches every shop, gem lot and offer into the model, and reports whether the server sent them.</summary>
    public static void ShowShop(Action<bool> done) =>
        IOManager.Instance.SendNewRequest<ShowShopResponce>("/api/ShowShop", new SimpleData(), answer =>
        {
            if (answer.Succeeded)
            {
                answer.Premiums.ForEach(Player.config.AddGemsLot);
                answer.Shops.ForEach(shop => Player.instance.UpdateShop(shop));
                Player.config.UpdateShopOffers(answer.SpecialOffers);
            }

            done(answer.Succeeded);
        });

    /// <summary>Buys a lot and, unless the server refuses, hands over the lot and its shop as they now are.</summary>
    public static void Buy(ShopLotRuntime lot, ShopRuntime shop, Action<ShopLotRuntime, ShopRuntime> bought) =>
        IOManager.Instance.SendNewRequest<BuyLotResponse>("/api/BuyLot", new BuyLotRequest { lotID = lot.Id }, answer =>
        {
            if (answer.Succeeded)
            {
                lot = answer.Lot is { } sent ? new ShopLotRuntime(sent) : lot;
                shop = Player.instance.UpdateShop(answer.Shop) ?? shop;
                bought(lot, shop);
            }

            GameController.Instance.metric.SendShopEvent(lot, shop, answer.Succeeded);
        });

    /// <summary>Plays a rewarded video, and goes on only if it was watched to its end.</summary>
    public static void AfterVideo(Action next) => GameController.Instance.ShowRewardedVideo(watched =>
    {
        if (watched)
        {
            next();
        }
    });
}
