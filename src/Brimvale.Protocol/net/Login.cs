/// <summary>A quick account bound to the device, or a full one with e-mail and password.</summary>
public enum LoginType
{
    FAST,
    FULL,
}

/// <summary>The codes that a login answer carries, by name, in its error detail.</summary>
public enum LoginErrors
{
    PLAYER_ALREADY_LINKED_BY_DEVICE,
    EXIST_PLAYER_NAME,
    PLAYER_ALREADY_LINKED_BY_ACCOUNT,
    EXIST_PAIR_ACCOUNT_PASS,
    NOT_EXIST_ACCOUNT,
    NOT_VALID_PAIR_ACCOUNT_PASS,
    NOT_EXIST_PLAYER_BY_DEVICE,
    ACCOUNT_IS_FULL,
    CAN_NOT_FIND_PLAYER,
    NOT_ENOUGH_PARAMS,
    NOT_ENOUGH_VERSION,
    SESSION_EXPIRED,
}

/// <summary>The body of "api/PreLogin". The sender fills in what only the device knows.</summary>
public class PreLoginData : RequestData
{
    public string deviceID = "";
}

/// <summary>The body of "api/Login".</summary>
public class LoginData : PreLoginData
{
    public string? passHash;
    public string? email;
    public string package = "";
    public string version = "";
    public string Localization = "";
    public string? PlayerName;
    public int PlayerWay;
    public bool newAccount;
    public bool newPlayer;
    public LoginType Type;
    public string timeZone = "";
    public string os = "Android";
    public string logsalt = "";
    public string isServerChange = "false";
}

/// <summary>A login with the saved credentials.</summary>
public class LoginDataFromLocalSave : LoginData
{
    public int playerId;
}

/// <summary>What the server knows of a device. Not an envelope.</summary>
public class PreLoginResponce
{
    public bool HasAccount;
    public bool HasCharacter;
    public string Localization = "";
}

/// <summary>The answer of "api/Login".</summary>
public class LoginResponse : BaseResponse
{
    public string? SessionID;
    public int playerId;
    public string? PlayerName;
    public string? PlayerArmyIndex;
    public string? PlayerMaxArmiesCount;
    public string? PlayerGraphicPartName;
    public string? ChatServerIP;
    public string? ChatServerPort;
    public string? PlayerLanguage;
}

/// <summary>The social network's profile answer.</summary>
public class FacebookMailGetter
{
    public string email = "";
    public string id = "";
}
