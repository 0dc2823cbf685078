using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;

namespace Brimvale.PracticeServer;

/// <summary>One client's lines, in and out. A client that sends endless lines, or stops reading, is dropped.</summary>
internal sealed class ChatConnection(Socket socket) : IDisposable
{
    private const int MaxLineLength = 8 * 1024;

    private readonly NetworkStream stream = new(socket, ownsSocket: true);
    private readonly Channel<string> outbox = Channel.CreateBounded<string>(1000);

    /// <summary>Who has logged in on it.</summary>
    public int? Character { get; set; }

    public void Send(ChatResponce line)
    {
        if (!outbox.Writer.TryWrite(WireJson.WritePlain(line) + "\n"))
        {
            Dispose();
        }
    }

    /// <summary>Hands over each line received, until either side ends the connection.</summary>
    public Task Run(Func<string, Task> heard) => Task.WhenAll(UntilClosed(() => Read(heard)), UntilClosed(Write));

    public void Dispose()
    {
        outbox.Writer.TryComplete();
        stream.Dispose();
    }

    private async Task UntilClosed(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // The other side has gone, or this one has hung up.
        }
        finally
        {
            Dispose();
        }
    }

    private async Task Read(Func<string, Task> heard)
    {
        var buffer = new byte[MaxLineLength];
        var filled = 0;
        while (filled < buffer.Length && await stream.ReadAsync(buffer.AsMemory(filled)) is > 0 and var count)
        {
            filled += count;
            while (Array.IndexOf(buffer, (byte)'\n', 0, filled) is >= 0 and var end)
            {
                await heard(Encoding.UTF8.GetString(buffer, 0, end));
                filled -= end + 1;
                Array.Copy(buffer, end + 1, buffer, 0, filled);
            }
        }
    }

    private async Task Write()
    {
        await foreach (var line in outbox.Reader.ReadAllAsync())
        {
            await stream.WriteAsync(Encoding.UTF8.GetBytes(line));
        }
    }
}
