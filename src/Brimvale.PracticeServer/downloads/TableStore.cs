/*
 * Finds the builder for a requested table name, runs it on the shared game content at the first
 * request, and keeps the finished JSON reply for later ones.
 */
using System.Collections.Concurrent;

namespace Brimvale.PracticeServer;

/// <summary>The static tables by the name that the client asks for, each written once for the process.</summary>
internal static class TableStore
{
    private static readonly Dictionary<string, Func<GameContent, object>> Tables = new()
    {
        ["MakeBundles.do"] = _ => new BundlesStatic { AssetBundleLink = Paths.BundleLink, StartBundleLink = Paths.BundleLink },
        ["MakeCardTypes.do"] = StaticTables.CardTypes,
        ["MakeTeams.do"] = StaticTables.TeamAbilities,
        ["MakeItemTypes.do"] = StaticTables.ItemTypes,
        ["MakeAchievements.do"] = StaticTables.Achievements,
        ["MakeExpLevels.do"] = StaticTables.ExpLevels,
        ["MakeVips.do"] = StaticTables.Vips,
        ["MakePromos.do"] = StaticTables.Promos,
    };

    private static readonly ConcurrentDictionary<string, Reply> Written = new();

    /// <summary>
    /// An unknown name returns null before the cache is touched, so it adds no entry. Two
    /// simultaneous first requests may both build the table, but one reply is kept and both get it.
    /// </summary>
    public static Reply? Find(string name) =>
        Tables.TryGetValue(name, out var table) ? Written.GetOrAdd(name, _ => Reply.Json(table(GameContent.Shared))) : null;
}
