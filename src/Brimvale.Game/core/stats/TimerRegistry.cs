using System.Collections;

/// <summary>Every running count-down, one to an id, in the order of registration. Registering one, also in place of another, costs the same however many run.</summary>
public class TimerRegistry : IReadOnlyCollection<TimerRuntime>
{
    private readonly LinkedList<TimerRuntime> _timers = [];
    private readonly Dictionary<string, LinkedListNode<TimerRuntime>> _byId = [];
    private readonly List<TimerRuntime> _ticking = [];

    public static TimerRegistry Instance => Stage.Current.Single(() => new TimerRegistry());

    public int Count => _timers.Count;

    public TimerRuntime? Find(string id) => _byId.GetValueOrDefault(id)?.Value;

    /// <summary>Counts one second off every timer. One that a listener makes meanwhile is first counted by the next tick.</summary>
    public void Tick()
    {
        _ticking.Clear();
        _ticking.AddRange(_timers);
        foreach (var timer in _ticking)
        {
            if (Find(timer.ID) == timer)
            {
                timer.DoTick();
            }
        }
    }

    public IEnumerator<TimerRuntime> GetEnumerator() => _timers.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Appends the timer; one of the same id leaves the registry.</summary>
    internal void Register(TimerRuntime timer)
    {
        if (_byId.Remove(timer.ID, out var replaced))
        {
            _timers.Remove(replaced);
        }

        _byId.Add(timer.ID, _timers.AddLast(timer));
    }

    internal void Clear()
    {
        _timers.Clear();
        _byId.Clear();
    }
}
