/// <summary>The reward tiers of an arena.</summary>
public class ArenaRewards
{
    public BestCard? BestPrize;
    public List<PositionReward> PositionRewards = [];
    public List<PowerReward> PowerRewards = [];
}

/// <summary>The best prize of an arena.</summary>
public class BestCard
{
    public int CardTypeID;
}

/// <summary>A reward tier of an arena, an event or the tourney.</summary>
public class ArenaReward
{
    public List<ResourceData> Rewards = [];
}

/// <summary>A tier earned by a score. It can be claimed while it has an await id and is not obtained.</summary>
public class PowerReward : ArenaReward
{
    public int Count;
    public int AwaitId;
    public bool AwaitObtained;
}

/// <summary>A tier earned by a range of places, both ends included.</summary>
public class PositionReward : ArenaReward
{
    public int positionMax;
    public int positionMin;
}

/// <summary>One leaderboard row: a player, or a guild with its members.</summary>
public class LeadBordMember
{
    public Avatar MemberAvatar = new();
    public int MemberID;
    public string MemberName = "";
    public int Position;
    public ResourceData ScoreResource = new();
    public List<LeadBordMember> Members = [];
}
