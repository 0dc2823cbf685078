namespace Brimvale.PracticeServer;

/// <summary>The world's file cannot be read as a world at all. The server does not start on it, and does not start a new one over it.</summary>
internal sealed class DamagedWorld(string problem, Exception? cause = null) : Exception(problem, cause);

/// <summary>One stored document cannot be read. The request that needs it is refused, and the rest of the world goes on.</summary>
internal sealed class DamagedDocument(int owner, string kind, string problem) : Exception($"{Describe(owner, kind)} is damaged: {problem}")
{
    /// <summary>The refusal's text, a key of the client's translation tables.</summary>
    public const string Refusal = "The server cannot read part of its saved world, so it cannot answer this. Its log names what is damaged.";

    public int Owner => owner;

    public string Kind => kind;

    /// <summary>Whether this is the first time that the server has met damage of this owner's, so that the log tells it once.</summary>
    public bool IsNews { get; set; }

    public static string Describe(int owner, string kind) => owner == 0 ? $"The world's {kind}" : $"The {kind} of player {owner}";
}
