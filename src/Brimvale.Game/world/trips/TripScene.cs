/// <summary>A trip's region as a map.</summary>
[Template("TripScene")]
public sealed class TripScene : RegionMapScene
{
    public Node backParticleSystem = null!;
    public TripEnergyBlock energy = null!;

    public void GoToWorldInfo(Region region)
    {
        // Filled before it is shown, as Layout builds the block hidden and without a region. The
        // snow of the backdrop is switched off in the same step.
        energy.PopulateWithInfo(region);
        (energy.Active, backParticleSystem.Active) = (true, false);
        ShowRegion(region, "TRIP", isTripMap: true);
    }

    public void OnHomeClick() => GameController.Instance.LoadScene("City");

    protected override Node WorldLayout() =>
        Kit.Stack(Kit.Background("UI/night"), new ParticleEmitter(Particles.Snow).Fill().As(out backParticleSystem));

    /// <summary>
    /// Later children are drawn over earlier ones, so the panels come last and lie above the map,
    /// the energy and the header.
    /// </summary>
    protected override Node Layout() => Kit.Stack(
        RegionLayout(),
        RoadButtons.Bar(Kit.Knob("home", "City", OnHomeClick), new Node(), new Node(), new Node()),
        new TripEnergyBlock().Pin(Anchor.Bottom, 0, -270).Hidden().As(out energy),
        new PlayerHeader(),
        PanelLayout());
}
