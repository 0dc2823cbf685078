using System.Collections;

/// <summary>Every running count-down, one to an id, in the order of registration.</summary>
public class TimerRegistry : IReadOnlyList<TimerRuntime>
{
    private readonly OrderedDictionary<string, TimerRuntime> _timers = [];
    private readonly List<TimerRuntime> _ticking = [];

    public static TimerRegistry Instance => Stage.Current.Single(() => new TimerRegistry());

    public int Count => _timers.Count;

    public TimerRuntime this[int index] => _timers.GetAt(index).Value;

    public TimerRuntime? Find(string id) => _timers.GetValueOrDefault(id);

    /// <summary>Counts one second off every timer. One that a listener makes meanwhile is first counted by the next tick.</summary>
    public void Tick()
    {
        _ticking.Clear();
        _ticking.AddRange(_timers.Values);
        foreach (var timer in _ticking)
        {
            if (Find(timer.ID) == timer)
            {
                timer.DoTick();
            }
        }
    }

    public IEnumerator<TimerRuntime> GetEnumerator() => _timers.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Register(TimerRuntime timer)
    {
        _timers.Remove(timer.ID);
        _timers.Add(timer.ID, timer);
    }

    internal void Clear() => _timers.Clear();
}
