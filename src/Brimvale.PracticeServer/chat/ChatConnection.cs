using System.Net.Sockets;
using System.Text;

namespace Brimvale.PracticeServer;

/// <summary>
/// One client's lines, in and out. A client that sends endless lines, or asks without reading, is dropped; one that only reads slowly
/// misses the oldest chat lines.
/// </summary>
internal sealed class ChatConnection(Socket socket, int linesOwed) : IDisposable
{
    private const int MaxLineLength = 8 * 1024;

    private readonly NetworkStream stream = new(socket, ownsSocket: true);
    private readonly ChatOutbox outbox = new(linesOwed);

    /// <summary>Who has logged in on it.</summary>
    public int? Character { get; set; }

    /// <summary>Its place among the connections to the chat's port.</summary>
    public ConnectionRoom.Guest? Guest { get; set; }

    /// <summary>When its character was made, in the world's seconds.</summary>
    public long CharacterMadeAt { get; set; }

    /// <summary>A line for every reader: written once, and shared.</summary>
    public static byte[] Encode(ChatResponce line) => Encoding.UTF8.GetBytes(WireJson.WritePlain(line) + "\n");

    /// <summary>Sends an answer, or a chat line that this client asked to see again.</summary>
    public void Send(ChatResponce line) => Send(Encode(line), chat: line.Action is null);

    /// <summary>Sends a line that was just said.</summary>
    public void Send(byte[] line, bool chat = true)
    {
        if (!outbox.Add(line, chat))
        {
            Dispose();
        }
    }

    /// <summary>Hands over each line received, until either side ends the connection.</summary>
    public Task Run(Func<string, Task> heard) => Task.WhenAll(UntilClosed(() => Read(heard)), UntilClosed(Write));

    public void Dispose()
    {
        outbox.Close();
        stream.Dispose();
    }

    private async Task UntilClosed(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or OperationCanceledException)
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
        while (true)
        {
            await stream.WriteAsync(await outbox.Next());
        }
    }
}
