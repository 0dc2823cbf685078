/*
 * Breaks the saved Barracks of two characters between two runs of a server and checks that
 * everybody else can play on. The first run creates the world, the database is then edited
 * directly, and the second run has to meet the damage while it answers a healthy player. The
 * damaged players must be missing from arenas and guilds, and each must be logged once.
 */
using Brimvale.PracticeServer;
using Microsoft.Data.Sqlite;

namespace Brimvale.Tests;

public sealed class DamagedCharacterTests : IDisposable
{
    /// <summary>
    /// Holds the world of both runs; the hosts are disposed before the test method returns, so the
    /// folder can then be deleted.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brimvale");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_character_cut_in_half_is_left_out_of_the_others_arenas_and_guilds_and_named_once()
    {
        var log = new List<string>();
        var options = ServerOptions.ForTests() with { DataFolder = folder.FullName, Log = log.Add };
        int bjorn, guildsman;
        // The first server must be shut down before its database is edited, hence the inner block.
        using (var first = PracticeHost.Start(options))
        {
            WireClient.Join(first, "Astrid");
            bjorn = WireClient.Join(first, "Bjorn").PlayerId;
            guildsman = first.InWorld(world => world.State<GuildRegistry>().All[0].Members.Keys.Max());
        }

        // Without pooling the connection lets go of the file when it is disposed.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, "world.db")};Pooling=False"))
        {
            connection.Open();
            using var cut = connection.CreateCommand();
            cut.CommandText = $"UPDATE state SET json = substr(json, 1, length(json) / 2) WHERE kind = 'Barracks' AND owner IN ({guildsman}, {bjorn})";
            // Two rows changed means that both characters were found and cut.
            Assert.Equal(2, cut.ExecuteNonQuery());
        }

        using var host = PracticeHost.Start(options);
        var astrid = new WireClient(host, "device of Astrid");
        Assert.True(astrid.LogIn().Succeeded);
        // Looks twice, because damage met again must not be logged again.
        for (var look = 0; look < 2; look++)
        {
            var arenas = astrid.Post<ShowArenasResponse>("api/ShowArenas");
            Assert.True(arenas.Succeeded, arenas.Error);
            // Gathers the ids from each place where an arena shows players: members, members of
            // guilds and enemies.
            var shown = arenas.Arenas.SelectMany(arena => arena.Members.Select(member => member.MemberID)
                .Concat(arena.Members.SelectMany(guild => guild.Members ?? []).Select(member => member.MemberID))
                .Concat(arena.PlayerState.Enemies.Select(enemy => enemy.Id))).ToList();
            // Without this an empty answer would pass the checks that follow.
            Assert.NotEmpty(shown);
            Assert.DoesNotContain(guildsman, shown);
            Assert.DoesNotContain(bjorn, shown);

            var guilds = astrid.Post<ShowGuildsResponse>("ShowGuilds.do");
            Assert.True(guilds.Succeeded, guilds.Error);
            Assert.DoesNotContain(guildsman.ToString(), guilds.Guilds!.SelectMany(guild => guild.Members).Select(member => member.PlayerID));
        }

        var refused = new WireClient(host, "device of Bjorn").LogIn();
        Assert.Equal((false, DamagedDocument.Refusal), (refused.Succeeded, refused.Error));
        // Expects exactly two log lines, the guildsman's first, each naming one of the two
        // players.
        Assert.Equal(
            [guildsman, bjorn],
            log.Select(line => Assert.Single(new[] { guildsman, bjorn }, id => line.Contains($"The Barracks of player {id} is damaged"))));
        Assert.Empty(host.Errors);
    }
}
