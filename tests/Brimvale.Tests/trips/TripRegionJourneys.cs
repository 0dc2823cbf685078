/*
 * Checks the ways onto the trip boards and around them: the rows of the ship screen with their
 * progress, the final boss, the trip map with its secrets, and the list of ships to raid. Each
 * test sets up the player on the server before the game starts, then works through the screens by
 * taps and reads the result from the player's amounts or the next screen. Amounts are set right at
 * the edge of a price, so that one unit decides between refusal and success.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class TripRegionJourneys
{
    [Fact]
    public void The_rows_show_progress_and_lead_only_where_they_may()
    {
        // Standing on the second board counts the first as finished, hence 100%, 34% and 0%, and
        // leaves the third closed.
        using var game = Driver.Start(Account.Veteran, arrange: me => me.StandOn(3002, 8)).Visit("Ship");
        var rows = game.All<LocationPanelUI>();
        Assert.Equal(["100%", "34%", "0%"], rows.Select(row => row.sliderText.Text));
        Assert.Equal([true, true, false], rows.Select(row => game.CanTap(row.Button)));
        Assert.False(game.CanTap("Fight"));

        Assert.IsType<PopupEventLeadboard>(game.Tap("Rating").TopPopup);
        game.Tap("Close").Tap("Shop").Sees("Chandler");
        // Nine is one short of the restart's price of 10. The same popup is used again below, so
        // it must survive the refusal.
        game.Tap("Close").Arrange(me => me.SetAmount(ItemKeys.TripEnergy, 9)).Tap(rows[0].Button);
        var restart = game.Find<PopupUseItem>();
        game.Tap(restart.UseButton).Sees("You do not have enough").Tap("OK");
        game.Arrange(me => me.SetAmount(ItemKeys.TripEnergy, 10)).Tap(restart.UseButton).Reaches("JourneyScene").Sees("0 / 21");

        // A restart does not close the boards that it once opened.
        game.Tap("Journey");
        Assert.True(game.All<LocationPanelUI>()[1].Button.Interactable);
    }

    [Fact]
    public void The_final_boss_is_fought_after_the_last_board_and_then_rests()
    {
        using var game = Driver.Start(Account.Veteran, arrange: me => me.StandOn(3003, 28));
        game.Visit("Ship").Tap("Fight").Tap("Fight").FinishBattle().Reaches("City");
        Assert.True(GameController.Instance.BattleStarter.CurrentBattle.result);
        game.Until(() => game.TopPopup != null).Tap("Fight").Tap("Fight").Sees("This enemy is not here now.");
    }

    [Fact]
    public void The_trip_map_pays_for_the_secrets_and_leads_onto_a_board()
    {
        // Marks the secret of every board as found, which is what makes the reward of 80 gems
        // ready to collect.
        using var game = Driver.Start(Account.Veteran,
            arrange: me => me.TripDef.Boards.ToList().ForEach(board => me.ProgressOn(board).SecretFound = true));
        var gems = game.Player.AmountOf(Player.Gems);
        var map = game.Visit("Harbour").Reaches("TripScene").Find<TripScene>();
        game.Tap(map.locationDetails.getRewardsButton).ClosePopups();
        Assert.Equal(gems + 80, game.Player.AmountOf(Player.Gems));
        game.Tap(map.sideBar.closeButton).Tap("Firwood Trail").Reaches("JourneyScene").Sees("0 / 21");
    }

    [Fact]
    public void The_ships_are_renewed_once_for_nothing_and_then_for_gems()
    {
        using var game = Driver.Start(Account.Veteran, arrange: me => me.SetAmount(ItemKeys.Gems, 9));
        // Laid before the popup opens and asks for its list. The extra region must not appear on
        // the screen.
        game.Server.Faults.Rewrite<GetAvaliableShipsResponse>(PopupShip.ListEndpoint, answer => answer.Regions.Add(new() { Title = "Fourth" }));
        game.Open<PopupShip>("PopupShip");
        // Looking for both spellings tells the shown name, Stonejaw, from the raw key, stonejaw.
        game.Sees("Wave Biter").Sees("Stonejaw").DoesNotSee("stonejaw").DoesNotSee("Fourth").Tap("info").Sees("Twelve oars").Tap("Back");
        game.Tap("Other ships").Tap("FREE").Sees("Ember Gull");
        // The free renewal has been spent, so a waiting time and a price of 10 appear, one more
        // than the 9 gems held.
        game.Tap("Other ships").Sees("3h.59m.").Tap("10").Sees("You do not have enough gems.").Tap("OK");
        Assert.IsType<ShipUpdateListPopup>(game.TopPopup);

        game.ClosePopups().Server.Faults.Refuse(PopupShip.ListEndpoint, "");
        game.Find<CityScene>().OpenPopup<PopupShip>("PopupShip");
        // When the list is refused, neither the ship popup nor an alert may remain.
        Assert.Null(game.Settle().TopPopup);
    }
}
