using System.Net;
using System.Text;
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class ServerHostTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brimvale");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_world_outlives_its_server_keeps_no_secret_in_the_clear_and_has_one_server_at_a_time()
    {
        var options = ServerOptions.ForTests() with { DataFolder = folder.FullName };
        WireClient client;
        string digest;
        using (var first = PracticeHost.Start(options))
        {
            client = WireClient.Join(first);
            digest = Digests.Password("mead", first.Settings.LoginSalt);
            client.LogIn(new() { Type = LoginType.FULL, email = "a@example.org", passHash = digest, newAccount = true });
            first.Arrange(client.PlayerId, me => me.SetAmount(ItemKeys.Money, 4321));

            Assert.Equal(first.Settings, ServerSettings.Load(first.SettingsFile!));
            Assert.Contains("already using", Assert.Throws<ServerStartException>(() => PracticeHost.Start(options)).Message);
        }

        var stored = string.Concat(folder.GetFiles().Select(file => File.ReadAllText(file.FullName, Encoding.Latin1)));
        Assert.Contains("Astrid", stored);
        Assert.All([digest, client.SessionId!, client.Device], secret => Assert.DoesNotContain(secret, stored));

        using var second = PracticeHost.Start(options);
        Assert.Equal(client.Host.Settings.LoginSalt, second.Settings.LoginSalt);
        client.Host = second;
        Assert.Equal(4321, client.GetPlayer().Inventory.Single(item => item.Type == ItemKeys.Money).Amount.baseValue);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_world_and_its_journals_are_the_owners_alone_in_a_folder_open_to_all()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps no such rights.");
        var open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(folder.FullName, open | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        var options = ServerOptions.ForTests() with { DataFolder = folder.FullName };
        var world = Path.Combine(folder.FullName, "world.db");
        string[] files = [world, world + "-wal", world + "-shm"];
        for (var start = 0; start < 2; start++)
        {
            using var host = PracticeHost.Start(options);
            WireClient.Join(host, $"Astrid{start}");
            Assert.All(files, file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));

            // A world from before this rule, or copied in by hand.
            Array.ForEach(files, file => File.SetUnixFileMode(file, open));
        }
    }

    [Fact]
    public void A_bad_request_gets_an_error_answer()
    {
        using var host = PracticeHost.Start(ServerOptions.ForTests());
        var client = WireClient.Join(host);
        var good = $$"""{"sessionID":"{{client.SessionId}}","$type":"SimpleData"}""";
        EmptyResponse Send(string json, string? hash = null) =>
            WireJson.Read<EmptyResponse>(WireClient.TextOf(client.PostText("/api/GetPlayer", json, hash)))!;

        Assert.True(Send(good).Succeeded);
        Assert.All([Send(good, hash: new string('0', 32)), Send("{"), Send("null"), Send("""{"sessionID":5}""")],
            answer => Assert.True(answer is { Succeeded: false, Player: null, Error: Refusal.BadRequest }));
        Assert.All([Send("""{"sessionID":null}"""), Send("""{"sessionID":"guess"}""")],
            answer => Assert.Equal("SESSION_EXPIRED", answer.ErrorCode));
        Assert.Equal(HttpStatusCode.NotFound, client.PostText("api/Nothing", good).StatusCode);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public async Task Tables_come_compressed_and_every_bundle_matches_the_manifest()
    {
        using var host = PracticeHost.Start(ServerOptions.ForTests());
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        http.DefaultRequestHeaders.Add("Accept-Encoding", "deflate, gzip");
        var stop = TestContext.Current.CancellationToken;
        var table = $"{host.Settings.LiveServerAddress}/Duskmere/MakeCardTypes.do";
        Assert.Equal(["gzip"], (await http.GetAsync(table, stop)).Content.Headers.ContentEncoding);
        Assert.NotEmpty(WireJson.Read<CardTypesStatic>(await WireClient.Http.GetStringAsync(table, stop))!._cardTypes);

        var store = host.Settings.AssetBundlesLink + "Android/";
        var manifest = AssetBundleManifest.Unpack(await http.GetByteArrayAsync(store + "Android", stop))!;
        Assert.Contains(manifest.Bundles, bundle => bundle.Name == "basepack/items");
        foreach (var bundle in manifest.Bundles)
        {
            var archive = await http.GetByteArrayAsync(store + bundle.Name, stop);
            var head = await http.SendAsync(new HttpRequestMessage(HttpMethod.Head, store + bundle.Name), stop);
            Assert.Equal((bundle.Hash, archive.Length), (Digests.Bundle(archive), (int?)head.Content.Headers.ContentLength));
        }

        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(store + "..%2F..%2Fcontent%2Fcards.json", stop)).StatusCode);

        // A cached copy counts at the next start only if composing the art again gives the same bytes.
        var again = new BundleStore(Path.Combine(AppContext.BaseDirectory, "bundles")).Manifest;
        Assert.Equal(WireJson.WritePlain(manifest), WireJson.WritePlain(again));
    }

    [Fact]
    public void Faults_meet_their_requests_and_then_give_way()
    {
        using var host = PracticeHost.Start(ServerOptions.ForTests());
        var client = WireClient.Join(host);

        host.Faults.Down = true;
        Assert.Throws<HttpRequestException>(client.GetPlayer);
        host.Faults.Down = false;
        host.Requests.Clear();
        host.Faults.Status("/api/GetPlayer", 503);
        host.Faults.Rewrite<EmptyResponse>("api/GetPlayer", answer => answer.Player!.Name += "!");

        Assert.Equal(HttpStatusCode.ServiceUnavailable, Assert.Throws<HttpRequestException>(client.GetPlayer).StatusCode);
        Assert.Equal(["Astrid!", "Astrid"], [client.GetPlayer().Name, client.GetPlayer().Name]);
        Assert.Equal(Enumerable.Repeat(client.SessionId, 3),
            host.Requests.To("api/GetPlayer").Select(sent => sent.Body<SimpleData>().sessionID));
    }
}
