/*
 * Takes fights from the versus popup, or straight from the battle starter, through the battle
 * scene and back to where they lead. Each test starts its own Driver and checks three sides: what
 * is on screen, what went to the server, and which events were sent. Where the course of a fight
 * matters, a ready record is watched or put in as the server's answer, so that its numbers are
 * known; otherwise the practice server decides it. The helpers at the end build an arena and start
 * a berserk fight in it.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests.Fighting;

public class BattleJourneys
{
    private const string FinalBoss = "api/StartBattleFinalBoss";

    /// <summary>
    /// Builds a new opponent at each read, so no test can change that of another.
    /// </summary>
    private static Defender Warg => Lineup.Of([19], 1).ToOpponent<Defender>(1010, "D");

    [Fact]
    public void The_second_army_wins_a_fight_and_the_player_is_back_where_he_began()
    {
        using var game = Driver.Start(Account.Veteran, me => me.TravelTo(101, 4));
        // Taken before the fight to compare with afterwards. The mana of the messages is kept in
        // the stat named FATIGUE.
        var (mana, money) = (game.Player.namedStats.ValueOf("FATIGUE"), game.Player.AmountOf("Money"));
        game.Challenge("D", 1010, Warg).Tap("opponentButton").Sees("This army has no team abilities").Tap("Close");
        game.Tap(game.Find<PopupVS>().armyButtons[1]).Tap("Fight");

        // The second button stands for index 1, and exactly one request may have gone out.
        Assert.Equal(1, Assert.Single(game.Server.Requests.To(BattleSteps.DefenderEndpoint)).Body<BattleRequest>().armyIndex);
        Assert.Contains(game.Machine.Events, sent => sent.Name == "Battle");
        var scene = game.Find<BattleSceneManager>();
        // These are the card types of the second army, so the scene shows the army that was chosen
        // and not the default one.
        Assert.Equal([4, 19, 13, 5], scene.PlayerSquads.Cast<OneCardSquad>().Select(view => view.CurrentSquad.squadMembers[0].CardTypeId));
        game.Until(() => game.All<BattleFlourish>().Count > 0).Sees("WINNER", seconds: 200);
        Assert.All(scene.OpponentSquads.Cast<OneCardSquad>(), view => Assert.False(view.AttackingCard.Active));
        Assert.False(game.CanTap("armyButton") || game.CanTap("boosterButton"));

        game.Tap("OK").Reaches("City").Tap("Inventory").Find<PopupInventory>();
        // The price is the mana cost of the army that fought, and the money grows by the one money
        // reward in the record.
        Assert.Equal(mana - game.Player.Armies[1].ManaCost, game.Player.namedStats.ValueOf("FATIGUE"));
        Assert.Equal(money + scene.BData.RewardsForBattle.Single(reward => reward.Type == "Money").Amount.baseValue, game.Player.AmountOf("Money"));
    }

    [Fact]
    public void Closing_the_army_editor_selects_the_army_that_was_the_default()
    {
        using var game = Driver.Start(Account.Veteran);
        var versus = game.Challenge("D", 1010, Warg).Find<PopupVS>();
        game.Tap(versus.playerArmiesSwitchBar.buttons[^1]);
        // Merely switching to the last army in the popup leaves the default at 0. Opening the
        // editor on the second makes it 1 for as long as the editor is open.
        Assert.Equal(0, game.Player.defaultArmyIndex);
        game.Tap(versus.armyButtons[1]).Tap("editArmyButton").Find<PopupEditArmy>();
        Assert.Equal(1, game.Player.defaultArmyIndex);
        game.Tap("Close").Tap("Retreat");
        Assert.Equal(0, game.Player.defaultArmyIndex);
        Assert.Null(game.TopPopup);
    }

    [Fact]
    public void A_fight_is_sped_up_skipped_and_replayed_without_asking_the_server_again()
    {
        using var game = Driver.Start(Account.Veteran);
        var scene = game.Watch(BattleSteps.EveryStep());
        // Two taps raise the speed from x1 over x2 to x4. Waiting for the fifth squad to fall
        // below 2300 makes sure that the skip comes in the middle of the fight.
        game.Tap("x1").Tap("x2").Sees("x4").Sees("Turn 1").Until(() => scene.Squads[4].Health.baseValue < 2300);
        // The wait after the skip gives any step still running the time to show itself: the final
        // health must not be changed twice.
        game.Tap("Skip").Sees("WINNER").Wait(5);
        Assert.Equal([600, 3900, 2850, 0, 0, 0], scene.Squads.Select(squad => squad.Health.baseValue));

        var again = game.Tap("Replay").Reaches("BattleScene").Find<BattleSceneManager>();
        // The replay starts from full health, but keeps the speed of x4 that was chosen before.
        Assert.Equal(2300, again.Squads[4].Health.baseValue);
        game.Sees("x4").Sees("Turn 3", seconds: 30).Sees("WINNER").Tap("OK").Reaches("City");
        Assert.True(game.CanTap("Inventory"));
        Assert.Equal(game.Find<CityScene>().fpsLimit, game.Stage.TargetFrameRate);
        // Fight and replay together make one request and one event.
        Assert.Single(game.Server.Requests.To(BattleSteps.DefenderEndpoint));
        Assert.Single(game.Machine.Events, sent => sent.Name == "Battle");
    }

    [Fact]
    public void A_lost_boss_fight_brings_an_offer_and_leads_to_the_barracks()
    {
        // One card in the first squad and four empty squads make an army that is sure to lose to
        // the boss.
        using var game = Driver.Start(Account.Veteran, me => me.Barracks.Armies[1] = [[me.Barracks.Add(4).Id], [], [], [], []]);
        game.Player.SetDefaultArmy(1);
        var boss = game.Challenge("FB", 350).Find<BattleSceneManager>().Boss!;
        Assert.Single(game.Server.Requests.To(FinalBoss));
        game.Until(() => boss.BossAnimator.Clip == "getHit", 30).Tap("Skip").Sees("DEFEATED").Until(() => boss.BossAnimator.Clip == "winning");
        game.Tap("Special offer").Find<PopupOfferInfo>();
        game.Tap("Close").Tap("Strengthen army").Reaches("BarracksScene");
        // The battle scene must be gone, not merely covered by the barracks.
        Assert.Single(game.Stage.Scenes.Loaded);
    }

    [Fact]
    public void A_wandering_boss_dies_on_the_board()
    {
        using var game = Driver.Start(Account.Veteran);
        var boss = game.Challenge("B", 460).Find<BattleSceneManager>().Boss!;
        game.Sees("WINNER", seconds: 600);
        Assert.Equal(("death", "0"), (boss.BossAnimator.Clip, boss.Panel.HealthText.Text));
    }

    [Fact]
    public void Each_refusal_says_why_and_sends_nothing()
    {
        using var game = Driver.Start(Account.Veteran);
        // The stat object is kept so that its values can be set between the attempts. A low
        // current value asks for a bottle; a low maximum cannot be helped by one and gets a
        // message of its own.
        var mana = game.Player.namedStats["FATIGUE"];
        game.Challenge("D", 1010, Warg);
        mana.baseValue = 1;
        game.Tap("Fight").Sees("You have not enough Mana. Please use Bottle of Mana").Tap("Close");
        mana.maxValue = 1;
        game.Tap("Fight").Sees("Not enough maximum value of Mana to fight this army...").Tap("OK").Tap("Retreat");

        // An arena fight costs no mana, and a past arena of the same id is not the one that counts.
        mana.maxValue = 1000;
        game.Player.AvailableArenas = [Arena(cost: 0, past: true), Arena(cost: 1, item: "cup_gold")];
        Berserk(game).Sees("Not enough items of ").Tap("OK");
        // With all armies emptied, the refusal comes before the versus popup opens.
        game.Player.Armies.ForEach(army => army.ArmySquads.Clear());
        game.Challenge("D", 1010).Sees("You can't fight with empty army!").Tap("OK");
        // An unknown enemy type is passed over without a popup or a message.
        game.Challenge("Z", 1, Warg);
        Assert.Null(game.TopPopup);
        // Covers the whole test: none of the attempts above may have reached the server.
        Assert.DoesNotContain(game.Server.Requests, request => request.Name.Contains("StartBattle"));
    }

    /// <summary>
    /// Each enemy type has its own endpoint, while both bosses of a trip share one battle type.
    /// </summary>
    [Theory]
    [InlineData("A", "api/StartBattleArena", BattleStarter.BattleType.ARENA)]
    [InlineData("TripDefender", "api/TripStartBattleDefender", BattleStarter.BattleType.TRIP_DEFENDER)]
    [InlineData("TripBoss", "api/TripStartBattleFinalBoss", BattleStarter.BattleType.TRIP_BOSS)]
    [InlineData("TripWanderingBoss", "api/TripStartBattleBoss", BattleStarter.BattleType.TRIP_BOSS)]
    public void A_refused_start_closes_the_versus_popup_and_shows_no_board(string enemyType, string endpoint, BattleStarter.BattleType kind)
    {
        using var game = Driver.Start(Account.Veteran);
        game.Server.Faults.Refuse(endpoint, "He has fled.");
        game.Challenge(enemyType, 1, Warg).Tap("Fight").Sees("He has fled.").Tap("OK").Reaches("City");
        Assert.Null(game.TopPopup);
        // The battle remains as the current one, but without data, as no record came with the
        // refusal.
        Assert.True(GameController.Instance.BattleStarter.CurrentBattle is { BattleData: null } current && current.BattleType == kind);
    }

    [Fact]
    public void An_unreadable_answer_leaves_the_versus_popup_usable()
    {
        using var game = Driver.Start(Account.Veteran);
        // The answer claims success, but has a number where the record belongs, so it cannot be
        // read. The popup must stay open, or there would be nothing to retreat from.
        game.Server.Faults.Answer(BattleSteps.DefenderEndpoint, """{"Success":"true","Battle":7}""");
        game.Challenge("D", 1010, Warg).Tap("Fight").Tap("Retreat").Reaches("City");
        Assert.Null(game.TopPopup);
    }

    [Fact]
    public void An_army_of_the_editor_can_beat_every_boss_of_the_regions()
    {
        using var game = Driver.Start(Account.Veteran, BattleSteps.FieldChampions);
        var regions = GameContent.Shared.Get<Atlas>().Regions;
        // A region may lack either boss; OfType drops the nulls.
        Assert.All(regions.SelectMany(region => new[] { region.FinalBoss, region.MapBoss }).OfType<BossDef>(),
            boss => Assert.True(game.Simulate(boss.Lineup()).IsWin));
    }

    /// <summary>
    /// The arena starts with its next reward at 100. If the record names 100 too, its power of 7
    /// stands; 200 means a new tier, so the arena is fetched and its 9 replaces the 7.
    /// </summary>
    [Theory]
    [InlineData(100, 7)]
    [InlineData(200, 9)]
    public void An_arena_fight_updates_the_standing_and_a_new_reward_tier_fetches_the_arena(int nextTier, int power)
    {
        using var game = Driver.Start(Account.Veteran);
        var arena = Arena(cost: 1);
        // The past arena comes first in the list, so a search by ID alone would update the wrong
        // one.
        game.Player.AvailableArenas = [Arena(cost: 1, past: true), arena];
        arena.PlayerState.Enemies = [new() { Id = 8, Type = "A", Name = "Ketil" }];
        var record = BattleSteps.EveryStep();
        record.PlayerState = new() { Power = 7, NearestReward = new() { Count = nextTier } };
        game.Server.Faults.Answer("api/StartBattleArena", record);
        game.Server.Faults.Answer("api/ShowArenaSingle",
            new ShowArenasResponse { Success = "true", Arenas = [new() { ArenaID = 5, PlayerState = new() { Power = 9 } }] });
        GameController.Instance.BattleStarter.StartArenaBattle(new() { arenaID = 5, enemyType = "A", enemyID = 8 }, Warg);
        // The name comes from the arena's enemies, found by ID 8 and type A, as the request itself
        // carries none.
        game.Tap("opponentButton").Sees("Ketil").Tap("Close").Tap("Fight").Reaches("BattleScene");
        Assert.Equal(power, arena.PlayerState.Power.baseValue);
    }

    [Fact]
    public void A_stored_fight_is_played_only_when_the_answer_holds_one()
    {
        using var game = Driver.Start(Account.Veteran);
        // The empty answer is tried first, while the city is still open: it must leave the player
        // there.
        foreach (var (record, scene) in new[] { (null, "City"), (BattleSteps.EveryStep(), "BattleScene") })
        {
            game.Server.Faults.Answer("ShowBattleTourney.do", new BattleReplayResponse { Success = "true", Battle = record });
            game.Stage.Get<GameController>().BattleStarter.WatchSavedBattle("ShowBattleTourney.do", new());
            Assert.Equal(scene, game.Settle().SceneName);
        }

        game.Sees("Turn 1").FinishBattle().Reaches("City");
        // Watching a stored fight is not fighting one, so the event of a real battle must not be
        // sent.
        Assert.DoesNotContain(game.Machine.Events, sent => sent.Name == "Battle");
    }

    /// <summary>
    /// The ID 5 and the reward at 100 are what the tests above rely on; change them only together.
    /// </summary>
    private static ArenaRuntime Arena(int cost, bool past = false, string item = "arena_token") => new(new ArenaData
    {
        ArenaID = 5,
        BattleCost = cost,
        BattleForItem = item,
        IsPast = past,
        PlayerState = new() { NearestReward = new() { Count = 100 } },
    });

    private static Driver Berserk(Driver game)
    {
        // Goes to the starter directly, without entering the arena scene, and settles so that the
        // refusal is on show when the caller looks for it.
        game.Stage.Get<GameController>().BattleStarter.StartArenaBattle(new() { arenaID = 5, arenaBerserk = true, enemyType = "A" }, Warg);
        return game.Settle();
    }
}
