namespace Brimvale.Lab;

/// <summary>The process's resident memory once every screen has been drawn, and again after three more visits. No collection is forced.</summary>
internal static class MemoryBench
{
    private const double Megabytes = 300, Growth = 1.05;
    private const int MoreVisits = 3;

    // The window hands the free part of the C heap back every few seconds.
    private static double Resident
    {
        get
        {
            Brimvale.Desktop.NativeHeap.Trim();
            return Environment.WorkingSet / (1024.0 * 1024);
        }
    }

    public static IEnumerable<Reading> Run()
    {
        using var easel = new Easel();

        // Each tour has a game of its own, so one more stays open throughout and holds what a long sitting fills the caches with.
        using var game = Easel.StartGame();
        var afterRound = Visit(game, easel);
        var once = Resident;
        for (var i = 0; i < MoreVisits; i++)
        {
            Visit(game, easel);
        }

        return
        [
            new("resident memory after every screen", once, Megabytes, "MB", $"practice server included; {afterRound:0} after the scenes alone"),
            new($"resident memory after {MoreVisits} more visits", Resident, Growth * once, "MB"),
        ];
    }

    // Every scene that the city leads to, then every screen of the tours. Tells the resident memory between the two.
    private static double Visit(Driver game, Easel easel)
    {
        foreach (var way in Round.Ways)
        {
            Round.Walk(game, way, () => game.Draw(easel.Surface));
        }

        var afterRound = Resident;
        new BenchStudio(easel, _ => { }).WalkEveryTour();
        return afterRound;
    }
}
