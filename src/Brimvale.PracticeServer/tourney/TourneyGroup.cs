namespace Brimvale.PracticeServer;

/// <summary>Eight seats that meet each other once in a season.</summary>
public sealed class TourneyGroup
{
    public const int Size = 8, Rounds = Size - 1;

    /// <summary>In a seat that no player holds.</summary>
    public const int StandIn = 0;

    public int Division { get; set; }

    public int Number { get; set; }

    /// <summary>The players' ids.</summary>
    public List<int> Seats { get; set; } = [];

    /// <summary>By round.</summary>
    public List<TourneyMatch> Matches { get; set; } = [];

    /// <summary>A seat's results so far, in their order; true is a win.</summary>
    public List<bool> ResultsOf(int seat) =>
        [.. Matches.Where(match => match.Winner != null && match.Sides.Exists(side => side.Seat == seat)).Select(match => match.Winner == seat)];

    /// <summary>The seats, most wins first; among equals the one that was seated higher.</summary>
    public List<int> Standings() => [.. Enumerable.Range(0, Size).OrderByDescending(seat => ResultsOf(seat).Count(won => won))];
}

/// <summary>One battle of a group. Once fought it keeps both armies and the dice, from which its record is made again for a replay.</summary>
public sealed class TourneyMatch
{
    public int Id { get; set; }

    public int Round { get; set; }

    public List<TourneySide> Sides { get; set; } = [];

    /// <summary>The winner's seat.</summary>
    public int? Winner { get; set; }

    public int Seed { get; set; }

    /// <summary>False before the fight, and for one that a side lost by having no army.</summary>
    public bool HasRecord => Sides.TrueForAll(side => side.Squads.Count > 0);

    /// <summary>The fight as the first side sees it.</summary>
    public BattleData Record() => FightSimulator.Run(Lineup.Of(Sides[0].Squads), Lineup.Of(Sides[1].Squads), new Random(Seed));
}

/// <summary>One side of a battle: its seat, the army it has chosen, and that army as it fought.</summary>
public sealed record TourneySide(int Seat)
{
    public int Army { get; set; }

    public List<List<OwnedCard>> Squads { get; set; } = [];
}
