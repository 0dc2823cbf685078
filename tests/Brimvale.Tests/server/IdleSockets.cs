using System.Net.Sockets;

namespace Brimvale.Tests;

/// <summary>Sockets that connect to a server and never say a word.</summary>
public static class IdleSockets
{
    /// <summary>Whether the server closes the connection, rather than leave it open for twenty seconds.</summary>
    public static bool HungUp(TcpClient socket) => HangsUp(socket).GetAwaiter().GetResult();

    // Read without holding a thread: the server shares this process's thread pool, and forty blocked readers would starve
    // the very handlers that are to close their sockets.
    private static async Task<bool> HangsUp(TcpClient socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        try
        {
            var buffer = new byte[4096];
            while (await socket.GetStream().ReadAsync(buffer, patience.Token) > 0)
            {
            }

            return true;
        }
        catch (IOException e) when (e.InnerException is SocketException)
        {
            return true;
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
        {
            return false;
        }
    }

    /// <summary>Waits until the server has closed all but so many of the sockets, in whichever order, and then closes the rest.</summary>
    public static async Task AllButHangUp(List<TcpClient> sockets, int kept)
    {
        var ends = sockets.Select(HangsUp).ToList();
        while (ends.Count > kept)
        {
            var ended = await Task.WhenAny(ends);
            Assert.True(await ended, $"{ends.Count} sockets are still open.");
            ends.Remove(ended);
        }

        sockets.ForEach(socket => socket.Dispose());
    }

    public static List<TcpClient> Connect(int count, int port) => [.. Enumerable.Range(0, count).Select(_ => new TcpClient("127.0.0.1", port))];
}
