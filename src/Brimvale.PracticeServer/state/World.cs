namespace Brimvale.PracticeServer;

/// <summary>Everything the server knows, as one transaction sees it. Neither it nor anything got from it may be kept for later.</summary>
public sealed class World
{
    public const int SecondsPerDay = 24 * 60 * 60;

    private const int Nobody = 0;

    internal World(Documents documents, WorldIndex index, ServerOptions options, Random random, int chatPort, PasswordProof? password = null)
    {
        (Documents, Index, Options, Random, ChatPort, Password) = (documents, index, options, random, chatPort, password);
        Time = options.Clock.Now;
    }

    public GameContent Content => GameContent.Shared;

    public Random Random { get; }

    public DateTimeOffset Time { get; }

    /// <summary>Seconds since 1970, the form in which state keeps its times.</summary>
    public long Now => Time.ToUnixTimeSeconds();

    /// <summary>The number of the day, which changes at midnight UTC.</summary>
    public int Today => (int)(Now / SecondsPerDay);

    public int SecondsToMidnight => SecondsPerDay - (int)(Now % SecondsPerDay);

    /// <summary>When the world was made.</summary>
    public long FoundedAt => State<Founding>().At;

    /// <summary>
    /// Everybody whose state can be read, in the order of their ids: the computer players from weakest to strongest, then the humans.
    /// A request that reads something of each of them is as slow as the world is crowded; <see cref="WorldIndex"/> keeps what is needed.
    /// </summary>
    public IEnumerable<Character> Characters => Others(State<Roster>().Names.Keys.Order());

    public IEnumerable<Character> ComputerPlayers => Characters.Where(character => character.IsComputer);

    internal Documents Documents { get; }

    internal WorldIndex Index { get; }

    internal ServerOptions Options { get; }

    internal int ChatPort { get; }

    /// <summary>The password of this request's login, stretched before the world was locked.</summary>
    internal PasswordProof? Password { get; }

    /// <summary>The world's one <typeparamref name="T"/>: new on first use, and saved with the transaction under its class name.</summary>
    public T State<T>() where T : class, new() => Documents.Get<T>(Nobody);

    public int SecondsUntil(long time) => (int)Math.Clamp(time - Now, 0, int.MaxValue);

    /// <summary>The character with that id; refuses when there is none.</summary>
    public Character Character(int id) => Find(id) ?? throw new Refusal("There is no such player.");

    public Character? Find(int id) => State<Roster>().Names.ContainsKey(id) ? new Character(this, id) : null;

    /// <summary>The characters of those ids that are shown to others: one whose state cannot be read is left out of every list.</summary>
    public IEnumerable<Character> Others(IEnumerable<int> ids) => ids.Where(id => !Index.IsDamaged(id)).Select(id => new Character(this, id));

    /// <summary>The character of that name, whatever its letter case.</summary>
    public Character? Find(string name) => State<Roster>().IdOf(name) is { } id ? new Character(this, id) : null;

    internal void SetUp()
    {
        var founding = State<Founding>();
        if (founding.At == 0)
        {
            founding.At = Now;
            Content.Get<ComputerPlayers>().Join(this);
        }

        // Counted for each feature, so that a world from before a feature existed is set up for it too.
        foreach (var feature in Feature.All.Where(feature => founding.Features.Add(feature.GetType().Name)))
        {
            feature.SetUpWorld(this);
        }
    }

    private sealed class Founding
    {
        public long At { get; set; }

        public HashSet<string> Features { get; set; } = [];
    }
}
