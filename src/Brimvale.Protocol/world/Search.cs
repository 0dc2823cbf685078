/// <summary>The body of a search step, and of the trip requests, which leave the region 0.</summary>
public class SearchRequestData : SimpleData
{
    public int locationID;
    public int regionID;
}

/// <summary>The body of "/api/SearchInLocationFast".</summary>
public class FastSearchRequestData : SimpleData
{
    public int bottles;
    public int locationID;
    public int regionID;
}

/// <summary>One search step. A boss, a defender and found cards come in the envelope's own fields.</summary>
public class SearchResponse : BaseResponse
{
    public List<ResourceData> LocationRewards = [];
    public LocationData? Progress;
    public ResourceStringData? Reward;
}
