namespace Vantrel.Shop;

/// <summary>A lot of premium currency.</summary>
public class RuntimeShopLot(ShopLotData data)
{
    /// <summary>The discount text on the ribbon.</summary>
    public string additionalString = data.AdditionalString.Localised();

    /// <summary>The text that says how many gems the lot holds.</summary>
    public string additionalString1 = data.AdditionalString1.Localised();

    public int bonusCount = data.BonusCount;
    public ResourceRuntime? bonusForPurchase = BonusCardOf(data);
    public bool buyOnce = data.BuyOnce;
    public int count;
    public string graphicPart = data.GraphicPart;
    public string name = data.Name.Localised();
    public bool popular = data.Popular;
    public bool profitably = data.Profitably;
    public string purchaseID = data.PurchaseID;

    internal static ResourceRuntime? BonusCardOf(ShopLotData data) =>
        data.ShowedCardTypeID != 0 && Player.config.GetCardType(data.ShowedCardTypeID) is { } card ? new ResourceRuntime(card, 1) : null;
}
