using Brimvale.PracticeServer;

namespace Brimvale.Lab;

/// <summary>
/// The longest frame of the returns to the city while the server lists a great many events, which the city takes in on every return.
/// The collector's pauses are told apart: they come from reading an answer of many megabytes, on another thread, and not from the frame's own work.
/// </summary>
internal static class EventsBench
{
    private const int Many = 20_000, Returns = 3;

    public static IEnumerable<Reading> Run()
    {
        var usual = LongestReturn(0);
        var many = LongestReturn(Many);

        // Taking in the events may cost no more than a reference frame on top of what a return costs anyway.
        var budget = usual.Work + Yardstick();
        return [new($"return to the city with {Many:N0} events", many.Work, budget, "ms",
            $"usual events {usual.Work:0.00}; collector paused a frame for up to {many.Pause:0} ms, {usual.Pause:0} ms with the usual events")];
    }

    private static double Yardstick()
    {
        using var easel = new Easel();
        using var reference = new ReferenceFrame();
        return Enumerable.Range(0, 30).Select(_ => reference.Draw(easel.Canvas)).ToList().Percentile(0.5);
    }

    private static (double Work, double Pause) LongestReturn(int extra)
    {
        using var game = Easel.StartGame();
        using var easel = new Easel();
        game.Server.Faults.Rewrite<ShowEventsResponse>("api/ShowEvents", answer => answer.Events?.AddRange(Filler(extra)), Faults.Always);
        var (work, pause, timing) = (0.0, 0.0, false);
        game.PlayFrame = _ =>
        {
            var paused = GC.GetTotalPauseDuration();
            var cost = easel.Play(game);
            var pausedNow = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
            if (timing)
            {
                (work, pause) = (Math.Max(work, cost.Step - pausedNow), Math.Max(pause, pausedNow));
            }
        };

        for (var i = 0; i <= Returns; i++)
        {
            game.EnterBarracks().Settle();

            // The first return is a warm-up: after it, everything has been compiled and its pictures drawn.
            timing = i > 0;
            game.Tap("home").Reaches("City").Settle().Wait(1);
            timing = false;
            game.ClosePopups();
        }

        return (work, pause);
    }

    private static IEnumerable<EventData> Filler(int count) => Enumerable.Range(0, count).Select(i => new EventData
    {
        Id = $"filler-{i}",
        Type = "TOTEM_QUEST",
        TypeRef = $"{i}",
        RemainingTimeToEnd = 3600 + i,
        NameLoc = new() { ["EN"] = $"Filler {i}" },
    });
}
