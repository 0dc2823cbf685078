/*
 * Builds the bench command, which runs measurements by name and turns their readings into an exit
 * code. Create declares the options and hands them to Run. Without a name, Run starts this same
 * program once for every name through RunApart, and each child comes back to Run with --only and
 * prints its own readings. The exit code is 2 for an unoptimised build, 1 when a checked budget is
 * missed or a child fails, and otherwise 0.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Brimvale.Lab;

/// <summary>Measures the game against its budgets of time and memory.</summary>
internal static class BenchCommand
{
    /// <summary>
    /// A full run follows the order given here. Only the window's entry uses the minutes, so Create
    /// can pass 0 when it wants just the names.
    /// </summary>
    private static OrderedDictionary<string, Func<IEnumerable<Reading>>> Benches(double minutes) => new()
    {
        ["city"] = FrameBench.CityDrag,
        ["battle"] = FrameBench.Battle,
        ["boss"] = FrameBench.BossBattle,
        ["summon"] = FrameBench.Summon,
        ["journey"] = FrameBench.Journey,
        ["fight"] = FightBench.Run,
        ["rest"] = RestBench.Run,
        ["scroll"] = ScrollBench.Run,
        ["popups"] = PopupBench.Run,
        ["events"] = EventsBench.Run,
        ["launch"] = LaunchBench.Run,
        ["memory"] = MemoryBench.Run,
        ["leaks"] = LeakBench.Run,
        ["crowd"] = CrowdBench.Run,
        ["window"] = () => WindowBench.Run(minutes),
    };

    public static Command Create()
    {
        var check = new Option<bool>("--check") { Description = "Exit with 1 when a budget is missed." };
        var only = new Option<string?>("--only") { Description = "Only this measurement." };
        only.AcceptOnlyFromAmong([.. Benches(0).Keys]);
        var minutes = new Option<double>("--minutes") { DefaultValueFactory = _ => 1, Description = "How long each part of the window's sitting lasts." };
        var command = new Command("bench", "Measure frames, launch and memory against their budgets. Needs a Release build.") { check, only, minutes };
        command.SetAction(line => Run(line.GetValue(only), line.GetValue(check), line.GetValue(minutes)));
        return command;
    }

    private static int Run(string? only, bool check, double minutes)
    {
        if (Attribute.GetCustomAttribute(typeof(Stage).Assembly, typeof(DebuggableAttribute)) is DebuggableAttribute { IsJITOptimizerDisabled: true })
        {
            Console.Error.WriteLine("The budgets are those of a Release build: run with -c Release.");
            return 2;
        }

        // The C heap is set up as the window sets it up.
        Brimvale.Desktop.NativeHeap.Configure();

        if (only == null)
        {
            Console.WriteLine($"Frames are timed by {FrameClock.Kind}, turn about with what they are compared to.");
            // Max goes through all the names, so a failure does not keep the later ones from
            // running, and a single 1 decides the result.
            return Benches(minutes).Keys.Max(name => RunApart(name, check, minutes));
        }

        var missed = false;
        foreach (var reading in Benches(minutes)[only]())
        {
            Console.WriteLine(reading);
            missed |= !reading.Holds;
        }

        return check && missed ? 1 : 0;
    }

    // In a process of its own, a measurement profits from no other's compiled code or parsed pictures, and carries none of its memory.
    private static int RunApart(string name, bool check, double minutes)
    {
        var host = Environment.ProcessPath!;
        // Under the dotnet host the process's path is that of dotnet itself, which needs this
        // assembly as its first argument; a program with its own executable needs none.
        string[] program = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(BenchCommand).Assembly.Location] : [];
        using var process = Process.Start(host, [.. program, "bench", "--only", name, $"--check={check}", "--minutes", $"{minutes}"]);
        process.WaitForExit();
        // Any code but 0 counts as 1, a crash included, with or without --check.
        return process.ExitCode == 0 ? 0 : 1;
    }
}
