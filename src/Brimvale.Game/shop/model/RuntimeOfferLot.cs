/*
 * Turns one offer record into the object that the popups show and whose fields callers may change.
 * The field initialisers do all the work: they localise the texts, build the reward lists and
 * start a timer from the remaining time. LinkedLots runs the same constructor for every record in
 * the tag list, so a tier is a full offer with its own price, rewards and timer.
 */
namespace Vantrel.Shop;

/// <summary>An offer: a bundle of rewards with a price, a purchase limit, a count-down and perhaps higher tiers.</summary>
public class RuntimeOfferLot(ShopLotData data)
{
    public string? additionalString;
    public string? additionalString1;
    public int bonusCount = data.BonusCount;
    /// <summary>
    /// Null when the record names no card type or the configuration does not know it.
    /// </summary>
    public ResourceRuntime? bonusForPurchase = RuntimeShopLot.BonusCardOf(data);

    /// <summary>How many more times the offer can be bought.</summary>
    public int BuyCount = data.BuyCount;

    public bool buyOnce = data.BuyOnce;
    /// <summary>
    /// Not taken from the record: it stays 0 until someone sets it, as Tuner does with 1.
    /// </summary>
    public int count;
    public string Description = data.Description.Localised();
    public bool ForPremium = data.ForPremium;
    public string graphicPart = data.GraphicPart;
    public bool IsInfinite = data.IsInfinite;
    public int Level = data.TagLevel;
    public string Mark = data.TagMark;
    public string name = data.Name.Localised();
    public int OfferID = data.OfferID;
    public bool popular = data.Popular;
    public List<ResourceRuntime> PossibleRewards = ResourceRuntime.ListOf(data.AdditionalContent);
    public int PriceInPremium = data.PriceInPremium;
    public int PriceInUSD = data.PriceInUSD;
    public bool profitably = data.Profitably;
    public string purchaseID = data.PurchaseID;
    public List<ResourceRuntime> StaticRewards = ResourceRuntime.ListOf(data.Content);
    /// <summary>
    /// The timer is named after the offer, so offer 12 gets "Offer12".
    /// </summary>
    public TimerRuntime Timer = new(data.RemainingTime, $"Offer{data.OfferID}");

    /// <summary>The tiers of this offer, the lowest level first.</summary>
    public List<RuntimeOfferLot> LinkedLots = [.. data.TagList.Select(BuildTier).OrderBy(tier => tier.Level)];

    /// <summary>
    /// An infinite offer can be bought even with a BuyCount of 0.
    /// </summary>
    public bool CanBeBought => BuyCount > 0 || IsInfinite;

    /// <summary>
    /// A null sequence gives an empty list.
    /// </summary>
    public static List<RuntimeOfferLot> ListOf(IEnumerable<ShopLotData>? records) =>
        [.. (records ?? []).Select(record => new RuntimeOfferLot(record))];

    private static RuntimeOfferLot BuildTier(ShopLotData tier)
    {
        Log.Info($"Offer {tier.OfferID} is tier {tier.TagLevel} of \"{tier.TagMark}\"");
        return new RuntimeOfferLot(tier);
    }
}
