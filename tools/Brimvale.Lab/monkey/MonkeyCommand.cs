/*
 * Builds the command that runs one random game per seed, several at a time, and turns any failed
 * run into exit code 1. Each run owns its game, monkey and drawing surface, and the runs share
 * just the count of failures. A failed run prints its seed, last steps and a picture's path.
 */
using System.CommandLine;

namespace Brimvale.Lab;

/// <summary>Lets the <see cref="Monkey"/> loose: as a veteran on even seeds, as a new player on odd ones.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var runs = new Option<int>("--runs") { Description = "How many seeds to run, counting up.", DefaultValueFactory = _ => 1 };
        var steps = new Option<int>("--steps") { Description = "The steps of each run.", DefaultValueFactory = _ => 5000 };
        var faults = new Option<bool>("--faults") { Description = "Also drop, delay, reorder, refuse and garble answers, and cut the chat." };
        var command = new Command("monkey", "Tap, drag and type at random until something breaks.") { seed, runs, steps, faults };
        command.SetAction(line =>
        {
            var failed = 0;
            // Half the processors, but at least one, since a limit of 0 is refused.
            var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
            // The upper bound is exclusive: seed 5 with 3 runs plays 5, 6 and 7. The runs end on
            // different threads, hence the interlocked count.
            Parallel.For(line.GetValue(seed), line.GetValue(seed) + line.GetValue(runs), options,
                each => Interlocked.Add(ref failed, Run(each, line.GetValue(steps), line.GetValue(faults)) ? 0 : 1));
            return failed == 0 ? 0 : 1;
        });
        return command;
    }

    private static bool Run(int seed, int steps, bool faults)
    {
        using var game = Driver.Start(seed % 2 == 0 ? Account.Veteran : Account.New);
        var saboteur = faults ? new Saboteur(game, seed) : null;
        var monkey = new Monkey(game, seed, saboteur);
        using var surface = SKSurface.Create(new SKImageInfo(720, 1280));
        // Declared outside the try, so that the catch can tell which step failed.
        var step = 0;
        try
        {
            for (; step < steps; step++)
            {
                monkey.Step();
                // Drawing starts at step 0 and comes every 25th step, 200 times in 5000, so faults
                // in drawing can surface too.
                if (step % 25 == 0)
                {
                    game.Draw(surface);
                }
            }

            Console.WriteLine($"seed {seed}: {steps} steps clean, through {monkey.Visited.Count} scenes and popups");
            return true;
        }
        catch (DriverException error)
        {
            // Named by seed, so parallel runs don't overwrite each other's pictures.
            var picture = Path.Combine(Path.GetTempPath(), $"brimvale-monkey-{seed}.png");
            // Printed in one call to keep parallel reports apart, and before the picture is taken,
            // so the report is out even if that fails.
            Console.WriteLine(string.Join("\n  ", [
                $"seed {seed}: FAILED at step {step}; picture in {picture}", .. monkey.LastSteps, .. saboteur?.LastDeeds ?? [], error.Message]));
            game.Shoot(picture);
            return false;
        }
    }
}
