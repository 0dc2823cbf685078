namespace Brimvale.PracticeServer;

/// <summary>The server cannot start. The message is one line, fit to show as it is.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Where the world now lies, when it was damaged and has been set aside.</summary>
    public string? WorldSetAsideAs { get; init; }
}
