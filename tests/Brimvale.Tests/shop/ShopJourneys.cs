/*
 * Drives the game's shop as a player would and checks the screen against the player's amounts, the
 * server's request log and the events the client sent. Each test starts its own Driver with a
 * beginner or veteran account and chains taps and sightings on it. Time moves through the server's
 * clock or through the driver's Pass and Wait, which lets a test stop just before a countdown
 * ends. Purchases turns the recorded purchase events into a list that the buying tests compare in
 * order.
 */
using System.Text.RegularExpressions;
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public class ShopJourneys
{
    /// <summary>
    /// These ids have to match lots in the practice server's stock.
    /// </summary>
    private const int Mead = 102, Dust = 103, MapsForVideo = 106, Runes = 202;

    [Fact]
    public void A_limited_lot_sells_out_an_empty_purse_is_refused_and_gems_restock_the_shop()
    {
        // 1300 money pays for two Mead and leaves 100, too little for Dust. 15 gems pay for one
        // refresh at 10 and leave 5, too few for a second.
        using var game = Driver.Start(Account.Beginner, me =>
        {
            me.SetAmount(ItemKeys.Money, 1300);
            me.SetAmount(ItemKeys.Gems, 15);
        });
        var bottles = game.Player.AmountOf(ItemKeys.EnergyBottle);
        game.Visit("Shop").Sees("Raider's Share").Tap("Market");
        Assert.True(game.Lot(Mead).oldPrice.Active && !game.Lot(Dust).oldPrice.Active);

        Assert.Equal("1 left", game.Buy(Mead).Tap("OK").Lot(Mead).leftText.Text);
        game.Buy(Mead).Tap("OK").Sees("Sold out");
        Assert.False(game.CanTap(game.Lot(Mead).buyButton));

        game.Buy(Dust).Sees("You do not have enough money.").Tap("OK");
        // The refused Dust takes nothing, so the two Mead account for the whole 1200 that is gone
        // and for both new bottles.
        Assert.Equal((100, bottles + 2), (game.Player.AmountOf(ItemKeys.Money), game.Player.AmountOf(ItemKeys.EnergyBottle)));
        // A refused purchase is reported as well, with Success false, so three attempts give three
        // events.
        Assert.Equal([true, true, false], Purchases(game).Select(sent => (bool)sent["Success"]!));

        // The ids are copied into a new list first, because the refresh changes the lots on show.
        var before = game.All<LotUI>().ConvertAll(cell => cell.lot.Id);
        game.Tap("Refresh").DoesNotSee("Sold out");
        Assert.NotEqual(before, game.All<LotUI>().ConvertAll(cell => cell.lot.Id));
        Assert.Equal(5, game.Player.AmountOf(ItemKeys.Gems));
        Assert.False(game.CanTap("Refresh"));
        Assert.Equal(Theme.Bad, game.Find<PopupShop>().refreshPrice.ProgressText.Color);
    }

    [Theory]
    [InlineData("New stock in")]
    [InlineData("#Update shop#")]
    public void The_refresh_countdown_stands_two_blanks_after_its_words(string words)
    {
        using var game = Driver.Start(Account.Veteran, beforeLaunch: game =>
        {
            // The case in # signs stands for a missing translation: its key is taken out of the
            // table before launch, so the label has to fall back on the key itself.
            if (words.StartsWith('#'))
            {
                game.Stage.Translations.Table = game.Stage.Translations.Table.Where(text => text.Key != words).ToDictionary();
            }
        });

        game.Visit("Shop").Tap("Market").Tap("Jeweller");

        // Regex.Escape keeps the words literal, and the two blanks in the pattern count exactly.
        // "New stock in  2H : 59M" would match; one blank or three would not.
        Assert.Matches($@"^{Regex.Escape(words)}  \d+H : \d+M$", game.Find<PopupShop>().shopRefreshTimer.TextField.Text);

        // The words, translated once and looked up again, are no missing key; the untranslated key is.
        Assert.Equal(words.StartsWith('#'), game.Stage.Translations.Missing.Any(key => key.Trim() == words));
    }

    [Theory]
    [InlineData("Jeweller")]
    [InlineData("Offers")]
    [InlineData("Market")]
    public void The_countdown_renews_a_second_shop_whichever_tab_is_on_show_as_it_ends(string waitingOn)
    {
        using var game = Driver.Start(Account.Veteran);
        // The jump leaves about 20 seconds on the countdown, so Pass(25) below carries the open
        // popup over its end.
        game.Server.Clock.Advance(TimeSpan.FromHours(3) - TimeSpan.FromSeconds(20));
        // Runes are sold out first, so a buy button that works again proves that the stock was
        // renewed and not just the clock.
        game.Visit("Shop").Tap("Market").Tap("Jeweller").Buy(Runes).Tap("OK").Sees("Sold out").Tap(waitingOn).Pass(25).Settle();
        // Only the Market case has to tap back. After Offers the Jeweller is expected to be the
        // current tab without it.
        if (waitingOn == "Market")
        {
            game.Tap("Jeweller");
        }

        // 11H belongs to a newly begun countdown; the old one had only seconds left.
        Assert.True(game.Sees("New stock in  11H").CanTap(game.Lot(Runes).buyButton));
        Assert.Equal("Jeweller", game.Find<PopupShop>().Tabs.currentTab!.text.Text);
    }

    [Fact]
    public void Only_a_video_watched_to_its_end_pays_and_the_icon_rests_after_its_last_lot()
    {
        using var game = Driver.Start(Account.Beginner);
        var gems = game.Player.AmountOf(ItemKeys.Gems);
        game.Sees("Gems ×5").Tap("video").Tap("Skip");
        Assert.Empty(game.Server.Requests.To("api/BuyLot"));

        Watch(game.Tap("video"));
        // The second purchase is answered without shop data, and the icon must still move on from
        // lot 301 to the gold of lot 302.
        game.Server.Faults.Rewrite<BuyLotResponse>("api/BuyLot", answer => answer.Shop = null);
        Watch(game.Tap("video")).Sees("Gold ×800");
        Assert.Equal(gems + 10, game.Player.AmountOf(ItemKeys.Gems));
        Assert.False(Watch(game.Tap("video")).Sees("2H : 59M").CanTap("video"));

        game.Visit("Shop").Tap("Market");
        Assert.Equal(MapsForVideo, game.Find<LotUI>().lot.Id);
        Assert.Equal(3, Watch(game.Buy(MapsForVideo)).Player.AmountOf(ItemKeys.Scroll));
        // Four videos seen to the end give four purchases in this order; the skipped one leaves no
        // event.
        Assert.Equal([301, 301, 302, MapsForVideo], Purchases(game).Select(sent => (int)sent["LotId"]!));

        // The caller starts the video in the argument, which is evaluated first. Watch then waits
        // for the clip's full length and closes the reward.
        static Driver Watch(Driver game) => game.Wait(VideoClip.Seconds).Tap("OK");
    }

    [Fact]
    public void Named_shops_get_tabs_in_order_and_without_any_the_popup_closes()
    {
        using var game = Driver.Start(Account.Veteran);
        // The id "gone" matches no shop and gets no tab, so three names give two tabs in the order
        // of the list.
        var shop = game.Open<PopupShop>("PopupShop", popup => popup.PopulateWithShopByList(["guildFee", "gone", "arenaShop"], "arenaShop"));
        Assert.Equal(["Dues", "Arena stall"], shop.Tabs.TabsList.Select(tab => tab.text.Text));
        Assert.Equal([ItemKeys.Gems, ItemKeys.Money, "arena_coin"],
            shop.indicatorsContent.FindAll<IndicatingBar>().Select(bar => bar.SourceName));
        game.Tap("Dues").Tap("Free").Sees("Only members of a guild").ClosePopups();

        // With only an unknown id there is nothing to show, and Settle lets the popup close itself
        // before TopPopup is read.
        game.Find<CityScene>().OpenPopup<PopupShop>("PopupShop", popup => popup.PopulateWithShopByList(["gone"]));
        Assert.Null(game.Settle().TopPopup);
    }

    [Fact]
    public void Offers_and_bonus_cards_open_and_a_failed_load_shows_what_is_known()
    {
        using var game = Driver.Start(Account.Veteran);
        // The refusal is set before the visit, so the first load of the shop fails. Its message is
        // closed with OK, and the offers must still open.
        game.Server.Faults.Refuse("api/ShowShop");
        game.Visit("Shop").Tap("OK").Tap<ShopOfferUI>().Sees("Gold and chests from the last raid.").Tap("Close");
        game.Tap("Gems").Tap("BonusCard").Find<PopupFullCardInfo>();
    }

    private static IEnumerable<System.Text.Json.Nodes.JsonObject> Purchases(Driver game) =>
        game.Machine.Events.Where(sent => sent.Name == "PurchasedShopLot").Select(sent => sent.Values!);
}
