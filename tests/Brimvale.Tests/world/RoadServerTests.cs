/*
 * Plays the road of regions and locations against a practice server over the wire, without the
 * game client, and checks what the answers give or refuse. xUnit makes a new instance of the class
 * for each test, so each has its own host and Dispose shuts it down. A test joins one or two
 * players and sends requests through the small helpers at the end. Where requests are not enough,
 * it works on the host itself: Arrange reaches a player's state, InWorld moves events and Clock
 * passes time.
 */
using Brimvale.PracticeServer;
using Vantrel;

namespace Brimvale.Tests;

public sealed class RoadServerTests : IDisposable
{
    private readonly PracticeHost host = PracticeHost.Start(ServerOptions.ForTests());

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_first_location_brings_a_card_a_level_a_fight_and_both_lessons_one_at_a_time()
    {
        var client = WireClient.Join(host);
        List<SearchResponse> steps = [];
        // With no answer yet, LastOrDefault gives null and the pattern fails to match, so the
        // first search is made. The loop ends on the answer that reports step 14.
        while (steps.LastOrDefault()?.Progress is not { PlayerSteps: 14 })
        {
            steps.Add(Search(client, 101));
            // The cap of 20 answers makes a search that stops advancing fail here instead of
            // looping for ever.
            Assert.True(steps[^1].Succeeded && steps.Count < 20);
            if (steps[^1].Defender is { } defender)
            {
                // While the defender stands, another search must leave the step count where it
                // was. That extra answer is not kept in steps, so the slices below count real
                // progress.
                Assert.Equal(steps[^1].Progress!.PlayerSteps, Search(client, 101).Progress!.PlayerSteps);
                Assert.True(Fight(client, "Defender", defender.ID).IsWin);
            }
        }

        Assert.Contains(steps[..6], step => step.ObtainedCards.Count > 0);
        Assert.Contains(steps[..6], step => step.LevelUp != null);
        Assert.Contains(steps[..6], step => step.Defender != null);
        // The tutor's name is the last word of the Russian text, which gives both the kind and the
        // order of the lessons. Single also fails a step that brings two messages at once.
        var lessons = steps.FindAll(step => step.DialogMessages.Count > 0);
        Assert.Equal(["TutorStash", "TutorDust"], lessons.Select(step => step.DialogMessages.Single().Text["RU"].Split(' ')[^1]));
        Assert.All(lessons, step => Assert.True(step.LevelUp == null && step.DialogMessages[0].Rewards.Any(reward => reward.CardTypeID > 0)));
        Assert.Contains(lessons[0].Player!.Reserve!, card => card.TypeID == 6);
        Assert.Equal([true, true, false], Regions(client)[0].Locations.Select(location => location.Available));
    }

    [Fact]
    public void What_the_first_region_is_sure_to_give_is_enough_to_beat_its_final_boss()
    {
        // Arrange is used here to read the player's own road and army on the server, and the
        // fights are simulated without any request.
        host.Arrange(WireClient.Join(host).PlayerId, me =>
        {
            var region = me.Atlas.Road[0];
            var starters = me.Barracks.Army(0).Cards.Select(card => card.TypeId).ToList();
            Assert.All(region.Cards, found =>
            {
                // The smith of the first lesson, the card of the region's reward, and the first card found.
                var army = Lineup.Of([.. starters, 6, 14, found], level: 1);
                // Seeds 0 to 19 give the same random sequences in each run. At least 12 of the 20
                // fights must be won, so a card that wins 11 fails the test.
                Assert.InRange(Enumerable.Range(0, 20).Count(seed => FightSimulator.Run(army, region.FinalBoss.Lineup(), new Random(seed)).IsWin), 12, 20);
            });
        });
    }

    [Fact]
    public void What_is_not_reached_or_already_taken_is_refused()
    {
        var (beginner, veteran) = (WireClient.Join(host), WireClient.Join(host, "Gudrun", veteran: true));
        // The type is named because the answers are of several response classes that share this
        // base. All the requests are sent, in this order, before the first answer is checked.
        Assert.All<BaseResponse>(
            [
                Search(beginner, 102), Search(beginner, 201), Search(beginner, 199), Fight(beginner, "Defender", 1010),
                Fight(beginner, "FinalBoss", 150), Fight(beginner, "Boss", 460), Reward(beginner, 1), Reward(veteran, 1), Reward(veteran, 4),
                Scout(veteran, 402, 1), Scout(veteran, 101, 0), Scout(veteran, 101, -1), Scout(veteran, 101, 11),
            ],
            answer => Assert.False(answer.Succeeded));

        // The elements are evaluated from left to right, so the same request is sent twice: the
        // first is granted and the second finds the reward taken. The two lines below do the same
        // with a win and a rematch.
        Assert.Equal([true, false], [Reward(veteran, 3).Succeeded, Reward(veteran, 3).Succeeded]);
        Assert.Equal([true, false], [Fight(veteran, "FinalBoss", 150).IsWin, Fight(veteran, "FinalBoss", 150).Succeeded]);
        Assert.Equal([true, false], [Fight(veteran, "Boss", 460).IsWin, Fight(veteran, "Boss", 460).Succeeded]);
    }

    [Fact]
    public void The_event_region_follows_its_event_and_begins_anew_each_round()
    {
        var client = WireClient.Join(host, veteran: true);
        Assert.Equal(1, Search(client, 2001).Progress!.PlayerSteps);

        // A round set to start in 60 seconds closes the region at once. After the minute the count
        // is 1 again, not 2, so the step made before is forgotten.
        host.InWorld(world => world.ScheduleEvents(Road.EventType, startsIn: 60));
        Assert.False(Search(client, 2001).Succeeded);
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(1, Search(client, 2001).Progress!.PlayerSteps);

        host.InWorld(world => world.CallOffEvents(Road.EventType));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Regions(client).Select(region => region.ID));
    }

    [Fact]
    public void An_offer_counts_down_to_the_end_it_got_when_first_shown_and_a_regions_welcome_then_ends()
    {
        var (beginner, veteran) = (WireClient.Join(host), WireClient.Join(host, "Gudrun", veteran: true));
        List<long?> closed = [], open = [], premium = [];
        // The variable counts rounds, not minutes. The readings fall at 0, 4 and 1444 minutes, so
        // 3600 seconds become 3360 and then run out, while the day of 86400 becomes 86160 and then
        // starts afresh.
        for (var minutes = 0; minutes < 3; minutes++)
        {
            closed.Add(RegionOffer(beginner));
            open.Add(RegionOffer(veteran));
            premium.Add(veteran.Post<DailyBonusesResponse>("api/ShowDailyTasks").PremiumBonuses[^1].SpecialOffer?.RemainingTime);
            host.Clock.Advance(TimeSpan.FromMinutes(minutes == 0 ? 4 : 60 * 24));
        }

        // A region's offer waits for the region to open; the premium bonus leads to its offer, which stands again once its day is over.
        Assert.Equal([3600, 3600, 3600], closed);
        Assert.Equal([3600, 3360, null], open);
        Assert.Equal([86400, 86160, 86400], premium);

        // An absent offer gives null, which is how an ended one shows in the lists above. A
        // missing region 2, or a second offer in it, throws.
        static long? RegionOffer(WireClient client) => Regions(client).Single(listed => listed.ID == 2).Offers.SingleOrDefault()?.RemainingTime;
    }

    private static List<RegionData> Regions(WireClient client) => client.Post<ShowRegionsResponse>("api/ShowRegions").Regions!;

    /// <summary>
    /// The region is the location's number without its last two digits: 101 gives 1 and 2001 gives
    /// 20.
    /// </summary>
    private static SearchResponse Search(WireClient client, int location) =>
        client.Post<SearchResponse>("api/SearchInLocation", new SearchRequestData { regionID = location / 100, locationID = location });

    private static EmptyResponse Scout(WireClient client, int location, int bottles) => client.Post<EmptyResponse>(
        "api/SearchInLocationFast", new FastSearchRequestData { regionID = location / 100, locationID = location, bottles = bottles });

    private static EmptyResponseOld Reward(WireClient client, int region) =>
        client.Post<EmptyResponseOld>("ObtainRegionReward.do", new SingleRegionProgressData { regionID = region });

    private static BattleData Fight(WireClient client, string kind, int id) =>
        client.Post<BattleData>($"api/StartBattle{kind}", new BattleRequest { enemyID = id });
}
