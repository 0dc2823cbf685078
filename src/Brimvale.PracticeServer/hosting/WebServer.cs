using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Brimvale.PracticeServer;

/// <summary>
/// HTTP on a free loopback port. The bare web server is used without an application host, which would watch files and take over
/// the signals of the game's process. Its connections are held to the limits: a connection that has no request under way may be closed
/// for a newer one, and one whose headers dribble, or that asks nothing for long, is closed by the web server itself.
/// </summary>
internal sealed class WebServer : IHttpApplication<HttpContext>, IDisposable
{
    private readonly KestrelServer kestrel;
    private readonly RequestDelegate serve;
    private readonly ConnectionRoom room;

    public WebServer(RequestDelegate serve, ServerLimits limits)
    {
        (this.serve, room) = (serve, new ConnectionRoom(limits.IdlePerAddress, limits.Connections));
        var options = new KestrelServerOptions
        {
            AddServerHeader = false,
            Limits =
            {
                MaxRequestBodySize = 256 * 1024,
                RequestHeadersTimeout = limits.RequestHeaders,
                KeepAliveTimeout = limits.IdleConnection,

                // The room closes idle connections to stay within its count; this is the ceiling while they are going.
                MaxConcurrentConnections = limits.Connections + limits.IdlePerAddress,
            },
        };
        ListenOptions? listening = null;
        options.Listen(IPAddress.Loopback, 0, chosen => (listening = chosen).Use(next => connection => Admit(connection, next)));
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        kestrel = new KestrelServer(Options.Create(options), sockets, NullLoggerFactory.Instance);
        Task.Run(() => kestrel.StartAsync(this, CancellationToken.None)).GetAwaiter().GetResult();
        Address = $"http://{listening!.IPEndPoint}";
    }

    public string Address { get; }

    // Called once a request's headers are in, and when its answer has gone.
    public HttpContext CreateContext(IFeatureCollection contextFeatures)
    {
        contextFeatures.Get<ConnectionRoom.Guest>()?.Busy();
        return new DefaultHttpContext(contextFeatures);
    }

    public Task ProcessRequestAsync(HttpContext context) => serve(context);

    public void DisposeContext(HttpContext context, Exception? exception) => context.Features.Get<ConnectionRoom.Guest>()?.Idle();

    public void Dispose() => Task.Run(kestrel.Dispose).GetAwaiter().GetResult();

    private async Task Admit(ConnectionContext connection, ConnectionDelegate next)
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        using var guest = room.Enter(address, connection.Abort);
        if (guest is null)
        {
            connection.Abort();
            return;
        }

        connection.Features.Set(guest);
        await next(connection);
    }
}
