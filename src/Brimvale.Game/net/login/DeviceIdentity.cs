using System.Security.Cryptography;

/// <summary>Makes the bodies that tell the server about this device.</summary>
public static class DeviceIdentity
{
    /// <summary>The key of <see cref="Id"/> in protected storage.</summary>
    public const string StorageKey = "deviceID";

    private const string Package = "game.brimvale";

    /// <summary>Made at random on first use. It is all that a quick account logs in with, so it is kept as a secret.</summary>
    public static string Id
    {
        get
        {
            var secrets = Stage.Current.Get<IProtectedStorage>();
            if (secrets.Get(StorageKey) is not { Length: > 0 } id)
            {
                secrets.Set(StorageKey, id = RandomNumberGenerator.GetHexString(32, lowercase: true));
            }

            return id;
        }
    }

    private static string LoginSalt => Stage.Current.Get<ServerSettings>().LoginSalt;

    public static PreLoginData PreLogin() => new() { deviceID = Id };

    /// <summary>A login without credentials: a quick one, or a full one that is to use those saved.</summary>
    public static LoginData Login(LoginType type) => Filled(new LoginData { Type = type });

    public static LoginData Login(string email, string password) =>
        Filled(new LoginData { Type = LoginType.FULL, email = email, passHash = Digests.Password(password, LoginSalt) });

    public static LoginDataFromLocalSave LoginFromSave() => Filled(new LoginDataFromLocalSave
    {
        Type = LoginType.FULL,
        email = SavedLogin.Email,
        passHash = SavedLogin.PassHash,
        playerId = Stage.Current.Preferences.GetInt("playerId") is > 0 and var saved ? saved : Player.instance.playerId,
    });

    private static T Filled<T>(T body) where T : LoginData
    {
        body.deviceID = Id;
        body.package = Package;
        body.version = Player.config.GameClientVersion;
        body.Localization = Player.config.Localisation;
        body.timeZone = Stage.Current.Get<IPlatform>().TimeZone;
        body.logsalt = LoginSalt;
        return body;
    }
}
