using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brimvale.Lab;

/// <summary>Times frames. Where the system tells a thread's own processor time, other programs on the machine do not count.</summary>
internal static class FrameClock
{
    private const int ThreadTime = 3;

    public static string Kind => OperatingSystem.IsLinux() ? "their thread's processor time" : "the wall clock";

    /// <summary>Milliseconds since some fixed moment.</summary>
    public static double Now => OperatingSystem.IsLinux() && ReadClock(ThreadTime, out var time) == 0
        ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
        : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    /// <summary>The value that this share of the samples does not exceed.</summary>
    public static double Percentile(this IReadOnlyCollection<double> samples, double share) =>
        samples.Order().ElementAt((int)Math.Ceiling(samples.Count * share) - 1);

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);
}
