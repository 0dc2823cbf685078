namespace Brimvale.Engine;

/// <summary>Tweens, pauses and callbacks on one time line. Each tween reads its starting values when its turn comes.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = [];
    private float lastStart;

    internal Sequence(Behaviour owner) : base(owner) => owner.Own(this);

    /// <summary>Plays the tween after all that is there.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Plays the tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Plays the tween from a given second.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        tween.IsNested = true;
        if (IsDone)
        {
            tween.Kill();
        }

        return Put(new Entry(at, at + tween.TotalDuration, tween, null));
    }

    /// <summary>Runs the action at a given second.</summary>
    public Sequence Insert(float at, Action action) => Put(new Entry(at, at, null, action));

    /// <summary>Adds a pause.</summary>
    public Sequence Interval(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    /// <summary>Runs the action after all that is there.</summary>
    public Sequence Then(Action action) => Insert(lastStart = Duration, action);

    private protected override void Rewind()
    {
        foreach (var entry in entries)
        {
            entry.Finished = false;
            entry.Tween?.SetFinished(false);
        }
    }

    private protected override void Show(float progress, bool callbacks)
    {
        var time = progress * Duration;
        for (var i = 0; i < entries.Count && !IsDone; i++)
        {
            var entry = entries[callbacks ? i : entries.Count - 1 - i];
            if (!callbacks)
            {
                entry.Tween?.Seek(Math.Max(0, time - entry.Start), callbacks: false);
            }
            else if (!entry.Finished && time >= entry.Start - 1e-4f)
            {
                entry.Finished = time >= entry.End - 1e-4f;
                entry.Tween?.Seek(entry.Finished ? entry.Tween.TotalDuration : time - entry.Start);
                entry.Tween?.SetFinished(entry.Finished);
                entry.Action?.Invoke();
            }
        }
    }

    private protected override void End()
    {
        base.End();
        entries.ForEach(static entry => entry.Tween?.Kill());
    }

    private Sequence Put(Entry entry)
    {
        entries.Insert(entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        Duration = Math.Max(Duration, entry.End);
        return this;
    }

    private sealed record Entry(float Start, float End, Tween? Tween, Action? Action)
    {
        public bool Finished { get; set; }
    }
}
