using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The arenas, what a win in them is worth, and the event that counts those wins.</summary>
/// <param name="Stakes">The power for beating each of the offered opponents, weakest first.</param>
/// <param name="SeriesPercent">What each earlier win of a series adds to the power of the next, while the series bonus runs.</param>
/// <param name="LongestSeries">Wins beyond this add nothing more.</param>
[ContentFile("arenas.json")]
public sealed record ArenaRules(
    ImmutableArray<int> Stakes, LocalText DefenderName, int DefenderStake, int SeriesPercent, int LongestSeries,
    ImmutableArray<ArenaDef> All, LocalText QuestName, ImmutableArray<Contest> Contests) : IContentFile
{
    public void Check(ContentCheck check)
    {
        check.Unique("all.id", All.Select(arena => arena.Id));
        check.Unique("contests.id", Contests.Select(contest => contest.Id));
        check.That(Stakes.Length > 0, "stakes", "an arena needs an opponent");
        check.That(All.Length > 0 && All.All(arena => arena.Scores.Length > 0), "all.scores", "an arena needs a tier");
        check.That(Contests.All(contest => contest.Scores.Length > 0), "contests.scores", "a contest needs a tier");
    }
}

/// <summary>One arena. It runs for so many days, and then begins anew under the same id.</summary>
/// <param name="Berserk">How many times the cost, the power and the spoils of a normal fight a berserk one has.</param>
/// <param name="Spoils">For each win; a blessing doubles them.</param>
public sealed record ArenaDef(
    int Id, LocalText Name, LocalText Description, [property: Picture(PictureKind.Arena)] string Graphic, int Days,
    [property: ItemKey] string Item, int Cost, int Berserk, int RefreshCost, Goods Spoils, [property: CardId] int BestPrize,
    ImmutableArray<ScorePrize> Scores, ImmutableArray<PlacePrize> Places)
{
    /// <summary>Its places go to guilds, by the sum of their members' power.</summary>
    public bool ForGuilds { get; init; }
}
