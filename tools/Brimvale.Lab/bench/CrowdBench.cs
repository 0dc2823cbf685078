/*
 * Fills a practice server with characters and times requests to it over HTTP, then times a second
 * start on the same data folder. Run owns the temporary folder and deletes it even after a
 * failure. Crowded starts the first server, logs the players in, and lets one of them keep asking
 * on another thread while the newcomers take their turns. LogIn and the timed requests all go
 * through Post, which throws on a refused answer, so a failed request never passes as a fast one.
 */
using System.Diagnostics;
using System.Net.Http;
using System.Text;
using Brimvale.PracticeServer;

namespace Brimvale.Lab;

/// <summary>
/// A world crowded with throwaway characters: how long a newcomer's first look at the arenas takes, and how long another player's
/// request waits meanwhile, each over the real HTTP of a practice server in this process; then how long the world takes to open again.
/// </summary>
internal static class CrowdBench
{
    private const int Crowd = 5_189, Newcomers = 40;
    private const double Milliseconds = 100;

    public static IEnumerable<Reading> Run()
    {
        var folder = Directory.CreateTempSubdirectory("crowd");
        try
        {
            var options = new ServerOptions { DataFolder = folder.FullName, LoginOffers = false, Seed = 1, PasswordRounds = 10, Log = _ => { } };
            // Crowded has disposed of its server by the time it returns, so the next start finds
            // the finished world in the folder and nobody else using it.
            var readings = Crowded(options);
            var opening = Time(() => PracticeHost.Start(options).Dispose());
            var size = new FileInfo(Path.Combine(folder.FullName, "world.db")).Length / 1e6;
            // The opening time is shown only for comparison: ungauged, it cannot miss its budget
            // of 0.
            return [.. readings, new("opening the crowded world again", opening, 0, "ms", $"{size:0.0} MB, every record read and checked", Gauged: false)];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static List<Reading> Crowded(ServerOptions options)
    {
        using var host = PracticeHost.Start(options);
        for (var i = 0; i < Crowd; i++)
        {
            host.AddPlayer($"crowd {i}", $"Crowd{i:0000}");
        }

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var watcher = LogIn(http, host, "watcher");
        // ToList logs all newcomers in here, before the watcher starts, so that no login falls
        // into either figure.
        var newcomers = Enumerable.Range(0, Newcomers).Select(i => LogIn(http, host, $"newcomer {i}")).ToList();

        // The first of any request is compiled as it goes.
        Post(http, host, "api/ShowArenas", new SimpleData { sessionID = LogIn(http, host, "first") });

        // The other player asks again and again while the newcomers look at the arenas one after another.
        var waits = new List<double>();
        using var done = new CancellationTokenSource();
        var watching = Task.Run(() =>
        {
            // The token is looked at between requests only, so the last one still finishes and is
            // counted.
            while (!done.IsCancellationRequested)
            {
                waits.Add(Time(() => Post(http, host, "api/GetPlayer", new SimpleData { sessionID = watcher })));
            }
        });
        // ToList runs the looks now, one by one. Left lazy, they would run only after the watcher
        // had stopped, and once more for each use of the list.
        var looks = newcomers.Select(session => Time(() => Post(http, host, "api/ShowArenas", new SimpleData { sessionID = session }))).ToList();
        done.Cancel();
        // Only the task writes to waits, and the list is read only after this. A failed request of
        // the watcher surfaces here too.
        watching.Wait();

        var remark = $"{Crowd} characters; median {Median(looks):0} ms of {Newcomers}";
        return
        [
            new("first arena view in a crowded world", looks.Max(), Milliseconds, "ms", remark),
            new("another's request meanwhile, median", Median(waits), Milliseconds, "ms", $"{waits.Count} requests, longest {waits.Max():0} ms"),
        ];
    }

    private static string LogIn(HttpClient http, PracticeHost host, string device)
    {
        host.AddPlayer(device, $"P{Math.Abs(device.GetHashCode()) % 100_000_000}");
        return WireJson.Read<LoginResponse>(Post(http, host, "api/Login", new LoginData { deviceID = device, version = "1.0.0" }))!.SessionID!;
    }

    private static string Post(HttpClient http, PracticeHost host, string endpoint, RequestData body)
    {
        // The hash must cover the very text that is sent, so the body is written once and used for
        // both parts.
        var json = WireJson.Write(body);
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{host.Settings.LiveServerAddress}/Duskmere/{endpoint}")
        {
            Content = new MultipartFormDataContent
            {
                { new StringContent(json, Encoding.UTF8, "application/json"), "data" },
                { new StringContent(Digests.Request(json, host.Settings.RequestSalt)), "hash" },
            },
        };
        using var response = http.Send(request);
        var text = new StreamReader(response.EnsureSuccessStatusCode().Content.ReadAsStream()).ReadToEnd();
        return WireJson.Read<EmptyResponse>(text) is { Succeeded: true } ? text : throw new InvalidOperationException($"{endpoint}: {text}");
    }

    private static double Time(Action work)
    {
        var clock = Stopwatch.StartNew();
        work();
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// An even count gives the upper of the two middle values, not their mean: of 40 looks, the
    /// 21st shortest.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
