using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brimvale.Desktop;

/// <summary>Plays a stage in a window by the real clock, sleeping down to the stage's frame rate, until it is asked to stop.</summary>
internal sealed class FrameLoop(Stage stage, GameWindow window)
{
    private const double TrimSeconds = 10;

    private volatile bool stopped;

    /// <summary>Ends the loop after the frame under way. Safe on any thread.</summary>
    public void Stop() => stopped = true;

    public void Run()
    {
        using PosixSignalRegistration interrupt = StopOn(PosixSignal.SIGINT), terminate = StopOn(PosixSignal.SIGTERM);
        var input = new InputPump(window, stage.Input);
        stage.StartedAt = DateTimeOffset.Now;
        var clock = Stopwatch.StartNew();
        var (due, trimmed) = (0.0, 0.0);
        while (!stopped && input.Pump())
        {
            if (clock.Elapsed.TotalSeconds - trimmed > TrimSeconds)
            {
                trimmed = clock.Elapsed.TotalSeconds;
                NativeHeap.TrimSoon();
            }

            // Measured against the stage's own time, so that rounding never adds up and the countdowns stay true.
            stage.Step((float)Math.Max(0, clock.Elapsed.TotalSeconds - stage.Time));
            window.Show(stage);

            var now = clock.Elapsed.TotalSeconds;
            due = Math.Max(now, due + 1.0 / (stage.TargetFrameRate > 0 ? stage.TargetFrameRate : 60));
            SDL_DelayNS((ulong)((due - now) * 1e9));
        }
    }

    private PosixSignalRegistration StopOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal is left to end a process that does not answer the first.
        context.Cancel = !stopped;
        Stop();
    });
}
