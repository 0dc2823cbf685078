using System.Text;
using Brimvale.Art;
using Brimvale.PracticeServer;

namespace Brimvale.Desktop;

/// <summary>Wires the window, the machine's services, the servers and the game together for one run.</summary>
internal static class DesktopGame
{
    private const int Failed = 1;

    private static readonly TimeSpan ClosingLimit = TimeSpan.FromSeconds(3);

    /// <summary>Plays until the window is closed, and returns the exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        NativeHeap.Configure();
        try
        {
            var data = new DataFolder(options.Data);
            using var log = new LogFile(data);
            AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.WriteFault((Exception)crash.ExceptionObject);
            try
            {
                var played = Play(options, data, log);
                log.Write(new LogEntry(LogLevel.Info, "Closed."));
                return played ? 0 : Failed;
            }
            catch (Exception error) when (!IsPlayersToMend(error))
            {
                log.WriteFault(error);
                return Failed;
            }
            catch (Exception error)
            {
                log.Write(new LogEntry(LogLevel.Error, error.Message));
                throw;
            }
        }
        catch (Exception error) when (IsPlayersToMend(error))
        {
            Console.Error.WriteLine($"Brimvale: {error.Message}");
            return Failed;
        }
    }

    private static bool IsPlayersToMend(Exception error) => error is LaunchException or SettingsException or ServerStartException;

    /// <returns>False when the window could only say why the game cannot be played.</returns>
    private static bool Play(LaunchOptions options, DataFolder data, LogFile log)
    {
        var settings = options.Settings == null ? null : ServerSettings.Load(options.Settings);
        var forced = DrawingPath.Forced(Environment.GetEnvironmentVariable(DrawingPath.Variable));
        var resources = new AssetPack("built-in", ArtFolder.BuiltIn.Names, name => Encoding.UTF8.GetString(ArtFolder.BuiltIn.Read(name)));

        // Naming the renderer, the first parse of a process and the server's start each take about as long as opening the window,
        // so all four overlap.
        var probing = forced == null ? RendererProbe.Start() : null;
        var warming = resources.WarmUp();
        var starting = Task.Run(() => settings == null ? StartPracticeServer(options, data, log) : null);
        using var stage = new Stage(data) { Resources = resources, LogSink = log.Write };
        try
        {
            stage.Translations.Table = Translations.ReadTables(Path.Combine(AppContext.BaseDirectory, "assets", "text"));
            stage.Templates.RegisterAll(typeof(GameClient).Assembly);
            if (options.Scene != null && !stage.Templates.HasScene(options.Scene))
            {
                throw new LaunchException($"no scene is named \"{options.Scene}\".");
            }

            using var window = new GameWindow(forced, probing);
            var (practice, problem) = Practice(starting, log);
            Show(stage, window, settings ?? practice ?? new ServerSettings(), options.Scene, problem);
            return problem == null;
        }
        finally
        {
            // The game lets go of its connections before the server stops, and the process must not end while Skia is at work.
            var work = Task.WhenAll([warming, starting, .. stage.PendingWork.Select(item => item.Task)]);
            stage.Dispose();
            Task.WaitAny([work], ClosingLimit);
            (starting.IsCompletedSuccessfully ? starting.Result : null)?.Dispose();
        }
    }

    // A player who started the game from a launcher sees no console, so the window says why the world cannot be played. A folder in
    // use, like a bad option, is refused in one line before any window.
    private static (ServerSettings?, StartProblem?) Practice(Task<PracticeHost?> starting, LogFile log)
    {
        try
        {
            return (starting.GetAwaiter().GetResult()?.Settings, null);
        }
        catch (ServerStartException error) when (error.WorldSetAsideAs is { } aside)
        {
            log.Write(new LogEntry(LogLevel.Error, error.Message));
            Console.Error.WriteLine($"Brimvale: {error.Message}");
            return (null, new StartProblem("The practice world could not be read, so the game cannot start; it was set aside as:", aside));
        }
    }

    private static void Show(Stage stage, GameWindow window, ServerSettings settings, string? firstScene, StartProblem? problem)
    {
        using var sound = SoundDevice.TryOpen();
        if (sound != null)
        {
            stage.Set(sound.Mixer);
        }

        var loop = new FrameLoop(stage, window);
        stage.Set<IPlatform>(new DesktopPlatform(window, loop.Stop));
        stage.Set<IProtectedStorage>(new ProtectedStorage(stage.Get<DataFolder>()));
        Log.Info($"Started. Drawing: {window.GraphicsInterface}, {window.DrawingReason}. Sound: {(sound == null ? "none" : "on")}.");
        GameClient.Start(stage, settings, firstScene, preparePictures: true, problem);
        stage.Persistent.Add(new FPSdisplay { AutoQuality = true });
        loop.Run();
        stage.Preferences.Save();
    }

    private static PracticeHost StartPracticeServer(LaunchOptions options, DataFolder data, LogFile log)
    {
        string world;
        try
        {
            world = data.WritablePath("practice");
        }
        catch (LinkedFileException error)
        {
            throw new ServerStartException(error.Message, error);
        }

        return PracticeHost.Start(new ServerOptions
        {
            DataFolder = world,
            Veteran = options.Veteran,
            Log = text => log.Write(new LogEntry(LogLevel.Error, text)),
        });
    }
}
