namespace Brimvale.PracticeServer;

/// <summary>The stored form of a <see cref="Gauge"/>. One that was never drawn on is full.</summary>
public sealed class Reservoir
{
    public int? Value { get; set; }

    public long Since { get; set; }
}

/// <summary>An amount that comes back by itself, one point a period, up to a maximum. A gift may lift it above that.</summary>
public sealed class Gauge(Reservoir stored, int max, int period, long now, Func<Refusal> shortage)
{
    public int Max => max;

    public int Value => stored.Value is not { } value ? max : value >= max ? value : (int)Math.Min(max, value + Waited / period);

    /// <summary>0 while it is full.</summary>
    public int SecondsToNext => Value >= max ? 0 : period - (int)(Waited % period);

    private long Waited => Math.Max(0, now - stored.Since);

    public void Add(int points) => Set((int)Math.Min(int.MaxValue, (long)Value + points));

    public void Refill() => Set(Math.Max(Value, max));

    /// <summary>Refuses when there is too little; for energy and mana the client then offers a bottle.</summary>
    public void Spend(int points)
    {
        Refusal.If(points < 0);
        Set(Value >= points ? Value - points : throw shortage());
    }

    public void Set(int value)
    {
        // The wait for the next point goes on; it starts afresh only when the gauge was full.
        stored.Since = Value >= max ? now : now - Waited % period;
        stored.Value = value;
    }
}
