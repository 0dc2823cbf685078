namespace Brimvale.PracticeServer;

/// <summary>One player's fights in one round of one arena.</summary>
public sealed class ArenaStanding
{
    public int Power { get; set; }

    public int Wins { get; set; }

    public int Losses { get; set; }

    /// <summary>Wins since the last loss.</summary>
    public int Series { get; set; }

    /// <summary>The series that a loss ended last, until it is restored.</summary>
    public int LostSeries { get; set; }

    /// <summary>How many sets of opponents were drawn.</summary>
    public int Draws { get; set; }

    public List<ArenaOffer> Offers { get; set; } = [];

    public bool HasFought => Wins + Losses > 0;
}

/// <summary>An opponent on offer: a player ("P"), or the arena's defender ("A"), who fights with that player's army.</summary>
public sealed record ArenaOffer(int Player, string Type, int Stake)
{
    public const string Rival = "P", Defender = "A";

    public EnemyState State { get; set; }
}

/// <summary>The standings of all human players, by round and player.</summary>
internal sealed class ArenaStandings
{
    public Dictionary<string, Dictionary<int, ArenaStanding>> Rounds { get; set; } = [];
}

/// <summary>For each arena, the round in which the player has fought and whose place is not paid yet.</summary>
internal sealed class ArenaEntries
{
    public Dictionary<int, int> Rounds { get; set; } = [];
}
