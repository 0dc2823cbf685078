/// <summary>A trip at a glance: its event, its energy, a row for each board, and its final boss.</summary>
[Template("_Popups/PopupTripRegion")]
public sealed class PopupTripRegion : Popup
{
    public Button shopButton = null!, leaderBordButton = null!;

    /// <summary>Hidden, except on the way back from a board.</summary>
    public Button homeButton = null!;
    public TripEnergyBlock energy = null!;
    public Node content = null!;
    public Region? region;

    private EventRuntime? _eventRuntime;
    private Label title = null!, description = null!;

    public void PopulateWithInfo(Region region)
    {
        (this.region, title.Text, description.Text) = (region, region.Name, region.Description);
        // The first active trip event, or null when none runs; the rating and shop buttons are
        // wired from it, and Layout keeps both hidden until then.
        _eventRuntime = Player.instance.InGameEvents.Find(running => running is { Type: "TRIP", isActive: true });
        RoadButtons.WireEvent(_eventRuntime, leaderBordButton, shopButton);
        energy.PopulateWithInfo(region);
        // Each board gets a row of its own, in the region's order. The region's energy goes along
        // as the means to pay for a replay and may be null, in which case the rows still open
        // unfinished boards.
        content.SetChildren(region.Locations.Select(location => new LocationPanelUI().With(row => row.PopulateWithInfo(location, region.Energy))));
        if (region.FinalBoss is { } boss)
        {
            // Added after the boards' rows have been set, so that the boss stands last in the
            // list; a region without a final boss ends with its last board.
            content.Add(new BossPanelUI()).PopulateWithInfo(boss);
        }
    }

    public void OnHomeButtonClick() => GameController.Instance.LoadSceneWithLoader("City");

    protected override Node Layout() => Kit.TallWindow("", Close, Kit.Column(
        Kit.Caption().As(out description),
        Kit.Row(10,
            new TripEnergyBlock().Grow().As(out energy),
            Kit.Knob("cup", "Rating", size: 130).Hidden().As(out leaderBordButton),
            Kit.Knob("coin", "Shop", size: 130).Hidden().As(out shopButton)),
        Kit.Scroll(Kit.Column().As(out content), "No journeys are open now.").Grow(),
        Kit.Button("City", OnHomeButtonClick, Tone.Blue).Hidden().As(out homeButton))).TitleAs(out title);
}
