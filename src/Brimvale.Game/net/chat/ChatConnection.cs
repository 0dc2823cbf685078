using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;

/// <summary>A TCP connection that carries lines of text. It reads and writes on other threads, so no frame ever waits for it.</summary>
public sealed class ChatConnection : IDisposable
{
    /// <summary>A longer line is dropped.</summary>
    public const int MaxLineLength = 8 * 1024;

    private const int MaxWaitingLines = 1024;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TcpClient client = new() { NoDelay = true };
    private readonly Channel<string> received = Channel.CreateBounded<string>(MaxWaitingLines);
    private readonly CancellationTokenSource closing = new();
    private Task<bool> lastWrite = Task.FromResult(true);
    private volatile bool open;
    private int overlong;

    /// <summary>True from a successful <see cref="Connect"/> until either side ends the connection.</summary>
    public bool IsOpen => open;

    /// <returns>Why the connection could not be made; nothing when it was.</returns>
    public async Task<string?> Connect(string host, int port, CancellationToken stop)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(stop);
        limit.CancelAfter(Patience);
        try
        {
            await client.ConnectAsync(host, port, limit.Token);
            open = true;
            _ = Read();
            return null;
        }
        catch (Exception error) when (IsNetworkFault(error) || error is ArgumentException)
        {
            return error.Message;
        }
    }

    /// <summary>The next whole line that has arrived, if any.</summary>
    public string? ReadLine() => received.Reader.TryRead(out var line) ? line : null;

    /// <summary>How many lines over <see cref="MaxLineLength"/> were dropped since the last call; the log is written on the frame's thread.</summary>
    public int TakeOverlongLines() => Interlocked.Exchange(ref overlong, 0);

    /// <summary>Writes a line after those that were given before it, and tells whether that worked.</summary>
    public Task<bool> WriteLine(string line) => lastWrite = WriteAfter(lastWrite, Encoding.UTF8.GetBytes(line + "\n"));

    public void Dispose()
    {
        open = false;
        closing.Cancel();
        client.Dispose();
    }

    private static bool IsNetworkFault(Exception error) =>
        error is SocketException or IOException or OperationCanceledException or InvalidOperationException;

    private async Task<bool> WriteAfter(Task<bool> earlier, byte[] line)
    {
        if (!await earlier.ConfigureAwait(false) || !open)
        {
            return false;
        }

        using var limit = new CancellationTokenSource(Patience);
        try
        {
            await client.GetStream().WriteAsync(line, limit.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception error) when (IsNetworkFault(error))
        {
            return open = false;
        }
    }

    private async Task Read()
    {
        try
        {
            using var reader = new StreamReader(client.GetStream(), Encoding.UTF8, leaveOpen: true);
            var (block, line) = (new char[1024], new StringBuilder());
            while (await reader.ReadAsync(block, closing.Token) is > 0 and var count)
            {
                for (var i = 0; i < count; i++)
                {
                    if (block[i] == '\n')
                    {
                        if (line.Length <= MaxLineLength)
                        {
                            await received.Writer.WriteAsync(line.ToString().TrimEnd('\r'), closing.Token);
                        }
                        else
                        {
                            Interlocked.Increment(ref overlong);
                        }

                        line.Clear();
                    }
                    else if (line.Length <= MaxLineLength)
                    {
                        line.Append(block[i]);
                    }
                }
            }
        }
        catch (Exception error) when (IsNetworkFault(error))
        {
            // The next write finds the connection closed, and its sender builds a new one.
        }

        open = false;
    }
}
