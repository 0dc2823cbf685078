/*
 * Turns the command line into a LaunchOptions record and hands it to the game. Parse declares the
 * options, has a validator reject what the parser alone would accept, and only then invokes the
 * action that builds the record and calls run. Of several errors the first is printed, and the
 * exit code is 2.
 */
using System.CommandLine;

namespace Brimvale.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string Data, string? Settings, bool Veteran, string? Scene)
{
    private const int BadUsage = 2;

    /// <summary>Runs the game with the options given, or prints the help or what is wrong with them. Returns the exit code.</summary>
    public static int Parse(string[] args, Func<LaunchOptions, int> run)
    {
        var data = new Option<string>("--data") { HelpName = "DIR", Description = "The folder for local files, the log and the practice world." };
        var settings = new Option<string>("--settings") { HelpName = "FILE", Description = "Talk to the servers named in this file and start none." };
        var veteran = new Option<bool>("--veteran") { Description = "A new device gets a practice character at level 60, with every building open." };
        var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "Open this scene, such as Comics or TestScene." };
        var command = new RootCommand("Brimvale, a card game of the north.") { data, settings, veteran, scene };
        command.Validators.Add(given =>
        {
            if (given.GetResult(veteran) is { Implicit: false } && given.GetResult(settings) != null)
            {
                given.AddError("--veteran is for the practice server, which --settings leaves out.");
            }

            // An empty folder is not null, so the default below would not replace it.
            if (given.GetResult(data) is { Tokens: [{ Value: "" }] })
            {
                given.AddError("--data needs a folder.");
            }
        });
        command.SetAction(given =>
            run(new LaunchOptions(given.GetValue(data) ?? DefaultData(), given.GetValue(settings), given.GetValue(veteran), given.GetValue(scene))));

        var parsed = command.Parse(args);
        if (parsed.Errors is [var first, ..])
        {
            Console.Error.WriteLine($"Brimvale: {first.Message} See --help.");
            return BadUsage;
        }

        // Exceptions from run reach the caller instead of being printed by the library, and
        // termination signals are left to the handlers that FrameLoop registers.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    /// <summary>
    /// Without DoNotVerify a folder that does not exist yet would come back empty, leaving a path
    /// relative to the working directory.
    /// </summary>
    private static string DefaultData() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Brimvale");
}
