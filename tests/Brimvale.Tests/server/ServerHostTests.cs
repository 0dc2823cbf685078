/*
 * Runs practice servers in process and checks them over HTTP through WireClient, inside through
 * InWorld and Arrange, and on disk through the files in their data folder. The tests of saved
 * worlds share one path: a first host writes the world and is disposed, the files are inspected or
 * spoiled with Change or Garble, and another host starts on the same options. Disposing comes
 * first because a data folder serves one host at a time. The remaining tests need no saved world
 * and start a host from the plain test options.
 */
using System.Net;
using System.Text;
using Brimvale.PracticeServer;
using Microsoft.Data.Sqlite;

namespace Brimvale.Tests;

public sealed class ServerHostTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test and each InlineData row, so no two cases meet in
    /// one folder.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brimvale");

    /// <summary>
    /// Runs after the test body, whose using declarations have by then stopped the hosts that held
    /// files in this folder.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_world_outlives_its_server_keeps_no_secret_in_the_clear_and_has_one_server_at_a_time()
    {
        var options = ServerOptions.ForTests() with { DataFolder = folder.FullName };
        // Client and digest are declared outside the using block because they are needed after the
        // first server has gone: the one to carry its session over, the other to be searched for
        // on disk.
        WireClient client;
        string digest;
        using (var first = PracticeHost.Start(options))
        {
            client = WireClient.Join(first);
            digest = Digests.Password("mead", first.Settings.LoginSalt);
            // Registering gives the world an account with a password, without which the later
            // search for the digest would prove nothing.
            client.LogIn(new() { Type = LoginType.FULL, email = "a@example.org", passHash = digest, newAccount = true });
            first.Arrange(client.PlayerId, me => me.SetAmount(ItemKeys.Money, 4321));

            Assert.Equal(first.Settings, ServerSettings.Load(first.SettingsFile!));
            // The first host is still running here, so a second start on the same folder has to
            // fail, and its message has to say why.
            Assert.Contains("already using", Assert.Throws<ServerStartException>(() => PracticeHost.Start(options)).Message);
        }

        // Latin1 turns every byte into exactly one character, so binary database files can be
        // searched as text without losing anything.
        var stored = string.Concat(folder.GetFiles().Select(file => File.ReadAllText(file.FullName, Encoding.Latin1)));
        // Finding the name shows that saved text is readable in these files; only then does the
        // absence of the secrets below mean something.
        Assert.Contains("Astrid", stored);
        Assert.All([digest, client.SessionId!, client.Device], secret => Assert.DoesNotContain(secret, stored));

        using var second = PracticeHost.Start(options);
        // With another salt, the digest a client makes of the same password would change, and
        // registered players could no longer log in.
        Assert.Equal(client.Host.Settings.LoginSalt, second.Settings.LoginSalt);
        // The client moves to the second server with the session it already has; no LogIn is
        // called in between, so session and money must both have been saved.
        client.Host = second;
        Assert.Equal(4321, client.GetPlayer().Inventory.Single(item => item.Type == ItemKeys.Money).Amount.baseValue);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_world_and_its_journals_are_the_owners_alone_in_a_folder_open_to_all()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps no such rights.");
        var open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        // The folder gets 755, so that the rights of the files themselves are all that keeps other
        // users out.
        File.SetUnixFileMode(folder.FullName, open | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        var options = ServerOptions.ForTests() with { DataFolder = folder.FullName };
        var world = Path.Combine(folder.FullName, "world.db");
        // The -wal and -shm files are SQLite's write-ahead log and its shared index. They normally
        // vanish when the last connection closes, which is why the rights are checked while the
        // host runs.
        string[] files = [world, world + "-wal", world + "-shm", Path.Combine(folder.FullName, "settings.json")];
        // The first round meets files the server creates itself, the second those left over with
        // the wider rights set at the end of the first. The world carries over, so each round
        // joins under a name of its own.
        for (var start = 0; start < 2; start++)
        {
            using var host = PracticeHost.Start(options);
            WireClient.Join(host, $"Astrid{start}");
            Assert.All(files, file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));

            // A world from before this rule, or copied in by hand.
            Array.ForEach(files, file => File.SetUnixFileMode(file, open));
        }
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("without its table")]
    [InlineData("not a database")]
    [InlineData("with damaged accounts")]
    [InlineData("with garbled pages")]
    public void A_damaged_world_is_set_aside_and_stops_the_server_instead_of_making_way_for_a_new_one(string damage)
    {
        var options = ServerOptions.ForTests() with { DataFolder = folder.FullName };
        var world = Path.Combine(folder.FullName, "world.db");
        using (var first = PracticeHost.Start(options))
        {
            WireClient.Join(first, "Astrid");
        }

        // Each case breaks a different layer: no content, no table, no SQLite header, broken
        // pages, or a sound database with cut-off JSON. The default case is "with damaged
        // accounts", in the row of owner 0, where a player's rows carry the player's id.
        switch (damage)
        {
            case "empty": File.WriteAllBytes(world, []); break;
            case "without its table": Change(world, "DROP TABLE state"); break;
            case "not a database": File.WriteAllText(world, new string('x', 8192)); break;
            case "with garbled pages": Garble(world); break;
            default: Change(world, "UPDATE state SET json = '{\"ByEmail\":' WHERE owner = 0 AND kind = 'Accounts'"); break;
        }

        // Read before the failing start, so that the copy set aside can be compared byte for byte
        // with what the server found.
        var damaged = File.ReadAllBytes(world);
        var stopped = Assert.Throws<ServerStartException>(() => PracticeHost.Start(options));

        Assert.Equal(world + ".damaged", stopped.WorldSetAsideAs);
        // The reason in parentheses differs with the damage, so the message is compared only up to
        // the first " (" and, on the next line, from its end.
        Assert.Equal($"The practice world {world} could not be read", stopped.Message[..stopped.Message.IndexOf(" (", StringComparison.Ordinal)]);
        Assert.EndsWith($" and was set aside as {world}.damaged.", stopped.Message);
        Assert.Equal(damaged, File.ReadAllBytes(world + ".damaged"));
        // The failed start must not have put a new world in the old one's place; only the next
        // start may do that.
        Assert.False(File.Exists(world));

        // Told once, the owner may start afresh; the damaged world stays where it was put.
        using var fresh = PracticeHost.Start(options);
        Assert.Null(fresh.InWorld(it => it.Find("Astrid")));
        Assert.True(File.Exists(world + ".damaged"));
    }

    [Fact]
    public void A_damaged_player_is_named_at_the_start_and_refused_in_words_while_the_others_play_on()
    {
        var log = new List<string>();
        var options = ServerOptions.ForTests() with { DataFolder = folder.FullName, Log = log.Add };
        int astrid, bjorn;
        using (var first = PracticeHost.Start(options))
        {
            (astrid, bjorn) = (WireClient.Join(first, "Astrid").PlayerId, WireClient.Join(first, "Bjorn").PlayerId);
        }

        // "[1" is an array that never closes, so the row is still there but cannot be parsed. Only
        // this one document of one player is touched.
        Change(Path.Combine(folder.FullName, "world.db"), $"UPDATE state SET json = '[1' WHERE owner = {astrid} AND kind = 'Profile'");
        using var host = PracticeHost.Start(options);

        // Comparing the whole log before any request is sent shows that the damage is found at the
        // start and reported in a single line.
        Assert.Equal([$"Practice server: The Profile of player {astrid} is damaged: Malformed JSON at $. That player's requests are refused."], log);
        var refused = new WireClient(host, "device of Astrid").LogIn();
        Assert.Equal((false, "The server cannot read part of its saved world, so it cannot answer this. Its log names what is damaged."),
            (refused.Succeeded, refused.Error));
        var other = new WireClient(host, "device of Bjorn");
        Assert.Equal(bjorn, other.LogIn().playerId);
        Assert.Equal("Bjorn", other.GetPlayer().Name);
        Assert.True(new WireClient(host, "new").LogIn(new() { newPlayer = true, PlayerName = "Gudrun" }).Succeeded);
        // Refusing a damaged player is an expected answer and must not be counted among the host's
        // errors.
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_character_cut_in_half_is_left_out_of_the_others_arenas_and_guilds_and_named_once()
    {
        var log = new List<string>();
        var options = ServerOptions.ForTests() with { DataFolder = folder.FullName, Log = log.Add };
        int bjorn, guildsman;
        using (var first = PracticeHost.Start(options))
        {
            WireClient.Join(first, "Astrid");
            bjorn = WireClient.Join(first, "Bjorn").PlayerId;
            // Takes the highest member id of the first guild, a character that should turn up in
            // guild lists as well as arenas.
            guildsman = first.InWorld(world => world.State<GuildRegistry>().All[0].Members.Keys.Max());
        }

        Change(Path.Combine(folder.FullName, "world.db"),
            $"UPDATE state SET json = substr(json, 1, length(json) / 2) WHERE kind = 'Barracks' AND owner IN ({guildsman}, {bjorn})");

        using var host = PracticeHost.Start(options);
        var astrid = new WireClient(host, "device of Astrid");
        Assert.True(astrid.LogIn().Succeeded);
        // The second look must be answered like the first, and must not add further lines to the
        // log, which is checked at the end.
        for (var look = 0; look < 2; look++)
        {
            var arenas = astrid.Post<ShowArenasResponse>("api/ShowArenas");
            Assert.True(arenas.Succeeded, arenas.Error);
            // Ids can appear in three places: as members of an arena, as members of a guild listed
            // there, and as enemies of the player. A member without a list of its own counts as an
            // empty one.
            var shown = arenas.Arenas.SelectMany(arena => arena.Members.Select(member => member.MemberID)
                .Concat(arena.Members.SelectMany(guild => guild.Members ?? []).Select(member => member.MemberID))
                .Concat(arena.PlayerState.Enemies.Select(enemy => enemy.Id))).ToList();
            // Without this, an empty answer would pass the two checks that follow.
            Assert.NotEmpty(shown);
            Assert.DoesNotContain(guildsman, shown);
            Assert.DoesNotContain(bjorn, shown);

            var guilds = astrid.Post<ShowGuildsResponse>("ShowGuilds.do");
            Assert.True(guilds.Succeeded, guilds.Error);
            Assert.DoesNotContain(guildsman.ToString(), guilds.Guilds!.SelectMany(guild => guild.Members).Select(member => member.PlayerID));
        }

        var refused = new WireClient(host, "device of Bjorn").LogIn();
        Assert.Equal((false, DamagedDocument.Refusal), (refused.Succeeded, refused.Error));
        // Each log line must name exactly one of the two ids, and the lines must come as
        // guildsman, then bjorn. A repeated report would make the list longer and fail.
        Assert.Equal(
            [guildsman, bjorn],
            log.Select(line => Assert.Single(new[] { guildsman, bjorn }, id => line.Contains($"The Barracks of player {id} is damaged"))));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_bad_request_gets_an_error_answer()
    {
        using var host = PracticeHost.Start(ServerOptions.ForTests());
        var client = WireClient.Join(host);
        var good = $$"""{"sessionID":"{{client.SessionId}}","$type":"SimpleData"}""";
        // Sends raw text, so that bodies no serializer would write can be tried. The first call
        // below passes without a hash argument, so in the second the given hash alone spoils the
        // request.
        EmptyResponse Send(string json, string? hash = null) =>
            WireJson.Read<EmptyResponse>(WireClient.TextOf(client.PostText("/api/GetPlayer", json, hash)))!;

        Assert.True(Send(good).Succeeded);
        Assert.All([Send(good, hash: new string('0', 32)), Send("{"), Send("null"), Send("""{"sessionID":5}""")],
            answer => Assert.True(answer is { Succeeded: false, Player: null, Error: Refusal.BadRequest }));
        // These are well formed but name no live session, so they get the session code instead of
        // the bad request text.
        Assert.All([Send("""{"sessionID":null}"""), Send("""{"sessionID":"guess"}""")],
            answer => Assert.Equal("SESSION_EXPIRED", answer.ErrorCode));
        Assert.Equal(HttpStatusCode.NotFound, client.PostText("api/Nothing", good).StatusCode);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public async Task Tables_come_compressed_and_every_bundle_matches_the_manifest()
    {
        using var host = PracticeHost.Start(ServerOptions.ForTests());
        // This handler does not unpack answers, so the Content-Encoding header stays visible;
        // automatic decompression would remove it.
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
            // A HEAD request must announce the same length that the GET before it delivered.
            var head = await http.SendAsync(new HttpRequestMessage(HttpMethod.Head, store + bundle.Name), stop);
            Assert.Equal((bundle.Hash, archive.Length), (Digests.Bundle(archive), (int?)head.Content.Headers.ContentLength));
        }

        // The slashes are escaped so that the client does not resolve the dots itself and the path
        // reaches the server as written.
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(store + "..%2F..%2Fcontent%2Fcards.json", stop)).StatusCode);

        // A cached copy counts at the next start only if composing the art again gives the same bytes.
        var again = new BundleStore(Path.Combine(AppContext.BaseDirectory, "bundles")).Manifest;
        Assert.Equal(WireJson.WritePlain(manifest), WireJson.WritePlain(again));
    }

    [Fact]
    public void A_starting_server_reads_its_content_and_composes_its_bundles_before_any_request_needs_them()
    {
        using var host = PracticeHost.Start(ServerOptions.ForTests());
        // Start may return before this work is done, so the test waits up to a minute; the empty
        // request list then shows that no request set it off.
        Assert.True(SpinWait.SpinUntil(() => BundleStore.IsShared && GameContent.IsShared, TimeSpan.FromSeconds(60)));
        Assert.Empty(host.Requests);
    }

    [Fact]
    public void Faults_meet_their_requests_and_then_give_way()
    {
        using var host = PracticeHost.Start(ServerOptions.ForTests());
        var client = WireClient.Join(host);

        host.Faults.Down = true;
        Assert.Throws<HttpRequestException>(client.GetPlayer);
        host.Faults.Down = false;
        // Drops the requests made so far, so that the count at the end covers only the three calls
        // below.
        host.Requests.Clear();
        // Both faults wait for the same path, written with or without its leading slash, and each
        // is used up by one request: 503 first, then "Astrid!", then the plain "Astrid".
        host.Faults.Status("/api/GetPlayer", 503);
        host.Faults.Rewrite<EmptyResponse>("api/GetPlayer", answer => answer.Player!.Name += "!");

        Assert.Equal(HttpStatusCode.ServiceUnavailable, Assert.Throws<HttpRequestException>(client.GetPlayer).StatusCode);
        Assert.Equal(["Astrid!", "Astrid"], [client.GetPlayer().Name, client.GetPlayer().Name]);
        // The request answered with 503 is recorded too, hence three entries, each with the
        // client's session.
        Assert.Equal(Enumerable.Repeat(client.SessionId, 3),
            host.Requests.To("api/GetPlayer").Select(sent => sent.Body<SimpleData>().sessionID));
    }

    // Overwrites the second page and every other one after it up to the middle of the file, as a failing disk might.
    private static void Garble(string world)
    {
        using var file = File.OpenWrite(world);
        const int Page = 4096;
        var pages = (int)(file.Length / Page);
        // The loop needs room to do harm: with 9 pages it runs below 9 / 2 = 4 and overwrites
        // pages 1 and 3.
        Assert.True(pages > 8, $"The world has only {pages} pages.");
        var noise = new byte[Page];
        // A fixed seed writes the same noise in every run.
        new Random(7).NextBytes(noise);
        // Page 0 holds the SQLite header and is left alone, so the file still passes for a
        // database and the damage shows only on deeper reading.
        for (var page = 1; page < pages / 2; page += 2)
        {
            file.Position = page * Page;
            file.Write(noise);
        }
    }

    private static void Change(string world, string sql)
    {
        // A pooled connection would keep the file open after Dispose and get in the way of the
        // server that starts next.
        using var connection = new SqliteConnection($"Data Source={world};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
