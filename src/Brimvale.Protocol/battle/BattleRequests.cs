using Vantrel;

/// <summary>Starts an arena fight.</summary>
public class ArenaBattleRequest : BattleRequest
{
    public bool arenaBerserk;
    public int arenaEnemyRank;
    public int arenaID;
}

/// <summary>Asks for a stored fight.</summary>
public class BattleReplayRequest : BattleRequest
{
    public int battleID;
}
