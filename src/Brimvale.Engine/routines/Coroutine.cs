namespace Brimvale.Engine;

/// <summary>A started routine. It goes on while its owner is hidden, and ends when the owner is destroyed or a step throws.</summary>
public sealed class Coroutine : Operation, IDisposable
{
    // Frame lengths are floats, so sixty of them fall a hair short of a second.
    private const double Tolerance = 1e-5;

    private readonly Behaviour owner;
    private readonly Stack<(Routine Steps, long Since)> calls = new();
    private object? awaited;
    private double wakeTime;
    private long lastFrame;
    private bool running;

    private Coroutine(Behaviour owner) => this.owner = owner;

    /// <summary>Ends the routine where it stands. Its finally blocks run.</summary>
    public void Stop()
    {
        IsDone = true;
        owner.Release(this);
        while (!running && calls.TryPop(out var call))
        {
            Log.Guard(call.Steps, static steps => steps.Dispose());
        }
    }

    void IDisposable.Dispose() => Stop();

    /// <summary>Moves a wait that is under way later by so many seconds, for a routine that was held back that long.</summary>
    internal void Postpone(double seconds) => wakeTime += seconds;

    internal static Coroutine Start(Behaviour owner, Routine routine)
    {
        var started = new Coroutine(owner);
        started.calls.Push((routine, owner.Stage.Frame));
        owner.Own(started);
        owner.Stage.Routines.Add(started);
        started.Run(first: true);
        return started;
    }

    internal void Resume()
    {
        if (!IsDone && lastFrame != owner.Stage.Frame && owner.Stage.Time >= wakeTime - Tolerance && awaited is not Operation { IsDone: false })
        {
            Run(first: false);
        }
    }

    private void Run(bool first)
    {
        lastFrame = owner.Stage.Frame;
        running = true;
        try
        {
            if (first || awaited is not Func<bool> condition || condition())
            {
                Step();
            }
        }
        catch (Exception error)
        {
            IsDone = true;
            Log.Exception(error);
        }

        running = false;
        if (IsDone || calls.Count == 0)
        {
            Stop();
        }
    }

    private void Step()
    {
        awaited = null;
        while (!IsDone && calls.TryPeek(out var call))
        {
            if (!call.Steps.MoveNext())
            {
                calls.Pop();
                if (call.Since == lastFrame)
                {
                    return;
                }
            }
            else if (call.Steps.Current.Subject is Routine inner)
            {
                calls.Push((inner, lastFrame));
            }
            else
            {
                (awaited, wakeTime) = (call.Steps.Current.Subject, owner.Stage.Time + call.Steps.Current.Duration);
                return;
            }
        }
    }
}
