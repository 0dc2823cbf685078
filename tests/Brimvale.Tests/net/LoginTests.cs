/*
 * Covers the ways into the game (sign-up, password, saved digest, device, social network), the
 * refusals on each, and the naming of a player. A test steers the popups by their visible texts,
 * then compares the screen with the machine's secrets and preferences and with the requests that
 * the practice server recorded. What a start does depends on what is saved, so tests edit or
 * forget the saved login, the device key or the intro mark before they restart. Answers planted in
 * the server's faults must likewise be there before the request they are meant for.
 */
namespace Brimvale.Tests.Net;

public class LoginTests
{
    private const string Email = "thea@example.org";

    [Fact]
    public void A_player_signs_up_is_refused_a_wrong_password_and_let_in_with_the_right_one()
    {
        using var game = AtTheLoginPopup();
        game.Tap("loginButton").Sees("Please enter your username.").Tap("OK");
        game.Tap("Sign up").SignsUp("thea@example", "Thea", "mead").Sees("The email address you entered is not valid.").Tap("OK");
        game.SignsUp(Email, "Thea", "mead", "meat").Sees("The passwords do not match.").Tap("OK");
        // The empty name, the bad address and the mismatched passwords were all stopped in the
        // client.
        Assert.Empty(game.Server.Requests.To("api/Login"));

        game.SignsUp(Email, "Thea", "mead").Reaches("City");
        var id = game.Player.playerId;
        // Computed here from the password and the salt, so the test knows the exact text that
        // belongs in the secrets and must not turn up in the preferences.
        var digest = Digests.Password("mead", game.Server.Settings.LoginSalt);
        Assert.Equal(digest, game.Machine.Secrets["passHash"]);
        Assert.DoesNotContain(digest, File.ReadAllText(game.Machine.Data.PathOf("preferences.json")));

        game.Restart();
        // The sign-up sent a login too, so the last request is the one made by the restart.
        var saved = game.Server.Requests.To("api/Login")[^1];
        Assert.EndsWith("\"$type\":\"LoginDataFromLocalSave\"}", saved.Json);
        Assert.Equal((digest, id), (saved.Body<LoginData>().passHash, saved.Body<LoginDataFromLocalSave>().playerId));

        // With the saved login still there, the restart would sign the player in by digest and not
        // bring up the form.
        SavedLogin.Forget();
        game.Restart(toCity: false).LogsIn(Email, "meat").Sees("Pair Account - Password is invalid.").Tap("OK");
        game.LogsIn(Email, "mead").Reaches("City");
        Assert.Equal(id, game.Player.playerId);
    }

    [Fact]
    public void A_digest_among_the_preferences_moves_to_protected_storage_and_a_stale_one_brings_the_form_up()
    {
        using var game = AtTheLoginPopup().Tap("Sign up").SignsUp(Email, "Thea", "mead").Reaches("City");
        // Sets up a digest that lies in the preferences only; the restart has to find it there,
        // move it and still reach the city.
        game.Machine.Secrets.Remove("passHash", out var digest);
        game.Stage.Preferences.Store("passHash", digest!);
        game.Restart();
        Assert.Equal((digest, false), (game.Machine.Secrets["passHash"], game.Stage.Preferences.Has("passHash")));

        // A digest that the server refuses must not end the start: the player is told, and the
        // form takes the password.
        game.Machine.Secrets["passHash"] = new string('0', 32);
        game.Restart(toCity: false).Sees("Pair Account - Password is invalid.").Tap("OK").LogsIn(Email, "mead").Reaches("City");
    }

    [Fact]
    public void Registering_under_a_taken_address_offers_the_login_and_a_way_back_to_the_game()
    {
        using var owner = AtTheLoginPopup().Tap("Sign up").SignsUp(Email, "Thea", "mead").Reaches("City");
        using var game = Driver.Start(Account.Beginner, server: owner.Server);
        game.Open<PopupSignup>("PopupSignup", popup => popup.signUpVariant = SignUpVariants.LinkPlayer_to_NotExist_Account);
        // Closing the offered login leads back to the sign-up form, which the next line fills in
        // without opening it again.
        game.SignsUp(Email, "Halvard", "ale").Sees("This account exists already.").Tap("OK").Sees("No account yet?").Tap("Close");
        game.SignsUp("halvard@example.org", "Halvard", "ale").Reaches("City");
        // Linking an address keeps the character: the id is the one the game started with, and
        // only the kind of saved login has become FULL.
        Assert.Equal((game.PlayerId, LoginType.FULL), (game.Player.playerId, SavedLogin.Type));
    }

    [Fact]
    public void Another_players_login_inherits_nothing()
    {
        using var game = Driver.Start(Account.Veteran).Hears(() => ChatManager.Instance.IsLoggedIn);
        var former = game.Player.playerId;
        // Marks the former player with a region and a resource that a new one would not have, so
        // that anything carried over can be recognised below.
        game.Player.AvailableRegions.Add(new Region(new RegionData { ID = 777 }));
        game.Player.EnsureResource("keepsake").Amount = 5;
        // With neither the device key nor the saved login, the former player cannot be recognised.
        // The scene is then loaded within the running game and not by Restart, so the new login
        // has to clear what is still in memory.
        game.Machine.Secrets.Remove(DeviceIdentity.StorageKey);
        SavedLogin.Forget(LoginType.FULL);
        SavedLogin.MarkIntroCompleted();
        GameController.Instance.LoadScene("Loading");

        game.Tap("Sign up").SignsUp(Email, "Thea", "mead").Reaches("City").Hears(() => ChatManager.Instance.IsLoggedIn);
        Assert.NotEqual(former, game.Player.playerId);
        Assert.Equal((1, 0), (game.Player.Level, game.Player.AmountOf("keepsake")));
        Assert.DoesNotContain(game.Player.AvailableRegions, region => region.ID == 777);
        // The line must come back under the new name, which shows that the chat, logged in as the
        // former player before, now speaks for Thea.
        ChatManager.Instance.SendMessage("New here.");
        game.Hears(() => ChatManager.Instance.chatMesseges.Exists(line => line is { FromPlayer: "Thea", Message: "New here." }));
    }

    [Fact]
    public void Too_old_a_version_is_sent_to_the_store_and_gets_no_further()
    {
        using var game = Driver.Start(Account.Beginner);
        Refuse(game, LoginErrors.NOT_ENOUGH_VERSION).Restart(toCity: false);
        game.Stage.Set(game.Server.Settings with { StorePageAddress = "https://store.example/brimvale" });
        // The popup must still be there after the tap, as the store page does not make the old
        // version usable.
        game.Sees("Game Update Require").Tap("Download").Sees("Game Update Require");
        Assert.Equal([new Uri("https://store.example/brimvale")], game.Machine.Browsed);
        Assert.False(game.Player.isLoggedIn);
    }

    /// <summary>
    /// The last value tells where the refusal leads: true to the login form, false to a screen
    /// without it that offers Reconnect. For ACCOUNT_IS_FULL, the message is closed with "OK", the
    /// top popup is not the login, and Reconnect can be tapped two seconds later.
    /// </summary>
    [Theory]
    [InlineData(LoginErrors.SESSION_EXPIRED, "SESSION_EXPIRED", "Ok", true)]
    [InlineData(LoginErrors.NOT_ENOUGH_PARAMS, "NOT_ENOUGH_PARAMS", "Ok", true)]
    [InlineData(LoginErrors.EXIST_PAIR_ACCOUNT_PASS, "This account exists already.", "OK", true)]
    [InlineData(LoginErrors.ACCOUNT_IS_FULL, "Reached the maximum number of characters", "OK", false)]
    [InlineData(LoginErrors.PLAYER_ALREADY_LINKED_BY_DEVICE, "This device already has a character.", "OK", false)]
    public void A_refused_login_says_why_and_is_not_sent_again(LoginErrors code, string message, string button, bool asksForCredentials)
    {
        using var game = Driver.Start(Account.Beginner);
        // The start itself has logged in, and that request must not count in the check for a
        // single one below.
        game.Server.Requests.Clear();
        Refuse(game, code).Restart(toCity: false).Sees(message).Tap(button);
        Assert.Equal(asksForCredentials, game.TopPopup is PopupLogin);
        Assert.Equal(!asksForCredentials, game.Wait(2).CanTap("Reconnect"));
        // Counted after the two seconds of waiting, so an automatic repeat in that time would
        // show.
        Assert.Single(game.Server.Requests.To("api/Login"));
    }

    [Fact]
    public void No_log_line_and_no_local_file_holds_a_digest_or_a_login_identifier()
    {
        using var game = AtTheLoginPopup().Tap("Sign up").SignsUp(Email, "Thea", "sweet mead").Reaches("City");
        game.Hears(() => ChatManager.Instance.IsLoggedIn);

        // Failures are what gets logged: a lost transfer, an answer that is malformed around its secret, an expired login.
        List<string> secrets = ["sweet mead", game.Player.SessionId!, .. game.Machine.Secrets.Values];
        game.Server.Faults.Drop("api/Login");
        // The lost transfer uses up the first login and the rewritten answer the second, hence two
        // taps on Reconnect before the third gets through. Putting the digest where the player's
        // id belongs makes the answer malformed with a secret inside it, which a careless log line
        // would copy.
        game.Server.Faults.RewriteJson("api/Login", answer => answer["playerId"] = game.Machine.Secrets["passHash"]);
        game.Restart(toCity: false).Tap("Reconnect").Tap("Reconnect").Reaches("City").ClosePopups();
        // Each new login brings another identifier, so it is collected before the next one
        // replaces it.
        secrets.Add(game.Player.SessionId!);
        game.Server.ExpireLogins();
        // The expiry is noticed only when a request is made, so one is sent to bring up Reconnect.
        IOManager.Instance.UpdatePlayerState();
        game.Tap("Reconnect").Until(() => !secrets.Contains(game.Player.SessionId!)).Reaches("City");
        secrets.Add(game.Player.SessionId!);
        // The digest computed over each login request with the request salt counts as a secret as
        // well.
        secrets.AddRange(game.Server.Requests.To("api/Login").Select(sent => Digests.Request(sent.Json!, game.Server.Settings.RequestSalt)));

        // Without a logged failure, the search for secrets below would prove little.
        Assert.Contains(game.LogLines, line => line.Contains("api/Login is malformed"));
        var files = Directory.GetFiles(game.Machine.Data.Directory, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        var written = string.Join('\n', [.. game.LogLines, .. files, .. game.Machine.Events.Select(it => $"{it.Name} {it.Values}")]);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written));
    }

    [Fact]
    public void A_device_that_turns_out_to_have_a_character_gets_that_one()
    {
        using var game = Driver.Start(Account.New).DownloadsAndPicksAHero();
        // The character is added after this client has begun as a new player, so the server first
        // reveals it in reply to the login with the name "Later". The name already on the server
        // wins.
        game.Server.AddPlayer(DeviceIdentity.Id, "Earlier");
        game.GivesTheName("Later").Reaches("City");
        Assert.Equal("Earlier", game.Player.playerName);
    }

    [Fact]
    public void A_character_that_the_server_has_lost_begins_anew()
    {
        using var game = Driver.Start(Account.Beginner);
        // The preferences say that the intro is over, while the server knows no character for the
        // device once its key is gone. The start has to take the mark back, or the player would
        // never get to choose a hero.
        SavedLogin.MarkIntroCompleted();
        game.Machine.Secrets.Remove(DeviceIdentity.StorageKey);
        game.Restart(toCity: false).Sees("Choose your hero");
        Assert.Equal("false", game.Stage.Preferences.GetString("ComicsCompleted"));
    }

    [Fact]
    public void The_social_button_shows_only_with_the_network_and_a_cancelled_sign_in_sends_nothing()
    {
        using var game = Driver.Start(Account.Beginner);
        SavedLogin.Forget(LoginType.FULL);
        SavedLogin.MarkIntroCompleted();
        game.Restart(toCity: false).Sees("No account yet?").DoesNotSee("Log in with Facebook").Server.Requests.Clear();

        var network = new Network();
        // The service is set before the scene is loaded again, since the button was absent when
        // the form came up without one.
        game.Stage.Set<ISocialSignIn>(network);
        GameController.Instance.LoadScene("Loading");
        game.Tap("Log in with Facebook");
        Assert.Empty(game.Server.Requests.To("api/Login"));

        // Agreement is the only thing that changes between the two taps, so the request below is
        // due to it.
        network.PlayerAgrees = true;
        game.Tap("Log in with Facebook").Reaches("City");
        var sent = Assert.Single(game.Server.Requests.To("api/Login")).Body<LoginData>();
        // The address comes from the network's profile, and the network's id takes the place of a
        // password: its digest is made with the salt sent in the same request.
        Assert.Equal((Email, Digests.Password("4711", sent.logsalt), true, false), (sent.email, sent.passHash, sent.newAccount, sent.newPlayer));
    }

    [Fact]
    public void A_paid_name_change_needs_the_gems_and_a_refusal_leaves_the_way_out()
    {
        using var game = Driver.Start(Account.Beginner);
        // One gem short of the price; after the popup is closed, one more makes exactly the price,
        // which has to suffice.
        game.Player.GetResource(Player.Gems)!.Amount = Player.config.ChangeNamePrice - 1;
        game.Open<PopupPlayerName>("PopupPlayerName", popup => popup.PopulatePaidChangeName());
        Assert.False(game.CanTap("Change"));

        game.Tap("Close").Player.GetResource(Player.Gems)!.Amount++;
        game.Open<PopupPlayerName>("PopupPlayerName", popup => popup.PopulatePaidChangeName());
        game.Server.Faults.Refuse("api/ChangePlayerName");
        game.Type("PlayerName", "Ragnar").Tap("Change").Tap("OK");
        // A refused change must not trap the player in the popup.
        Assert.True(game.CanTap("Close"));

        // The server answers with another name than the one typed, so the check shows that the
        // client takes over the server's.
        game.Server.Faults.Answer("api/ChangePlayerName", new EmptyResponse { Success = "true", Player = new() { Name = "Ragnar I" } });
        game.Tap("Change");
        Assert.Equal(("Ragnar I", null), (game.Player.playerName, game.TopPopup));
    }

    [Fact]
    public void A_new_name_is_sent_with_its_accents_composed_however_it_was_typed()
    {
        using var game = Driver.Start(Account.Beginner);
        game.Player.GetResource(Player.Gems)!.Amount = Player.config.ChangeNamePrice;
        game.Open<PopupPlayerName>("PopupPlayerName", popup => popup.PopulatePaidChangeName());
        // The first accent is typed as a plain e followed by a combining mark, with spaces at both
        // ends. It must be sent as the single character U+00E9, without the outer spaces.
        game.Type("PlayerName", " Rene\u0301e Lind ").Tap("Change");

        Assert.Equal("Ren\u00E9e Lind", Assert.Single(game.Server.Requests.To("api/ChangePlayerName")).Body<ChangeNameData>().name);
        Assert.Equal("Ren\u00E9e Lind", game.Player.playerName);
    }

    [Theory]
    [InlineData("a.b+c@Mail-1.example.ORG", true)]
    [InlineData("{o'k}@x.y", true)]
    [InlineData("a..b@x.y", false)]
    [InlineData("a@-x.y", false)]
    [InlineData("a@x.y-", false)]
    [InlineData("a@x.y\n", false)]
    [InlineData("a b@x.y", false)]
    public void An_address_is_checked_as_a_whole(string email, bool valid) => Assert.Equal(valid, PopupSignup.IsValidEmail(email));

    // As after "switch account" in the settings, on a device without a character.
    private static Driver AtTheLoginPopup()
    {
        // Both calls are needed: with the intro marked but the login not forgotten, a device
        // without a character is sent to choose a hero. The content has not been downloaded on a
        // new device, so that prompt comes before the form.
        var game = Driver.Start(Account.New);
        SavedLogin.Forget(LoginType.FULL);
        SavedLogin.MarkIntroCompleted();
        return game.Restart(toCity: false).Tap("Download");
    }

    /// <summary>
    /// Makes the server answer the login with the given code, written by name as the client expects
    /// it. It only plants the answer, so a restart or another login has to follow.
    /// </summary>
    private static Driver Refuse(Driver game, LoginErrors code)
    {
        game.Server.Faults.Answer("api/Login", new LoginResponse { Success = "false", error = new() { error = code.ToString() } });
        return game;
    }

    /// <summary>
    /// A social network that answers at once: each callback runs before the method returns, so no
    /// test has to wait for it. SignIn always reports its end and leaves the outcome in IsSignedIn,
    /// which is how a cancelled sign-in looks to the game. Get ignores the query and gives the same
    /// profile each time.
    /// </summary>
    private sealed class Network : ISocialSignIn
    {
        public bool PlayerAgrees { get; set; }

        public bool IsInitialized { get; private set; }

        public bool IsSignedIn { get; private set; }

        public void Initialize(Action ended)
        {
            IsInitialized = true;
            ended();
        }

        public void SignIn(IReadOnlyList<string> permissions, Action ended)
        {
            IsSignedIn = PlayerAgrees;
            ended();
        }

        public void Get(string query, Action<string?> answered) => answered($$"""{"id":"4711","name":"Thea","email":"{{Email}}"}""");
    }
}
