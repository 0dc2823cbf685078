/// <summary>The map of all regions: islands on the boughs of the world tree, climbed from its roots.</summary>
public sealed class WorldsManager : View
{
    private const float ScrollSeconds = 0.5f;

    public readonly Signal onSceneFullyLoaded = new();
    public readonly List<Block3worlds> worldSections = [];
    public readonly List<Node> WorldsPositions = [];

    /// <summary>The icon of the furthest open region.</summary>
    public WorldIcon? lastAvailable;

    public WorldsScene? Scene;
    public Node WorldsScrollView = null!;

    private ScrollView scroll = null!;
    private bool built;

    /// <summary>The regions of the road. Those of events are entered from the city.</summary>
    public List<Region> GetRegions() => Player.instance.AvailableRegions.FindAll(region =>
        !Player.instance.InGameEvents.Exists(listed => listed.Type == "REGION" && listed.TypeRef == Amounts.Plain(region.ID)));

    /// <summary>Builds the map from the player's regions.</summary>
    public void Start()
    {
        built = true;
        CreateWoldsPositions();
        PopulateMapWithWorlds();
    }

    public void CreateWoldsPositions()
    {
        worldSections.ForEach(section => section.Destroy());
        worldSections.Clear();
        WorldsPositions.Clear();
        foreach (var regions in GetRegions().Chunk(Block3worlds.Slots))
        {
            var section = WorldsScrollView.Add(new Block3worlds(regions.Length).Faded(0));
            section.SiblingIndex = 0;
            section.FadeTo(1, 0.7f).Delayed(ScrollSeconds);
            worldSections.Add(section);
            WorldsPositions.AddRange(section.positions);
        }
    }

    public void PopulateMapWithWorlds()
    {
        Scene ??= FindAbove<WorldsScene>();
        lastAvailable = null;
        foreach (var (region, slot) in GetRegions().Zip(WorldsPositions))
        {
            var icon = new WorldIcon();
            icon.PopulateWithInfo(region);
            slot.Add<Node>(region.Available ? Kit.Tappable(() => Scene?.GoToWorldInfo(region), icon) : icon);
            lastAvailable = region.Available ? icon : lastAvailable;
        }

        scroll.ScrollToEnd();
        if (lastAvailable != null)
        {
            lastAvailable.Beckon();
            scroll.ScrollTo(lastAvailable, ScrollSeconds);
        }

        onSceneFullyLoaded.Raise();
    }

    protected override Node Layout() =>
        // The sections alone make up the scrolled content, the first one last; the roots stand below it.
        new ScrollView(Kit.Column(0, Kit.Column(0).As(out WorldsScrollView), Kit.Picture("UI/world/roots").Height(360)).With(tree => tree.Justify = Align.End))
            .As(out scroll);

    protected override void OnStart()
    {
        if (!built)
        {
            Start();
        }
    }
}
