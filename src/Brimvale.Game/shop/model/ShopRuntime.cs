namespace Vantrel;

/// <summary>One shop with its lots and the count-down to its renewal.</summary>
public class ShopRuntime
{
    public string Id;

    /// <summary>A "public" shop has a tab of its own when the whole shop is opened.</summary>
    public string ShopType;

    public string Name;
    public int MaxItemsInShop;
    public TimerRuntime RefreshTimer;

    /// <summary>The price of renewing the shop early, in premium currency.</summary>
    public int RefreshCost;

    public string Event;
    public List<ShopLotRuntime> lots = [];

    public ShopRuntime(ShopData data)
    {
        Id = data.Id;
        ShopType = data.ShopType;
        Name = data.Name.Localised();
        MaxItemsInShop = data.MaxItemsInShop;
        RefreshTimer = new TimerRuntime(data.RefreshTime, "Shop_" + Id);
        RefreshCost = data.RefreshCost;
        Event = data.Event;
        foreach (var lot in data.Lots)
        {
            if (lot.Prices.Count > 0)
            {
                lots.Add(new ShopLotRuntime(lot));
            }
            else
            {
                Log.Warning($"Skipping lot {lot.Id} of shop {Id}, which has no price");
            }
        }
    }
}
