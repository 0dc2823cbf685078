/*
 * Checks how timed events open, shut and mark the city's buildings, and how the totem's contest is
 * paid. The game tests arrange the account or the schedule before the start, and some then change
 * a server answer through Server.Faults, which takes effect only when the game asks again, after a
 * restart, a visit or the end of an event. The last test runs no game: it talks to a practice host
 * through a wire client and moves the host's clock itself.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public class CityEventTests
{
    [Theory]
    [InlineData("TOTEM_QUEST", "Totem")]
    [InlineData("REGION", "Dark Portal")]
    public void A_building_opens_when_its_event_starts_and_stays_shut_when_it_has_run_out(string type, string building)
    {
        // The event runs from second 20 to second 50. The first pass reaches its start, and 20
        // plus 34 is 54, which is past its end.
        using var game = Driver.Start(Account.Veteran, me => me.World.ScheduleEvents(type, startsIn: 20, lasts: 30));
        Assert.False(game.LookAt(building).Sees("Start in: 0M").CanTap(building));
        Assert.True(game.Pass(20).CanTap(building));

        Assert.True(game.Restart().LookAt(building).Sees("Finish in: 0M").CanTap(building));
        Assert.False(game.Pass(34).CanTap(building));
        // The two buildings end differently: the totem stays in sight with the word EXPIRED, while
        // the portal fades to an alpha of 0 and shows no such word.
        Assert.Equal(building == "Totem", game.Shows("EXPIRED"));
        Assert.Equal(building == "Totem" ? 1 : 0, game.Find<DarkPortal>().Portal.Alpha);
    }

    [Fact]
    public void Without_events_their_buildings_are_shut_and_a_reference_that_is_no_number_is_no_event()
    {
        using var game = Driver.Start(Account.Veteran, me =>
        {
            me.World.CallOffEvents("TRIP");
            me.World.CallOffEvents("TOTEM_QUEST");
        });
        // The REGION event is not called off but given a reference that cannot be read as a
        // number, which must shut the portal just as a missing event does. The change has to be in
        // place before Restart, since the first start has already had its answer.
        game.Server.Faults.Rewrite<ShowEventsResponse>("api/ShowEvents", answer => answer.Events!.ForEach(timed => timed.TypeRef = "north"));
        game.Restart();
        foreach (var building in new[] { "Ship", "Totem", "Dark Portal" })
        {
            Assert.False(game.LookAt(building).Sees("Coming Soon...").CanTap(building), building);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_buildings_plates_stay_clear_of_the_tools_under_the_city(bool tripRuns)
    {
        using var game = Driver.Start(Account.Beginner, me =>
        {
            if (!tripRuns)
            {
                me.World.CallOffEvents("TRIP");
            }
        });

        // A tool's badge stands on its edge, so the tool reaches as high as the badge does.
        var tools = game.All<ButtonWithBower>().Where(tool => tool.Find<CityButton>() == null)
            .Select(tool => SKRect.Union(tool.WorldBounds, tool.Badge.WorldBounds)).ToList();
        // The tools were measured once, before this loop, which is right only as long as LookAt
        // moves the city beneath them and not the tools themselves.
        foreach (var place in new[] { "Dark Portal", "Ship", "Shop", "Totem" })
        {
            // Only visible boxes with a label that has text count as plates, so hidden or empty
            // ones cannot cause a clash.
            var plates = game.LookAt(place).All<CityButton>().SelectMany(building => building.FindAll<Box>())
                .Where(plate => game.IsVisible(plate) && plate.Find<Label>() is { Text.Length: > 0 });
            var clash = plates.FirstOrDefault(plate => tools.Exists(tool => tool.IntersectsWith(plate.WorldBounds)));
            Assert.True(clash == null, $"\"{clash?.Find<Label>()!.PlainText}\" runs into the tools");
        }
    }

    /// <summary>
    /// Level 39 fails on the level alone. At 40 the mark also needs the event's region to be the
    /// one the energy belongs to: 901 matches the trip region below, 902 does not.
    /// </summary>
    [Theory]
    [InlineData(39, "901", false)]
    [InlineData(40, "901", true)]
    [InlineData(40, "902", false)]
    public void Full_energy_for_the_running_trip_marks_the_harbour_from_level_40(int level, string region, bool marked)
    {
        using var game = Driver.Start(Account.Beginner, me => me.Profile.Level = level);
        game.Server.Faults.Rewrite<ShowEventsResponse>("api/ShowEvents", answer =>
            answer.Events = [new EventData { Id = "voyage", Type = "TRIP", TypeRef = region, Active = true, RemainingTimeToEnd = 600 }]);
        game.Server.Faults.Rewrite<ShowTripRestonse>("api/TripShowRegions", answer =>
            answer.Regions = [new TripRegionData { ID = 901, ResourceEnergy = ItemKeys.TripEnergy }]);

        Assert.Equal(marked, game.Restart().Building("Harbour").bower.Active);
        // The ship asks only for the level, so it can be tapped with region 902 too, where the
        // harbour is unmarked.
        Assert.Equal(level >= 40, game.LookAt("Ship").CanTap("Ship"));
    }

    [Fact]
    public void The_totem_opens_its_leaderboard_once_and_only_on_success()
    {
        // The ten searches give the totem a reward to claim, and so its mark. The REGION event is
        // cut to 10 seconds so that it ends during the test.
        using var game = Driver.Start(Account.Veteran, me =>
        {
            me.World.ScheduleEvents("REGION", lasts: 10);
            me.Did(Deed.Searches, 10);
        });
        Assert.True(game.Building("Totem").bower.Active);

        // The other event's end runs the refresh again, which must not give the totem a second action.
        game.Pass(11).Server.Faults.Refuse("api/ShowEvent");
        // The refused request leaves only a message to confirm, and no leaderboard may follow it.
        // A second action on the totem would show as a second request.
        game.Visit("Totem").Tap("OK");
        Assert.Null(game.TopPopup);
        Assert.Single(game.Server.Requests.To("api/ShowEvent"));

        // The same building works at the next visit, and claiming the reward takes its mark away.
        game.Visit("Totem").Sees("Trial of the Totem").Tap("claimButton").ClosePopups();
        Assert.False(game.Building("Totem").bower.Active);
    }

    [Fact]
    public void An_answer_without_the_event_still_opens_the_leaderboards_of_totem_and_trip()
    {
        using var game = Driver.Start(Account.Veteran);
        // The answer reports success but carries no event, so the popup has to open without event
        // data. The same answer is set again for the ship, whose leaderboard is reached through
        // its Rating button.
        game.Server.Faults.Answer("api/ShowEvent", """{"Success":"true"}""");
        Assert.IsType<PopupEventLeadboard>(game.Visit("Totem").TopPopup);

        game.Server.Faults.Answer("api/ShowEvent", """{"Success":"true"}""");
        Assert.IsType<PopupEventLeadboard>(game.ClosePopups().Visit("Ship").Tap("Rating").TopPopup);
    }

    [Theory]
    [InlineData("homeButton")]
    [InlineData("toWorldsMapButton")]
    public void The_dark_portal_leads_to_the_region_as_it_is_now_and_both_ways_out_lead_home(string exit)
    {
        using var game = Driver.Start(Account.Veteran);
        // The new name is set after the game has started, so it can appear only if the portal asks
        // for the regions again. It is given to the last region, the one the portal leads to.
        game.Server.Faults.Rewrite<ShowRegionsResponse>("api/ShowRegions", answer => answer.Regions![^1].Name = new() { ["EN"] = "Fresh Rift" });
        game.Visit("Dark Portal").Reaches("WorldsScene");
        Assert.Equal("Fresh Rift", game.Find<WorldMapUI>().currentWorld.Name);

        // A region that is only just begun greets the player with its offer.
        Assert.IsType<PopupOfferInfo>(game.TopPopup);
        game.ClosePopups().Tap(exit).Reaches("City");
    }

    [Fact]
    public void A_totem_tier_is_paid_once_and_a_new_round_pays_the_place_and_starts_afresh()
    {
        using var host = PracticeHost.Start(ServerOptions.ForTests());
        var client = WireClient.Join(host);
        host.Arrange(client.PlayerId, me => me.Did(Deed.BattlesWon, 61));
        var contest = Contest();
        Assert.Equal((61, client.PlayerId), (contest.CounterCurrent, contest.Members[0].MemberID));

        var claim = new ClaimRewardRequest { rewardID = contest.CollectRewards[0].AwaitId };
        var money = Amount(ItemKeys.Money);
        // The same claim is sent twice. The second must fail, and the money may rise by 1000 only
        // once.
        Assert.True(client.Post<EmptyResponse>("api/ObtainAwaitReward", claim).Succeeded);
        Assert.False(client.Post<EmptyResponse>("api/ObtainAwaitReward", claim).Succeeded);
        Assert.Equal(money + 1000, Amount(ItemKeys.Money));
        // The contest is fetched anew here, because the earlier object still holds the state from
        // before the claim.
        Assert.Equal([true, false, false, false], Contest().CollectRewards.Select(tier => tier.AwaitObtained));

        // Seven days later a new round is running. After the new login no tier may have a reward
        // waiting, and the reward for the place in the old round comes by mail, as one box_gold.
        host.Clock.Advance(TimeSpan.FromDays(7));
        client.LogIn();
        Assert.All(Contest().CollectRewards, tier => Assert.Equal(0, tier.AwaitId));
        client.Post<EmptyResponseOld>("ObtainAllMailRewards.do", new SimpleData());
        Assert.Equal(1, Amount("box_gold"));

        EventData Contest() => client.Post<ShowEventsResponse>("api/ShowEvent", new ShowEventRequest { eventID = "totem-battles" }).Event!;

        int Amount(string item) => host.Inspect(client.PlayerId, me => me.Amount(item));
    }
}
