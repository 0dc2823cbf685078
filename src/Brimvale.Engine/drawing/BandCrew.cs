namespace Brimvale.Engine;

/// <summary>
/// Threads of the process's own that work out the bands of a large picture beside the thread that draws it, one less than the
/// cores, up to three. They wait without spinning until a picture is handed out, and each keeps a resampler of its own for its band
/// and its tables. No node is touched: they only fill pixels that the drawing thread has given them, and it waits for them to end.
/// </summary>
internal static class BandCrew
{
    /// <summary>How many threads work beside the drawing one.</summary>
    public static readonly int Size = Math.Clamp(Environment.ProcessorCount - 1, 0, 3);

    private static readonly AutoResetEvent[] Calls = [.. Enumerable.Range(0, Size).Select(_ => new AutoResetEvent(false))];
    private static readonly Lock Starting = new();
    private static volatile Job? current;
    private static bool started;

    /// <summary>
    /// Works out all the bands of a picture, with the drawing thread's own resampler and those of the crew, and returns once every
    /// band has been drawn.
    /// </summary>
    public static void Run(Job job, Resampler own)
    {
        Start();
        current = job;
        for (var i = 0; i < Math.Min(Size, job.Bands - 1); i++)
        {
            Calls[i].Set();
        }

        try
        {
            job.Work(own, counted: false);
        }
        finally
        {
            // A band that a thread of the crew has taken is a few hundred microseconds' work at most, and ends without waiting on
            // anything; none may go on drawing once this returns.
            var spin = default(SpinWait);
            while (Volatile.Read(ref job.Working) > 0)
            {
                spin.SpinOnce(sleep1Threshold: -1);
            }

            current = null;
        }

        job.Fault?.Throw();
    }

    private static void Start()
    {
        lock (Starting)
        {
            if (started)
            {
                return;
            }

            started = true;
            foreach (var call in Calls)
            {
                new Thread(() => Serve(call)) { IsBackground = true, Name = "Bands" }.Start();
            }
        }
    }

    private static void Serve(AutoResetEvent call)
    {
        var own = new Resampler();
        while (true)
        {
            call.WaitOne();
            current?.Work(own, counted: true);
        }
    }

    /// <summary>The bands of one picture, handed out one by one to whoever asks first, and what was counted drawing them.</summary>
    internal sealed class Job(int bands, Action<Resampler, int> draw)
    {
        public readonly int Bands = bands;
        public int Working;
        public long Filtered, LaidStraight, Copied;
        public System.Runtime.ExceptionServices.ExceptionDispatchInfo? Fault;
        private int next;

        /// <summary>
        /// Draws bands until none is left. A thread that comes late, after the last was taken, draws none; what a thread of the crew
        /// counted is added to the job's counts.
        /// </summary>
        public void Work(Resampler resampler, bool counted)
        {
            Interlocked.Increment(ref Working);
            var (filtered, laid, copied) = (resampler.Filtered, resampler.LaidStraight, resampler.Copied);
            try
            {
                for (var band = Interlocked.Increment(ref next) - 1; band < Bands; band = Interlocked.Increment(ref next) - 1)
                {
                    draw(resampler, band);
                }
            }
            catch (Exception fault)
            {
                // The bands left are given up, and the fault is thrown on the drawing thread.
                Volatile.Write(ref next, Bands);
                if (!counted)
                {
                    throw;
                }

                Fault ??= System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(fault);
            }
            finally
            {
                if (counted)
                {
                    Interlocked.Add(ref Filtered, resampler.Filtered - filtered);
                    Interlocked.Add(ref LaidStraight, resampler.LaidStraight - laid);
                    Interlocked.Add(ref Copied, resampler.Copied - copied);
                }

                Interlocked.Decrement(ref Working);
            }
        }
    }
}
