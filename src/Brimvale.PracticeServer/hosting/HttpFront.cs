/*
 * Serve takes a request through its whole course: it tidies the path, reads the form, records the
 * request, has any password work prepared, and lets Answer pick a reply that Send writes out.
 * Answer runs inside Faults.Around, which is given the short name of what was asked for. An
 * exception in Answer becomes status 500 and is passed to the failed callback.
 */
using System.IO.Compression;
using Microsoft.AspNetCore.Http;

namespace Brimvale.PracticeServer;

/// <summary>Turns an HTTP request into a call of an endpoint, a static table or the bundle store, and the reply back into HTTP.</summary>
internal sealed class HttpFront(Dispatcher dispatcher, Faults faults, RequestLog? requests, Action<Exception> failed)
{
    public async Task Serve(HttpContext http)
    {
        var request = http.Request;
        var sentPath = request.Path.Value ?? "";
        // For example, "//Duskmere//LeaveGuild.do" becomes "Duskmere/LeaveGuild.do", which gives
        // the endpoint "LeaveGuild.do" and no bundle.
        var path = Paths.Tidy(sentPath);
        var endpoint = Paths.Below(Paths.Game, path);
        var bundle = Paths.Below(Paths.Bundles, path);
        var (json, hash) = await ReadForm(request);

        var name = endpoint ?? bundle ?? path;
        requests?.Add(new ReceivedRequest(request.Method, name, sentPath, json));
        // Awaited here because Answer is synchronous and can only be handed the finished proof.
        var password = endpoint is not null && request.Method == "POST" ? await dispatcher.Prepare(endpoint, json, hash) : null;
        var reply = await faults.Around(name, () => Answer(request.Method, endpoint, bundle, json, hash, password));
        await Send(http, reply);
    }

    private static async Task<(string? Json, string? Hash)> ReadForm(HttpRequest request)
    {
        try
        {
            var form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
            return (form["data"], form["hash"]);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            // A malformed or broken-off body counts as a request without a form.
            return (null, null);
        }
    }

    private static async Task Send(HttpContext http, Reply reply)
    {
        // This reply stands for no answer at all: the connection is cut and the client gets no
        // status.
        if (reply == Reply.None)
        {
            http.Abort();
            return;
        }

        var body = reply.Body;
        if (reply.ContentType == Reply.JsonType && http.Request.Headers.AcceptEncoding.ToString().Contains("gzip"))
        {
            body = Gzip(body);
            http.Response.Headers.ContentEncoding = "gzip";
        }

        http.Response.StatusCode = reply.Status;
        http.Response.ContentType = reply.ContentType;
        // Measured after packing, since the length must match the bytes sent. A HEAD request gets
        // it too, without the body.
        http.Response.ContentLength = body.Length;
        if (!HttpMethods.IsHead(http.Request.Method))
        {
            await http.Response.Body.WriteAsync(body);
        }
    }

    private static byte[] Gzip(byte[] plain)
    {
        using var packed = new MemoryStream();
        // The inner block closes the gzip stream before the bytes are taken, as its last block and
        // trailer are written only then.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
        {
            gzip.Write(plain);
        }

        return packed.ToArray();
    }

    private Reply Answer(string method, string? endpoint, string? bundle, string? json, string? hash, PasswordProof? password)
    {
        try
        {
            // A POST outside the game folder, an unknown method or a table or bundle that is not
            // found gives null, and so 404.
            var reply = method switch
            {
                "POST" when endpoint is not null => dispatcher.Answer(endpoint, json, hash, password),
                "GET" when endpoint is not null => TableStore.Find(endpoint),
                "GET" or "HEAD" when bundle is not null => BundleStore.Shared.Find(bundle),
                _ => null,
            };
            return reply ?? Reply.Empty(StatusCodes.Status404NotFound);
        }
        catch (Exception e)
        {
            failed(e);
            return Reply.Empty(StatusCodes.Status500InternalServerError);
        }
    }
}
