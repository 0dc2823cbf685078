/*
 * Checks the models behind the game's features: locations, trips, shops, offers, achievements,
 * arenas, guilds and events. Most tests pass in records that are out of order, incomplete or sent
 * twice, and check what is sorted, dropped, kept or joined. The player Me, Config and the stage
 * are shared with the fixture, and timers are read from a common registry. The last two tests step
 * the taking in of events by hand, one MoveNext for a frame, to see what happens between slices.
 */
namespace Brimvale.Tests.Core;

public class FeatureModelTests : ModelFixture
{
    [Fact]
    public void Locations_are_held_by_id_and_are_open_only_in_an_open_region()
    {
        Me.UpdateAvailableRegions(
        [
            new() { ID = 1, Available = true,
                Locations = [new() { ID = 5, Available = true, StepCount = 3 }, new() { ID = 9 }, new() { ID = 2, Available = true }] },
            new() { ID = 2, Locations = [new() { ID = 12, Available = true }] },
        ]);
        // A null list leaves the regions as they were, which the checks below rely on.
        Me.UpdateAvailableRegions(null);

        // Sent as 5, 9, 2 and held as 2, 5, 9. Location 9 is complete without being available,
        // since completion looks at the steps left: 5 has three, the others none.
        Assert.Equal([(2, true), (5, false), (9, true)], Me.AvailableRegions[0].Locations.Select(place => (place.ID, place.isComplete)));
        // Location 12 has the higher number and is marked available, but its region is closed, so
        // the furthest one is 5 in region 1.
        Assert.Equal((1, 5), Me.GetMaxAvailableLocation());
        Assert.Equal((true, false, false), (Me.IsLocationAvailable(1, 5), Me.IsLocationAvailable(1, 9), Me.IsLocationAvailable(2, 12)));
    }

    [Fact]
    public void A_defender_without_a_name_in_the_players_language_gets_the_common_one()
    {
        Stage.Translations.Table = new Dictionary<string, Dictionary<string, string>> { ["#defender#"] = new() { ["DE"] = "Verteidiger" } };
        Config.Localisation = "DE";
        // The first defender has a name in RU alone and so takes the common German one; the second
        // keeps its own.
        var place = new Location(new LocationData { Defenders = [new() { Name = { ["RU"] = "Ульф" } }, new() { Name = { ["DE"] = "Ulf" } }] });
        Assert.Equal(["Verteidiger", "Ulf"], place.Defenders.Select(defender => defender.Name.Localised()));
    }

    [Fact]
    public void A_trip_region_is_linked_to_its_event_and_the_players_energy()
    {
        // Both events point at 12, and the wrong one comes first, so the region must match on the
        // type TRIP as well as on the reference.
        Me.EventsUpdate([new() { Id = "other", Type = "REGION", TypeRef = "12" }, new() { Id = "trip", Type = "TRIP", TypeRef = "12" }]);
        var region = new Region(new TripRegionData
        {
            ID = 12,
            ResourceEnergy = "dice",
            ResourceCost = 4,
            FinalBoss = new(),
            Locations = [new()]
        });

        var board = Assert.Single(region.Locations);
        Assert.Equal(("trip", 4, false), (board.inGameEvent!.Id, board.refreshPrice!.Amount, board.isComplete));
        // The same object, not an equal one: what is spent elsewhere shows in the region at once.
        Assert.Same(Me.namedResources["dice"], region.Energy);
        Assert.Equal("TripBoss", region.FinalBoss!.data.Type);
    }

    [Fact]
    public void A_shop_that_comes_again_keeps_its_place_and_drops_lots_without_a_price()
    {
        Me.UpdateShop(new() { Id = "a", RefreshTime = 10 });
        Me.UpdateShop(new() { Id = "b" });
        var shop = Me.UpdateShop(new() { Id = "a", RefreshTime = 99, Lots = [new() { Id = 1 }, new() { Id = 2, Prices = [new()] }] })!;

        Assert.Equal(["a", "b"], Me.AvailableShops.Keys);
        Assert.Equal(2, Assert.Single(shop.lots).Id);
        // The second update renews the running timer from 10 to 99. A second timer under the same
        // ID would fail Single.
        Assert.Equal(99, Assert.Single(TimerRegistry.Instance, timer => timer.ID == "Shop_a").TimeRemain);
    }

    [Fact]
    public void An_offer_sorts_its_tiers_and_shows_only_cards_that_exist()
    {
        var offer = new RuntimeOfferLot(new()
        {
            ShowedCardTypeID = Jarl,
            Content = [ResourceData.Card(Unknown), ResourceData.Card(Seer, 2)],
            TagList = [new() { OfferID = 3, TagLevel = 3 }, new() { OfferID = 2, TagLevel = 2, ShowedCardTypeID = Unknown }],
        });

        // Tiers arrive as 3, 2 and are sorted by level. Tier 2 names a card that does not exist
        // and so shows none, but the tier itself stays.
        Assert.Equal([(2, null), (3, null)], offer.LinkedLots.Select(tier => (tier.Level, tier.bonusForPurchase)));
        Assert.Equal(("Card 3", "Card 2"), (offer.bonusForPurchase!.name, Assert.Single(offer.StaticRewards).name));
    }

    [Fact]
    public void An_achievement_joins_the_servers_progress_with_its_static_step()
    {
        Config.MergeAchievements([new() { ID = 4, Count = 5 }]);
        // Record 5 has no static step and "x" is no number, so both are passed over. Record 4 has
        // 7 of the 5 needed and is not yet obtained, so it can be claimed.
        Me.UpdateAchievements([new() { id = "4", progress = "7", obtained = "false" }, new() { id = "5" }, new() { id = "x" }]);

        var step = Assert.Single(Me.Achievments);
        Assert.Equal((7, 5, true), (step.Progress, step.Needed, step.CanBeClaimed));
    }

    [Fact]
    public void An_arena_is_refreshed_in_place_but_keeps_what_describes_it()
    {
        var arena = new ArenaRuntime(new() { ArenaID = 5, BattleForItem = "chest", RefreshCost = 10 });
        List<(int, int)> seen = [];
        // Notes the power and the player's chest count as they stand when the event fires. A
        // single entry of (80, 7) proves that both were set before the listeners were told, and
        // that they were told once.
        arena.PlayerState.StateChanged.Add(() => seen.Add((arena.PlayerState.Power.baseValue, Me.AmountOf("chest"))));

        arena.UpdateArenaData(new()
        {
            ArenaID = 5,
            RefreshCost = 99,
            BattleCost = 2,
            PlayerState = new() { Power = 80, ItemsCount = 7, Enemies = [new() { powerForWin = 30 }, new() { powerForWin = 50 }] },
            Rewards = new() { PowerRewards = [new() { Count = 500 }, new() { Count = 100 }] },
        });

        Assert.Equal([(80, 7)], seen);
        // The refresh cost describes the arena and keeps its first value, 10, although 99 is sent;
        // the battle cost was not given before and becomes 2.
        Assert.Equal((10, 2), (arena.RefreshCost, arena.BattleCost));
        // Enemies are put strongest first and power rewards smallest first, the reverse of how
        // each was sent.
        Assert.Equal((50, 100), (arena.PlayerState.Enemies[0].powerForWin, arena.Rewards.PowerRewards[0].Count));
    }

    [Fact]
    public void Guild_records_whose_numbers_do_not_parse_are_skipped()
    {
        static GuildMemberString Member(string id, string rank) => new() { PlayerID = id, MemberLevel = "1", MemberRankID = rank };
        var guild = Assert.Single(Guild.ListOf(
        [
            new() { GuildID = "one", GuildPower = "1", GuildRate = "1" },
            new()
            {
                GuildID = "2", GuildPower = "1", GuildRate = "1", GuildSize = "25", GuildMaxSize = "20", GuildFreeJoin = "TRUE",
                Members = [Member("1", "OFFICER"), Member("", "3"), Member("3", "3"), Member("4", "bard")],
            },
        ]));

        // The guild whose id is "one" is dropped whole. In the other, a size of 25 is held down to
        // the maximum of 20, and a level that was not sent stays null.
        Assert.Equal((2, 20, true, null), (guild.id, guild.Size!.effectiveValue, guild.FreeJoin, guild.Level));
        // Three ranks from four members: the one with an empty id is skipped, while the unreadable
        // rank "bard" does not cost its member a place.
        Assert.Equal([GuildRank.OFFICER, GuildRank.OFFICER, GuildRank.GUILD_MASTER], guild.Members.Select(member => member.RankID));
    }

    [Fact]
    public void A_long_list_of_events_is_taken_in_a_slice_a_frame()
    {
        Me.EventsUpdate([Event("a", 10), Event("b", 20)]);
        var first = Me.InGameEvents[0];
        List<EventData> many = [.. Enumerable.Range(0, 1_200).Select(i => Event($"e{i}", i)), Event("a", 99)];
        var done = 0;

        // 1,201 records are three slices, with a frame between each two.
        var taking = Me.TakeInEvents(many, () => done++);
        var frames = 0;
        while (taking.MoveNext())
        {
            frames++;
        }

        Assert.Equal((2, 1), (frames, done));
        // The 1,200 new events join "a" and "b". "b" is not in the new list and stays, so taking
        // in a list adds and updates but does not remove.
        Assert.Equal(1_202, Me.InGameEvents.Count);
        Assert.Equal(("a", 99), (Me.InGameEvents[0].Id, first.EndTimer.Live.TimeRemain));
        Assert.Same(first, Me.InGameEvents[0]);
        // Two timers for each event. The repeated "a" must reuse its own, or the count would be
        // higher.
        Assert.Equal(2 * 1_202, TimerRegistry.Instance.Count(timer => timer.ID.StartsWith("Event ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_newer_list_of_events_waits_for_an_older_one_that_is_being_taken_in()
    {
        List<EventData> older = [.. Enumerable.Range(0, 5_000).Select(i => Event($"q{i}", i, counter: 1))];
        List<string> done = [];
        var olderTaking = Me.TakeInEvents(older, () => done.Add("older"));
        // Two steps leave the older list part of the way through, which is the state the newer one
        // has to meet.
        Assert.True(olderTaking.MoveNext() && olderTaking.MoveNext());

        // The newer list comes in while the older one is half merged; each ends with its own after-update, in the order they came.
        var newerTaking = Me.TakeInEvents([Event("q0", 0, counter: 7), Event("late", 0, counter: 1)], () => done.Add("newer"));
        var frames = 0;
        // The single bar is needed: it steps both lists in every round. With a double bar the
        // newer one would stand still until the older had ended, and the two would not overlap.
        while (olderTaking.MoveNext() | newerTaking.MoveNext())
        {
            // A bound on the frames, so that two lists waiting for each other fail the test and do
            // not hang it.
            Assert.True(++frames < 100);
        }

        Assert.Equal(["older", "newer"], done);
        Assert.Equal(5_001, Me.InGameEvents.Count);
        // The older list says 1 and the newer 7. Had the newer one been merged first, the older
        // would have written over it.
        Assert.Equal(7, Me.InGameEvents.Single(listed => listed.Id == "q0").CounterCurrent);
        Assert.Equal("late", Me.InGameEvents[^1].Id);

        // A player who leaves takes the lists still waiting with him: nothing of them lands in the next one's model.
        var stale = Me.TakeInEvents(older, () => done.Add("stale"));
        stale.MoveNext();
        var waiting = Me.TakeInEvents([Event("gone", 0)], () => done.Add("gone"));
        waiting.MoveNext();
        Me.Reset();
        // Both are run to their end after the reset, so a late slice or a late after-update would
        // show up in the two checks below.
        while (stale.MoveNext() | waiting.MoveNext())
        {
        }

        Assert.Empty(Me.InGameEvents);
        Assert.Equal(2, done.Count);
    }

    private static EventData Event(string id, long end, int counter = 0) =>
        new() { Id = id, RemainingTimeToEnd = end, CounterCurrent = counter };
}
