/// <summary>The drawn map of one region: its locations on their waypoints, its final boss, and a pulse on the place to go next.</summary>
public sealed partial class WorldMapUI(TemplateAsset? template) : View
{
    public Image Boss = null!;
    public TimerUI bossTimerUi = null!;
    public Region currentWorld = null!;
    public LocationDetails locationDetails = null!;

    /// <summary>The entry of the last open location.</summary>
    public LocationUI? lastLocation;

    /// <summary>Shown while the final boss can be fought.</summary>
    public Node bower = null!;

    public Node WayPoints = null!;

    private readonly List<LocationUI> _locInstances = [];
    private readonly List<Node> _wayPoints = [];
    private Tween? _sequence;
    /// <summary>
    /// What the running pulse scales. Pulse needs it to tell whether the boss picture has to be
    /// reset.
    /// </summary>
    private Node? _sequenceTarget;
    private Button bossButton = null!;
    private Label bossName = null!;

    /// <summary>
    /// Can be called again for another region: the old entries go first, while the waypoints from
    /// Layout stay and are used again.
    /// </summary>
    public void PopulateWithInfoWorld(Region world, LocationDetails details, bool isTripMap)
    {
        _locInstances.ForEach(entry => entry.Destroy());
        _locInstances.Clear();
        (currentWorld, locationDetails) = (world, details);
        foreach (var (i, location) in world.Locations.Index())
        {
            // Location i stands on waypoint i. With five waypoints, a sixth location (i = 5) finds
            // none and is placed at the centre of WayPoints itself.
            var entry = (_wayPoints.ElementAtOrDefault(i) ?? WayPoints).Add(new LocationUI().On(Anchor.Center).Scaled(0.8f));
            entry.SiblingIndex = 0;
            entry.PopulateWithInfo(location);
            entry.Clicked.Add(() => Open(location));
            _locInstances.Add(entry);
        }

        bossButton.Active = world.FinalBoss != null;
        if (world.FinalBoss is { } boss)
        {
            // Only the text of the details panel differs between trip and world, so the describing
            // method is chosen here and handed on.
            ShowBoss(boss, isTripMap ? details.PopulateWithTripBossInfo : details.PopulateWithBossInfo);
        }

        // Entries follow the ascending ids of the locations, so the last open one is the furthest.
        // It is null when none is open.
        lastLocation = _locInstances.FindLast(entry => entry.Location.Available);
        lastLocation?.Highlight.Active = !lastLocation.Location.isComplete;
        // An available boss takes the pulse from the locations. With neither a boss nor an open
        // location, Pulse gets null and just stops the old one.
        Pulse(world.FinalBoss is { Available: true } ? Boss : lastLocation);
    }

    private void Open(Location location)
    {
        // Null or empty cells mean a location of the world, whose details slide in whether it is
        // open or not. A location with cells loads its board, or shows a notice while closed.
        if (location.Cells is not { Count: > 0 })
        {
            locationDetails.PopulateWithLocationInfo(currentWorld, location);
            locationDetails.SlideIn();
            if (_locInstances.Find(entry => entry.Location == location) is { } tapped)
            {
                FindAbove<RegionMapScene>()?.Reveal(tapped);
            }
        }
        else if (location.Available)
        {
            GameController.Instance.LoadSceneWithLoader<JourneySceneScript>("JourneyScene", LoadMode.Single, board => board?.PopulateWithInfo(location));
        }
        else
        {
            GameController.Instance.ShowAlert(LocationDetails.ClosedNotice);
        }
    }

    private void ShowBoss(BossRuntime boss, Action<BossRuntime, Region> describe)
    {
        var (_, picture, material) = GameController.graphics.GetBossFull(boss.GraphicPartName);
        Boss.Show((picture, material));
        bossName.Text = boss.Name;
        bossTimerUi.PopulateWithInfo(boss.CooldownTimer);
        bossTimerUi.onTimeEnd.Add(Refresh);
        Refresh();
        bossButton.Clicked.Set(() =>
        {
            describe(boss, currentWorld);
            locationDetails.SlideIn();
        });

        // Button and mark share one condition. It is applied at once and again when the cooldown
        // runs out, so the boss becomes tappable while the map stays open.
        void Refresh() => bossButton.Interactable = bower.Active = boss.CanBeFought;
    }

    private void Pulse(Node? target)
    {
        _sequence?.Kill(complete: false);
        // The kill above leaves the target at whatever scale it had reached. The boss picture
        // outlives a change of region and must be set back, while location entries are destroyed
        // on repopulation.
        if (_sequenceTarget == Boss)
        {
            Boss.Scale = Vector2.One;
        }

        _sequenceTarget = target;
        _sequence = target == null ? null : Sequence().Append(target.PunchScale(0.1f, 1, 1, 0.1f)).Interval(1.3f).Loop();
    }
}
