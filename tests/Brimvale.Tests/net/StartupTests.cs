/*
 * Plays the start of the game against a practice server and checks what the player is shown, what
 * is asked of the server and what is logged. A test starts a Driver for some Account, then spoils
 * a file on disk or sets up a fault in the server's answers, restarts, and follows the windows by
 * their texts. Restarts that are to stop at a window, or whose way to the city is itself checked,
 * pass toCity: false. Request lists are cleared just before the step under test, so that later
 * checks count only what that step caused.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests.Net;

public class StartupTests
{
    /// <summary>
    /// The bundle that the download tests damage, withhold or swap; its name contains "base", which
    /// the filters on request names rely on.
    /// </summary>
    private const string Icons = "basepack/icons";

    [Fact]
    public void A_first_start_leads_through_download_hero_and_name_into_the_city_and_a_restart_asks_nothing()
    {
        using var game = Driver.Start(Account.New);
        // Takes the name Halvard beforehand, so that the server has a reason to refuse it further
        // down.
        game.Server.AddPlayer("another device", "Halvard");
        // The window must give the summed size of the bundles with "base" in their names, in units
        // of 1048576 bytes: 3145728 bytes would read 3.00MB. The invariant format keeps the
        // decimal point whatever the culture of the machine.
        var bytes = BundleStore.Shared.Manifest.Bundles.Where(it => it.Name.Contains("base"))
            .Sum(it => BundleStore.Shared.Find(it.Name)!.Body.Length);
        game.Sees("Content Download Require").Sees(FormattableString.Invariant($"{bytes / 1048576.0:F2}MB"));
        // No bundle may be fetched before the player agrees. Only GET counts here, so a request
        // for the same name by another method would pass.
        Assert.DoesNotContain(game.Server.Requests, request => request is { Method: "GET", Name: Icons });

        game.Tap("Download").Sees("Choose your hero").Tap("Way of the Axe").Tap("Way of the Shield");
        // The second tap must move the choice, not add to it: only the middle card, the Shield,
        // may be confirmed. That choice comes back below as the card of type 2.
        Assert.Equal([false, true, false], game.All<CardBlock>().Select(place => place.ConfirmButton.Active));
        game.Tap("Choose");
        Assert.False(game.CanTap("Close"));
        // Three names that must fail before any login is sent: one of 3 letters, one of 5 blanks,
        // which is long enough but has no letter, and one that looks like the taken name but ends
        // in a zero-width space.
        game.GivesTheName("Ulf").Sees("It must contain 4 letters or more.").GivesTheName("     ");
        game.GivesTheName("Halvard\u200B").Sees("holds signs that cannot be shown");
        Assert.Empty(game.Server.Requests.To("api/Login"));

        // This refusal comes from the server, and OK must lead back to the name entry so that
        // another name can be given.
        game.GivesTheName("Halvard").Sees("Player with same name already exist.").Tap("OK").GivesTheName("Thea").Reaches("City");
        Assert.Equal("Thea", game.Player.playerName);
        Assert.Contains(game.Player.cardsInReserv, card => card.CardTypeId == 2);
        Assert.Equal(["FirstTimeInGame", "LoginWithName Thea"], game.Machine.Events.Select(it => it.Name).Take(2));
        Assert.Equal(BundleStore.Shared.Manifest.Bundles.Count, GameController.graphics.AllGraphicAssets.Count);

        var id = game.Player.playerId;
        // Forgets the first start, so that the checks below see the restart alone.
        game.Server.Requests.Clear();
        game.Restart();
        Assert.Equal(id, game.Player.playerId);
        Assert.Empty(game.Server.Requests.To("api/PreLogin"));
        // HashOf finds a hash only for names in the manifest, so this says that no bundle is
        // requested again once it has been stored.
        Assert.DoesNotContain(game.Server.Requests, request => BundleStore.Shared.Manifest.HashOf(request.Name) != null);
        // Neither the session nor the device identity may appear in the log.
        Assert.DoesNotContain(game.LogLines, line => line.Contains(game.Player.SessionId!) || line.Contains(DeviceIdentity.Id));
    }

    [Fact]
    public void Damaged_settings_are_set_aside_logged_and_told_in_one_sentence_before_the_start_goes_on()
    {
        using var game = Driver.Start(Account.Beginner);
        var settings = game.Machine.Data.PathOf("preferences.json");
        // JSON that breaks off after a colon, as a half-written file would.
        File.WriteAllText(settings, "{\"loginType\":");

        game.Restart(toCity: false).Sees($"The settings could not be read and were set aside as: {settings}.damaged");
        Assert.Contains(game.LogLines, line => line.Contains("\"preferences.json\"") && line.Contains(settings + ".damaged"));
        // Setting aside must keep the damaged text as it was, so that it can still be looked at or
        // rescued.
        Assert.Equal("{\"loginType\":", File.ReadAllText(settings + ".damaged"));
        game.Tap("OK").Reaches("City");

        // The name ending in .damaged is taken by now, so the second file must get .damaged-2
        // instead of overwriting the first.
        File.WriteAllText(settings, "[");
        game.Restart(toCity: false).Sees($"were set aside as: {settings}.damaged-2").Tap("OK").Reaches("City");
        // With nothing damaged this time the start must reach the city without an OK to tap, so
        // the message does not come back.
        game.Restart(toCity: false).Reaches("City");
    }

    [Fact]
    public void A_damaged_record_of_what_is_new_is_set_aside_logged_and_told_in_the_window_as_the_city_reads_it()
    {
        using var game = Driver.Start(Account.Veteran);
        var arenas = game.Machine.Data.PathOf("notifications/arenas");
        File.WriteAllText(arenas, "{\"allActivityUnits\":");

        // Reaching the city comes first here: this record is read there and not during the start,
        // so the message must not hold up the login.
        game.Restart(toCity: false).Reaches("City").Sees($"A damaged local file was set aside as: {arenas}.damaged").Tap("OK");
        Assert.Contains(game.LogLines, line => line.Contains("\"notifications/arenas\"") && line.Contains(arenas + ".damaged"));
        Assert.Equal("{\"allActivityUnits\":", File.ReadAllText(arenas + ".damaged"));
        // After the loss the record must load again and have units in it, not stay empty.
        Assert.NotEmpty(ActivityNotification.Load(ActivityNotification.Arenas).allActivityUnits);
    }

    [Fact]
    public void A_world_that_cannot_be_read_is_told_in_the_window_which_offers_only_to_quit()
    {
        using var game = Driver.Start(Account.Beginner);
        game.Server.Requests.Clear();
        const string Reason = "The practice world could not be read, so the game cannot start; it was set aside as:";

        // The problem is handed in directly, so the path need not exist. The window is to join the
        // reason and the path with one space.
        game.RestartWith(new StartProblem(Reason, "/home/sigrun/Brimvale/practice/world.db.damaged"));

        game.Sees($"{Reason} /home/sigrun/Brimvale/practice/world.db.damaged").Tap("Quit");
        Assert.True(game.Machine.HasQuit);
        // Stays empty only if the start stops before it talks to the server at all.
        Assert.Empty(game.Server.Requests);
    }

    [Fact]
    public void A_character_that_the_server_cannot_read_is_told_once_in_words_and_not_offered_a_reconnect()
    {
        var serverLog = new List<string>();
        // This test starts the server itself in order to catch its log lines in a list.
        using var server = PracticeHost.Start(ServerOptions.ForTests() with { Log = serverLog.Add });
        using var game = Driver.Start(Account.Beginner, server: server);
        // Leaves the saved Profile as an array that is never closed, so the server fails on
        // reading it at the next login.
        server.InWorld(world => world.Documents.Overwrite(game.PlayerId, "Profile", "[1"));
        server.Requests.Clear();

        // The wait gives a second window or a repeated login time to turn up before the checks
        // that there is none.
        game.Restart(toCity: false).Sees("The server cannot read part of its saved world, so it cannot answer this.").Tap("OK").Wait(3);

        Assert.Null(game.TopPopup);
        Assert.Single(server.Requests.To("api/Login"));
        Assert.Equal([$"Practice server: The Profile of player {game.PlayerId} is damaged: Malformed JSON at $. It was met by api/Login."], serverLog);
    }

    [Fact]
    public void A_damaged_cached_bundle_is_fetched_again_and_older_versions_go()
    {
        using var game = Driver.Start(Account.New).Tap("Download");
        // Finds the stored file by its content, so the test does not depend on how the store names
        // its files. Single fails if no file matches, or more than one.
        var cached = Directory.GetFiles(game.Machine.Data.Directory, "*.zip", SearchOption.AllDirectories)
            .Single(file => File.ReadAllBytes(file).AsSpan().SequenceEqual(BundleStore.Shared.Find(Icons)!.Body));
        // Copied before the original is spoiled, so the older file holds a good bundle and must go
        // although nothing is wrong with its content.
        File.Copy(cached, cached + ".older.zip");
        File.WriteAllText(cached, "not a zip");

        // Clears the list after the restart, so that only requests made from the Download tap
        // onwards are counted.
        game.Restart(toCity: false).Server.Requests.Clear();
        game.Tap("Download").Sees("Choose your hero");
        Assert.Equal([Icons], game.Server.Requests.Select(request => request.Name));
        // The same path must be filled again and the older copy beside it removed.
        Assert.Equal([cached], Directory.GetFiles(Path.GetDirectoryName(cached)!));
    }

    [Fact]
    public void A_failed_download_holds_the_start_until_a_later_run_has_every_bundle()
    {
        using var game = Driver.Start(Account.New);
        // Two failures and three attempts: Download fails, the first OK tries again and fails, and
        // the second OK succeeds.
        game.Server.Faults.Status(Icons, 404, times: 2);
        game.Tap("Download").Sees(IOManager.CannotConnect).Tap("OK").Sees(IOManager.CannotConnect);
        Assert.Empty(game.All<PopupSelectHero>());
        game.Tap("OK").Sees("Choose your hero");
        // The repeated attempts must not load the bundle twice, nor report the first start twice.
        Assert.Single(GameController.graphics.AllGraphicAssets, bundle => bundle.Name == Icons);
        Assert.Single(game.Machine.Events, it => it.Name == "FirstTimeInGame");
    }

    [Fact]
    public void A_bundle_that_is_not_what_the_manifest_lists_is_not_used()
    {
        using var game = Driver.Start(Account.New);
        // Answers with a sound bundle that belongs to another name, so only the comparison with
        // the manifest can reject it. Unlike a failed download, this does not hold up the start.
        game.Server.Faults.Intercept(Icons, (_, _) => Task.FromResult(BundleStore.Shared.Find("basepack/items")!));
        game.Tap("Download").Sees("Choose your hero");
        Assert.Null(GameController.graphics.Bundle(Icons));

        game.Server.Requests.Clear();
        var done = 0;
        // The list mixes a bundle already loaded, an unknown one and the rejected one; only the
        // last may be requested. The callback comes once per call, not once per name, so the two
        // calls bring the count to 2 and not to 4, and an unknown name still calls back.
        GameController.graphics.UpdateBundles(["basepack/items", "no/such", Icons], _ => done++);
        GameController.graphics.UpdateBundles("no/such", _ => done++);
        game.Until(() => done == 2);
        Assert.Equal([Icons], game.Server.Requests.Select(request => request.Name));
        Assert.NotNull(GameController.graphics.Bundle(Icons));
    }

    /// <summary>
    /// A null answer stands for a server error, other text for a body of the wrong shape. Both must
    /// stop the start in the same way.
    /// </summary>
    [Theory]
    [InlineData("MakeCardTypes.do", null)]
    [InlineData("MakeVips.do", """{"not":"a list"}""")]
    [InlineData("Android", null)]
    [InlineData("Android", "no manifest")]
    public void Without_a_table_or_the_manifest_the_start_waits_at_Reconnect(string name, string? answer)
    {
        using var game = Driver.Start(Account.Beginner);
        if (answer == null)
        {
            game.Server.Faults.Status(name, 500);
        }
        else
        {
            game.Server.Faults.Answer(name, answer);
        }

        game.Server.Requests.Clear();

        game.Restart(toCity: false).Wait(3).Sees(IOManager.CannotConnect);
        // The login must wait for the tables and the manifest, so none may have been sent yet.
        Assert.Empty(game.Server.Requests.To("api/Login"));
        // The fault answers one request only, so the next attempt gets the usual answers.
        game.Tap("Reconnect").Reaches("City");
    }

    /// <summary>
    /// The cases are a body that is not JSON, a success given as a boolean instead of a word, a
    /// success without a player, and a refusal without a reason.
    /// </summary>
    [Theory]
    [InlineData("api/PreLogin", "<html>")]
    [InlineData("api/Login", """{"Success":true}""")]
    [InlineData("api/Login", """{"Success":"true"}""")]
    [InlineData("api/Login", """{"Success":"false"}""")]
    public void A_pre_login_or_login_that_leads_nowhere_offers_Reconnect(string endpoint, string answer)
    {
        using var game = Driver.Start(Account.Beginner);
        game.Server.Faults.Answer(endpoint, answer);
        game.Restart(toCity: false).Wait(3).Sees("Reconnect");
        Assert.False(game.Player.isLoggedIn);
        game.Tap("Reconnect").Reaches("City");
    }

    [Fact]
    public void A_new_player_whose_first_login_answer_is_garbled_gets_the_character_that_the_server_made()
    {
        using var game = Driver.Start(Account.New).DownloadsAndPicksAHero();
        // Spoils the answer after the server has handled the login, so the character exists
        // although the game could not read it. Reconnect must find it and not ask for a name
        // again.
        game.Server.Faults.RewriteJson("api/Login", answer => answer["Player"] = 7);
        game.GivesTheName("Thea").Tap("Reconnect").Reaches("City");
        Assert.Equal("Thea", game.Player.playerName);
    }

    [Fact]
    public void A_bundle_whose_name_leads_out_of_the_store_is_never_asked_for_and_such_a_file_in_a_bundle_is_left_out()
    {
        using var game = Driver.Start(Account.New);
        var archive = BundleArchive.Pack([new("../out.json", "{}"u8.ToArray()), new("in.json", "{}"u8.ToArray())]);
        // Three names that lead out of the store and one good one. Entry gives each the true hash
        // of the archive, so nothing but the name can be the reason for leaving a bundle out.
        var manifest = new AssetBundleManifest { Bundles = [Entry("../base"), Entry("/base"), Entry(@"a\base"), Entry(Icons)] };
        game.Server.Faults.Intercept("Android", (_, _) => Task.FromResult(BundleStore.Shared.Find(Icons)! with { Body = manifest.Pack() }));
        // Stays in force for every request, since the check below expects this bundle to be asked
        // for twice.
        game.Server.Faults.Intercept(Icons, (_, usual) => Task.FromResult(usual() with { Body = archive }), Faults.Always);
        game.Server.Requests.Clear();

        game.Restart(toCity: false).Tap("Download").Sees("Choose your hero");
        Assert.Equal([Icons, Icons], game.Server.Requests.Select(request => request.Name).Where(name => name.Contains("base")));
        Assert.Equal(Icons, Assert.Single(GameController.graphics.AllGraphicAssets).Name);
        Assert.Equal(["in.json"], BundleArchive.Unpack(archive)!.Keys);

        BundleEntry Entry(string name) => new() { Name = name, Hash = Digests.Bundle(archive) };
    }

    [Fact]
    public void The_language_is_the_systems_until_the_server_names_one()
    {
        using var game = Driver.Start(Account.New, language: "uk");
        game.Sees("Нужна загрузка").DownloadsAndPicksAHero();
        // A blank language must not count as one that the server names, so the Russian chosen for
        // a system set to "uk" stays.
        game.Server.Faults.Rewrite<LoginResponse>("api/Login", answer => answer.Player!.Config!.Localization = " ");
        game.GivesTheName("Торгейр").Reaches("City");
        Assert.Equal("RU", Player.config.Localisation);

        // Now the server names DE, which must win over the system. An offer level of 0 in the same
        // answer must end up as 10.
        game.Server.Faults.Rewrite<LoginResponse>("api/Login", answer =>
            (answer.Player!.Config!.Localization, answer.Player.Config.LoginOfferLevel) = ("DE", 0));
        game.Restart();
        Assert.Equal(("DE", 10), (Player.config.Localisation, Player.config.LoginOfferLevel));
    }

    [Fact]
    public void The_comics_goes_straight_to_the_hero_choice_and_then_asks_for_a_name()
    {
        using var game = Driver.Start(Account.New);
        // The scene is given in small letters here and with a capital below; both must lead to the
        // comics.
        game.Restart(toCity: false, firstScene: "comics").Tap("Download").Reaches("Comics").Tap("Way of the Bow").Tap("Choose");
        // The choice has to outlast the change of scene, so it is kept in the preferences until
        // the name is given: the Bow is 3, and the card of type 3 follows from it.
        Assert.Equal(("Loading", 3), (game.SceneName, game.Stage.Preferences.GetInt("PlayerWay")));
        game.GivesTheName("Eyvind Jr").Reaches("City");
        Assert.Contains(game.Player.cardsInReserv, card => card.CardTypeId == 3);
        Assert.Equal(["StartComics", "CompleteComics"], game.Machine.Events.Select(it => it.Name).Take(2));

        // A player who already has a character passes through the comics to the city without being
        // asked for a name, and keeps the old one.
        game.Restart(toCity: false, firstScene: "Comics").Tap("Way of the Axe").Tap("Choose").Reaches("City");
        Assert.Equal("Eyvind Jr", game.Player.playerName);
    }

    [Fact]
    public void Next_tells_every_part_of_every_page_and_ends_in_the_hero_choice()
    {
        using var game = Driver.Start(Account.Beginner);
        var comics = game.Stage.Persistent.Add(new ComicsScene { Localisation = GameController.graphics.GetComics().Text });
        comics.LoadingComixTextJson(pages => comics.Text = pages!);
        // Lays the pages out as pairs of page and part. The first part is on screen before any
        // tap, hence Skip(1): pages of 2 and 3 parts make 5 pairs and 4 taps, and a fifth tap
        // leads to the hero choice.
        foreach (var (page, part) in comics.Text.SelectMany(it => it.Value.Select(part => (it.Key, part))).Skip(1))
        {
            game.Tap("Next").Sees(part);
            // The page key doubles as the index of the background picture that must be showing.
            Assert.Equal(page, Array.FindIndex(comics.BackgroundImages, picture => picture.Active));
        }

        game.Tap("Next").Sees("Choose your hero");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_built_in_video_rewards_only_who_watches_it_to_the_end(bool skip)
    {
        using var game = Driver.Start(Account.Beginner);
        var results = new List<bool>();
        GameController.Instance.ShowRewardedVideo(results.Add);
        if (skip)
        {
            game.Tap("Skip");
        }

        // Waits past the full length even after a skip, so that a late second callback would be
        // caught. The list must hold exactly one result: true when watched, false when skipped.
        game.Wait(VideoClip.Seconds + 1);
        Assert.Equal([!skip], results);
        Assert.Empty(game.All<VideoClip>());
    }
}
