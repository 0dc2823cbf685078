/// <summary>A region of the world, or of a trip: a chain of locations with a final boss and a reward for finding its cards.</summary>
public class Region
{
    public bool Available;
    public List<BossData> Bosses;
    public int CardsForRewardCount;
    public int CardsForRewardObtained;
    public string Description;
    public long EventEndTimeLeft;
    public BossRuntime? FinalBoss;
    public string GraphicPartName;
    public int ID;

    /// <summary>The player's own resource that pays for a trip; absent in the world.</summary>
    public ResourceRuntime? Energy;

    public int EnergyCost;
    public int LocationCount;

    /// <summary>In ascending order of id, whatever order the server sent.</summary>
    public List<Location> Locations;

    public string MusicPart;
    public string Name;
    public List<RuntimeOfferLot> Offers;
    public bool RewardCardsObtained;
    public List<ResourceData> Rewards;

    public bool HasRewardToCollect => !RewardCardsObtained && CardsForRewardObtained >= CardsForRewardCount;

    /// <summary>The part of the cards for the reward that is found, from 0 to 1.</summary>
    public float CardsShare => Meter.Share(CardsForRewardObtained, CardsForRewardCount);

    public string CardsCount => $"{Amounts.Plain(CardsForRewardObtained)} / {Amounts.Plain(CardsForRewardCount)}";

    public Region(RegionData data) : this(data, data.Locations.Select(location => new Location(location)))
    {
    }

    public Region(TripRegionData data) : this(data, data.Locations.Select(location => new Location(location)))
    {
        var player = Player.instance;
        var trip = player.InGameEvents.Find(running => running.Type == "TRIP" && running.TypeRef == $"{ID}");
        Energy = player.GetResource(data.ResourceEnergy);
        FinalBoss?.data.Type = "TripBoss";
        foreach (var location in Locations)
        {
            location.refreshPrice = new ResourceRuntime(data.ResourceEnergy, data.ResourceCost, 0, int.MaxValue, true);
            location.inGameEvent = trip;
            location.RegionGraphicPartName = GraphicPartName;
        }
    }

    private Region(RegionBase data, IEnumerable<Location> locations)
    {
        ID = data.ID;
        Name = data.Name.Localised();
        Description = data.Description.Localised();
        Available = data.Available;
        EventEndTimeLeft = data.EventEndTimeLeft;
        MusicPart = data.MusicPart;
        CardsForRewardCount = data.CardsForRewardCount;
        CardsForRewardObtained = data.CardsForRewardObtained;
        GraphicPartName = data.GraphicPartName;
        RewardCardsObtained = data.RewardObtained;
        Locations = [.. locations.OrderBy(location => location.ID)];
        Rewards = [.. data.Rewards];
        FinalBoss = data.FinalBoss is null ? null : new BossRuntime(data.FinalBoss);
        Bosses = data.Bosses;
        Offers = RuntimeOfferLot.ListOf(data.Offers);
    }
}
