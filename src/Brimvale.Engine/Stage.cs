namespace Brimvale.Engine;

/// <summary>
/// Owns everything that lasts for a run: scenes, clock, services and the game's singletons.
/// A new stage becomes current on its thread, so several can live in one process.
/// </summary>
public sealed class Stage : IDisposable
{
    /// <summary>The size of the canvas, in the units that every layout uses.</summary>
    public static readonly Vector2 CanvasSize = new(1440, 2560);

    [ThreadStatic]
    private static Stage? current;

    private readonly Dictionary<Type, object> services = [];
    private readonly List<Behaviour> starting = [];
    private readonly List<Behaviour> updating = [];
    private readonly List<Behaviour> destroyed = [];
    private readonly List<BackgroundWork> work = [];
    private readonly CancellationTokenSource ending = new();
    private readonly Painter painter;
    private readonly List<LogEntry> unheard = [];
    private bool drawn;

    /// <summary>Makes an empty stage. Without a data folder its preferences stay in memory.</summary>
    public Stage(DataFolder? data = null)
    {
        current = this;
        painter = new Painter(Run);
        Preferences = new Preferences(data);
        if (data != null)
        {
            Set(data);
        }

        Root = new Node { NodeName = "Stage", Width = CanvasSize.X, Height = CanvasSize.Y };
        Root.BecomeRoot();
        Scenes = new SceneStack(this, Root.Add(new Node { NodeName = "Scenes" }));
        Persistent = Root.Add(new Node { NodeName = "Persistent" });
        Input = new Input(this);
    }

    /// <summary>The stage of this thread.</summary>
    public static Stage Current => current ?? throw new InvalidOperationException("No stage is current on this thread.");

    /// <summary>The stage of this thread, or nothing on a thread that runs none.</summary>
    public static Stage? CurrentOrNull => current;

    /// <summary>The top of the tree; a lookup from here covers every loaded scene and all that outlasts them.</summary>
    public Node Root { get; }

    /// <summary>The parent of nodes that outlast scenes. They draw above every scene.</summary>
    public Node Persistent { get; }

    /// <summary>The loaded scenes.</summary>
    public SceneStack Scenes { get; }

    /// <summary>Pointer and keyboard.</summary>
    public Input Input { get; }

    /// <summary>Scenes and nodes that can be made by name.</summary>
    public Templates Templates { get; } = new();

    /// <summary>Small values that survive a restart.</summary>
    public Preferences Preferences { get; }

    /// <summary>The built-in resources.</summary>
    public AssetPack Resources { get; set; } = AssetPack.Empty;

    /// <summary>The interface texts and the current language.</summary>
    public Translations Translations { get; } = new();

    /// <summary>The run's random source.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The calendar time at which <see cref="Time"/> was 0.</summary>
    public DateTimeOffset StartedAt { get; set; } = DateTimeOffset.UnixEpoch;

    /// <summary>The calendar time by the stage's clock.</summary>
    public DateTimeOffset Now => StartedAt.AddSeconds(Time);

    /// <summary>Seconds since the stage was made.</summary>
    public double Time { get; private set; }

    /// <summary>The length of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The number of the current frame.</summary>
    public long Frame { get; private set; }

    /// <summary>The frames per second that the host should sleep down to.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>0 (cheapest) to 5. Effects thin out at the lower levels.</summary>
    public int QualityLevel { get; set; } = 5;

    /// <summary>Receives every line of the <see cref="Log"/>, those written before it was set too, such as a damaged file's.</summary>
    public Action<LogEntry>? LogSink
    {
        get;
        set
        {
            field = value;
            if (value != null)
            {
                unheard.ForEach(value);
                unheard.Clear();
            }
        }
    }

    /// <summary>Background work that no frame has picked up yet.</summary>
    public IReadOnlyList<BackgroundWork> PendingWork => work;

    internal List<Coroutine> Routines { get; } = [];

    internal List<Tween> Tweens { get; } = [];

    /// <summary>Keeps a line for the sink that is yet to be set, up to a few.</summary>
    internal void KeepUnheard(LogEntry entry)
    {
        if (unheard.Count < 100)
        {
            unheard.Add(entry);
        }
    }

    /// <summary>Makes this the stage of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Registers a service or singleton under <typeparamref name="T"/>.</summary>
    public T Set<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return service;
    }

    /// <summary>The service registered under <typeparamref name="T"/>, which must exist.</summary>
    public T Get<T>() where T : class => TryGet<T>() ?? throw new InvalidOperationException($"The stage has no {typeof(T).Name}.");

    /// <summary>The service registered under <typeparamref name="T"/>, if any.</summary>
    public T? TryGet<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>The one <typeparamref name="T"/> of this run, made on first use.</summary>
    public T Single<T>(Func<T> make) where T : class => TryGet<T>() ?? Set(make());

    /// <summary>
    /// Runs work off the frame's thread; a routine yields the result to wait for it. The work must not touch a node or the stage.
    /// </summary>
    public BackgroundWork<T> Run<T>(Func<CancellationToken, Task<T>> job)
    {
        var token = ending.Token;
        var item = new BackgroundWork<T>(Task.Run(() => job(token), token));
        work.Add(item);
        return item;
    }

    /// <summary>Plays one frame, up to but without drawing.</summary>
    public void Step(float seconds)
    {
        current = this;
        DeltaTime = seconds;
        Time += seconds;
        Frame++;

        Input.Dispatch();
        RunStarts();
        RunUpdates();
        work.RemoveAll(static item => item.PickUp());
        Scenes.Advance();
        RunRoutines();
        RunTweens();
        // What a routine or tween has just made starts before it is first drawn.
        RunStarts();
        RunDestroys();
        LayOut();
    }

    /// <summary>Brings every size and place up to date now, instead of at the end of the frame.</summary>
    public void LayOut() => Root.Arrange(default, CanvasSize);

    /// <summary>What draws the frames, with the bitmaps it keeps.</summary>
    internal Painter Painter => painter;

    /// <summary>
    /// Draws the whole frame on a canvas whose transform maps canvas units to pixels.
    /// </summary>
    /// <param name="canvas">Where it is drawn.</param>
    /// <param name="pixelsPerUnit">The resolution at which pictures are rasterised.</param>
    /// <param name="background">
    /// The colour that the canvas is cleared with first, outside the stage and under the frame; nothing to draw over what the canvas
    /// holds.
    /// </param>
    public void Draw(SKCanvas canvas, float pixelsPerUnit, SKColor? background = null) => Draw(canvas, null, pixelsPerUnit, background);

    /// <summary>
    /// Draws the frame's damage on a surface whose canvas's transform maps canvas units to pixels: only what moved, changed, came or
    /// went since the last frame drawn on it, where its pixels are in memory and a background is given, and the whole frame
    /// otherwise. A frame in which nothing changed draws nothing, and answers false: the host then has nothing new to show.
    /// </summary>
    /// <param name="surface">Where it is drawn.</param>
    /// <param name="pixelsPerUnit">The resolution at which pictures are rasterised.</param>
    /// <param name="background">As for a canvas.</param>
    public bool Draw(SKSurface surface, float pixelsPerUnit, SKColor? background = null) => Draw(surface.Canvas, surface, pixelsPerUnit, background);

    /// <summary>Has the next frame drawn whole, as after the host's pixels were lost or shown anew.</summary>
    public void Redraw() => painter.Damage.Forget();

    private bool Draw(SKCanvas canvas, SKSurface? surface, float pixelsPerUnit, SKColor? background)
    {
        current = this;
        var stage = SKRect.Create(CanvasSize.X, CanvasSize.Y);
        var saved = canvas.Save();
        canvas.ClipRect(stage);
        painter.Begin(canvas, pixelsPerUnit, Frame);
        drawn = false;
        Log.Guard((Stage: this, Surface: surface, Background: background),
            static frame => frame.Stage.drawn = frame.Stage.painter.DrawFrame(frame.Stage.Root, frame.Surface, frame.Background));
        canvas.RestoreToCount(saved);
        if (drawn && painter.Damage.IsWhole && background is { } colour)
        {
            canvas.Save();
            canvas.ClipRect(stage, SKClipOperation.Difference);
            canvas.Clear(colour);
            canvas.RestoreToCount(saved);
        }

        return drawn;
    }

    /// <summary>Destroys every node, cancels background work and disposes the services.</summary>
    public void Dispose()
    {
        if (ending.IsCancellationRequested)
        {
            return;
        }

        var before = current == this ? null : current;
        current = this;
        ending.Cancel();
        Root.Destroy();
        RunDestroys();
        foreach (var service in services.Values.OfType<IDisposable>().Distinct().ToList())
        {
            service.Dispose();
        }

        painter.Dispose();
        current = before;
    }

    internal void QueueStart(Behaviour behaviour) => starting.Add(behaviour);

    internal void QueueUpdates(Behaviour behaviour) => updating.Add(behaviour);

    internal void QueueDestroy(Behaviour behaviour) => destroyed.Add(behaviour);

    private void RunStarts()
    {
        for (var i = 0; i < starting.Count; i++)
        {
            starting[i].RunStart();
        }

        starting.Clear();
    }

    private void RunUpdates()
    {
        updating.RemoveAll(static behaviour => behaviour.IsDestroyed);
        for (var i = 0; i < updating.Count; i++)
        {
            updating[i].RunUpdate();
        }
    }

    private void RunRoutines()
    {
        for (var i = 0; i < Routines.Count; i++)
        {
            Routines[i].Resume();
        }

        Routines.RemoveAll(static routine => routine.IsDone);
    }

    private void RunTweens()
    {
        // A tween made by another's callback begins with the next frame.
        for (int i = 0, count = Tweens.Count; i < count; i++)
        {
            Tweens[i].Advance(DeltaTime);
        }

        Tweens.RemoveAll(static tween => tween.IsDone || tween.IsNested);
    }

    private void RunDestroys()
    {
        for (var i = 0; i < destroyed.Count; i++)
        {
            destroyed[i].RunDestroy();
        }

        destroyed.Clear();
    }
}
