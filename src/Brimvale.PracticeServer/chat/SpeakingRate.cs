namespace Brimvale.PracticeServer;

/// <summary>
/// How fast each player may speak: a few lines at once, then one a second. Young characters, which cost a player no more than a
/// quick login, also share one allowance among them all, so that a crowd of them speaks no faster than a few. Lines beyond that are
/// not passed on, so that a flood neither fills the others' connections nor the channels' history. Used under the chat's lock.
/// </summary>
internal sealed class SpeakingRate(ServerClock clock, ServerLimits limits)
{
    private const double Burst = 5, PerSecond = 1;
    private const int Young = -1;

    private readonly Dictionary<int, (double Lines, DateTimeOffset At)> allowance = [];

    /// <summary>Whether the player may say one more line now; if so, it counts.</summary>
    /// <param name="speaker">Who speaks.</param>
    /// <param name="madeAt">When the speaker's character was made, in the world's seconds.</param>
    public bool Allows(int speaker, long madeAt)
    {
        var now = clock.Now;
        var own = Left(speaker, Burst, PerSecond, now);
        var young = now.ToUnixTimeSeconds() - madeAt < limits.NewSpeaker.TotalSeconds;
        var shared = young ? Left(Young, limits.NewSpeakersBurst, limits.NewSpeakersPerSecond, now) : 1;
        var allowed = own >= 1 && shared >= 1;
        allowance[speaker] = (allowed ? own - 1 : own, now);
        if (young)
        {
            allowance[Young] = (allowed ? shared - 1 : shared, now);
        }

        return allowed;
    }

    private double Left(int key, double burst, double perSecond, DateTimeOffset now)
    {
        var (lines, at) = allowance.GetValueOrDefault(key, (burst, now));
        return Math.Min(burst, lines + (Math.Max(0, (now - at).TotalSeconds) * perSecond));
    }
}
