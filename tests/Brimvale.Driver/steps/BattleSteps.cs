using Brimvale.PracticeServer;

namespace Brimvale.Testing;

/// <summary>Starting fights without the map that leads to them, and sitting them out.</summary>
public static class BattleSteps
{
    public const string DefenderEndpoint = "api/StartBattleDefender";

    /// <summary>A won fight of three against three, written by hand to hold every kind of step and of effect.</summary>
    public static BattleData EveryStep()
    {
        using var reader = new StreamReader(typeof(BattleSteps).Assembly.GetManifestResourceStream("every-step")!);
        return WireJson.Read<BattleData>(reader.ReadToEnd())!;
    }

    /// <summary>The record of one of the character's armies against a line-up.</summary>
    public static BattleData Simulate(this Driver game, Lineup enemy, string back = "503", int army = 0)
    {
        var record = game.Server.Inspect(game.PlayerId, me => FightSimulator.Run(me.Barracks.Army(army), enemy, new Random(3)));
        (record.Success, record.Back) = ("true", back);
        return record;
    }

    /// <summary>Makes the first army the strongest that the army editor can build.</summary>
    public static void FieldChampions(this Character me) =>
        me.Barracks.Armies[0] = [.. new[] { 24, 10, 17, 9, 16 }.Select(hero => new List<int> { me.Barracks.Add(hero, level: 30).Id })];

    /// <summary>Hands a fight to the gateway, as a screen of the map does.</summary>
    public static Driver Challenge(this Driver game, string enemyType, int id, OpponentData? opponent = null)
    {
        game.Stage.Get<GameController>().BattleStarter.PrepareBattle(new BattleRequest { enemyType = enemyType, enemyID = id }, opponent);
        return game.Settle();
    }

    /// <summary>Has the server answer a fight with this record, and returns on the first frame of its playback.</summary>
    public static BattleSceneManager Watch(this Driver game, BattleData record)
    {
        game.Server.Faults.Answer(DefenderEndpoint, record);
        game.Stage.Get<GameController>().BattleStarter.PrepareBattle(new BattleRequest { enemyType = "D" });
        return game.Find<BattleSceneManager>(scene => scene.Squads.Count > 0);
    }

    /// <summary>Plays the fight that is starting to its result popup, skipping where the player may.</summary>
    public static Driver SitOutBattle(this Driver game)
    {
        var scene = game.Find<BattleSceneManager>();
        game.Settle();
        if (game.CanTap(scene.SkipButton))
        {
            game.Tap(scene.SkipButton);
        }

        return game.Until(() => game.TopPopup is PopupFinishBattle, seconds: 1200).Settle();
    }

    /// <summary>Sits the fight out and leaves the board by OK.</summary>
    public static Driver FinishBattle(this Driver game) => game.SitOutBattle().Tap("OK");
}
