namespace Brimvale.PracticeServer;

/// <summary>What a character has done in the present round of the trip.</summary>
public sealed class TripProgress
{
    public long Round { get; set; }

    public Dictionary<int, BoardProgress> Boards { get; set; } = [];

    public bool RewardTaken { get; set; }

    public long BossReturnsAt { get; set; }

    public BoardProgress On(BoardDef board) => Boards.TryGetValue(board.Id, out var progress) ? progress : Boards[board.Id] = new();
}

/// <summary>Where a character stands on one board. A restart takes back only the steps and the cleared cells.</summary>
public sealed class BoardProgress
{
    public int Steps { get; set; }

    /// <summary>The cells whose chest is open, whose foe is gone or whose find is taken.</summary>
    public HashSet<int> Cleared { get; set; } = [];

    public bool WasFinished { get; set; }

    public bool SecretFound { get; set; }
}
