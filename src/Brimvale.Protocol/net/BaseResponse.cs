/// <summary>The envelope of every standard answer.</summary>
public class BaseResponse
{
    public string? Action;
    public BossData? Boss;
    public Defender? Defender;
    public List<DialogMessage> DialogMessages = [];
    public ResponseError? error;
    public string? Error;
    public string? ErrorCode;
    public LevelUpData? LevelUp;
    public LevelUpData? VipUp;
    public List<ResourceData> ObtainedCards = [];
    public List<ResourceData> ObtainedResources = [];
    public PlayerServerData? Player;
    public string Success = "";

    /// <summary><see cref="Success"/> read as a boolean, whatever its letter case.</summary>
    public bool Succeeded => WireNumber.Flag(Success);
}

/// <summary>An answer that is only the envelope.</summary>
public class EmptyResponse : BaseResponse;

/// <summary>The detail of a refusal: a code or a text.</summary>
public class ResponseError
{
    public string error = "";
}

/// <summary>A new player level or VIP level, and what came with it.</summary>
public class LevelUpData
{
    public List<ResourceData> Rewards = [];
}

/// <summary>A dialog that the server wants shown.</summary>
public class DialogMessage
{
    public string Image = "";
    public Dictionary<string, string> Name = [];
    public List<ResourceData> Rewards = [];
    public Dictionary<string, string> Text = [];
}
