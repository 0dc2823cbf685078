/*
 * Checks who may enter the practice server and under which name: by device, by password, with a
 * refusal code, during a flood of guesses, and with names that look or count like another. Each
 * test case starts its own host, so the only players in its world are those it adds. PreLogin and
 * Full build the common requests. Refusals are read from the answer, as a code in error.error or
 * as text in Error, and several tests then look into the world with InWorld to see that nothing
 * was added or renamed.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class ServerLoginTests : IDisposable
{
    private readonly PracticeHost host = PracticeHost.Start(ServerOptions.ForTests());

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_new_device_makes_a_character_and_finds_it_again()
    {
        var client = new WireClient(host);
        Assert.False(PreLogin(client).HasCharacter);

        var first = client.LogIn(new() { newPlayer = true, PlayerName = "Åsa Ø", PlayerWay = 2, Localization = "DE" }).Player!;

        Assert.Equal("Åsa Ø", first.Name);
        Assert.Equal(2, first.Armies![0].Squads[0].Cards[0].TypeID);
        // The army ids must run from 0 without a gap; with a total of 3 they would be 0, 1, 2.
        Assert.Equal(Enumerable.Range(0, first.MaxArmiesCountTotal), first.Armies.Select(army => army.ID));
        Assert.Equal((host.ChatPort, "DE"), (first.Config!.ChatServerPort, first.Config.Localization));
        Assert.True(PreLogin(client) is { HasCharacter: true, HasAccount: false, Localization: "DE" });
        // A login without a body of its own is known by its device alone and must lead back to the
        // same character.
        Assert.Equal(first.PlayerId, client.LogIn().playerId);
    }

    [Fact]
    public void A_registered_character_opens_to_its_password_and_no_longer_to_the_device()
    {
        var phone = WireClient.Join(host);
        var id = phone.PlayerId;
        // Registering is a login with newAccount set; it ties the account to the character the
        // device already has, so the id stays.
        Assert.Equal(id, phone.LogIn(Full("astrid@example.org", "mead", newAccount: true)).playerId);

        Assert.True(PreLogin(phone).HasAccount);
        Assert.Equal("EXIST_PAIR_ACCOUNT_PASS", phone.LogIn().error?.error);
        var tablet = new WireClient(host, "tablet");
        Assert.Equal("NOT_VALID_PAIR_ACCOUNT_PASS", tablet.LogIn(Full("astrid@example.org", "ale")).error?.error);
        // The address differs from the registered one in its capitals only, and must still find
        // the account.
        Assert.Equal(id, tablet.LogIn(Full("Astrid@Example.org", "mead")).playerId);
        // Once the tablet is in, the session the phone got when it registered no longer counts.
        Assert.Equal("SESSION_EXPIRED", phone.Post<EmptyResponse>("api/GetPlayer").ErrorCode);
    }

    [Fact]
    public void Each_login_that_cannot_be_is_refused_with_its_code_and_leaves_nothing_behind()
    {
        // The three clients cover the states a login can start from: quick has a character but no
        // account, registered has both, and stranger has neither.
        var quick = WireClient.Join(host, "Astrid");
        var registered = WireClient.Join(host, "Bjorn");
        registered.LogIn(Full("bjorn@example.org", "mead", newAccount: true));
        var stranger = new WireClient(host, "stranger");
        var digest = Digests.Password("mead", host.Settings.LoginSalt);
        (LoginErrors Code, WireClient Client, LoginData Body)[] cases =
        [
            (LoginErrors.NOT_ENOUGH_VERSION, quick, new() { version = "0.9" }),
            (LoginErrors.NOT_ENOUGH_PARAMS, stranger, new() { Type = LoginType.FULL }),
            (LoginErrors.CAN_NOT_FIND_PLAYER, stranger, new()),
            (LoginErrors.CAN_NOT_FIND_PLAYER, stranger,
                new LoginDataFromLocalSave { Type = LoginType.FULL, email = "gone@example.org", passHash = digest, playerId = 7 }),
            (LoginErrors.EXIST_PLAYER_NAME, stranger, new() { newPlayer = true, PlayerName = " astrid" }),
            (LoginErrors.PLAYER_ALREADY_LINKED_BY_DEVICE, quick, new() { newPlayer = true, PlayerName = "Other" }),
            (LoginErrors.NOT_EXIST_ACCOUNT, stranger, Full("nobody@example.org", "mead")),
            (LoginErrors.EXIST_PAIR_ACCOUNT_PASS, quick, Full("bjorn@example.org", "ale", newAccount: true)),
            (LoginErrors.NOT_EXIST_PLAYER_BY_DEVICE, stranger, Full("new@example.org", "ale", newAccount: true)),
            (LoginErrors.PLAYER_ALREADY_LINKED_BY_ACCOUNT, registered, Full("second@example.org", "ale", newAccount: true)),
        ];

        // The cases run in order against one world, so a login wrongly let in could also upset
        // those after it. " astrid" is refused because neither the space nor the small letter
        // makes it differ from "Astrid".
        Assert.All(cases, refused => Assert.Equal(refused.Code.ToString(), refused.Client.LogIn(refused.Body).error?.error));
        // Characters the server plays itself are left out, so exactly the two joined players must
        // remain.
        Assert.Equal(["Astrid", "Bjorn"],
            host.InWorld(world => world.Characters.Where(one => !one.IsComputer).Select(one => one.Name).ToList()));
    }

    [Fact]
    public async Task A_flood_of_logins_with_the_real_hashing_holds_up_no_other_player()
    {
        const int Logins = 32;
        // Takes the default number of rounds in place of the test one, so that each password check
        // costs what it does in normal use.
        using var slow = PracticeHost.Start(ServerOptions.ForTests() with { PasswordRounds = new ServerOptions().PasswordRounds });
        var astrid = WireClient.Join(slow, "Astrid");
        var bjorn = WireClient.Join(slow, "Bjorn");
        // Full would use the salt of the shared host, and its digests would not fit this server.
        var digest = Digests.Password("mead", slow.Settings.LoginSalt);
        bjorn.LogIn(new() { Type = LoginType.FULL, email = "bjorn@example.org", passHash = digest, newAccount = true });
        var wrong = Digests.Password("ale", slow.Settings.LoginSalt);
        // One request ahead of the measuring keeps first-call costs out of the waits.
        astrid.GetPlayer();

        // ToArray starts all the logins at once; without it the query would start them only when
        // enumerated, and anew each time.
        var flood = Enumerable.Range(0, Logins).Select(i => new WireClient(slow, $"guesser {i}").PostAsync<LoginResponse>(
            "api/Login", new LoginData { Type = LoginType.FULL, email = "bjorn@example.org", passHash = wrong })).ToArray();
        var waits = new List<double>();
        // Asks one request after another while the flood lasts, and gives up after 60 seconds so
        // that a stuck server cannot hang the test here.
        for (var end = DateTime.UtcNow.AddSeconds(60); !flood.All(login => login.IsCompleted) && DateTime.UtcNow < end;)
        {
            var asked = System.Diagnostics.Stopwatch.StartNew();
            astrid.GetPlayer();
            waits.Add(asked.Elapsed.TotalMilliseconds);
        }

        var answers = await Task.WhenAll(flood);
        Assert.All(answers, answer => Assert.Equal("NOT_VALID_PAIR_ACCOUNT_PASS", answer.error?.error));
        waits.Sort();
        // With fewer than three samples the median would say little. After sorting, three waits
        // give index 3 / 2 = 1, the middle one, and the last index is the slowest.
        Assert.True(waits.Count >= 3, $"The flood was over after {waits.Count} requests.");

        // The bound is a hundred milliseconds; the slowest may meet a busy machine, and is only held to ten times that.
        Assert.True(waits[waits.Count / 2] < 100 && waits[^1] < 1000, $"Median {waits[waits.Count / 2]:F0} ms, slowest {waits[^1]:F0} ms.");
    }

    /// <summary>
    /// Most of these signs take no room of their own. U+202E reverses the direction of the text, so
    /// "dirtsA" is shown as "Astrid", and U+00A0 looks like a plain space.
    /// </summary>
    [Theory]
    [InlineData("Astrid\u200B")]
    [InlineData("Ast\u200Drid")]
    [InlineData("\u202EdirtsA")]
    [InlineData("Astr\u2066id\u2069")]
    [InlineData("Astr\u00ADid")]
    [InlineData("\uFEFFAstrid")]
    [InlineData("Astrid\u00A0Ø")]
    [InlineData("Astrid\u3164")]
    [InlineData("Astrid\uFE0F")]
    [InlineData("Astrid\U000E0041")]
    public void A_name_with_a_sign_that_shows_nothing_is_refused_so_that_nobody_passes_for_another(string lookalike)
    {
        const string Refused = "This name is too long or holds signs that cannot be shown.";
        var astrid = WireClient.Join(host, "Astrid");
        var stranger = new WireClient(host, "stranger");

        Assert.Equal(Refused, stranger.LogIn(new() { newPlayer = true, PlayerName = lookalike }).Error);
        // With gems in hand, the rename cannot be refused for want of them, so the answer must be
        // about the name.
        host.Arrange(astrid.PlayerId, me => me.SetAmount(ItemKeys.Gems, 1000));
        Assert.Equal(Refused, astrid.Post<EmptyResponse>("api/ChangePlayerName", new ChangeNameData { name = lookalike }).Error);
        Assert.Equal(["Astrid"], host.InWorld(world => world.Characters.Where(one => !one.IsComputer).Select(one => one.Name).ToList()));
    }

    // Composed or apart; a sign that Unicode takes for another; marks typed in another order; Hangul syllables or their letters.
    [Theory]
    [InlineData("Ren\u00E9e", "Rene\u0301e", "Ren\u00E9e")]
    [InlineData("Rene\u0301e", "REN\u00C9E", "Ren\u00E9e")]
    [InlineData("\u212Bsa Lind", "\u00C5sa lind", "\u00C5sa Lind")]
    [InlineData("Nguye\u0302\u0303n", "nguy\u1EC5n", "Nguy\u1EC5n")]
    [InlineData("\u1112\u1161\u11AB\u1100\u1173\u11AF\uC774\uB984", "\uD55C\uAE00\uC774\uB984", "\uD55C\uAE00\uC774\uB984")]
    public void A_name_typed_in_either_form_of_its_letters_is_one_name_and_is_kept_composed(string first, string second, string kept)
    {
        const string Taken = "Player with same name already exist. Please choose another name.";
        var renee = WireClient.Join(host, first);
        var bjorn = WireClient.Join(host, "Bjorn");
        var stranger = new WireClient(host, "stranger");

        Assert.Equal("EXIST_PLAYER_NAME", stranger.LogIn(new() { newPlayer = true, PlayerName = second }).error?.error);
        host.Arrange(bjorn.PlayerId, me => me.SetAmount(ItemKeys.Gems, 1000));
        Assert.Equal(Taken, bjorn.Post<EmptyResponse>("api/ChangePlayerName", new ChangeNameData { name = second }).Error);
        var names = host.InWorld(world => world.Characters.Where(one => !one.IsComputer).Select(one => one.Name).ToList());
        // The saved name is the composed form with the capitals as typed: U+212B becomes U+00C5,
        // and "e" with U+0302 and U+0303 becomes U+1EC5.
        Assert.Equal([kept, "Bjorn"], names);
        Assert.Equal(renee.PlayerId, host.InWorld(world => world.Find(second)?.Id));
    }

    private static PreLoginResponce PreLogin(WireClient client) =>
        client.Post<PreLoginResponce>("api/PreLogin", new PreLoginData { deviceID = client.Device });

    /// <summary>
    /// The password itself is never sent, only its digest with this host's salt, so the result
    /// suits no server with another salt.
    /// </summary>
    private LoginData Full(string email, string password, bool newAccount = false) =>
        new() { Type = LoginType.FULL, email = email, passHash = Digests.Password(password, host.Settings.LoginSalt), newAccount = newAccount };
}
