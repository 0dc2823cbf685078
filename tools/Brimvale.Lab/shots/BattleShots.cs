/*
 * Pictures battles, from the popup before them to the one that ends them. The battles come from
 * ready records: BattleSteps.EveryStep supplies one, and game.Simulate makes others from a lineup.
 * Watch plays a record and returns the scene, whose squads or boss the tours then observe. Since
 * effects are brief, a tour waits for a condition in the running scene and then a fraction of a
 * second more, so changes to animation timing can make a picture miss its moment.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Lab;

internal static class BattleShots
{
    private static Lineup Raiders => Lineup.Of([19, 25, 30, 31, 29], level: 30);

    [Shots("PopupVS", "PopupArmyPreview")]
    public static void Versus(Studio studio)
    {
        using var game = studio.Start();
        studio.Take(game.Challenge("D", 1, Raiders.ToOpponent<Defender>(1, "D")).Wait(1), "PopupVS");
        studio.Take(game.Tap("info"), "PopupVS-info");
        studio.Take(game.Tap("back", game.TopPopup).Tap("opponentButton"), "PopupArmyPreview");
    }

    [Shots("BattleScene", "PopupTurnStart", "PopupFinishBattle")]
    public static void EveryStep(Studio studio)
    {
        using var game = studio.Start();
        var scene = game.Watch(BattleSteps.EveryStep());
        // Both leading squads must be one-card squads, or the casts throw and the tour fails.
        var (first, foe) = ((OneCardSquad)scene.PlayerSquads[0], (OneCardSquad)scene.OpponentSquads[0]);
        studio.Take(game.Sees("Turn").Wait(0.4), "PopupTurnStart");
        // The attack is recognised by the card having grown beyond 1.24 times its size; the extra
        // 0.17 moves the picture a little further into it.
        studio.Take(game.Until(() => first.AttackingCard.Scale.X > 1.24f).Wait(0.17), "BattleScene-attack");
        studio.Take(game.Until(() => game.All<BattleFlourish>().Count > 0).Wait(0.15), "BattleScene-hit");
        studio.Take(game.Until(() => game.All<EffectParams>().Count > 0).Wait(0.15), "BattleScene-spell");
        studio.Take(game.Wait(0.45), "BattleScene-effects");
        // The waits add up: 0.15 after the first effect is seen, then 0.45, then 3.05, which makes
        // 3.65 for this picture. Changing an earlier wait shifts the later ones too.
        studio.Take(game.Wait(3.05), "BattleScene-more-effects");
        studio.Take(game.Until(() => foe.isDead, 40).Wait(0.35), "BattleScene-death");
        studio.Take(game.SitOutBattle().Wait(0.2), "PopupFinishBattle");
    }

    [Shots("BattleScene")]
    public static void FullBoard(Studio studio)
    {
        using var game = studio.Start();
        game.Watch(game.Simulate(Raiders, "forest"));
        game.Until(() => game.All<EffectParams>().Count > 0, 60).Wait(0.7);
        studio.Take(game, "BattleScene");
    }

    [Shots("BattleScene", "PopupFinishBattle")]
    public static void Boss(Studio studio)
    {
        using var game = studio.Start();
        // The lineup must bring a boss: the "!" only silences the compiler, and a null here would
        // throw once the animator is read below.
        var boss = game.Watch(game.Simulate(Lineup.Boss(104, 30), army: 1)).Boss!;
        studio.Take(game.Wait(0.6), "BattleScene-boss-taunt");
        studio.Take(game.Until(() => boss.BossAnimator.Clip == "getHit", 90).Wait(0.35), "BattleScene-boss");
        studio.Take(game.SitOutBattle().Wait(2), "PopupFinishBattle-lost");
    }

    [Shots("Battle")]
    public static void Older(Studio studio)
    {
        using var game = studio.Start();
        // Both records are built before the first pass, because the array is filled before the
        // loop starts. The two passes share one game.
        foreach (var (name, record) in new[] { ("Battle", BattleSteps.EveryStep()), ("Battle-boss", game.Simulate(Lineup.Boss(102, 30))) })
        {
            // The scene is loaded by name alone, so the record has to be in the current battle
            // before LoadScene is called.
            game.Stage.Get<GameController>().BattleStarter.CurrentBattle.BattleData = record;
            game.Stage.Get<GameController>().LoadScene("Battle");
            studio.Take(game.Reaches("Battle").Until(() => game.All<EffectParams>().Count > 0, 60).Wait(0.1), name);
        }
    }
}
