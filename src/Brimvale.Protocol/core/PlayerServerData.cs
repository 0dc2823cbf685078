/// <summary>The player block of an answer. What is null was not sent and leaves the model as it is.</summary>
public class PlayerServerData
{
    public List<ArmyData>? Armies;
    public Avatar? Avatar;
    public GuildShort? Guild;
    public List<BossData>? Bosses;
    public PleyerConfig? Config;
    public List<ResourceData> Inventory = [];
    public List<LoginOfferData> LoginOffers = [];
    public int MaxArmiesCount;
    public int MaxArmiesCountTotal;
    public string Name = "";
    public NotificationCounter? Notification;
    public int PlayerArmyIndex;
    public int PlayerId;
    public List<UniqueCardData>? Reserve;
    public List<StashCard>? Stash;
    public List<IncomingStat> Stats = [];
    public List<TreasureSlot>? Slots;
}

/// <summary>The values that the login hands to the configuration.</summary>
public class PleyerConfig
{
    public int ChangeNamePrice;
    public string ChatServerIP = "";
    public int ChatServerPort;
    public int ImprovementCardCostModifier;
    public string Localization = "";
    public int LoginOfferLevel;
}

/// <summary>The counts behind the red badges.</summary>
public class NotificationCounter
{
    public int Achievements;
    public int DailyBonuses;
    public int DailyPremium;
    public int DailyTasks;
    public int Mails;
    public int MailsRewards;
}

/// <summary>A player's picture, and the level that opens it.</summary>
public class Avatar
{
    public bool available;
    public string graphicPartName = "";
    public int level;
}

/// <summary>The answer of "ShowPlayerData.do": a second copy of the player block.</summary>
public class PlayerStatusResponse : BaseResponse
{
    public PlayerServerData? player;
}
