/// <summary>What the world map and the trip map share: the map of one region, its side panel and its event's buttons.</summary>
public abstract class RegionMapScene : BaseScene
{
    public readonly Signal onMapFullyLoaded = new();
    public LocationDetails locationDetails = null!;
    public SideBar sideBar = null!;
    public Button leadboardButton = null!, shopsButton = null!;

    /// <summary>Holds the map. Its grandparent is <see cref="RegionView"/>.</summary>
    public Node mapContent = null!;

    /// <summary>The template used last, which stands in for a missing one.</summary>
    public TemplateAsset? mapPrefab;

    public WorldMapUI? WorldMap;

    protected EventRuntime? _eventRuntime;

    private ScrollView mapScroll = null!;
    private Label regionName = null!;

    protected RegionMapScene()
    {
        (SceneMusic, fpsLimit) = (AudioClip.Load(Stage.Resources, "Music/map"), 60);
        sideBar.panel.Height = null;
        sideBar.openButton.Clicked.Add(() => locationDetails.PopulateWithWorld(WorldMap!.currentWorld));
        sideBar.closeButton.Clicked.Add(GiveBackRoom);
    }

    /// <summary>All that is shown only with the map of a region.</summary>
    public Node RegionView => mapContent.Parent!.Parent!;

    protected override void OnStart()
    {
        // Whoever loaded the scene may have opened a region already.
        if (WorldMap == null)
        {
            PutPanelAway();
        }

        CheckChat();
    }

    /// <summary>Scrolls the map so that a place stands in the middle of what the location panel, sliding in, leaves of the map.</summary>
    public void Reveal(Node place)
    {
        LayOutNow();
        var view = mapScroll.WorldBounds;
        var uncovered = Math.Min(view.Bottom, sideBar.WorldBounds.Bottom - sideBar.panel.WorldBounds.Height);
        var shift = place.WorldBounds.MidY - ((view.Top + uncovered) / 2);

        // While the panel is up, the map may scroll as far as it covers, so that a place low on the map still comes clear of it.
        mapScroll.Padding = mapScroll.Padding with { Bottom = Math.Max(0, view.Bottom - uncovered) / mapScroll.WorldScale.Y };
        mapScroll.ScrollTo(mapScroll.Offset + new Vector2(0, shift / mapScroll.WorldScale.Y), sideBar.tweenTime);
    }

    // The map opens on the place to go next, whole, with as much of the road above it as fits: up to the boss at its end when the view
    // holds both.
    private void Land(Node place, Node? boss)
    {
        mapScroll.ScrollTo(place);
        var (view, here) = (mapScroll.WorldBounds, place.WorldBounds);
        var shift = boss?.WorldBounds is { } goal && here.Bottom - goal.Top <= view.Height
            ? ((goal.Top + here.Bottom) / 2) - view.MidY
            : here.Bottom + (view.Height / 20) - view.Bottom;
        mapScroll.ScrollTo(mapScroll.Offset + new Vector2(0, shift / mapScroll.WorldScale.Y));
    }

    // The map ends at its own bottom again once the panel is away.
    private void GiveBackRoom() => mapScroll.Padding = mapScroll.Padding with { Bottom = 0 };

    /// <summary>How far down the region's name plate reaches: the map starts below it, so no place's name runs under the region's.</summary>
    public const float NameReach = 120;

    /// <summary>The region's map under the player's header, hidden at first, with further buttons beside those of the event.</summary>
    protected Node RegionLayout(params Node?[] buttons) => Kit.Stack(
        new ScrollView(Kit.Stack().As(out mapContent)).Margin(0, NameReach, 0, RoadButtons.Reach).As(out mapScroll),
        new Box(Theme.ShadowedAbove).Height(360).Aligned(y: Align.Start),
        Kit.Plate().TextAs(out regionName).Pin(Anchor.Top, 0, 28),
        RoadButtons.Side([
            Kit.Knob("cup", "Rating").Hidden().As(out leadboardButton),
            Kit.Knob("coin", "Shop").Hidden().As(out shopsButton),
            .. buttons]).Pin(Anchor.TopLeft, 8, 28)).Margin(0, PlayerHeader.StripHeight, 0, 0).Hidden();

    /// <summary>The panel that slides in over the bottom bar, whose middle its open button takes.</summary>
    protected Node PanelLayout() => new SideBar(new LocationDetails().As(out locationDetails), SideBar.Edge.BOTTOM, 1400) { tweenTime = 0.4f }
        .With(bar => bar.openButton.Size(170).Offset(0, -62)).As(out sideBar);

    /// <summary>Shows the region's map at its last open location, with the buttons of its running event of that type.</summary>
    protected void ShowRegion(Region region, string eventType, bool isTripMap)
    {
        _eventRuntime = Player.instance.InGameEvents.Find(it => it.Type == eventType && it.TypeRef == Amounts.Plain(region.ID) && it.isActive);
        RoadButtons.WireEvent(_eventRuntime, leadboardButton, shopsButton);

        mapPrefab = GameController.graphics.GetWorldMapPrefab(region.GraphicPartName)
            ?? TemplateAsset.In(Stage.Resources, "_graphic/WorldsPrefabs/" + region.GraphicPartName)
            ?? mapPrefab;
        (RegionView.Active, regionName.Text) = (true, region.Name);
        mapContent.SetChildren([WorldMap = new WorldMapUI(mapPrefab)]);
        locationDetails.PopulateWithWorld(region);
        WorldMap.PopulateWithInfoWorld(region, locationDetails, isTripMap);
        sideBar.HidePanel(false);
        GiveBackRoom();
        sideBar.openButton.Active = true;
        Land((Node?)WorldMap.lastLocation ?? WorldMap, WorldMap.Boss.Parent is { Active: true } boss ? boss : null);

        if (region is { Locations: [_, { Available: false }, ..], Offers: [var welcome, ..] })
        {
            PopupOfferInfo.Open(welcome);
        }

        if (region.HasRewardToCollect)
        {
            sideBar.openButton.Click();
        }

        onMapFullyLoaded.Raise();
    }

    protected void PutPanelAway()
    {
        sideBar.HidePanel(true);
        GiveBackRoom();
        sideBar.openButton.Active = false;
    }
}
