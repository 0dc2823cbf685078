using System.Diagnostics;

namespace Brimvale.PracticeServer;

/// <summary>
/// How fast each player may speak: a few lines at once, then one a second. Lines beyond that are not passed on, so that one
/// player's flood neither fills the others' connections nor the channels' history. Used under the chat's lock.
/// </summary>
internal sealed class SpeakingRate
{
    private const double Burst = 5, PerSecond = 1;

    private readonly Dictionary<int, (double Lines, long At)> allowance = [];

    /// <summary>Whether the player may say one more line now; if so, it counts.</summary>
    public bool Allows(int speaker)
    {
        var now = Stopwatch.GetTimestamp();
        var (lines, at) = allowance.GetValueOrDefault(speaker, (Burst, now));
        lines = Math.Min(Burst, lines + (Stopwatch.GetElapsedTime(at, now).TotalSeconds * PerSecond));
        var allowed = lines >= 1;
        allowance[speaker] = (allowed ? lines - 1 : lines, now);
        return allowed;
    }
}
