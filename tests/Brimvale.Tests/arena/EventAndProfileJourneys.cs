/*
 * Follows the event popup and the player profile that opens from its leaderboard, both reached
 * from the arena list. Each test starts its own Driver and uses deeds arranged beforehand or
 * replaced answers to bring the popups into the state it needs. It then compares what is on show
 * with what the server was told to give.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests.Arena;

public class EventAndProfileJourneys
{
    [Fact]
    public void An_event_keeps_its_mark_until_the_last_tier_is_claimed_and_a_refused_claim_can_be_repeated()
    {
        // With 16 wins the tier of 5 is full and the one of 40 is still open.
        using var game = Driver.Start(Account.Veteran, arrange: me => me.Did(Deed.ArenaWins, 16)).EnterArenas().Tap("Rating");
        var tab = game.Sees("5 / 5").Sees("16 / 40").Find<PopupEventLeadboard>().eventTabs.TabsList[0];
        var tokens = game.Player.AmountOf(ItemKeys.ArenaToken);

        // The refusal meets the first claim only: nothing is collected then, and the same button
        // works at the next tap.
        game.Server.Faults.Refuse("api/ObtainAwaitReward");
        game.Tap("Claim").Tap("OK").DoesNotSee("Collected").Tap("Claim").Tap("OK");
        // One tier is paid, with three tokens, but others wait, so the tab keeps its mark; it goes
        // out after two more claims.
        Assert.Equal((true, tokens + 3), (tab.alarmer.Active, game.Player.AmountOf(ItemKeys.ArenaToken)));
        game.Tap("Claim").Tap("OK").Tap("Claim").Tap("OK");
        Assert.False(tab.alarmer.Active || game.CanTap("Claim"));

        game.Tap("Place rewards").Sees("YOU ARE HERE");
        Assert.Equal("6 - 20", game.Find<RewadSlotUI>(row => row.Obtained).RewardCost.Text);
        game.Tap("Drillmaster").Sees("0 / 5").Tap("Place rewards").DoesNotSee("YOU ARE HERE");
    }

    [Fact]
    public void Shop_children_get_no_tab_a_contest_without_a_counter_shows_its_threshold_and_no_event_opens_nothing()
    {
        using var game = Driver.Start(Account.Veteran).EnterArenas();
        // An answer that succeeds but holds no event must open no popup.
        game.Server.Faults.Answer("api/ShowEvent", """{"Success":"true"}""");
        Assert.Null(game.Tap("Rating").TopPopup);

        var plain = new EventData { Id = "plain", Type = "CONTEST", CollectRewards = [new() { Count = 77 }] };
        // Of the three children only the contest gets a tab; those of type SHOP and NONE are left
        // out.
        var parent = new EventData { Children = [new() { Id = "a", Type = "SHOP" }, new() { Id = "b", Type = "NONE" }, plain] };
        game.Server.Faults.Answer("api/ShowEvent", new ShowEventsResponse { Success = "true", Event = plain });
        var popup = game.Open<PopupEventLeadboard>("PopupEventLeadboard", it => it.PopulateWithInfo(new EventRuntime(parent)));
        Assert.False(Assert.Single(popup.eventTabs.TabsList).icon.Active);
        Assert.True(game.Sees("77").Find<RewadSlotUI>() is { scoreIndicator.Active: false, claimButton.Active: false, Completed.Active: false });
    }

    [Fact]
    public void A_leaderboard_row_opens_a_rival_with_trophies_cards_army_and_a_letter()
    {
        using var game = Driver.Start(Account.Veteran, arrange: me => me.Did(Deed.ArenaWins, 20)).EnterArenas().Tap("Rating").Tap("Leaderboard");
        var (rows, list) = (game.All<LeadBoardPrefab>(), game.Find<PopupEventLeadboard>().ScrollView);
        var own = Assert.Single(rows, row => row.Shine.Active);
        // The list opens scrolled to the player: his row lies at most 20 below the upper edge of
        // the list.
        Assert.InRange(own.WorldBounds.Top - list.WorldBounds.Top, 0, 20);
        Assert.False(game.Tap(own).DoesNotSee("Guild master").CanTap("mail"));

        // This answer names no player, so the tap leaves the leaderboard on top. The next tap on
        // the same row gets a full profile.
        game.Tap("Close").Server.Faults.Answer("api/ShowOtherPlayer", """{"Success":"true"}""");
        Assert.IsType<PopupEventLeadboard>(game.TapInList(rows[0]).TopPopup);
        var profile = game.Tap(rows[0]).Sees("Ravens of the Fjord").Sees("Guild master").Find<PopupPlayerInfo>();
        game.Tap(profile.trophiesContent).Sees("Golden cup").Tap("OK").Tap<CardFull_UI>();
        Assert.IsType<PopupFullCardInfo>(game.TopPopup);

        Assert.Equal(5, game.Tap("Close").Tap("Army").All<ArmySquadUI>().Count);
        game.Tap("Profile").Tap("mail");
        Assert.Equal("Vemund the Grim", game.Find<PopupWriteNewMail>().Find<InputField>()!.Text);
    }
}
