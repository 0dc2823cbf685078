namespace Brimvale.Desktop;

/// <summary>Parses the built-in pictures in the background from launch on, so that the frames which first show them need not.</summary>
internal sealed class WarmUp : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly Thread worker;

    public WarmUp(AssetPack resources, LogFile log)
    {
        worker = new Thread(() => Prepare(resources, log)) { IsBackground = true, Name = "Warm-up", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    /// <summary>Waits for the picture under way, because a process must not end while Skia is at work.</summary>
    public void Dispose()
    {
        stop.Cancel();
        worker.Join();
        stop.Dispose();
    }

    private void Prepare(AssetPack resources, LogFile log)
    {
        try
        {
            resources.Prepare(stop.Token);
        }
        catch (Exception error)
        {
            log.WriteFault(error);
        }
    }
}
