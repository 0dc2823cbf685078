/// <summary>One arena.</summary>
public class ArenaData
{
    public string ArenaDescription = "";
    public int ArenaID;
    public int ArenaMembersCount;
    public string ArenaIconImage = "";
    public string ArenaName = "";
    public int BattleBerserkCost;
    public int BattleBerserkPowerMod;
    public int BattleCost;
    public string BattleForItem = "";
    public bool BattleForPremium;
    public bool BattleForTickets;
    public string BestPrizeCardTypeID = "";
    public string BestPrizeGraphicPart = "";
    public bool GuildArena;
    public bool IsPast;
    public int MaxCardrarity;
    public int MaxLevel;
    public List<LeadBordMember> Members = [];
    public int MinCardRarity;
    public int MinLevel;
    public ArenaPlayerState PlayerState = new();
    public int RefreshCost;
    public long RemainingTime;
    public ArenaRewards? Rewards;
    public int SeriesBonusPurchaseCost;
    public int SeriesBonusPurchaseID;
}

/// <summary>The player's standing in one arena.</summary>
public class ArenaPlayerState
{
    public int BlessedRemainingTime;
    public bool CanPay;
    public List<Enemy> Enemies = [];
    public int ItemsCount;
    public int Losses;
    public int Wins;
    public ArenaNearestReward? NearestReward;
    public bool Participate;
    public int Place;
    public int Power;
    public int Series;
    public int SeriesBonus;
    public bool SeriesBonusActivated;
    public int SeriesBonusExpiredAt;
    public int SeriesBonusItemCount;
    public int SeriesBonusRemainingTime;
}

/// <summary>An opponent that an arena offers.</summary>
public class Enemy
{
    public int Attack;
    public int Health;
    public int Id;
    public string Image = "";
    public int ImagePath;
    public string Name = "";
    public int powerForWin;
    public int Rank;
    public List<BDataSquad> Squads = [];
    public EnemyState State;
    public string Type = "";
}

/// <summary>How the player has fared against an arena opponent.</summary>
public enum EnemyState
{
    NEW,
    WIN,
    LOSE,
}

/// <summary>The next power threshold and what it gives.</summary>
public class ArenaNearestReward
{
    public int Count;
    public List<ResourceData> Rewards = [];
}

/// <summary>The body of "api/ShowArenaSingle" and "/api/RefreshArena".</summary>
public class ArenaRefreshRequest : SimpleData
{
    public int arenaID;
    public bool isPast;
}

/// <summary>Names arenas to leave out or to include.</summary>
public class ArenaRequest : SimpleData
{
    public List<int> excludes = [];
    public List<int> includes = [];
}

/// <summary>The answer of "api/ShowArenas" and "api/ShowArenaSingle".</summary>
public class ShowArenasResponse : BaseResponse
{
    public List<ArenaData> Arenas = [];
}

/// <summary>An arena with new opponents.</summary>
public class ArenaRefreshRespone : BaseResponse
{
    public ArenaData? Arena;
}
