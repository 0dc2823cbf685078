/// <summary>A timed event with its counter, reward tiers, leaderboard and sub-events.</summary>
public class EventData
{
    public bool Active;
    public string Id = "";
    public string Type = "";
    public string TypeRef = "";
    public string GraphicPartName = "";
    public Dictionary<string, string> NameLoc = [];
    public Dictionary<string, string> DescriptionLoc = [];
    public long RemainingTimeToStart;
    public long RemainingTimeToEnd;
    public string CounterResource = "";
    public int CounterCurrent;
    public List<PowerReward> CollectRewards = [];
    public List<PositionReward> PositionRewards = [];
    public List<EventData> Children = [];
    public List<LeadBordMember> Members = [];
}

/// <summary>The body of "api/ShowEvent".</summary>
public class ShowEventRequest : SimpleData
{
    public string eventID = "";
}

/// <summary>The answer of "/api/ShowEvents" (all events) and "api/ShowEvent" (one).</summary>
public class ShowEventsResponse : BaseResponse
{
    public List<EventData>? Events;
    public EventData? Event;
}

/// <summary>The body of "/api/ObtainAwaitReward".</summary>
public class ClaimRewardRequest : SimpleData
{
    public int rewardID;
}
