/// <summary>The body of "api/ShowOtherPlayer".</summary>
public class EnemyArmyRequestData : SimpleData
{
    public int arenaID;
    public bool arenaPast;
    public int playerID;
    public string playerName = "";
}

/// <summary>The answer of "api/ShowOtherPlayer".</summary>
public class OtherPlayerResponse : BaseResponse
{
    public OtherPlayer? Other;
}

/// <summary>Another player's public profile.</summary>
public class OtherPlayer
{
    public OtherArmy Army = new();
    public Avatar Avatar = new();
    public string Name = "";
    public int PlayerId;
    public IncomingStat Level = new();
    public IncomingStat Vip = new();
    public IncomingStat PowerForGuilds = new();
    public List<ResourceData> Trophies = [];
    public List<UniqueCardData> Cards = [];
    public GuildShort? Guild;
}

/// <summary>Another player's army.</summary>
public class OtherArmy
{
    public List<BDataSquad> Squads = [];
}

/// <summary>The body of "/api/ChangePlayerName".</summary>
public class ChangeNameData : SimpleData
{
    public string name = "";
}

/// <summary>The body of "/api/ChangePlayerAvatar".</summary>
public class ChangeAvatarData : SimpleData
{
    public Avatar avatar = new();
}

/// <summary>The answer of "/api/ShowPlayerAvatars".</summary>
public class AllAvatarsResponse : BaseResponse
{
    public List<Avatar> Avatars = [];
}
