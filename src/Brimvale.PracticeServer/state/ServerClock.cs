namespace Brimvale.PracticeServer;

/// <summary>The server's time: the wall clock, or one that stands still. Either can be moved.</summary>
public sealed class ServerClock
{
    private readonly DateTimeOffset? stoppedAt;
    private long movedTicks;

    private ServerClock(DateTimeOffset? stoppedAt) => this.stoppedAt = stoppedAt;

    public DateTimeOffset Now => (stoppedAt ?? DateTimeOffset.UtcNow).AddTicks(Interlocked.Read(ref movedTicks));

    public static ServerClock Running() => new(null);

    /// <summary>A clock that moves only when told to, starting on a Monday morning.</summary>
    public static ServerClock Stopped() => new(new DateTimeOffset(2026, 1, 5, 9, 0, 0, TimeSpan.Zero));

    public void Advance(TimeSpan time) => Interlocked.Add(ref movedTicks, time.Ticks);
}
