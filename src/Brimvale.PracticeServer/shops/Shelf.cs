/*
 * Joins a shop's definition with one player's visit to it: the period, the paid refreshes and the
 * count bought of each lot. OpenTo builds the shelves, and the constructor starts a new visit when
 * the period has changed, so limits lift without a timer. Lots then works out the goods on sale
 * from the visit, Sell and Refresh change it, and ToWire shows the result.
 */
namespace Brimvale.PracticeServer;

/// <summary>One shop as it stands for one player.</summary>
internal sealed class Shelf
{
    private readonly Character me;
    private readonly ShopDef shop;
    private readonly Visit visit;

    private Shelf(Character me, ShopDef shop)
    {
        (this.me, this.shop) = (me, shop);
        // Periods are whole divisions of the clock, the same for all players: at 200000 with 86400
        // seconds the period is 2.
        var (visits, period) = (me.State<ShopVisits>().ByShop, me.Now / shop.Seconds);
        // A shop not visited before gives null, which differs from any period, so it gets its
        // visit here too.
        if (visits.GetValueOrDefault(shop.Id)?.Period != period)
        {
            visits[shop.Id] = new Visit { Period = period };
        }

        // This is the stored object itself, so changes made by Sell and Refresh land in the
        // player's state.
        visit = visits[shop.Id];
    }

    public string Id => shop.Id;

    /// <summary>
    /// A refresh moves the window on as a new period does. With 5 rotating lots, 2 shown and a sum
    /// of 3, places 6 and 7 wrap to lots 1 and 2; a sum of 4 gives lots 3 and 4.
    /// </summary>
    public IEnumerable<LotDef> Lots => shop.Lots.Concat(Enumerable.Range(0, shop.Shown)
        .Select(place => shop.Rotating[(int)(((visit.Period + visit.Refreshes) * shop.Shown + place) % shop.Rotating.Length)]));

    /// <summary>The shops that are open to the player now.</summary>
    public static IEnumerable<Shelf> OpenTo(Character me) =>
        from shop in me.Content.Get<ShopCatalog>().All
        where shop.Event is null || me.World.IsRunning(shop.Event)
        select new Shelf(me, shop);

    public void Refresh()
    {
        Refusal.If(shop.RefreshGems <= 0);
        CheckMembership();
        me.Pay(ItemKeys.Gems, shop.RefreshGems);
        visit.Refreshes++;
        visit.Bought.Clear();
    }

    /// <summary>
    /// Expects a lot taken from this shelf's Lots, as it does not look it up again.
    /// </summary>
    public void Sell(LotDef lot)
    {
        var bought = visit.Bought.GetValueOrDefault(lot.Id);
        Refusal.If(lot.Limit > 0 && bought >= lot.Limit, "This lot is sold out.");
        CheckMembership();
        me.Pay(lot.Price);
        visit.Bought[lot.Id] = bought + 1;
        me.Award(lot.Gives);
    }

    public ShopData ToWire() => new()
    {
        Id = shop.Id,
        ShopType = shop.Public ? "public" : "private",
        Name = shop.Name.ToWire(),
        MaxItemsInShop = shop.Lots.Length + shop.Shown,
        RefreshTime = shop.Seconds - (int)(me.Now % shop.Seconds),
        RefreshCost = shop.RefreshGems,
        Event = shop.Event ?? "",
        Lots = [.. Lots.Select(ToWire)],
    };

    public ShopLot ToWire(LotDef lot)
    {
        // ShopCatalog.Check holds each lot to one good and at most one price; a lot without a
        // price is shown as 0 money.
        var (good, price) = (lot.Gives[0], lot.Price.FirstOrDefault());
        var (name, graphic) = good.IsCard
            ? (me.Content.Cards[good.Card].Name, me.Content.Cards[good.Card].Graphic)
            : (me.Content.Items[good.Item].Name, me.Content.Items[good.Item].Graphic);
        return new ShopLot
        {
            Id = lot.Id,
            GraphicPartName = graphic,
            DescriptionLoc = LocalText.From(language => name[language] + (good.Count > 1 ? " ×" + WireNumber.Text(good.Count) : "")).ToWire(),
            CurrentCount = visit.Bought.GetValueOrDefault(lot.Id),
            MaxCount = lot.Limit,
            ContentPlain = lot.Gives.ToWire(),
            Prices = [new Price { ResourceType = price?.Item ?? ItemKeys.Money, Current = price?.Count ?? 0, Old = lot.Was }],
            Tags = lot.Video ? ["forAds"] : [],
        };
    }

    private void CheckMembership() =>
        Refusal.If(shop.ForGuilds && PlayerBlock.Of(me).Guild is not { Id: > 0 }, "Only members of a guild can trade here.");

    private sealed class ShopVisits
    {
        public Dictionary<string, Visit> ByShop { get; set; } = [];
    }

    private sealed class Visit
    {
        public long Period { get; set; }
        public int Refreshes { get; set; }
        public Dictionary<int, int> Bought { get; set; } = [];
    }
}
