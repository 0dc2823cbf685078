/// <summary>A region played with a die; restarting one of its boards costs its energy.</summary>
public class TripRegionData : RegionBase
{
    public string ResourceEnergy = "";
    public int ResourceCost;
    public List<TripLocation> Locations = [];
}

/// <summary>A location with a board.</summary>
public class TripLocation : LocationData
{
    public List<TripCell> Cells = [];
}

/// <summary>The kind of a board cell.</summary>
[SentAsNumber]
public enum TripCellType
{
    SIMPLE,
    MESSAGE,
    DEFENDER,
    LOOT,
    BOX,
    BOSS,
    PORTAL,
    SECRET,
}

/// <summary>One cell of a board; the start is cell 0.</summary>
public class TripCell
{
    public int Cell;
    public TripCellType Type;
    public TripDefender? Defender;
    public BoxData? Box;
    public BossData? Boss;
    public PortalData? Portal;
}

/// <summary>A chest on a cell.</summary>
public class BoxData
{
    public Dictionary<string, string> Name = [];
    public Dictionary<string, string> Description = [];
    public string GraphicPartName = "";
    public List<ResourceData> PossibleRewards = [];
    public List<ResourceData> PlainRewards = [];
    public bool Obtained;
}

/// <summary>A portal on a cell.</summary>
public class PortalData
{
    public string GraphicPartName = "";
}

/// <summary>The answer of "/api/TripShowRegions".</summary>
public class ShowTripRestonse : BaseResponse
{
    public List<TripRegionData> Regions = [];
}

/// <summary>A restarted board.</summary>
public class TripRefreshResponse : BaseResponse
{
    public TripLocation? Location;
}

/// <summary>The cell that a roll or a portal leads to; a roll of 0 means no move.</summary>
public class TripRollResponse : BaseResponse
{
    public TripCell? Cell;
    public List<ResourceData> RollRewards = [];
    public int PlayerSteps;
    public int Roll;
}
