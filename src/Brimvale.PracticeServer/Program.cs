/*
 * Runs the practice server from the command line until it is stopped. The parsed options are
 * handed to the host, whose address and settings file are then printed for starting the game. The
 * exit code is 0 after a stop and 1 when the start fails with a ServerStartException.
 */
using System.CommandLine;
using Brimvale.PracticeServer;

var data = new Option<DirectoryInfo>("--data") { Description = "The folder that keeps the world.", Required = true };
var veteran = new Option<bool>("--veteran") { Description = "New characters start at level 60 with cards, armies and goods." };
var seed = new Option<int?>("--seed") { Description = "Makes every draw repeatable." };
var command = new RootCommand("Brimvale's practice server: game, chat and bundle store on this machine.") { data, veteran, seed };
command.SetAction(async (arguments, stop) =>
{
    try
    {
        using var host = PracticeHost.Start(new ServerOptions
        {
            DataFolder = arguments.GetRequiredValue(data).FullName,
            Veteran = arguments.GetValue(veteran),
            Seed = arguments.GetValue(seed),
        });
        Console.WriteLine($"Serving at {host.Settings.LiveServerAddress}.");
        Console.WriteLine($"Start the game with --settings \"{host.SettingsFile}\". Ctrl+C stops.");
        // Ctrl+C cancels the delay; with the throw suppressed, the action returns 0 and the host
        // is disposed.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (ServerStartException e)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
});
return await command.Parse(args).InvokeAsync();
