/*
 * Checks that progress kept on disk outlives a killed server, a full disk and damaged local files.
 * Two tests run the practice server as a process of its own, because a host inside the test
 * process cannot be killed amid its work, and afterwards open the same folder with a host in the
 * test to see what was kept. SendUntilKilled supplies the number of answered requests against
 * which the first of them measures the stored state. The other two go through a Driver and check
 * what the player sees and keeps.
 */
using System.Diagnostics;
using Brimvale.PracticeServer;

namespace Brimvale.Tests.Net;

public class RecoveryTests
{
    [Fact]
    public async Task A_server_killed_amid_purchases_keeps_each_that_it_answered_and_half_of_none()
    {
        const string Bottle = "Endurance bottle";
        const int Plenty = 1_000_000;
        var folder = Directory.CreateTempSubdirectory("brimvale");
        var options = ServerOptions.ForTests() with { DataFolder = folder.FullName };
        WireClient client;
        // Sets up a player with known amounts. The host is disposed before the other process
        // starts, so that only one server at a time works on the folder.
        using (var first = PracticeHost.Start(options))
        {
            client = WireClient.Join(first);
            first.Arrange(client.PlayerId, me =>
            {
                me.SetAmount(Player.Gems, Plenty);
                me.SetAmount(Bottle, 0);
            });
        }

        // Built once and sent unchanged to each server, so the login identifier has to stay valid
        // across the restarts.
        var purchase = WireJson.Write(new UseItemData { sessionID = client.SessionId, itemType = Bottle, useType = UseItemTypes.BUY });
        var answered = await SendUntilKilled(folder.FullName, "api/UseItem", purchase);

        // Points the same client at the new host and disposes of that host at the end of the
        // block.
        using (client.Host = PracticeHost.Start(options))
        {
            var held = client.GetPlayer().Inventory.ToDictionary(item => item.Type, item => item.Amount.baseValue);
            // One more purchase reveals the price as the difference in gems, so the test needs no
            // price of its own.
            var next = client.Post<EmptyResponse>("api/UseItem", WireJson.Read<UseItemData>(purchase)).Player!;
            var price = held[Player.Gems] - next.Inventory.Single(item => item.Type == Player.Gems).Amount.baseValue;

            // The request under way may have been stored and not yet answered.
            Assert.InRange(held[Bottle], answered, answered + 1);
            // Bottles and gems must agree: with 23 bottles held, exactly 23 prices are gone. A
            // purchase stored by half, paid but not delivered or the reverse, breaks the equation.
            Assert.Equal(Plenty - held[Bottle] * price, held[Player.Gems]);
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_full_disk_is_told_in_words_and_what_it_stopped_is_neither_lost_nor_half_kept()
    {
        const int Mead = 102;
        using var game = Driver.Start(Account.Beginner, me => me.SetAmount(ItemKeys.Money, 1300));
        var bottles = game.Player.AmountOf(ItemKeys.EnergyBottle);
        game.Visit("Shop").Tap("Market");

        game.Server.Faults.DiskFull = true;
        game.Buy(Mead).Sees("The disk is full, so the game could not save this. Free some space on it and try again.").Tap("OK");
        // The amounts in the client stay as they were too, so the player sees no purchase that the
        // server did not keep.
        Assert.Equal((1300, bottles), (game.Player.AmountOf(ItemKeys.Money), game.Player.AmountOf(ItemKeys.EnergyBottle)));

        game.Server.Faults.DiskFull = false;
        game.Buy(Mead).Tap("OK");
        Assert.Equal(bottles + 1, game.Player.AmountOf(ItemKeys.EnergyBottle));
        // The full disk is an expected condition, told to the player and not recorded among the
        // server's errors.
        Assert.Empty(game.Server.Errors);
    }

    [Fact]
    public async Task A_server_killed_while_it_makes_a_new_world_leaves_none_that_the_next_start_calls_damaged()
    {
        var folder = Directory.CreateTempSubdirectory("brimvale");
        var world = Path.Combine(folder.FullName, "world.db");
        using (var server = Process.Start(new ProcessStartInfo("dotnet", [typeof(PracticeHost).Assembly.Location, "--data", folder.FullName])
        {
            RedirectStandardOutput = true,
        })!)
        {
            // The first moment at which a world's file is there at all.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(world) || server.HasExited, TimeSpan.FromSeconds(30)));
            server.Kill();
            await server.WaitForExitAsync(TestContext.Current.CancellationToken);
        }

        using (var host = PracticeHost.Start(ServerOptions.ForTests() with { DataFolder = folder.FullName }))
        {
            Assert.NotEmpty(host.InWorld(it => it.ComputerPlayers.ToList()));
        }

        // The exact list of files: a world set aside as damaged, or a leftover of the killed
        // process, would add a name.
        Assert.Equal(["server.lock", "settings.json", "world.db"], folder.GetFiles().Select(file => file.Name).Order());
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// The samples are an empty file, JSON cut off in the middle, a bare null, and well-formed JSON
    /// whose values cannot be used.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"loginType\":\"FA")]
    [InlineData("null")]
    [InlineData("""{"loginType":"?","defaultArmy":"-7","musicLVL":"NaN","playerId":null,"allActivityUnits":"1"}""")]
    public void With_every_local_file_damaged_the_same_player_reaches_the_city(string damage)
    {
        using var game = Driver.Start(Account.Veteran);
        var files = Directory.GetFiles(game.Machine.Data.Directory, "*", SearchOption.AllDirectories);
        // Makes sure that the files in question exist before the damage is done; otherwise the
        // test could pass without touching them.
        Assert.Superset(new HashSet<string?> { "preferences.json", "arenas", "summons" }, files.Select(Path.GetFileName).ToHashSet());
        Array.ForEach(files, file => File.WriteAllText(file, damage));

        // Damaged preferences are told before the start goes on, the records of what is new once the city reads them.
        game.Restart(toCity: false);
        // Not all damage need lead to the file being set aside, so the notice is expected only
        // where the copy exists.
        if (File.Exists(game.Machine.Data.PathOf("preferences.json.damaged")))
        {
            game.Sees("The settings could not be read and were set aside as:").Tap("OK");
        }

        game.Reaches("City").ClosePopups();
        Assert.Equal(game.PlayerId, game.Player.playerId);
        Assert.True(game.Player.defaultArmy.HasMembers);
        Assert.NotEmpty(ActivityNotification.Load(ActivityNotification.Arenas).allActivityUnits);
        // No sample contains the whole word, so it must have been written after the damage.
        Assert.Contains("FAST", File.ReadAllText(game.Machine.Data.PathOf("preferences.json")));
    }

    /// <returns>How many of the requests the server had granted.</returns>
    private static async Task<int> SendUntilKilled(string folder, string endpoint, string body)
    {
        var stop = TestContext.Current.CancellationToken;
        using var server = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(PracticeHost).Assembly.Location, "--data", folder]) { RedirectStandardOutput = true })!;
        try
        {
            // The first line of output tells that the server is ready; the settings are read and
            // requests sent only after it.
            Assert.StartsWith("Serving", await server.StandardOutput.ReadLineAsync(stop));
            var settings = ServerSettings.Load(Path.Combine(folder, "settings.json"));
            // Without the option, SetResult could run the code that awaits it, the kill included,
            // on the sending thread and hold up the loop that is to be interrupted.
            var (granted, underWay) = (0, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
            var sending = Task.Run(() =>
            {
                // Only an exception ends the loop: the kill breaks a request, and the
                // HttpRequestException comes out where the task is awaited. The count rises after
                // an answer has been read and found successful, so the interrupted request is not
                // in it.
                while (true)
                {
                    using var response = WireClient.PostText(settings, endpoint, body);
                    Assert.True(WireJson.Read<EmptyResponse>(WireClient.TextOf(response))!.Succeeded);
                    if (++granted == 20)
                    {
                        underWay.SetResult();
                    }
                }
            }, stop);

            // Should the sending fail before twenty answers, its task ends the wait, which would
            // otherwise last for ever.
            await Task.WhenAny(underWay.Task, sending);
            server.Kill();
            await Assert.ThrowsAsync<HttpRequestException>(() => sending);
            Assert.True(granted >= 20);
            return granted;
        }
        finally
        {
            // Reached after a failed check as well, so that no server process stays behind with
            // the folder in use.
            server.Kill();
            await server.WaitForExitAsync(stop);
        }
    }
}
