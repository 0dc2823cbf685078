/// <summary>The whole record of one fight: the answer of every start endpoint.</summary>
public class BattleData : BaseResponse
{
    public BDataArmies Armies = new();
    public string Back = "";
    public DDataBattle Battle = new();
    public bool IsWin;
    public ArenaPlayerState? PlayerState;
    public List<ResourceData> RewardsForBattle = [];
}

/// <summary>Both line-ups as the fight begins, with the ids of their team abilities.</summary>
public class BDataArmies
{
    public List<BDataSquad> Player = [];
    public List<BDataSquad> Opponent = [];
    public List<int> PlayerAbilities = [];
    public List<int> OpponentAbilities = [];
}

/// <summary>The turns of a fight, in playing order.</summary>
public class DDataBattle
{
    public List<BdataTurn> Turns = [];
}

/// <summary>One turn: every squad as it begins, then the steps. Turn 0 is the opening.</summary>
public class BdataTurn
{
    public int Turn;
    public List<BDataAction> Actions = [];
    public List<BDataSquadState> PlayerState = [];
    public List<BDataSquadState> OpponentState = [];
}

/// <summary>One step, with its source and targets as they are after it.</summary>
public class BDataAction
{
    public BattleAction Action;
    public List<BDataAbilityEffect> AbilityEffects = [];
    public BDataSquadState? Source;
    public List<BDataTarget> Targets = [];
    public int AbilityID;
    public int Card;
    public BattleArmy SourceArmy;
    public int SourceSquad;
}

/// <summary>One effect of a team ability, with the squads it touches.</summary>
public class BDataAbilityEffect
{
    public List<BDataTarget> Targets = [];
    public BattleEffects Type;
}

/// <summary>A stored fight.</summary>
public class BattleReplayResponse : BaseResponse
{
    public BattleData? Battle;
}

/// <summary>A boss fight wrapped in an envelope of its own.</summary>
public class BatlleBossResponse : BaseResponse
{
    public BattleData? BattleData;
}

/// <summary>A defender fight wrapped in an envelope of its own.</summary>
public class BatlleDefenderResponse : BaseResponse
{
    public BattleData? BattleData;
}
