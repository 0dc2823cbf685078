using System.Runtime.InteropServices;

namespace Brimvale.Desktop;

/// <summary>
/// The C heap that Skia draws from. Glibc keeps what is freed for later, in a heap for each thread that allocated it, and pictures are
/// rasterised on many threads: left alone, a sitting held a hundred megabytes more than it used.
/// </summary>
internal static partial class NativeHeap
{
    private static int trimming;

    /// <summary>Hands what is free back to the system, on a thread of the pool. A call while that is under way does nothing.</summary>
    public static void TrimSoon()
    {
        if (OperatingSystem.IsLinux() && Interlocked.Exchange(ref trimming, 1) == 0)
        {
            ThreadPool.QueueUserWorkItem(static _ =>
            {
                Trim();
                Volatile.Write(ref trimming, 0);
            });
        }
    }

    /// <summary>Hands what is free back to the system now.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = TrimHeap(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, whose heap is its own affair.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint pad);
}
