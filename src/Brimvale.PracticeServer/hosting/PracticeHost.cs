using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Brimvale.PracticeServer;

/// <summary>A running practice server: game server, bundle store and chat on free loopback ports. Any number can run side by side.</summary>
public sealed class PracticeHost : IDisposable
{
    private readonly ServerOptions options;
    private readonly DataFolder? folder;
    private readonly WorldStore store;
    private readonly ChatServer chat;
    /// <summary>What a player types into the chat to switch test mode on, and off again. This server is both the test and the live one.</summary>
    public const string TestModeText = "*tester", LiveModeText = "*player";

    private readonly WebServer web;
    private readonly ConcurrentQueue<Exception> errors = [];
    private int stopped;

    private PracticeHost(ServerOptions options, DataFolder? folder, WorldStore store, Faults faults)
    {
        (this.options, this.folder, this.store, Faults) = (options, folder, store, faults);
        var salts = store.Run("start", world =>
        {
            // Without its own documents a world has nobody to let in, but a player's damage stays that player's.
            var damaged = world.Documents.Check((owner, value) =>
            {
                if (value is Barracks barracks)
                {
                    world.Index.SetPower(owner, barracks.Power);
                }
            });
            if (damaged.Find(damage => damage.Owner == 0) is { } ofWorld)
            {
                throw ofWorld;
            }

            foreach (var damage in damaged.Where(damage => world.Index.MarkDamaged(damage.Owner)))
            {
                options.Log($"Practice server: {damage.Message} That player's requests are refused.");
            }
            world.SetUp();
            return Salts.Of(world);
        });
        var passwords = new Passwords(store, options.PasswordRounds);
        chat = new ChatServer(store, passwords, Faults, options, Report);
        store.ChatPort = chat.Port;
        var front = new HttpFront(new Dispatcher(store, salts.Request, passwords, options.Log), Faults, options.RecordRequests ? Requests : null, Report);
        web = new WebServer(front.Serve, options.Limits);
        Settings = new ServerSettings
        {
            LiveServerAddress = web.Address,
            TestServerAddress = web.Address,
            ChatHost = IPAddress.Loopback.ToString(),
            AssetBundlesLink = $"{web.Address}/{Paths.BundleLink}",
            RequestSalt = salts.Request,
            LoginSalt = salts.Login,
            TestModeText = TestModeText,
            LiveModeText = LiveModeText,
        };
        SettingsFile = folder?.WriteSettings(Settings);
    }

    /// <summary>All that a client needs to find this server.</summary>
    public ServerSettings Settings { get; }

    /// <summary>The same as a file in the data folder, for a second window's --settings.</summary>
    public string? SettingsFile { get; }

    public int ChatPort => chat.Port;

    public ServerClock Clock => options.Clock;

    public Faults Faults { get; }

    /// <summary>Empty unless <see cref="ServerOptions.RecordRequests"/> is set.</summary>
    public RequestLog Requests { get; } = new();

    /// <summary>Exceptions that escaped an endpoint. Each is a defect, and was answered with status 500.</summary>
    public IReadOnlyCollection<Exception> Errors => errors;

    /// <exception cref="ServerStartException">
    /// The data folder is in use or cannot be read, or its world is damaged; a damaged world is set aside, and not replaced by a new one.
    /// </exception>
    public static PracticeHost Start(ServerOptions options)
    {
        // The first requests need the content and the bundle manifest, and each takes longer to make than the world takes to open.
        BeginShared(() => GameContent.Shared);
        BeginShared(() => BundleStore.Shared);
        var folder = options.DataFolder is null ? null : new DataFolder(options.DataFolder);
        WorldStore? store = null;
        try
        {
            folder?.KeepDatabaseToOwner(Database.Make);
            var faults = new Faults();
            store = new WorldStore(new Database(folder?.DatabaseFile), options, faults);
            return new PracticeHost(options, folder, store, faults);
        }
        catch (Exception e)
        {
            store?.Dispose();
            if (folder is not null && (e is DamagedWorld or DamagedDocument || Database.IsDamage(e)))
            {
                var problem = e switch
                {
                    DamagedDocument document => $"its {document.Kind} is damaged",
                    DamagedWorld => e.Message,
                    _ => "it is not a whole database",
                };
                var aside = folder.SetWorldAside();
                folder.Dispose();
                throw new ServerStartException($"The practice world {folder.DatabaseFile} could not be read ({problem}) and was set aside as {aside}.", e)
                {
                    WorldSetAsideAs = aside,
                };
            }

            folder?.Dispose();
            if (e is SqliteException or JsonException)
            {
                throw new ServerStartException($"The world in {folder?.DatabaseFile} cannot be read: {e.Message}", e);
            }

            throw;
        }
    }

    /// <summary>Makes a character that the device finds at its next pre-login, and gives its id.</summary>
    public int AddPlayer(string deviceId, string name, bool veteran = false, int hero = 1) =>
        store.Run(nameof(AddPlayer), world => LoginEndpoints.NewCharacter(world, deviceId, name, hero, veteran).Id);

    /// <summary>Reads or changes the world directly, in one transaction.</summary>
    public T InWorld<T>(Func<World, T> work) => store.Run(nameof(InWorld), work);

    /// <inheritdoc cref="InWorld{T}"/>
    public void InWorld(Action<World> work) => InWorld(world =>
    {
        work(world);
        return true;
    });

    /// <summary>Reads a character's state.</summary>
    public T Inspect<T>(int playerId, Func<Character, T> read) => InWorld(world => read(world.Character(playerId)));

    /// <summary>Changes a character's state without a popup to tell of it. The client learns of it with its next answer.</summary>
    public void Arrange(int playerId, Action<Character> change) => InWorld(world =>
    {
        var character = world.Character(playerId);
        change(character);
        character.State<Notices>().Clear();
        character.State<Notices>().ResendCards = true;
    });

    /// <summary>Ends every login, so that each client's next request is answered with "SESSION_EXPIRED".</summary>
    public void ExpireLogins() => InWorld(world => world.State<Logins>().Clear());

    /// <summary>Drops every chat connection. Clients may connect again unless <see cref="Faults.Down"/> is set.</summary>
    public void CutChat() => chat.DropAll();

    public void Dispose()
    {
        if (Interlocked.Exchange(ref stopped, 1) == 0)
        {
            web.Dispose();
            chat.Dispose();
            store.Dispose();
            folder?.Dispose();
        }
    }

    // Made beside the start, on the pool. A failure stays in its lazy value, to be thrown again where it is first needed.
    private static void BeginShared<T>(Func<T> make) => ThreadPool.QueueUserWorkItem(_ =>
    {
        try
        {
            make();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Thrown again, and reported, by the request or the start that needs it.
        }
    });

    private void Report(Exception error)
    {
        // A request that is still under way when the server stops finds the store closed, which is nobody's fault.
        if (stopped == 0)
        {
            errors.Enqueue(error);
            options.Log($"Practice server: {error}");
        }
    }
}
