/*
 * Plays one account from the first launch to its first arena fight and checks that the rewards
 * come in time. Newcomer does the playing and keeps the diary, while this test sets the goals,
 * with a last minute for each, and compares counts taken before and after a summon, a purchase and
 * an upgrade. The order matters, since each step spends what the play before it has earned.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public class FirstHourJourney(ITestOutputHelper output)
{
    private const int ArenaLevel = 20, DustLot = 103;

    [Fact]
    public void A_new_player_earns_a_summon_an_upgrade_a_purchase_and_the_arena_within_an_hour()
    {
        using var host = PracticeHost.Start(ServerOptions.ForTests() with { LoginOffers = true });
        using var game = Driver.Start(Account.New, server: host);
        game.DownloadsAndPicksAHero().GivesTheName("Thea").Reaches("City");
        var (player, gemsAtFirst) = (new Newcomer(game), game.Player.gemsAmount);

        player.PlayUntil(() => game.Player.AvailableRegions.Exists(region => region is { ID: 2, Available: true }), lastMinute: 20);
        Assert.All(["Victory", "Card", "Level 2"], first => Assert.InRange(player.MinuteOf(first), 0, 5));

        // Both counts are taken after the first stretch of play, so that only the summon and the
        // purchase can change them.
        var (copies, dust) = (Copies(), game.Player.AmountOf("dust"));
        player.GoHome().EnterSummons().ChooseSummon("RARE").Tap("BuyForItemOneButton").Sees("The call is answered").Wait(3).GetOn();
        Assert.Equal(copies + 1, Copies());

        player.GoHome().Visit("Shop").Tap("Market").Buy(DustLot).GetOn();
        Assert.Equal(dust + 10, game.Player.AmountOf("dust"));

        var leader = LeaderLevel();
        player.SeeToTheArmy();
        Assert.True(LeaderLevel() > leader);

        player.PlayUntil(() => game.Player.Level >= ArenaLevel, lastMinute: 60);
        output.WriteLine(string.Join("\n", player.Diary));
        Assert.True(game.Player.gemsAmount > gemsAtFirst + 100);
        Assert.True(game.Player.currentVipLevel!.Number > 0);

        // The opponent with the lowest sum of attack and health is chosen, so a loss here means
        // that none of them suits a new player.
        player.GoHome().EnterArenas().EnterArena(1).FightInArena(game.All<ArenaEnemyUI>().MinBy(row => row.enemy.Attack + row.enemy.Health));
        Assert.True(game.Player.AmountOf("arena_coin") > 0, "The weakest opponent in the arena is too strong.");

        int Copies() => game.Player.cardsInStash.Sum(stack => stack.Amount);

        int LeaderLevel() => game.Player.defaultArmy.Cards[0].namedStats.BaseOf("LEVEL");
    }
}
