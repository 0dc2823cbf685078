namespace Brimvale.PracticeServer;

/// <summary>How far a character has come in each region, and which bosses wait for them.</summary>
public sealed class RoadProgress
{
    public Dictionary<int, RegionProgress> Regions { get; set; } = [];

    /// <summary>When each map boss leaves again, by its id.</summary>
    public Dictionary<int, long> MapBosses { get; set; } = [];

    public int LessonsGiven { get; set; }

    /// <summary>The start of the round that the event region's progress belongs to.</summary>
    public long EventRound { get; set; }

    public RegionProgress In(RegionDef region) => Regions.TryGetValue(region.Id, out var progress) ? progress : Regions[region.Id] = new();
}

/// <summary>What a character has done in one region.</summary>
public sealed class RegionProgress
{
    public Dictionary<int, LocationProgress> Locations { get; set; } = [];

    public bool RewardTaken { get; set; }

    public bool BossBeaten { get; set; }

    public long BossReturnsAt { get; set; }

    public LocationProgress At(LocationDef location) =>
        Locations.TryGetValue(location.Id, out var progress) ? progress : Locations[location.Id] = new();

    public bool HasFinished(LocationDef location) => At(location).Steps >= location.Steps;
}

/// <summary>What a character has done in one location.</summary>
public sealed class LocationProgress
{
    public int Steps { get; set; }

    /// <summary>The ids of the cards whose shards were found here.</summary>
    public HashSet<int> Found { get; set; } = [];

    /// <summary>The steps whose defenders are beaten.</summary>
    public HashSet<int> Cleared { get; set; } = [];
}
