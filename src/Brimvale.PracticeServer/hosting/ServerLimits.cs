namespace Brimvale.PracticeServer;

/// <summary>
/// How much of the server any one connection, address or new character may take. Every local user can reach its ports, and the game
/// runs it in its own process: without these, idle sockets would use up the process's file handles, and a crowd of throwaway
/// characters would drown the chat.
/// </summary>
public sealed record ServerLimits
{
    /// <summary>
    /// On each port, the connections of one address that have not proved anything yet: a chat connection not logged in, an HTTP one
    /// between requests. A newcomer beyond it closes the oldest of them. Every local user shares the loopback address, so a
    /// connection that has logged in to the chat or has a request under way is never counted here, nor closed for a newcomer.
    /// </summary>
    public int IdlePerAddress { get; init; } = 64;

    /// <summary>On each port, the connections in all. A newcomer beyond it closes the oldest idle one, or is turned away if none is idle.</summary>
    public int Connections { get; init; } = 1000;

    /// <summary>How long a chat connection may take to log in.</summary>
    public TimeSpan ChatLogin { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long an HTTP request may take to send its headers.</summary>
    public TimeSpan RequestHeaders { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long an HTTP connection is kept open without a request.</summary>
    public TimeSpan IdleConnection { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The chat lines that a reader may be behind by: beyond, its oldest are left out, and the reader stays.</summary>
    public int LinesOwed { get; init; } = 1000;

    /// <summary>A character younger than this speaks from an allowance that all young characters share, besides its own.</summary>
    public TimeSpan NewSpeaker { get; init; } = TimeSpan.FromDays(1);

    /// <summary>The shared allowance of the young: so many lines at once, then so many a second.</summary>
    public double NewSpeakersBurst { get; init; } = 10;

    /// <inheritdoc cref="NewSpeakersBurst"/>
    public double NewSpeakersPerSecond { get; init; } = 2;
}
