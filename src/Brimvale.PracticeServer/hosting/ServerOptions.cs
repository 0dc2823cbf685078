namespace Brimvale.PracticeServer;

/// <summary>How a practice server is run.</summary>
public sealed record ServerOptions
{
    /// <summary>Where the world is kept. Without a folder it lives in memory and ends with the server.</summary>
    public string? DataFolder { get; init; }

    /// <summary>New characters start at level 60 with VIP rights, cards, armies and goods; a new device gets one at once.</summary>
    public bool Veteran { get; init; }

    /// <summary>Greets players with the login offers. Tests go without, since one would open on each return to the city.</summary>
    public bool LoginOffers { get; init; } = true;

    /// <summary>Makes every draw repeatable.</summary>
    public int? Seed { get; init; }

    public ServerClock Clock { get; init; } = ServerClock.Running();

    /// <summary>The PBKDF2 rounds over a newly stored password digest.</summary>
    public int PasswordRounds { get; init; } = 600_000;

    /// <summary>What any one connection, address or new character may take.</summary>
    public ServerLimits Limits { get; init; } = new();

    /// <summary>An older client is told to update.</summary>
    public Version OldestClient { get; init; } = new(1, 0);

    /// <summary>Keeps every request in <see cref="PracticeHost.Requests"/>.</summary>
    public bool RecordRequests { get; init; }

    /// <summary>Hears of what went wrong inside the server. It is never given a body, a digest or a login identifier.</summary>
    public Action<string> Log { get; init; } = Console.Error.WriteLine;

    /// <summary>In memory, seeded, with a stopped clock, cheap password hashing and a record of the requests.</summary>
    public static ServerOptions ForTests() =>
        new() { LoginOffers = false, Seed = 1, Clock = ServerClock.Stopped(), PasswordRounds = 10, RecordRequests = true };
}
