/// <summary>One location of a region: searched step by step in the world, crossed with a die on a trip.</summary>
public class Location
{
    public bool Available;
    public string BackImageName;

    /// <summary>The cards that can be found here.</summary>
    public List<RegionCard> Shards;

    /// <summary>The graphic name of a trip location's region; empty in the world.</summary>
    public string RegionGraphicPartName = "";

    public string DefenderGraphicPartName;
    public int DefenderID;
    public string DefenderType;
    public int ID;
    public string Name;

    /// <summary>As of the last regions answer; a search step does not change it.</summary>
    public int PlayerSteps;

    public List<ResourceRuntime> PossibleRewards;
    public int StepCost;
    public int TotalSteps;

    // Only trip locations have these three.
    public ResourceRuntime? refreshPrice;
    public List<TripCell>? Cells;
    public EventRuntime? inGameEvent;

    public List<Defender> Defenders = [];
    public bool isComplete;

    public Location(LocationData data) : this(data, cells: null)
    {
        Defenders = data.Defenders;
        foreach (var defender in Defenders)
        {
            defender.Name.TryAdd(Player.config.Localisation, Stage.Current.Translations.Translate("#defender#"));
        }

        isComplete = data.PlayerSteps >= data.StepCount;
    }

    public Location(TripLocation data) : this(data, data.Cells)
    {
    }

    private Location(LocationData data, List<TripCell>? cells)
    {
        ID = data.ID;
        Name = data.Name.Localised();
        PlayerSteps = data.PlayerSteps;
        TotalSteps = data.StepCount;
        StepCost = data.StepCost;
        DefenderType = data.DefenderType;
        DefenderID = data.DefenderID;
        DefenderGraphicPartName = data.DefenderGraphicPartName;
        BackImageName = data.BackImageName;
        Shards = [.. data.Shards];
        Available = data.Available;
        PossibleRewards = ResourceRuntime.ListOf(data.PossibleRewards);
        Cells = cells;
    }
}
