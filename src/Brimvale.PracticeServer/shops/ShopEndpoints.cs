/*
 * Serves the shop requests by finding a Shelf among those open to the player and letting it do the
 * work. Refresh and Buy change the shelf first and then turn the same one into the answer, so the
 * client sees the new lots and counts. A shop or lot that is not open or on sale ends in a
 * Refusal.
 */
namespace Brimvale.PracticeServer;

/// <summary>Showing, renewing and buying from the shops.</summary>
public static class ShopEndpoints
{
    /// <summary>The child events by which an event of that kind leads to its shops.</summary>
    public static IEnumerable<EventData> ShopEvents(this Character me, string type) =>
        from shop in me.Content.Get<ShopCatalog>().All
        where shop.Event == type
        select new EventData { Id = shop.Id, Type = "SHOP", TypeRef = shop.Id, NameLoc = shop.Name.ToWire() };

    [Endpoint("api/ShowShop")]
    private static ShowShopResponce ShowAll(Character me)
    {
        var catalog = me.Content.Get<ShopCatalog>();
        // Turns the offer's length into the time left in its current cycle: with 3600 seconds at
        // 10000, 2800 have passed and 800 remain.
        var offers = catalog.Offers.Select(offer => offer with { Seconds = offer.Seconds - (int)(me.Now % offer.Seconds) });
        return new()
        {
            Shops = [.. Shelf.OpenTo(me).Select(shelf => shelf.ToWire())],
            Premiums = [.. catalog.GemLots.Select(lot => lot.ToWire())],
            SpecialOffers = [.. offers.Select(offer => offer.ToWire())],
        };
    }

    [Endpoint("api/ShowSingleShop")]
    private static RefreshShopResponse ShowOne(Character me, RefreshShopRequest body) => new() { Shop = Named(me, body.shopID).ToWire() };

    [Endpoint("api/RefreshShop")]
    private static RefreshShopResponse Refresh(Character me, RefreshShopRequest body)
    {
        var shelf = Named(me, body.shopID);
        shelf.Refresh();
        return new() { Shop = shelf.ToWire() };
    }

    [Endpoint("api/BuyLot")]
    private static BuyLotResponse Buy(Character me, BuyLotRequest body)
    {
        foreach (var shelf in Shelf.OpenTo(me))
        {
            // Only lots on sale now are searched, so a rotating lot from an earlier window is not
            // found. Lot ids are unique across all shops, so the first match is the only one.
            if (shelf.Lots.FirstOrDefault(lot => lot.Id == body.lotID) is { } lot)
            {
                shelf.Sell(lot);
                return new() { Lot = shelf.ToWire(lot), Shop = shelf.ToWire() };
            }
        }

        throw new Refusal("This lot is no longer on sale.");
    }

    /// <summary>
    /// An unknown id and a shop whose event is not running get the same refusal.
    /// </summary>
    private static Shelf Named(Character me, string id) =>
        Shelf.OpenTo(me).FirstOrDefault(shelf => shelf.Id == id) ?? throw new Refusal("This shop is closed.");
}
