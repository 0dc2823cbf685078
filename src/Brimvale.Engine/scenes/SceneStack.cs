namespace Brimvale.Engine;

/// <summary>Whether a scene replaces those on show or lies on top of them.</summary>
public enum LoadMode { Single, Additive }

/// <summary>A scene on its way to the stage.</summary>
public sealed class SceneLoad(string name, LoadMode mode) : Operation
{
    /// <summary>While false, the load stops at a progress of 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    internal string Name => name;

    internal LoadMode Mode => mode;

    /// <summary>The scene, made while its activation is held but not yet on the stage; null until then, or when making it failed.</summary>
    internal Scene? Made { get; set; }

    internal bool IsMade { get; set; }

    /// <summary>What making the scene started, held still until it is let in, and when it was made.</summary>
    internal (List<Tween> Tweens, List<Coroutine> Routines, double Since) Held { get; set; }

    internal void Finish() => (Progress, IsDone) = (1, true);
}

/// <summary>
/// The loaded scenes, bottom first. Loads take effect between a frame's updates and its routines, in the order asked. A scene whose
/// activation is held is made in the first frame of the hold, so that the wait covers the work of building it; it wakes, and the
/// scenes that it replaces go, only when it is let in. The tweens and routines that its making started stand still until then, so
/// that it shows them from their beginning, as if it had been made at once.
/// </summary>
public sealed class SceneStack
{
    private readonly Stage stage;
    private readonly Node holder;
    private readonly Queue<SceneLoad> loads = new();

    internal SceneStack(Stage stage, Node holder) => (this.stage, this.holder) = (stage, holder);

    /// <summary>The loaded scenes, bottom first.</summary>
    public IEnumerable<Scene> Loaded => holder.Children.OfType<Scene>();

    /// <summary>The scene that was last loaded singly.</summary>
    public Scene? Active => Loaded.FirstOrDefault();

    /// <summary>The scene on top.</summary>
    public Scene? Top => Loaded.LastOrDefault();

    /// <summary>Whether a load is under way.</summary>
    public bool IsLoading => loads.Count > 0;

    /// <summary>Begins to load a registered scene. Unless its activation is held it is there within a frame.</summary>
    public SceneLoad Load(string name, LoadMode mode = LoadMode.Single, bool holdActivation = false)
    {
        if (!stage.Templates.Has(name))
        {
            throw new KeyNotFoundException($"No scene is named \"{name}\".");
        }

        var load = new SceneLoad(name, mode) { AllowActivation = !holdActivation };
        loads.Enqueue(load);
        return load;
    }

    /// <summary>The topmost loaded scene of that name, if any.</summary>
    public Scene? Find(string name) => Loaded.LastOrDefault(scene => string.Equals(scene.SceneName, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Destroys the loaded scene of that name, if any.</summary>
    public void Unload(string name) => Find(name)?.Destroy();

    internal void Advance()
    {
        if (!loads.TryPeek(out var load))
        {
            return;
        }

        load.Progress = Math.Min(0.9f, load.Progress + stage.DeltaTime * 3);
        if (load.AllowActivation)
        {
            loads.Dequeue();
            Log.Guard((Stack: this, Load: load), static it => it.Stack.Activate(it.Load));
            load.Finish();
        }
        else if (!load.IsMade)
        {
            load.IsMade = true;
            var (tweens, routines) = (stage.Tweens.Count, stage.Routines.Count);
            Log.Guard((Stack: this, Load: load), static it => it.Load.Made = it.Stack.Make(it.Load.Name));
            load.Held = (Take(stage.Tweens, tweens), Take(stage.Routines, routines), stage.Time);
        }
    }

    private static List<T> Take<T>(List<T> items, int from)
    {
        var taken = items.GetRange(from, items.Count - from);
        items.RemoveRange(from, taken.Count);
        return taken;
    }

    private void Release(SceneLoad load)
    {
        var (tweens, routines, since) = load.Held;
        stage.Tweens.AddRange(tweens);
        routines.ForEach(routine => routine.Postpone(stage.Time - since));
        stage.Routines.AddRange(routines);
    }

    private Scene Make(string name)
    {
        var scene = (Scene)stage.Templates.Make(name);
        scene.SceneName = name;
        return scene;
    }

    private void Activate(SceneLoad load)
    {
        if (load.Mode == LoadMode.Single)
        {
            holder.DestroyChildren();
        }

        // A scene whose making failed during the hold is not made again: its fault has been logged once.
        if ((load.IsMade ? load.Made : Make(load.Name)) is { } scene)
        {
            if (load.IsMade)
            {
                Release(load);
            }

            Log.Info($"Showing the scene \"{load.Name}\".");
            load.Made = null;
            holder.Add(scene);
        }
    }
}
