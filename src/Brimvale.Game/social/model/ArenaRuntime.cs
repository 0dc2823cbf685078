/// <summary>A timed ranking contest with the player's standing in it, its leaderboard and its reward tiers.</summary>
public class ArenaRuntime(ArenaData data)
{
    public string ArenaDescription = data.ArenaDescription;
    public int ArenaID = data.ArenaID;
    public int ArenaMembersCount = data.ArenaMembersCount;
    public string ArenaName = data.ArenaName;
    public int BattleBerserkCost = data.BattleBerserkCost;
    public int BattleBerserkPowerMod = data.BattleBerserkPowerMod;
    public int BattleCost = data.BattleCost;
    public string ArenaIconImage = data.ArenaIconImage;

    /// <summary>The type key of the item that a fight is paid with.</summary>
    public string BattleForItem = data.BattleForItem;

    /// <summary>The arena ranks guilds instead of players.</summary>
    public bool GuildArena = data.GuildArena;

    public bool isPast = data.IsPast;
    public int MaxCardrarity = data.MaxCardrarity;
    public int MaxLevel = data.MaxLevel;
    public List<LeadBordMember> Members = data.Members;
    public int MinCardRarity = data.MinCardRarity;
    public int MinLevel = data.MinLevel;
    public readonly RuntimePlayerStateOnArena PlayerState = new(data);

    /// <summary>The price of new opponents, in premium currency.</summary>
    public int RefreshCost = data.RefreshCost;

    public TimerRuntime RemainingTime = TimerOf(data);
    public readonly RuntimeArenaRewards Rewards = new(data.Rewards);

    /// <summary>Takes what changes while an arena runs from a newer record; what describes the arena stays.</summary>
    public void UpdateArenaData(ArenaData newer, bool isPast = false)
    {
        ArenaMembersCount = newer.ArenaMembersCount;
        PlayerState.CanPay = newer.PlayerState.CanPay;
        BattleCost = newer.BattleCost;
        Rewards.UpdateTiers(newer.Rewards);
        RemainingTime = TimerOf(newer);
        PlayerState.UpdateState(newer.PlayerState);
        UpdateMembers(newer.Members);
    }

    public void UpdateMembers(List<LeadBordMember>? members) => Members = members ?? [];

    // An ended arena can share its id with a current one, whose countdown it must not replace.
    private static TimerRuntime TimerOf(ArenaData arena) => new(arena.RemainingTime, $"Arena{arena.ArenaID}{(arena.IsPast ? " past" : "")}");
}
