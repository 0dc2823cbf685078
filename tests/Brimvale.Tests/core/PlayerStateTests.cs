/*
 * Checks how blocks of server data change the player's state. Most tests send one update to create
 * the state, attach listeners or keep a reference, then send a second and compare what changed,
 * what stayed and what was announced. Timers advance only when a test calls
 * `TimerRegistry.Instance.Tick()`, so remaining times are exact.
 */
namespace Brimvale.Tests.Core;

public class PlayerStateTests : ModelFixture
{
    [Fact]
    public void An_unchanged_stat_still_redraws_and_timer_stats_drive_their_count_down()
    {
        Me.PlayerStateUpdater(new() { Stats = [IncomingStat.Of("LEVEL", 5), IncomingStat.Of("BLESSED_TIME", 60)] });
        // The first update has to come before this, since it creates the stat and the timer
        // listened to.
        var level = Listen(Me.namedStats["LEVEL"].onValueChanged);
        var blessing = Listen(Me.GetTimer("BLESSED_TIME")!.onValueChanged);

        Me.PlayerStateUpdater(new() { Stats = [IncomingStat.Of("LEVEL", 5), IncomingStat.Of("BLESSED_TIME", 30)] });
        TimerRegistry.Instance.Tick();

        // The level is announced as (5, 5) although it did not change. The timer speaks twice: the
        // update takes it from 60 to 30, the tick from 30 to 29.
        Assert.Equal([(5, 5)], level);
        Assert.Equal([(60, 30), (30, 29)], blessing);
    }

    /// <summary>
    /// Level 0 lacks berserk, so the stored 1 becomes -1. Level 1 has it and keeps 1. Level 9 is
    /// not in the table, and the setting is left alone.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    public void A_vip_level_without_berserk_switches_the_mode_off(int vip, int mode)
    {
        Config.ReplaceVipLevels([new() { Number = 0 }, new() { Number = 1, OpenArenaBerserk = true }]);
        Stage.Preferences.SetInt("BerserkArenaMode", 1);
        Me.PlayerStateUpdater(new() { Stats = [IncomingStat.Of("VIP", vip)] });
        Assert.Equal(mode, Stage.Preferences.GetInt("BerserkArenaMode"));
    }

    /// <summary>
    /// The fixture gives "dice" a maximum of 12, which beats the record's 7. "chest" is a known
    /// type without energy data and "unheard of" is no known type, so both take the record's 7.
    /// </summary>
    [Theory]
    [InlineData("dice", 12)]
    [InlineData("chest", 7)]
    [InlineData("unheard of", 7)]
    public void Energy_recovers_up_to_its_types_maximum_else_the_records_and_keeps_its_listeners(string type, int max)
    {
        void Send(long timeLeft) => Me.PlayerStateUpdater(new()
        {
            Inventory = [new() { Type = type, Amount = IncomingStat.Of("Amount", 20),
                EnergyProperty = new() { RecoveryMax = 7, TimeLeft = timeLeft } }],
        });

        Send(120);
        var energy = Me.namedResources[type];
        // This listens to the timer of the first record. The second record's 300 seconds reach the
        // same listener, which hears only the tick from 300 to 299 and not the switch from 120.
        // The amount of 20 stays whole above either maximum.
        var heard = Listen(energy.RecoveryTimer!.onValueChanged);
        Send(300);
        TimerRegistry.Instance.Tick();

        Assert.Equal((20, max), (energy.Amount, energy.AmountStat!.maxValue));
        Assert.Equal([(300, 299)], heard);
    }

    [Fact]
    public void Bosses_are_replaced_only_together_with_an_inventory()
    {
        List<BossData> bosses = [new() { ID = 3, BackImage = "cave", RemainingTime = 90 }];
        var changes = 0;
        Me.AvailableBossesChanged.Add(() => changes++);

        Me.PlayerStateUpdater(new() { Bosses = bosses });
        Assert.Empty(Me.AvailableBosses);
        Me.PlayerStateUpdater(new() { Bosses = bosses, Inventory = [ResourceData.Of(Player.Gems, 1)] });
        // An inventory without bosses leaves the known boss in place and announces nothing, so the
        // count stays at 1.
        Me.PlayerStateUpdater(new() { Inventory = [ResourceData.Of(Player.Gems, 2)] });

        var boss = Assert.Single(Me.AvailableBosses);
        Assert.Equal((1, "cave", "Boss timer 3"), (changes, boss.BackImage, boss.Timer.ID));
    }

    [Fact]
    public void What_a_block_leaves_out_stays_but_for_the_guild()
    {
        Me.PlayerStateUpdater(new()
        {
            MaxArmiesCount = 3,
            Guild = new() { Id = 8 },
            LoginOffers = [new() { Id = 1 }],
            Notification = new() { DailyBonuses = 1, DailyTasks = 2, MailsRewards = 4 },
            Slots = [new() { Slot = 3, Box = "chest" }, new() { Slot = 1, Box = " " }, new() { Slot = 7, Box = "chest" }],
        });
        Me.AvailableLoginOffers[0].isReaded = true;

        // This block names only the login offers. Armies and notifications keep their values,
        // while the guild falls back to Id 0. Offer 1 is still marked as read and offer 2 arrives
        // unread.
        Me.PlayerStateUpdater(new() { LoginOffers = [new() { Id = 1 }, new() { Id = 2 }] });

        // `DailyTasks` is the sum of one bonus and two tasks, so 3.
        Assert.Equal((3, 0, 3, 4), (Me.ArmiesAmount, Me.guild.Id, Me.Notification.DailyTasks, Me.Notification.Rewards));
        Assert.Equal([true, false], Me.AvailableLoginOffers.Select(offer => offer.isReaded));
        // Of six slots, those the record does not name are locked. Slot 1 has a blank box and is
        // neither locked nor ready, slot 3 holds a chest and is ready, and slot 7 is out of range
        // and ignored.
        Assert.Equal([2, 4, 5, 6], Me.TreasureSlots.Where(slot => slot.isLocked).Select(slot => slot.SlotId));
        Assert.Equal([3], Me.TreasureSlots.Where(slot => slot.isReadyForOpen).Select(slot => slot.SlotId));
    }

    [Fact]
    public void Events_merge_by_id_and_are_never_dropped()
    {
        Me.EventsUpdate([new() { Id = "a", CounterResource = "chest", Children = [new() { Id = "a1" }] }, new() { Id = "b" }]);
        var first = Me.InGameEvents[0];

        // Event "a" is updated in place, so `first` sees the change: the child "a2" joins "a1",
        // and the counter keeps its "chest" resource though this record gives only the amount 6.
        // Event "b" is absent here and stays.
        Me.EventsUpdate([new() { Id = "a", CounterCurrent = 6, RemainingTimeToEnd = 50, CollectRewards = [new() { AwaitId = 7 }],
            Children = [new() { Id = "a2" }] }]);

        Assert.Equal(["a", "b"], Me.InGameEvents.Select(known => known.Id));
        Assert.Equal(["a1", "a2"], first.Children.Select(child => child.Id));
        Assert.Equal((6, 50, true), (first.CounterResource!.Amount, first.EndTimer.TimeRemain, first.hasNotClaimedRewards));
    }

    [Fact]
    public void The_next_player_inherits_nothing()
    {
        Me.PlayerStateUpdater(new()
        {
            Stats = [IncomingStat.Of("BLESSED_TIME", 60)],
            Inventory = [ResourceData.Of(Player.Gems, 500), ResourceData.Of("shard 1", 10), ResourceData.Of("unheard of", 1)],
            Reserve = [Card(1, Seer)],
            LoginOffers = [new() { Id = 1 }],
        });
        Me.EventsUpdate([new() { Id = "a" }]);
        Me.UpdateAvailableRegions([new() { ID = 1 }]);
        Config.UpdateShopOffers([new() { OfferID = 1 }]);

        Me.Reset();

        // Resources from the item table survive the reset with an amount of 0, while the unlisted
        // one disappears. The fixture's "stray shard", which no card type asks for, does not
        // appear among the shards.
        Assert.Equal((0, 0, null), (Me.gemsAmount, Assert.Single(Me.Shards).Amount, Me.GetResource("unheard of")));
        // The shard list and the resource table must share one object, or an amount changed
        // through one would not show in the other.
        Assert.Same(Me.namedResources["shard 1"], Me.Shards[0].Resource);
        System.Collections.IEnumerable[] owned =
            [Me.namedStats, Me.cardsInReserv, Me.AvailableLoginOffers, Me.InGameEvents, Me.AvailableRegions,
                Config.SpecialOfferLots, TimerRegistry.Instance];
        Assert.All(owned, Assert.Empty);
    }

    [Fact]
    public void Only_the_players_own_entry_gets_an_amount_for_an_unknown_key()
    {
        // A runtime made on its own for an unknown key has no amount stat, even when given 3. An
        // entry obtained from the player does count, starting from 0.
        Assert.Null(new ResourceRuntime("unheard of", 3, 0, 10, false).AmountStat);
        Me.EnsureResource("unheard of").Amount += 3;
        Assert.Equal(3, Me.AmountOf("unheard of"));
    }
}
