/*
 * Plays the arenas through the interface against the practice server, and checks the widgets, the
 * player's amounts and the requests that were sent. Each test starts a Driver of its own, disposed
 * at its end, and goes by way of the arena list. Calls on the driver form a chain in which order
 * matters: a tap needs the popup or scene that the calls before it have opened. Server.Faults
 * replaces, rewrites or refuses an answer and has to be set before the step that asks for it,
 * while Server.Clock moves the time on.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests.Arena;

public class ArenaJourneys
{
    /// <summary>
    /// The arena IDs, as EnterArena takes them and as arenaID carries them in a request.
    /// </summary>
    private const int Holmgang = 1, WarOfBanners = 3;
    private const string Start = "api/StartBattleArena";

    [Fact]
    public void A_win_passes_a_tier_which_is_claimed_once_and_puts_the_player_on_the_leaderboard()
    {
        using var game = Driver.Start(Account.Veteran, BattleSteps.FieldChampions).EnterArenas().EnterArena(Holmgang);
        // The count is taken before the fight, as the later checks build on it: the fight costs
        // one token and the claimed tier brings three, so it goes from tokens - 1 to tokens + 2.
        var (arena, tokens) = (game.Find<SingleArenaManager>(), game.Player.AmountOf(ItemKeys.ArenaToken));
        Assert.True(arena is { rewardBower.Active: false, NearestCount.Text: "40" });

        game.FightInArena().Sees("Victory");
        // One win brings 40 power, just the 40 that the first tier asks for: reaching a threshold
        // exactly passes it, and the next one shown is 120.
        Assert.True(arena is { rewardBower.Active: true, NearestCount.Text: "120", PowerCounter.ProgressText.Text: "40" });
        Assert.Equal(tokens - 1, game.Player.AmountOf(ItemKeys.ArenaToken));
        Assert.Single(game.All<ChatMiniUI>());

        game.Tap("Rewards").Tap("Claim").Tap("OK").Sees("Collected").Tap("Place rewards").Sees("YOU ARE HERE").Tap("Close");
        Assert.False(arena.rewardBower.Active);
        Assert.Equal(tokens + 2, game.Player.AmountOf(ItemKeys.ArenaToken));
        // The tier is paid by now, so the popup opened anew must not offer it again.
        Assert.False(game.Tap("Rewards").CanTap("Claim"));

        game.Tap("Close").Tap("Place").Wait(0.5);
        // Assert.Single fails on no match as well as on two, so this also proves that no second
        // row is marked as the player's.
        var own = Assert.Single(game.All<LeadBoardPrefab>(), row => row.Shine.Active);
        Assert.Equal((game.Player.playerName, arena.PlaceCounter.ProgressText.Text), (own.NickName.Text, own.Place.Text));
        Assert.Equal(game.Player.playerName, game.Tap(own).Find<PopupArmyPreview>().playerName.Text);
        // The preview is asked for with the arena's ID, not with the player's alone.
        Assert.Equal(Holmgang, game.Server.Requests.To("api/ShowOtherPlayer")[0].Body<EnemyArmyRequestData>().arenaID);
        game.Tap("Close").Tap("Close").Tap("Shop").Sees("Duel token").Tap("Close").Tap("home").Reaches("City");
    }

    [Fact]
    public void A_blessed_berserk_fight_skips_the_versus_popup_and_a_paid_refresh_brings_the_defender()
    {
        using var game = Driver.Start(Account.Veteran, BattleSteps.FieldChampions).EnterArenas().EnterArena(Holmgang);
        var arena = game.Find<SingleArenaManager>();
        // Both amounts are noted before anything is spent; the berserk fight is to take three
        // tokens and bring 30 coins.
        var (tokens, rings) = (game.Player.AmountOf(ItemKeys.ArenaToken), game.Player.AmountOf("arena_coin"));
        Assert.Null(arena.blessIcon.Material);
        game.DoesNotSee("EXPIRED").Tap("Blessing").Tap("Use").Tap("help").Sees("BerserkHelp").Tap("OK").Tap("Berserk").Sees("Normal");
        Assert.Same(arena.blessMaterial, arena.blessIcon.Material);
        Assert.All(game.All<ArenaEnemyUI>(), row => Assert.Equal("3", row.CostForFight.Text));

        // A single tap leads straight into the battle. In a plain fight the versus popup would
        // come between and want a second tap.
        game.Tap("Fight").FinishBattle().Reaches("ArenaScene");
        Assert.True(game.Server.Requests.To(Start)[0].Body<ArenaBattleRequest>().arenaBerserk);
        Assert.Equal((tokens - 3, rings + 30), (game.Player.AmountOf(ItemKeys.ArenaToken), game.Player.AmountOf("arena_coin")));
        // The threefold price buys threefold power: 120, against the 40 of a plain win in the
        // first test.
        Assert.Equal(120, arena.Arena.PlayerState.Power.baseValue);

        // Read only now, so that the difference of 10 is the price of the refresh alone.
        var gems = game.Player.gemsAmount;
        game.Tap("New opponents").Tap(game.Find<PopupUseItem>().UseButton).Sees("Arena Defender").DoesNotSee("Victory");
        Assert.Equal(gems - 10, game.Player.gemsAmount);
        // The plain fight comes while the blessing still runs; the time passed after it is enough
        // to end the blessing, which takes the material off the icon and brings up the EXPIRED
        // label.
        game.FightInArena().Pass(1801).Wait(2);
        // Index 1 is the second start, since the berserk fight was the first.
        Assert.Equal("A", game.Server.Requests.To(Start)[1].Body<ArenaBattleRequest>().enemyType);
        Assert.Null(arena.blessIcon.Material);
        game.Sees("EXPIRED");
    }

    [Fact]
    public void An_ended_arena_is_kept_apart_from_the_current_one_of_its_id_and_pays_its_place_once()
    {
        using var game = Driver.Start(Account.Veteran, BattleSteps.FieldChampions).EnterArenas().EnterArena(Holmgang);
        Assert.True(game.Find<SingleArenaManager>() is { Arena.isPast: false, ArenaRemainingTime.Timer.TimeRemain: > 0 });
        // The win is made before the clock moves, so it belongs to the round that ends within
        // these three days. The new round with the same ID must not show it.
        game.FightInArena().Server.Clock.Advance(TimeSpan.FromDays(3));

        game.Tap("back").Settle().Tap("Ended").EnterArena(Holmgang, past: true);
        Assert.True(game.Find<SingleArenaManager>()
            is { Arena.isPast: true, WinsCounter.ProgressText.Text: "1", RefreshButton.Interactable: false });
        // An ended arena offers no opponents and no refresh, but a tier reached in time can still
        // be claimed there.
        Assert.True(game.Sees("Nobody is waiting for a fight here.").Tap("Rewards").CanTap("Claim"));

        game.Tap("Close").Tap("back").Settle().EnterArena(Holmgang);
        // The current arena of the same ID counts from zero, although the ended one, just visited,
        // shows one win.
        Assert.Equal("0", game.Find<SingleArenaManager>().WinsCounter.ProgressText.Text);
        // The ended round has been looked at and left again, and still there is one letter with
        // the prize, not two.
        Assert.Equal(3000, Assert.Single(game.PrizesInMail("Holmgang")).AmountOf(ItemKeys.Money));
    }

    [Fact]
    public void The_guild_arena_needs_a_guild_and_marks_that_guild_on_its_leaderboard()
    {
        using var game = Driver.Start(Account.Veteran).EnterArenas().EnterArena(WarOfBanners);
        // The refusal comes from the button of the versus popup: the popup itself opens without a
        // guild.
        game.Tap("Fight").Tap(game.Find<PopupVS>().fightButton).Sees("Join a guild to fight in this arena.").Tap("OK");
        game.Arrange(me => me.World.State<GuildRegistry>().Admit(me.World.State<GuildRegistry>().Get(3), me.Id)).FightInArena();

        // The first member of the answer gets the player's own ID before the board is opened. Even
        // so a single row may shine, and it must bear the guild's name and icon.
        game.Server.Faults.Rewrite<ShowArenasResponse>("api/ShowArenaSingle", answer => answer.Arenas[0].Members[0].MemberID = game.PlayerId);
        var own = Assert.Single(game.Tap("Place").All<LeadBoardPrefab>(), row => row.Shine.Active);
        Assert.True(own is { NickName.Text: "Hearth and Horn", guildIcon.Active: true, Icon.Active: false });
        var card = game.Tap(own).Tap("Members").DoesNotSee("Applicants").Find<PopupGuild>();
        Assert.Contains(game.Player.playerName, card.FindAll<LeadBoardPrefab>().Select(row => row.NickName.Text));
    }

    [Fact]
    public void The_next_reward_comes_back_after_the_collected_label_and_absent_records_hide_their_widgets()
    {
        using var game = Driver.Start(Account.Veteran, BattleSteps.FieldChampions).EnterArenas().EnterArena(Holmgang);
        var arena = game.Find<SingleArenaManager>();
        // With a reward at 40, a power of 40 counts as collected and 39 does not. The order
        // matters: the second pass shows that the reward's content comes back after the label has
        // replaced it.
        foreach (var (power, collected) in new[] { (40, true), (39, false) })
        {
            arena.Arena.PlayerState.UpdateState(new ArenaPlayerState { Power = power, NearestReward = new() { Count = 40 } });
            Assert.Equal((collected, !collected), (arena.NearesCollected.Active, arena.NearestRewardContent.Active));
        }

        // The arena in this answer has an ID and a name only. It is set before the way back,
        // because returning to the list fetches the arenas again.
        game.Server.Faults.Answer("api/ShowArenas", """{"Success":"true","Arenas":[{"ArenaID":7,"ArenaName":"Bare"}]}""");
        game.Tap("back").Settle().Tap("info").DoesNotSee("Best prize").Tap("Rewards").Sees("Nothing here yet").Tap("Close").Tap("Enter");
        game.Sees("Bare").DoesNotSee("Next reward");
        Assert.False(game.Find<SingleArenaManager>().ItemCounter.Active);
    }

    [Fact]
    public void The_list_puts_the_soonest_first_forgets_a_badge_once_entered_and_leads_out_when_it_is_refused()
    {
        using var game = Driver.Start(Account.Veteran, arrange: me => me.World.CallOffEvents("ARENA_QUEST"));
        // The first call makes arenas 2 and 3 known and the second adds 1, so only arena 1 is new
        // and carries a badge.
        ActivityNotification.Refresh(ActivityNotification.Arenas, [2, 3]);
        ActivityNotification.Refresh(ActivityNotification.Arenas, [1, 2, 3]);
        game.EnterArenas().Sees("#has not started#");
        Assert.False(game.CanTap("#has not started#"));
        // The expected order 1, 3, 2 is not that of the IDs, so a list left sorted by ID would
        // fail here.
        Assert.Equal([(1, true), (3, false), (2, false)], game.All<ArenaPanelUI>().Select(panel => (panel.Arena.ArenaID, panel.bower.Active)));
        game.EnterArena(Holmgang).Tap("back").Settle();
        Assert.DoesNotContain(game.All<ArenaPanelUI>(), panel => panel.bower.Active);

        // Set only after the arena has been entered, so that the refusal meets the return to the
        // list. The message has to be confirmed twice before the city is reached.
        game.EnterArena(Holmgang).Server.Faults.Refuse("api/ShowArenas", "Closed for the feast.");
        game.Tap("back").Sees("Closed for the feast.").Tap("OK").Sees("Closed for the feast.").Tap("OK").Reaches("City");
    }

    [Fact]
    public void A_series_pays_more_under_its_bonus_and_can_be_restored_once_after_a_loss()
    {
        using var game = Driver.Start(Account.Veteran, BattleSteps.FieldChampions).EnterArenas().EnterArena(Holmgang);
        // The state object is fetched once and read after every later step, so the answers must
        // update it in place; a replaced object would leave old values here.
        var standing = game.Find<SingleArenaManager>().Arena.PlayerState;
        game.Tap("Series").Tap("Use").FightInArena();
        Assert.Equal([44, 33, 22], standing.Enemies.Select(enemy => enemy.powerForWin));

        // The loss is entered straight into the server's round against the first offer, so the
        // test needs no battle that is sure to be lost.
        game.Arrange(me => ArenaRound.Of(me.World, Holmgang).Settle(me, ArenaRound.Of(me.World, Holmgang).StandingOf(me).Offers[0], false, 1));
        game.Tap("Restore").Tap("Use").Tap("Restore").Tap("Use").Sees("You have no lost series to restore.").ClosePopups().Tap("Place");
        // The restored series is back at its one win, while the loss stays in the count of losses.
        Assert.Equal((1, 1, 1), (standing.Series.baseValue, standing.Losses.baseValue, game.Player.AmountOf(ItemKeys.RestoreSeriesBonus)));
    }

    [Fact]
    public void The_server_refuses_a_beaten_opponent_and_berserk_without_the_vip_level()
    {
        using var game = Driver.Start(Account.Veteran, BattleSteps.FieldChampions).EnterArenas().EnterArena(Holmgang).FightInArena();
        var rows = game.All<ArenaEnemyUI>();
        game.Arrange(me => me.Profile.Vip = 0);
        // The flag is set by hand on the request, since the interface does not offer berserk at
        // this VIP level, as the last check shows.
        rows[1].request!.arenaBerserk = true;
        // The beaten opponent is in the first row, the berserk request in the second. Zip ends
        // with the shorter list, so further rows are left alone.
        foreach (var (row, reason) in rows.Zip(["This opponent has left the arena.", "Your VIP level does not open berserk mode."]))
        {
            IOManager.Instance.SendNewRequest<BattleData>(Start, row.request!, null);
            game.Sees(reason).Tap("OK");
        }

        // Read from the server's record rather than from the client's copy of the amounts.
        Assert.Equal(39, game.Server.Inspect(game.PlayerId, me => me.Amount(ItemKeys.ArenaToken)));
        Assert.False(game.Tap("back").Settle().EnterArena(Holmgang).CanTap("Berserk"));
    }
}
