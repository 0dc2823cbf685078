using System.Diagnostics;
using Brimvale.Art;

namespace Brimvale.Testing;

/// <summary>A step of a journey could not be taken, or the game threw.</summary>
public sealed class DriverException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// Plays the game without a window. Its clock is virtual and stands still while a transfer is under way, so nothing sleeps.
/// An exception anywhere in the game fails the step that was running.
/// </summary>
public sealed partial class Driver : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private static readonly TimeSpan TransferLimit = TimeSpan.FromSeconds(60);
    private static readonly AssetPack BuiltIn =
        new("built-in", ArtFolder.BuiltIn.Names, name => System.Text.Encoding.UTF8.GetString(ArtFolder.BuiltIn.Read(name)));
    private static readonly Dictionary<string, Dictionary<string, string>> Texts =
        Translations.ReadTables(Path.Combine(AppContext.BaseDirectory, "assets", "text"));

    private readonly Queue<Exception> faults = new();
    private Stage stage = null!;
    private int serverFaultsThrown;

    private Driver(Machine machine)
    {
        Machine = machine;
        Boot();
    }

    /// <summary>The machine that this game runs on.</summary>
    public Machine Machine { get; }

    /// <summary>The game's stage, made current, so that static accessors read this game.</summary>
    public Stage Stage
    {
        get
        {
            stage.MakeCurrent();
            return stage;
        }
    }

    /// <summary>Every line that the game has logged.</summary>
    public List<string> LogLines { get; } = [];

    /// <summary>When false, frames go on while transfers are under way, as they do in the window.</summary>
    public bool WaitsForTransfers { get; set; } = true;

    /// <summary>How many answers the server is holding back on purpose. Frames go on without those.</summary>
    public Func<int> HeldAnswers { get; set; } = () => 0;

    /// <summary>Plays one frame. Whoever wants to time or draw every frame of a journey replaces it.</summary>
    public Action<Stage> PlayFrame { get; set; } = stage => stage.Step(FrameSeconds);

    /// <summary>
    /// Hears each touch and text as it is given, in canvas units: "tap X Y", "drag X1 Y1 X2 Y2" or "type TEXT", for the real window
    /// to repeat.
    /// </summary>
    public Action<string>? Touched { get; set; }

    /// <summary>The name of the scene on top.</summary>
    public string SceneName => Stage.Scenes.Top?.SceneName ?? "";

    /// <summary>A stage with the game's resources and templates but no server, showing one scene.</summary>
    public static Driver Offline(string scene, string language = "EN")
    {
        var game = new Driver(new Machine { SystemLanguage = language.ToLowerInvariant() });
        game.Stage.Translations.Language = language;
        game.Stage.Scenes.Load(scene);
        return game.Settle();
    }

    /// <summary>Plays so many frames.</summary>
    public Driver Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            AwaitTransfers();
            PlayFrame(Stage);
            ThrowFaults();
        }

        return this;
    }

    /// <summary>Plays so many seconds.</summary>
    public Driver Wait(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds - 0.01));

    /// <summary>Plays until the condition holds, and fails if it does not in time.</summary>
    public Driver Until(Func<bool> condition, double seconds = 10,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Stage.Time + seconds; !condition(); Frames())
        {
            if (stage.Time > end)
            {
                throw Failure($"Waited in vain for {what}");
            }
        }

        return this;
    }

    /// <summary>Plays until nothing has been loading, opening or under way for as long as a popup takes to fade.</summary>
    public Driver Settle()
    {
        const int QuietFrames = 34, MostFrames = 1800;
        for (int quiet = 0, frames = 0; quiet < QuietFrames && frames < MostFrames; frames++)
        {
            Frames();
            var busy = stage.Scenes.IsLoading || (WaitsForTransfers && stage.PendingWork.Count > HeldAnswers())
                || stage.Scenes.Top is BaseScene { isPopupOpeningNow: true };
            quiet = busy ? 0 : quiet + 1;
        }

        return this;
    }

    /// <summary>Plays until the scene of that name is on top and has settled.</summary>
    public Driver Reaches(string scene, double seconds = 10) =>
        Until(() => SceneName == scene && !stage.Scenes.IsLoading, seconds, $"the scene \"{scene}\"").Settle();

    /// <summary>Draws the frame on a canvas of 720 × 1280 pixels.</summary>
    public void Draw(SKCanvas canvas) => Draw(canvas, () => Stage.Draw(canvas, 0.5f, Theme.Ink));

    /// <summary>Draws the frame on a surface of 720 × 1280 pixels, as the window draws in memory.</summary>
    public void Draw(SKSurface surface) => Draw(surface.Canvas, () => Stage.Draw(surface, 0.5f, Theme.Ink));

    private void Draw(SKCanvas canvas, Action draw)
    {
        canvas.Save();
        canvas.Scale(0.5f);
        draw();
        canvas.Restore();
        ThrowFaults();
    }

    /// <summary>Writes a picture of the frame.</summary>
    public Driver Shoot(string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(720, 1280));
        Draw(surface);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
        return this;
    }

    public void Dispose()
    {
        stage.Dispose();
        StopServer();
        Machine.Dispose();
        ThrowFaults();
    }

    private void Boot()
    {
        stage = new Stage(Machine.Data) { Resources = BuiltIn, Random = new Random(1), StartedAt = DateTimeOffset.UtcNow };
        stage.LogSink = entry =>
        {
            LogLines.Add(entry.Text);
            if (entry.Exception != null)
            {
                faults.Enqueue(entry.Exception);
            }
        };
        stage.Translations.Table = Texts;
        stage.Templates.RegisterAll(typeof(BaseScene).Assembly);
        stage.Set<IPlatform>(Machine);
        stage.Set<IProtectedStorage>(Machine);
        stage.Set<IAnalytics>(Machine);
    }

    private void AwaitTransfers()
    {
        for (var since = Stopwatch.GetTimestamp(); WaitsForTransfers && stage.PendingWork.Count > 0;)
        {
            Task[] running = [.. stage.PendingWork.Select(work => work.Task).Where(task => !task.IsCompleted)];
            if (running.Length <= HeldAnswers())
            {
                return;
            }

            if (Task.WaitAny(running, 2) < 0 && Stopwatch.GetElapsedTime(since) > TransferLimit)
            {
                throw Failure("A transfer did not end");
            }
        }
    }

    private void ThrowFaults()
    {
        if (server?.Errors.Count > serverFaultsThrown)
        {
            (var first, serverFaultsThrown) = (server.Errors.ElementAt(serverFaultsThrown), server.Errors.Count);
            throw new DriverException($"The server threw: {first}");
        }

        if (faults.TryDequeue(out var fault))
        {
            faults.Clear();
            throw new DriverException($"The game threw: {fault}", fault);
        }
    }

    internal DriverException Failure(string what) => new(
        $"{what}.\nScene: {SceneName}; popups: {string.Join(", ", stage.Root.FindAll<Popup>().Where(popup => popup.IsOpen))}"
        + $"\nOn screen: {string.Join(" | ", VisibleTexts().Take(60))}\nLog: {string.Join(" | ", LogLines.TakeLast(5))}");
}
