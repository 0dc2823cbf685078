using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The pace of the tourney, who fills an empty seat, and what each division pays.</summary>
/// <param name="HeadStart">How many rounds a new world's first season has behind it, so that there is something to look at.</param>
[ContentFile("tourney.json")]
public sealed record TourneyRules(
    LocalText Name, int SecondsPerRound, int HeadStart, LocalText StandInName, [property: CardId] ImmutableArray<int> StandInArmy,
    int StandInLevel, ImmutableArray<DivisionDef> Divisions) : IContentFile
{
    public void Check(ContentCheck check)
    {
        check.That(SecondsPerRound > 0, "secondsPerRound", "must be positive");
        check.That(Divisions.Length > 0, "divisions", "the tourney needs one");
    }
}

/// <summary>One division, the highest first.</summary>
public sealed record DivisionDef(ImmutableArray<PlacePrize> Places);
