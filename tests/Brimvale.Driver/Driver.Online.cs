using Brimvale.PracticeServer;

namespace Brimvale.Testing;

/// <summary>Who is playing.</summary>
public enum Account
{
    /// <summary>Nobody yet: the first launch on a device, left at the download question.</summary>
    New,

    /// <summary>A character of level 1, in the city.</summary>
    Beginner,

    /// <summary>A character of level 60 with VIP rights, cards, armies and goods, in the city.</summary>
    Veteran,
}

// The whole game against a practice server, over real HTTP and TCP.
public sealed partial class Driver
{
    private PracticeHost? server;
    private bool ownsServer;

    /// <summary>The practice server: its clock, faults, recorded requests and state.</summary>
    public PracticeHost Server => server ?? throw new InvalidOperationException("This game runs offline.");

    /// <summary>The character's id on the server; 0 for a game that was started as a new player.</summary>
    public int PlayerId { get; private set; }

    /// <summary>Whether the next launch parses all pictures in the background, as the window does.</summary>
    public bool PreparesPictures { get; set; }

    /// <summary>The client's model of the player.</summary>
    public Player Player => Stage.Single(() => Player.instance);

    /// <summary>Launches the game. Unless the account is new, it plays on to the city and closes whatever greets the player there.</summary>
    /// <param name="account">Who is playing.</param>
    /// <param name="arrange">Changes the character before it logs in.</param>
    /// <param name="name">The character's name.</param>
    /// <param name="server">Another game's server, to meet its player; by default the game gets one of its own.</param>
    /// <param name="language">The system's language.</param>
    /// <param name="greetings">Leaves the popups that greet the player open.</param>
    /// <param name="beforeLaunch">Sets the driver up before the game's first frame.</param>
    public static Driver Start(
        Account account, Action<Character>? arrange = null, string name = "Halvard", PracticeHost? server = null, string language = "EN",
        bool greetings = false, Action<Driver>? beforeLaunch = null)
    {
        // As the game does, the server starts beside the stage and the parser's first picture.
        var starting = server == null ? Task.Run(() => PracticeHost.Start(ServerOptions.ForTests())) : null;
        BuiltIn.WarmUp();
        Driver game;
        try
        {
            game = new Driver(new Machine { SystemLanguage = language.ToLowerInvariant() });
        }
        catch
        {
            starting?.ContinueWith(started => started.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }

        (game.server, game.ownsServer) = (server ?? starting!.GetAwaiter().GetResult(), server == null);
        beforeLaunch?.Invoke(game);
        if (account == Account.New)
        {
            return game.Launch().Settle();
        }

        var deviceId = Guid.NewGuid().ToString("N");
        game.Machine.Secrets[DeviceIdentity.StorageKey] = deviceId;
        game.PlayerId = game.Server.AddPlayer(deviceId, name, account == Account.Veteran);
        game.Server.Arrange(game.PlayerId, arrange ?? (_ => { }));
        game.Launch().Reaches("City");
        return greetings ? game : game.ClosePopups();
    }

    /// <summary>Ends the game and launches it again on the same device. With <paramref name="toCity"/> it plays on as <see cref="Start"/> does.</summary>
    public Driver Restart(bool toCity = true, string? firstScene = null)
    {
        stage.Dispose();
        Boot();
        return toCity ? Launch().Reaches("City").ClosePopups() : Launch(firstScene).Settle();
    }

    /// <summary>Launches the game again as a host does that has found it cannot be played.</summary>
    public Driver RestartWith(StartProblem problem)
    {
        stage.Dispose();
        Boot();
        GameClient.Start(Stage, Server.Settings, problem: problem);
        return Settle();
    }

    /// <summary>Changes the character on the server and lets the client fetch the result.</summary>
    public Driver Arrange(Action<Character> change)
    {
        Server.Arrange(Player.playerId, change);
        IOManager.Instance.UpdatePlayerState();
        return Settle();
    }

    /// <summary>Lets time pass for the server and the client alike.</summary>
    public Driver Pass(double seconds)
    {
        Server.Clock.Advance(TimeSpan.FromSeconds(seconds));
        return Wait(seconds);
    }

    /// <summary>Plays until the chat has brought something about. Its lines come in real time, which no frame waits for.</summary>
    public Driver Hears(Func<bool> condition, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "") =>
        SpinWait.SpinUntil(() =>
        {
            Frames();
            return condition();
        }, TimeSpan.FromSeconds(20)) ? this : throw Failure($"Waited in vain for {what}");

    /// <summary>Closes every popup from code, for a journey that is not about them.</summary>
    public Driver ClosePopups()
    {
        while (TopPopup is { } popup)
        {
            popup.Close();
            Settle();
        }

        return this;
    }

    /// <summary>Opens a popup from code, for those that no tap leads to.</summary>
    public T Open<T>(string name, Action<T>? fill = null) where T : Popup
    {
        Stage.Get<GameController>().scene.OpenPopup(name, fill);
        return Settle().Find<T>();
    }

    private Driver Launch(string? firstScene = null)
    {
        // Only a new player's journey is about the download.
        if (PlayerId != 0)
        {
            Stage.Set<IBundleCache>(new StockedBundleCache());
        }

        GameClient.Start(Stage, Server.Settings, firstScene, PreparesPictures);
        return this;
    }

    private void StopServer()
    {
        if (ownsServer)
        {
            Server.Dispose();
        }
    }
}
