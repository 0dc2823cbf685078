using System.Net;
using static LoginErrors;

namespace Brimvale.PracticeServer;

/// <summary>Pre-login and login, with the making of characters and accounts.</summary>
internal static class LoginEndpoints
{
    /// <summary>Makes a human player's character and binds the device to it.</summary>
    public static Character NewCharacter(World world, string deviceId, string? name, int hero, bool veteran)
    {
        name = Roster.Checked(name);
        RefuseIf(world.Find(name) is not null, EXIST_PLAYER_NAME);

        // A sign-up from the login popup comes without a hero choice.
        var kits = world.Content.Kits;
        var way = Math.Max(0, kits.Starters.IndexOf(hero));
        var firstAvatars = world.Content.Faces.Avatars.Where(avatar => avatar.Level == 1).ToList();
        var kit = (veteran ? kits.Veteran : kits.Newcomer).For(kits.Starters[way]);
        var me = Character.Create(world, world.State<Roster>().NextHumanId, name, firstAvatars[way % firstAvatars.Count].Graphic, kit);
        world.State<Accounts>().Bind(deviceId, me.Id);

        Character.Tell(feature => feature.SetUpCharacter(me));
        if (veteran)
        {
            Character.Tell(feature => feature.SetUpVeteran(me));
        }

        return me;
    }

    [Endpoint("api/PreLogin")]
    private static PreLoginResponce PreLogin(World world, PreLoginData body)
    {
        var accounts = world.State<Accounts>();

        // A world of veterans has one ready for a new device, so that it is not led through the newcomer's start and tutorial.
        if (world.Options.Veteran && !string.IsNullOrWhiteSpace(body.deviceID) && accounts.CharacterOn(body.deviceID) is null)
        {
            var name = Enumerable.Range(1, int.MaxValue).Select(n => n == 1 ? "Veteran" : $"Veteran {n}").First(free => world.Find(free) is null);
            NewCharacter(world, body.deviceID, name, hero: 0, veteran: true);
        }

        return accounts.CharacterOn(body.deviceID) is { } id
            ? new() { HasCharacter = true, HasAccount = accounts.IsRegistered(id), Localization = LanguageOf(world.Character(id)) }
            : new();
    }

    // This answer cannot carry a refusal, and must not tell a device whose character is damaged that it has none: the login says why.
    private static string LanguageOf(Character me)
    {
        try
        {
            return me.Profile.Language;
        }
        catch (DamagedDocument)
        {
            return "";
        }
    }

    /// <summary>Every login is read as the saved kind, which only adds the player's id.</summary>
    [Endpoint("api/Login")]
    private static LoginResponse Login(World world, LoginDataFromLocalSave body)
    {
        RefuseIf(string.IsNullOrWhiteSpace(body.deviceID), NOT_ENOUGH_PARAMS);
        RefuseIf(!Version.TryParse(body.version, out var version) || version < world.Options.OldestClient, NOT_ENOUGH_VERSION);
        var me = world.Character(body.Type switch
        {
            LoginType.FAST => Quick(world, body),
            LoginType.FULL when body is { email: { Length: > 0 and <= Accounts.LongestEmail } email, passHash: { Length: 32 } digest } =>
                body.newAccount ? SignUp(world, body, email, digest) : SignIn(world, body, email, digest),
            _ => throw Refusal.Of(NOT_ENOUGH_PARAMS),
        });

        if (TextMap.Languages.Contains(body.Localization))
        {
            me.Profile.Language = body.Localization;
        }

        me.Arrive();
        return Welcome(me);
    }

    private static int Quick(World world, LoginData body)
    {
        var accounts = world.State<Accounts>();
        if (accounts.CharacterOn(body.deviceID) is not { } id)
        {
            RefuseIf(!body.newPlayer, CAN_NOT_FIND_PLAYER);
            return NewCharacter(world, body);
        }

        RefuseIf(body.newPlayer, PLAYER_ALREADY_LINKED_BY_DEVICE);
        RefuseIf(accounts.IsRegistered(id), EXIST_PAIR_ACCOUNT_PASS);
        return id;
    }

    private static int SignUp(World world, LoginData body, string email, string digest)
    {
        var accounts = world.State<Accounts>();
        RefuseIf(accounts.Find(email) is not null, EXIST_PAIR_ACCOUNT_PASS);
        var onDevice = accounts.CharacterOn(body.deviceID);
        var registered = onDevice is { } present && accounts.IsRegistered(present);

        // A new character would cut off the one that only this device can reach; the client then asks to link that one instead.
        RefuseIf(body.newPlayer && onDevice is not null && !registered, PLAYER_ALREADY_LINKED_BY_DEVICE);
        RefuseIf(!body.newPlayer && registered, PLAYER_ALREADY_LINKED_BY_ACCOUNT);
        var id = body.newPlayer ? NewCharacter(world, body) : onDevice ?? throw Refusal.Of(NOT_EXIST_PLAYER_BY_DEVICE);
        accounts.Register(email, digest, id, world.Options.PasswordRounds, world.Password);
        return id;
    }

    private static int SignIn(World world, LoginDataFromLocalSave body, string email, string digest)
    {
        var accounts = world.State<Accounts>();

        // A saved login that this world does not know would be sent at every start; this error makes the client forget it.
        var account = accounts.Find(email) ?? throw Refusal.Of(body.playerId > 0 ? CAN_NOT_FIND_PLAYER : NOT_EXIST_ACCOUNT);
        RefuseIf(!account.OpensTo(digest, world.Password), NOT_VALID_PAIR_ACCOUNT_PASS);
        accounts.Bind(body.deviceID, account.Character);
        return account.Character;
    }

    private static int NewCharacter(World world, LoginData body) =>
        NewCharacter(world, body.deviceID, body.PlayerName, body.PlayerWay, world.Options.Veteran).Id;

    private static LoginResponse Welcome(Character me)
    {
        var rules = me.Content.Progression;
        var block = PlayerBlock.Whole(me);
        block.Config = new PleyerConfig
        {
            Localization = me.Language,
            ChatServerIP = IPAddress.Loopback.ToString(),
            ChatServerPort = me.World.ChatPort,
            ChangeNamePrice = rules.ChangeNamePrice,
            ImprovementCardCostModifier = rules.ImprovementCardCostModifier,
            LoginOfferLevel = rules.LoginOfferLevel,
        };
        me.State<Notices>().ResendCards = false;

        // Pending popups are held back for the next answer: the scene that this one would open them in is about to be left.
        var answer = new LoginResponse
        {
            Success = "true",
            SessionID = me.World.State<Logins>().Begin(me.Id),
            playerId = me.Id,
            PlayerName = me.Name,
            Player = block,
        };
        Character.Tell(feature => feature.FillLogin(me, answer));
        return answer;
    }

    private static void RefuseIf(bool condition, LoginErrors error)
    {
        if (condition)
        {
            throw Refusal.Of(error);
        }
    }
}
