/// <summary>What the player, cards and resources share in keeping their stats by name.</summary>
public static class NamedStats
{
    /// <summary>Adds a stat under a name that the owner must not hold yet.</summary>
    public static Stat AddStat(this Dictionary<string, Stat> stats, string name, int value, int minValue, int maxValue, bool mayExceed = false)
    {
        var stat = new Stat(value, minValue, maxValue, mayExceed) { name = name, statId = stats.Count };
        stats.Add(name, stat);
        return stat;
    }

    /// <summary>The effective value of the named stat, or <paramref name="missing"/> when the owner has none.</summary>
    public static int ValueOf(this Dictionary<string, Stat> stats, string name, int missing = 0) =>
        stats.TryGetValue(name, out var stat) ? stat.effectiveValue : missing;

    /// <summary>The base value of the named stat, or <paramref name="missing"/> when the owner has none.</summary>
    public static int BaseOf(this Dictionary<string, Stat> stats, string name, int missing = 0) =>
        stats.TryGetValue(name, out var stat) ? stat.baseValue : missing;
}
