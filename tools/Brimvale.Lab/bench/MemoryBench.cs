namespace Brimvale.Lab;

/// <summary>The process's resident memory once every screen has been drawn. No collection is forced.</summary>
internal static class MemoryBench
{
    private const double Megabytes = 400;

    private static double Resident => Environment.WorkingSet / (1024.0 * 1024);

    public static IEnumerable<Reading> Run()
    {
        using var easel = new Easel();

        // Each tour has a game of its own, so one more stays open throughout and holds what a long sitting fills the caches with.
        using var game = Easel.StartGame();
        foreach (var way in Round.Ways)
        {
            Round.Walk(game, way, () => game.Draw(easel.Canvas));
        }

        var afterRound = Resident;
        new BenchStudio(easel, _ => { }).WalkEveryTour();
        return [new("resident memory after every screen", Resident, Megabytes, "MB", $"practice server included; {afterRound:0} after the scenes alone")];
    }
}
