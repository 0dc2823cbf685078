namespace Brimvale.Engine;

/// <summary>A change over time. It plays from the frame it is made in, unless a sequence takes it, and ends with its target.</summary>
public abstract class Tween : Operation, IDisposable
{
    private const float Tolerance = 1e-4f;

    private readonly Behaviour target;
    private Action? completed;
    private Action? begun;
    private double elapsed;
    private float delay;
    private int loops = 1;
    private int lap;
    private bool yoyo;
    private bool started;

    private protected Tween(Behaviour target)
    {
        this.target = target;
        target.Stage.Tweens.Add(this);
    }

    /// <summary>The length of one pass in seconds.</summary>
    public float Duration { get; private protected set; }

    internal bool IsNested { get; set; }

    internal float TotalDuration => delay + Duration * Math.Max(1, loops);

    private protected Ease Curve { get; set; }

    /// <summary>Sets the curve. A single tween eases out unless told otherwise; a sequence is linear.</summary>
    public Tween Eased(Ease ease)
    {
        Curve = ease;
        return this;
    }

    /// <summary>Waits before it begins.</summary>
    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays so many passes, or for ever; with <paramref name="yoyo"/> every second pass runs backwards.</summary>
    public Tween Loop(int passes = -1, bool yoyo = false)
    {
        (loops, this.yoyo) = (passes, yoyo);
        return this;
    }

    /// <summary>Runs the action when it begins, after any delay.</summary>
    public Tween OnStart(Action action)
    {
        begun += action;
        return this;
    }

    /// <summary>Runs the action when it has reached its end.</summary>
    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Ends it where it stands, or lets it jump to its end and run its callbacks first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && !IsDone && loops > 0)
        {
            IsNested = false;
            Log.Guard(this, static tween => tween.Seek(tween.TotalDuration));
        }

        End();
    }

    void IDisposable.Dispose() => End();

    internal void Advance(float seconds)
    {
        if (IsNested || IsDone)
        {
            return;
        }

        try
        {
            Seek(elapsed += seconds);
        }
        catch (Exception error)
        {
            End();
            Log.Exception(error);
        }
    }

    /// <summary>Shows the tween as it is so long after it was made, and runs the callbacks that fall due.</summary>
    internal void Seek(double time, bool callbacks = true)
    {
        time -= delay;
        if (IsDone || time < -Tolerance)
        {
            return;
        }

        if (!started)
        {
            started = true;
            begun?.Invoke();
            Begin();
        }

        var over = loops > 0 && time >= Duration * loops - Tolerance;
        var pass = over ? loops - 1 : Duration > 0 ? (int)(Math.Max(0, time) / Duration) : 0;
        if (pass != lap)
        {
            ShowPass(lap, 1, callbacks);
            lap = pass;
            Rewind();
        }

        ShowPass(pass, over || Duration <= 0 ? 1 : (float)(Math.Max(0, time) / Duration - pass), callbacks);
        if (over && callbacks && !IsDone)
        {
            if (!IsNested)
            {
                End();
            }

            completed?.Invoke();
        }
    }

    internal void SetFinished(bool finished)
    {
        if (finished)
        {
            target.Release(this);
        }
        else if (!IsDone)
        {
            target.Own(this);
        }
    }

    /// <summary>Reads the values that the tween starts from.</summary>
    private protected virtual void Begin() { }

    private protected virtual void Rewind() { }

    private protected abstract void Show(float progress, bool callbacks);

    private protected virtual void End()
    {
        IsDone = true;
        target.Release(this);
    }

    private void ShowPass(int pass, float progress, bool callbacks)
    {
        var backwards = yoyo && pass % 2 == 1;
        if (!IsDone)
        {
            Show(Curve.At(backwards ? 1 - progress : progress), callbacks && !backwards);
        }
    }
}

internal sealed class ValueTween : Tween
{
    private readonly Func<Action<float>> begin;
    private Action<float>? show;

    public ValueTween(Behaviour target, float seconds, Func<Action<float>> begin) : base(target)
    {
        (this.begin, Duration, Curve) = (begin, Math.Max(0, seconds), Ease.OutQuad);
        target.Own(this);
    }

    private protected override void Begin() => show = begin();

    private protected override void Show(float progress, bool callbacks) => show?.Invoke(progress);
}
