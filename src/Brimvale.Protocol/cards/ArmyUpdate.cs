/// <summary>The body of "UpdateArmy.do". Squads count from 1; an empty one is [0] or [].</summary>
public class UpdateSquadDataRequest : SimpleData
{
    public int army;
    public List<int> cards = [];
    public int squad;
}

/// <summary>The answer of "UpdateArmy.do".</summary>
public class UpdateSquadDataResponse : BaseResponseOld;
