namespace Brimvale.Engine;

/// <summary>
/// A list of listeners. It may change while it is raised: a listener added then waits for the next raise, and one removed is skipped.
/// A listener that throws is logged and the others still run.
/// </summary>
public abstract class SignalBase<THandler> where THandler : Delegate
{
    private Listener[] listeners = [];

    /// <summary>The number of listeners.</summary>
    public int Count => listeners.Length;

    internal IEnumerable<THandler> Handlers => listeners.Select(listener => listener.Handler);

    /// <summary>Adds a listener that stays until it is removed.</summary>
    public void Add(THandler handler) => listeners = [.. listeners, new Listener(this, null, handler)];

    /// <summary>Adds a listener that also ends when its owner is destroyed. Views listen to the model this way.</summary>
    public void Add(Behaviour owner, THandler handler)
    {
        var listener = new Listener(this, owner, handler);
        listeners = [.. listeners, listener];
        owner.Own(listener);
    }

    /// <summary>Adds a listener unless it is one already, in which case it keeps its place.</summary>
    public void AddOnce(THandler handler)
    {
        if (!Handlers.Contains(handler))
        {
            Add(handler);
        }
    }

    /// <summary>Replaces all listeners with one.</summary>
    public void Set(THandler handler)
    {
        RemoveAll();
        Add(handler);
    }

    /// <summary>Removes a listener, however often it was added.</summary>
    public void Remove(THandler? handler)
    {
        foreach (var listener in listeners)
        {
            if (listener.Handler.Equals(handler))
            {
                listener.Dispose();
            }
        }
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAll()
    {
        foreach (var listener in listeners)
        {
            listener.Dispose();
        }
    }

    private protected void Raise<TArguments>(TArguments arguments, Action<THandler, TArguments> call)
    {
        foreach (var listener in listeners)
        {
            if (listener.Signal != null)
            {
                Log.Guard((listener.Handler, arguments, call), static it => it.call(it.Handler, it.arguments));
            }
        }
    }

    private sealed class Listener(SignalBase<THandler> signal, Behaviour? owner, THandler handler) : IDisposable
    {
        public SignalBase<THandler>? Signal { get; set; } = signal;

        public THandler Handler => handler;

        public void Dispose()
        {
            Signal?.listeners = Array.FindAll(Signal.listeners, other => other != this);
            Signal = null;
            owner?.Release(this);
        }
    }
}

/// <summary>An event without arguments.</summary>
public class Signal : SignalBase<Action>
{
    /// <summary>Calls the listeners in the order they were added.</summary>
    public void Raise() => Raise(0, static (handler, _) => handler());
}

/// <summary>An event with one argument.</summary>
public class Signal<T> : SignalBase<Action<T>>
{
    /// <inheritdoc cref="Signal.Raise"/>
    public void Raise(T value) => Raise(value, static (handler, it) => handler(it));
}

/// <summary>An event with two arguments, such as an old and a new value.</summary>
public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    /// <inheritdoc cref="Signal.Raise"/>
    public void Raise(T1 first, T2 second) => Raise((first, second), static (handler, it) => handler(it.first, it.second));
}
