/*
 * Checks what the game keeps on disk: JSON records, the rights of files in the data folder, and
 * the analytics log. Each test works in a temporary folder of its own, which is deleted together
 * with the fixture's stage when the test ends. Records go through the shared `Config`, while
 * rights and events are read back from the files themselves, so the tests fix the stored form as
 * well as the calls.
 */
using System.Text.Json.Nodes;

namespace Brimvale.Tests.Core;

public sealed class LocalRecordTests : ModelFixture, IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// Nothing here creates the "below" folder, so whichever code writes first has to make it.
    /// </summary>
    private string FilePath => Path.Combine(_folder.FullName, "below", "file");

    /// <summary>
    /// Listing `IDisposable` again on the class maps the interface to this method, so a runner
    /// disposing through the interface arrives here. The plain `Dispose()` call then binds to the
    /// fixture's public method, which ends the stage, and does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        _folder.Delete(recursive: true);
        Dispose();
    }

    [Fact]
    public void A_saved_record_comes_back_and_a_damaged_one_counts_as_missing()
    {
        Assert.Null(Config.LoadJSONFile<Price>(FilePath));
        Config.SaveJSONFile(FilePath, new Price { Current = 7 });
        Assert.Equal(7, Config.LoadJSONFile<Price>(FilePath)!.Current);

        // JSON cut off after the colon cannot be parsed. Loading must then return null and also
        // remove the file.
        File.WriteAllText(FilePath, "{\"Current\":");
        Assert.Null(Config.LoadJSONFile<Price>(FilePath));
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_files_of_the_data_folder_are_the_owners_alone_in_a_folder_open_to_all()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps no such rights.");
        var folder = new DataFolder(_folder.FullName);
        // The bits spell 0755 for the folder and 0644 for the old log, so others may enter and
        // read. Privacy therefore has to come from the mode of each file.
        File.SetUnixFileMode(folder.Directory, (UnixFileMode)0b111_101_101);
        File.WriteAllText(folder.PathOf("old.log"), "from an earlier run\n");
        File.SetUnixFileMode(folder.PathOf("old.log"), (UnixFileMode)0b110_100_100);

        using (var run = new Stage(folder))
        {
            run.Preferences.SetString("email", "sigrun@example.org");
            run.Preferences.Save();
        }

        Stage.MakeCurrent();
        new FileAnalytics(folder.PathOf("analytics.jsonl")).SetProfileName("Sigrun");

        folder.OpenToAppend("new.log").Dispose();
        // Opening an existing log must narrow its rights without emptying it, hence the check of
        // its text below.
        folder.OpenToAppend("old.log").Dispose();
        Assert.All(["preferences.json", "analytics.jsonl", "new.log", "old.log"],
            name => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.PathOf(name))));
        Assert.Equal("from an earlier run\n", File.ReadAllText(folder.PathOf("old.log")));
    }

    [Fact]
    public void Analytics_events_carry_the_players_values_and_their_own()
    {
        Stage.Set<IAnalytics>(new FileAnalytics(FilePath));
        var metric = new Metric();
        Me.playerName = "Sigrun";
        Me.AddStat("LEVEL", 4, 0, 100);

        metric.SendBattleEvent(new() { ArenaID = 3, result = true, Request = new() { enemyType = "A", enemyID = 8 } });
        metric.SendBattleEvent(new() { BattleType = BattleStarter.BattleType.BOSS });
        metric.SendSummonEvent(2, "Runes", new() { SummonedRewards = [ResourceData.Card(12), ResourceData.Of("dust", 5)] });

        var lines = File.ReadAllLines(FilePath).Select(line => JsonNode.Parse(line)!).ToList();
        var arena = JsonNode.Parse("""
            {"playerName":"Sigrun","playerId":0,"GemsAmount":0,"Level":4,"VipLevel":-1,
             "BattleType":"ARENA","OpponentType":"A","OpponentID":8,"isWin":"True","ArenaID":3,"ArenaName":""}
            """);
        Assert.Equal("Sigrun", (string?)lines[0]["profileName"]);
        Assert.Equal(["Battle", "Battle", "LevelUp"], lines.Skip(1).Select(line => (string?)line["event"]));
        Assert.True(JsonNode.DeepEquals(arena, lines[1]["values"]), lines[1].ToJsonString());
        Assert.Null(lines[2]["values"]!["ArenaID"]);
        // A card is listed by its number as a string and any other reward by its type. The summon
        // is logged under the event name "LevelUp".
        Assert.Equal("""["12","dust"]""", lines[3]["values"]!["CardsTypes"]!.ToJsonString());
    }
}
