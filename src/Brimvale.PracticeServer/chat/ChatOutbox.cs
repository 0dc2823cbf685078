namespace Brimvale.PracticeServer;

/// <summary>
/// The lines that one reader is owed, in order. A reader that falls behind by more than its share misses the oldest chat lines, and
/// stays; only answers to its own asking, beyond its share, end the connection, since then it asks without reading.
/// </summary>
internal sealed class ChatOutbox(int share)
{
    private readonly LinkedList<(byte[] Bytes, bool Chat)> lines = [];
    private readonly SemaphoreSlim waiting = new(0);
    private readonly CancellationTokenSource closed = new();

    /// <summary>Whether the line was taken; false when the reader owes too many answers.</summary>
    public bool Add(byte[] bytes, bool chat)
    {
        lock (lines)
        {
            if (lines.Count >= share)
            {
                var oldest = lines.First;
                while (oldest is { Value.Chat: false })
                {
                    oldest = oldest.Next;
                }

                if (oldest is null)
                {
                    return false;
                }

                lines.Remove(oldest);
                lines.AddLast((bytes, chat));
                return true;
            }

            lines.AddLast((bytes, chat));
        }

        waiting.Release();
        return true;
    }

    /// <summary>The next line, once there is one.</summary>
    /// <exception cref="OperationCanceledException">The outbox was closed.</exception>
    public async Task<byte[]> Next()
    {
        await waiting.WaitAsync(closed.Token);
        lock (lines)
        {
            var first = lines.First!.Value;
            lines.RemoveFirst();
            return first.Bytes;
        }
    }

    public void Close()
    {
        lock (lines)
        {
            if (!closed.IsCancellationRequested)
            {
                closed.Cancel();
            }
        }
    }
}
