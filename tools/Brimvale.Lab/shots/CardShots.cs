/*
 * Pictures the card gallery, the pages of single cards, disenchanting and the login offers. Cards
 * are reached by number and pages by the labels on their buttons. Three tours take their game from
 * the studio; Offers builds its own server and driver, because it needs server options and a clock
 * it can move. Tours that spend or change something, such as evolving a card, picture the state
 * before it first.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Lab;

internal static class CardShots
{
    /// <summary>
    /// Card numbers, as the gallery, the barracks and OpenCard take them.
    /// </summary>
    private const int Ketil = 7, Isolf = 15, Vetra = 17, Draugr = 25;

    [Shots("Gallery", "PopUpFullscreenCard", "PopupFindCard")]
    public static void Gallery(Studio studio)
    {
        using var game = studio.Start().OpenGallery();
        studio.Take(game, "Gallery");
        studio.Take(game.TapInGallery(Isolf), "PopUpCardInfo-create");
        studio.Take(game.Tap<CardView>(), "PopUpFullscreenCard");
        studio.Take(game.Tap("Tap to continue").Tap("Create").Wait(0.45), "PopupFindCard");
    }

    [Shots("PopUpCardInfo")]
    public static void CardPages(Studio studio)
    {
        // With so little dust, two levels more are within reach and four are not.
        using var game = studio.Start(arrange: me =>
        {
            // Put into the barracks so that its page can be opened below to show disenchanting and
            // an evolution that is not ready.
            me.Barracks.Add(Draugr);
            me.SetAmount("dust", 100);
            me.SetAmount("dust_star", 10);
            me.SetAmount("dust_frost", 5);
            me.SetAmount("dust_hero", 5);
        });
        studio.Take(game.OpenCard(Vetra), "PopUpCardInfo");
        studio.Take(game.Tap("Combo"), "PopUpCardInfo-combos");
        studio.Take(game.Tap("Upgrade").Tap("plus").Tap("plus").Wait(1), "PopUpCardInfo-upgrade");
        // The fold only repeats the tap: it ignores its accumulator and yields the game from the
        // last tap. With the two taps above this makes four levels, more than the dust arranged at
        // the start pays for.
        studio.Take(Enumerable.Range(0, 2).Aggregate(game, (_, _) => game.Tap("plus")).Wait(1), "PopUpCardInfo-upgrade-short");
        studio.Take(game.Tap("Close").OpenCard(Draugr).Tap("Dust"), "PopUpCardInfo-disenchant");
        studio.Take(game.Tap("Evolution").Wait(1), "PopUpCardInfo-unready");
        studio.Take(game.Tap("Close").OpenCard(Ketil).Tap("Evolution").Wait(1), "PopUpCardInfo-evolution");
        studio.Take(game.Tap("Evolve").Wait(1), "PopUpCardInfo-evolved");
        studio.Take(game.Wait(3), "PopUpCardInfo-after");
    }

    [Shots("BarracksScene-disenchant")]
    public static void Disenchanting(Studio studio)
    {
        using var game = studio.Start().OpenDisenchanting();
        studio.Take(game, "BarracksScene-disenchant");
        studio.Take(game.TapStack(18).Tap("plus").TapStack(23).Wait(1), "BarracksScene-disenchant-picked");
    }

    [Shots("PopupOfferInfo")]
    public static void Offers(Studio studio)
    {
        // Declared before the game, so it is disposed after it: using declarations are released in
        // reverse order, and the game still has its server while it closes.
        using var server = PracticeHost.Start(ServerOptions.ForTests() with { LoginOffers = true });
        using var game = Driver.Start(Account.Veteran, server: server, language: studio.Language, greetings: true);

        // The login offers welcome back a player of an earlier day.
        server.Clock.Advance(TimeSpan.FromDays(1));
        // With toCity false the restart does not bring the player into the city itself, so the
        // arrival and the greeting are awaited here.
        studio.Take(game.Restart(toCity: false).Reaches("City").Sees("Welcome Back").Wait(1), "PopupOfferInfo-announcement");
        studio.Take(game.Tap("right").Wait(1), "PopupOfferInfo");

        // ToList matters: the next line changes these objects, and a lazy query would build new
        // ones at each reading. At least two offers must carry the tag, or the indexing throws.
        // The first becomes tier 1 and lists the second, tier 2, as its only follower, so the
        // popup is given just the first.
        var tiers = GameContent.Shared.Promos.ByTag["levelUpBooster"].Select(offer => offer.ToWire()).ToList();
        (tiers[0].TagLevel, tiers[1].TagLevel, tiers[0].TagList) = (1, 2, [tiers[1]]);
        game.ClosePopups().Open<PopupOfferInfo>("PopupOfferInfo", popup => popup.PopulateWithInfo(new(tiers[0])));
        studio.Take(game.Wait(1), "PopupOfferInfo-tiers");
    }
}
