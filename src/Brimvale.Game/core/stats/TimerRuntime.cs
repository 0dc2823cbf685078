global using TimerTickEvent = Brimvale.Engine.Signal<long, long>;

/// <summary>A count-down in whole seconds. A new timer replaces the running one of the same id and takes over its listeners.</summary>
public class TimerRuntime
{
    private readonly TimerRegistry _registry = TimerRegistry.Instance;
    private long _time;

    public readonly string ID;

    /// <summary>Gives the old and the new remaining time, only when it changed: a finished timer is silent.</summary>
    public readonly TimerTickEvent onValueChanged;

    public TimerRuntime(long time, string id)
    {
        ID = id;
        _time = Math.Max(time, 0);
        onValueChanged = _registry.Find(id)?.onValueChanged ?? new TimerTickEvent();
        _registry.Register(this);
    }

    public long TimeRemain
    {
        get => _time;
        set
        {
            var old = _time;
            _time = Math.Max(value, 0);
            if (_time != old)
            {
                onValueChanged.Raise(old, value);
            }
        }
    }

    /// <summary>The timer that counts for this id now. A replaced timer keeps its last value, so long-lived views read this one.</summary>
    public TimerRuntime Live => _registry.Find(ID) ?? this;

    public void DoTick() => TimeRemain--;
}
