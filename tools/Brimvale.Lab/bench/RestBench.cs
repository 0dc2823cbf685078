/*
 * Walks the ways in Round.Ways and measures each scene the first time a callback finds it, the
 * city included, since Round.Walk calls back at both ends. The worst scene alone makes the
 * reading, and its note names up to three.
 */
namespace Brimvale.Lab;

/// <summary>What a frame allocates on a screen that nobody touches.</summary>
internal static class RestBench
{
    private const int Frames = 120;
    private const double Kilobytes = 1;

    public static IEnumerable<Reading> Run()
    {
        using var game = Easel.StartGame();
        using var easel = new Easel();
        var screens = new Dictionary<string, double>();
        foreach (var way in Round.Ways)
        {
            Round.Walk(game, way, () =>
            {
                // A battle plays itself, so it is never at rest.
                if (game.Stage.Scenes.Top is not BattleSceneManager && !screens.ContainsKey(game.SceneName))
                {
                    screens[game.SceneName] = KilobytesPerFrame(game, easel);
                }
            });
        }

        var worst = screens.OrderByDescending(screen => screen.Value).ToList();
        return [new("allocation per frame at rest", worst[0].Value, Kilobytes, "KB",
            $"worst of {worst.Count} scenes: {string.Join(", ", worst.Take(3).Select(screen => $"{screen.Key} {screen.Value:0.00}"))}")];
    }

    private static double KilobytesPerFrame(Driver game, Easel easel)
    {
        // Played before the first count is taken, so that what the scene does on arrival stays out
        // of it.
        easel.Play(game.Wait(3));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            easel.Play(game);
        }

        // Counts this thread's allocations alone: 245,760 bytes over 120 frames give 2 KB a frame.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 1024.0 / Frames;
    }
}
