using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The pace of the tourney, who fills an empty seat, and what each division pays.</summary>
/// <param name="HeadStart">How many rounds a new world's first season has behind it, so that there is something to look at.</param>
/// <param name="StandInNames">The computer players who fill the empty seats of a group, seat by seat.</param>
[ContentFile("tourney.json")]
public sealed record TourneyRules(
    LocalText Name, int SecondsPerRound, int HeadStart, ImmutableArray<string> StandInNames, [property: CardId] ImmutableArray<int> StandInArmy,
    int StandInLevel, ImmutableArray<DivisionDef> Divisions) : IContentFile
{
    public void Check(ContentCheck check)
    {
        check.That(SecondsPerRound > 0, "secondsPerRound", "must be positive");
        check.That(Divisions.Length > 0, "divisions", "the tourney needs one");
        check.That(StandInNames.Length > 0, "standInNames", "an empty seat needs somebody in it");
        check.Unique("standInNames", StandInNames);
    }
}

/// <summary>One division, the highest first.</summary>
public sealed record DivisionDef(ImmutableArray<PlacePrize> Places);
