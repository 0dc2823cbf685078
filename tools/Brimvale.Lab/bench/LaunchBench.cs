using System.Diagnostics;

namespace Brimvale.Lab;

/// <summary>From the start of this process to the first drawn frame of the city, by the wall clock and at the window's pace.</summary>
internal static class LaunchBench
{
    private const double Seconds = 2;

    public static IEnumerable<Reading> Run()
    {
        using var process = Process.GetCurrentProcess();
        using var easel = new Easel();
        TimeSpan? inCity = null;
        using var launched = Driver.Start(Account.Veteran, greetings: true, beforeLaunch: game =>
        {
            (game.PreparesPictures, game.WaitsForTransfers) = (true, false);
            var frame = Stopwatch.StartNew();
            game.PlayFrame = stage =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, 1.0 / stage.TargetFrameRate - frame.Elapsed.TotalSeconds)));
                var seconds = (float)frame.Elapsed.TotalSeconds;
                frame.Restart();
                easel.Play(game, Math.Min(seconds, 0.1f));
                inCity ??= game.SceneName == "City" ? DateTime.Now - process.StartTime : null;
            };
        });

        // Nothing may still be parsing when the process ends.
        launched.WaitsForTransfers = true;
        launched.Settle();
        return [new("launch to city", inCity!.Value.TotalSeconds, Seconds, "s", "wall clock, practice server included, no window")];
    }
}
