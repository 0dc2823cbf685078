/// <summary>What a world region and a trip region have in common.</summary>
public class RegionBase
{
    public bool Available;
    public List<BossData> Bosses = [];
    public int CardsForRewardCount;
    public int CardsForRewardObtained;
    public Dictionary<string, string> Description = [];
    public long EventEndTimeLeft;
    public BossData? FinalBoss;
    public string GraphicPartName = "";
    public int ID;
    public int LocationCount;
    public string MusicPart = "";
    public Dictionary<string, string> Name = [];
    public List<ShopLotData> Offers = [];
    public bool RewardObtained;
    public List<ResourceData> Rewards = [];
}

/// <summary>A region of the world map.</summary>
public class RegionData : RegionBase
{
    public List<LocationData> Locations = [];
}

/// <summary>A location and the player's progress in it.</summary>
public class LocationData
{
    public bool Available;
    public string BackImageName = "";
    public List<RegionCard> Shards = [];
    public string DefenderGraphicPartName = "";
    public int DefenderID;
    public string DefenderType = "";
    public int ID;
    public Dictionary<string, string> Name = [];
    public int PlayerSteps;
    public List<ResourceData> PossibleRewards = [];
    public int SeekingLandID;
    public int SpecialItemCount;
    public string SpecialItemType = "";
    public bool SpecialLocationItem;
    public int StepCost;
    public int StepCount;
    public List<Defender> Defenders = [];
}

/// <summary>A card to be found in a location, named by the resource type of its shard.</summary>
public class RegionCard
{
    public bool Obtained;
    public string Resource = "";
}

/// <summary>The answer of "/api/ShowRegions".</summary>
public class ShowRegionsResponse : BaseResponse
{
    public List<RegionData>? Regions;
}

/// <summary>The body of "ObtainRegionReward.do".</summary>
public class SingleRegionProgressData : SimpleData
{
    public int regionID;
}
