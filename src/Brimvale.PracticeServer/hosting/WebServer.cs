using System.Net;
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
/// the signals of the game's process.
/// </summary>
internal sealed class WebServer : IHttpApplication<HttpContext>, IDisposable
{
    private readonly KestrelServer kestrel;
    private readonly RequestDelegate serve;

    public WebServer(RequestDelegate serve)
    {
        this.serve = serve;
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = 256 * 1024 } };
        ListenOptions? listening = null;
        options.Listen(IPAddress.Loopback, 0, chosen => listening = chosen);
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        kestrel = new KestrelServer(Options.Create(options), sockets, NullLoggerFactory.Instance);
        Task.Run(() => kestrel.StartAsync(this, CancellationToken.None)).GetAwaiter().GetResult();
        Address = $"http://{listening!.IPEndPoint}";
    }

    public string Address { get; }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context) => serve(context);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public void Dispose() => Task.Run(kestrel.Dispose).GetAwaiter().GetResult();
}
