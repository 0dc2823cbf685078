/// <summary>The body of "ShowScheduleTourney.do"; division and group 0 ask for the player's own.</summary>
public class TourneyScheduleRequest : SimpleData
{
    public int Division;
    public int Group;
    public bool OnlyMy;
    public bool OnlyDone;
}

/// <summary>The season, and the battles of one group.</summary>
public class TourneyScheduleResponse : BaseResponseOld
{
    public int LastDivision;
    public int LastGroup;
    public int LastRound;
    public int MyDivision;
    public int MyGroup;
    public int Round;
    public List<int> MyArmies = [];
    public List<BattleResult> Battles = [];
}

/// <summary>One battle of the schedule; its state is "READY", "WIN_FIRST" or "WIN_SECOND".</summary>
public class BattleResult
{
    public int Battle;
    public long LeftTime;
    public int Round;
    public string EnemySecondMember = "";
    public string EnemyFirstMember = "";
    public Date Date = new();
    public int Army;
    public string State = "";
}

/// <summary>The day of a tourney battle.</summary>
public class Date
{
    public int year;
    public int monthValue;
    public int dayOfMonth;
}

/// <summary>The body of "ShowMembersTourney.do".</summary>
public class TourneyInfoDataRequest : SimpleData
{
    public int Division;
    public int Group;
}

/// <summary>The standings of one group.</summary>
public class TourneyInfoDataResponse : BaseResponseOld
{
    public List<Member> Members = [];
}

/// <summary>One row of the standings; in its series 1 is a win and 0 a defeat.</summary>
public class Member
{
    public int Position;
    public int PlayerID;
    public string Name = "";
    public int Wins;
    public int Defeats;
    public List<int> Series = [];
}

/// <summary>The answer of "ShowInfoTourney.do". Not an envelope.</summary>
public class TourneyRewardsResponse
{
    public List<TourneyReward>? TourneyRewards;
}

/// <summary>The reward tiers of one division.</summary>
public class TourneyReward : ArenaRewards
{
    public int Division;
}

/// <summary>The body of "ChangeArmyTourney.do"; armies count from 0.</summary>
public class SendArmyRequest : SimpleData
{
    public int round;
    public int army;
}

/// <summary>The answer of "ChangeArmyTourney.do".</summary>
public class SendArmyResponse : BaseResponseOld;
