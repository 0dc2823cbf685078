using System.Buffers;
using System.Net;

/// <summary>How a transfer ended. Without a connection or an answer the status is 0.</summary>
public sealed record HttpAnswer(int Status, byte[] Body, long Length, string? Error)
{
    public bool Failed => Error != null;
}

/// <summary>The run's one HTTP client. Its transfers are meant for <see cref="Stage.Run"/>; they report failures instead of throwing.</summary>
public sealed class HttpLink(HttpMessageHandler handler) : IDisposable
{
    private const int MaxBodyBytes = BundleArchive.MaxUnpackedBytes;

    // A transfer may take as long as it needs, but not stand still for longer than this.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly HttpClient client = new(handler) { Timeout = Timeout.InfiniteTimeSpan };

    public static HttpLink Current => Stage.Current.Single(() => new HttpLink(NewHandler()));

    /// <summary>The handler that reaches the network. It asks for compressed answers and unpacks them.</summary>
    public static HttpMessageHandler NewHandler() => new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
        UseCookies = false,
        Proxy = new DirectLoopback(),
    };

    public Task<HttpAnswer> Post(string address, HttpContent form, CancellationToken stop) =>
        Send(HttpMethod.Post, address, request => request.Content = form, null, stop);

    /// <summary>The progress is told how many bytes have arrived, on the transfer's own thread.</summary>
    public Task<HttpAnswer> Get(string address, CancellationToken stop, Action<long>? progress = null) =>
        Send(HttpMethod.Get, address, request => request.Headers.Add("Accept-Encoding", "deflate, gzip"), progress, stop);

    /// <summary>The "Content-Length" of what lies at the address; 0 when the header or the answer is missing.</summary>
    public async Task<int> SizeOf(string address, CancellationToken stop) =>
        await Send(HttpMethod.Head, address, null, null, stop) is { Failed: false, Length: <= int.MaxValue and var size } ? (int)size : 0;

    public void Dispose() => client.Dispose();

    private async Task<HttpAnswer> Send(
        HttpMethod method, string address, Action<HttpRequestMessage>? fill, Action<long>? progress, CancellationToken stop)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(stop);
        limit.CancelAfter(Patience);
        try
        {
            using var request = new HttpRequestMessage(method, address);
            fill?.Invoke(request);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            var status = (int)response.StatusCode;
            return status >= 400
                ? new(status, [], 0, $"HTTP status {status}")
                : new(status, await ReadBody(response.Content, progress, limit), response.Content.Headers.ContentLength ?? 0, null);
        }
        catch (Exception error)
            when (error is HttpRequestException or IOException or InvalidDataException or OperationCanceledException or UriFormatException)
        {
            return new(0, [], 0, error.Message);
        }
    }

    // The answer arrives in blocks from the pool and is copied once into a body of its exact size, so that a large one leaves no
    // trail of ever larger buffers for the collector to sweep while frames go on.
    private static async Task<byte[]> ReadBody(HttpContent content, Action<long>? progress, CancellationTokenSource limit)
    {
        const int BlockBytes = 64 * 1024;
        var (blocks, length, filled) = (new List<byte[]>(), 0L, BlockBytes);
        try
        {
            await using var stream = await content.ReadAsStreamAsync(limit.Token);
            while (true)
            {
                if (filled == BlockBytes)
                {
                    blocks.Add(ArrayPool<byte>.Shared.Rent(BlockBytes));
                    filled = 0;
                }

                var count = await stream.ReadAsync(blocks[^1].AsMemory(filled, BlockBytes - filled), limit.Token);
                if (count == 0)
                {
                    break;
                }

                if (length + count > MaxBodyBytes)
                {
                    throw new IOException("The answer is too large.");
                }

                (filled, length) = (filled + count, length + count);
                progress?.Invoke(length);
                limit.CancelAfter(Patience);
            }

            var body = new byte[length];
            for (var i = 0; i < blocks.Count; i++)
            {
                blocks[i].AsSpan(0, i == blocks.Count - 1 ? filled : BlockBytes).CopyTo(body.AsSpan(i * BlockBytes));
            }

            return body;
        }
        finally
        {
            blocks.ForEach(block => ArrayPool<byte>.Shared.Return(block));
        }
    }

    /// <summary>The system's proxy, except for servers on this machine, which no proxy could reach.</summary>
    private sealed class DirectLoopback : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
