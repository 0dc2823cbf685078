using System.Collections.Concurrent;
using System.Reflection;

namespace Brimvale.Engine;

/// <summary>What nodes and components share: the lifecycle, and the routines, tweens and subscriptions that end with them.</summary>
public abstract class Behaviour
{
    private static readonly ConcurrentDictionary<Type, bool> HasUpdate = new();

    private HashSet<IDisposable>? owned;
    private bool awake;
    private bool started;

    /// <summary>The stage that was current when this was made.</summary>
    public Stage Stage { get; } = Stage.Current;

    /// <summary>True from the call of <see cref="Destroy"/> on.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True while this is on the stage, and it and all above it are active.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Whether a tween, alone or within a sequence, has this as its target.</summary>
    public bool IsTweening => owned?.Any(static item => item is Tween) == true;

    /// <summary>Disables this at once and ends all that it owns. <see cref="OnDestroy"/> follows at the end of the frame.</summary>
    public virtual void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        SetLive(false);
        foreach (var item in Owned<IDisposable>())
        {
            item.Dispose();
        }

        owned = null;
        if (awake)
        {
            Stage.QueueDestroy(this);
        }
    }

    /// <summary>Runs the routine's first step at once, and the rest from the frame loop until it ends or this is destroyed.</summary>
    public Coroutine StartRoutine(Routine routine) => Coroutine.Start(this, routine);

    /// <summary>Stops every routine that was started on this.</summary>
    public void StopAllRoutines()
    {
        foreach (var routine in Owned<Coroutine>())
        {
            routine.Stop();
        }
    }

    /// <summary>Runs the action after a wait, unless this is destroyed first.</summary>
    public Coroutine After(float seconds, Action action)
    {
        return StartRoutine(Later());

        Routine Later()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Begins an empty sequence that ends with this.</summary>
    public Sequence Sequence() => new(this);

    /// <summary>Ends every tween that has this as its target, letting each jump to its end first if asked.</summary>
    public void KillTweens(bool complete = false)
    {
        foreach (var tween in Owned<Tween>())
        {
            tween.Kill(complete);
        }
    }

    /// <summary>Disposes the item when this is destroyed.</summary>
    public void Own(IDisposable item)
    {
        if (IsDestroyed)
        {
            item.Dispose();
        }
        else
        {
            (owned ??= []).Add(item);
        }
    }

    internal void Release(IDisposable item) => owned?.Remove(item);

    internal void SetLive(bool live)
    {
        if (IsLive == live)
        {
            return;
        }

        IsLive = live;
        if (!live)
        {
            Log.Guard(this, static self => self.OnDisable());
            return;
        }

        if (!awake)
        {
            awake = true;
            Log.Guard(this, static self => self.OnWake());
        }

        if (IsLive)
        {
            if (!started)
            {
                Stage.QueueStart(this);
            }

            Log.Guard(this, static self => self.OnEnable());
        }
    }

    internal void RunStart()
    {
        if (started || !IsLive)
        {
            return;
        }

        started = true;
        if (HasUpdate.GetOrAdd(GetType(), OverridesUpdate))
        {
            Stage.QueueUpdates(this);
        }

        Log.Guard(this, static self => self.OnStart());
    }

    internal void RunUpdate()
    {
        if (IsLive)
        {
            Log.Guard(this, static self => self.OnUpdate());
        }
    }

    internal void RunDestroy() => Log.Guard(this, static self => self.OnDestroy());

    /// <summary>Runs once, inside the call that first makes this live.</summary>
    protected virtual void OnWake() { }

    /// <summary>Runs inside every call that makes this live.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs once, on the first live frame, after whoever made this has filled it.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs every live frame after the start.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Runs inside every call that hides or destroys this.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Runs at the end of the frame in which this was destroyed, if it ever woke.</summary>
    protected virtual void OnDestroy() { }

    private static bool OverridesUpdate(Type type) =>
        type.GetMethod(nameof(OnUpdate), BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Behaviour);

    private T[] Owned<T>() => owned == null ? [] : [.. owned.OfType<T>()];
}
