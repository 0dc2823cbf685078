using System.Runtime.InteropServices;

namespace Brimvale.Desktop;

/// <summary>
/// The C heap that Skia draws from. Glibc keeps what is freed for later, in a heap for each thread that allocated it, and pictures are
/// rasterised on many threads: left alone, a sitting held a hundred megabytes more than it used.
/// </summary>
internal static partial class NativeHeap
{
    // Glibc's names for its settings.
    private const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>Blocks from this size up are mapped apart and go back to the system as soon as they are freed.</summary>
    private const int ApartFrom = 128 << 10;

    private static int trimming;

    /// <summary>
    /// Keeps bitmaps out of the heaps. Left alone, glibc raises the size from which a block is mapped apart to that of the largest one
    /// freed so far, up to 32 MB, so that after the first pictures went, every bitmap was cut from a thread's heap; freed, it left a hole
    /// that the next size did not fit, and the heaps grew over each round of the screens while what they held stayed the same. Must be
    /// called before the first picture is drawn.
    /// </summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            // Setting either one also stops glibc from moving both.
            _ = SetOption(MmapThreshold, ApartFrom);
            _ = SetOption(TrimThreshold, 2 * ApartFrom);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, whose heap is its own affair.
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint pad);
}
