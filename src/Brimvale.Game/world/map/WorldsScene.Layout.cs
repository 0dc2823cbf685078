public sealed partial class WorldsScene
{
    /// <summary>
    /// The sparkles have a field of their own because GoToWorldInfo and OnBackClick switch them
    /// together with the map of all regions.
    /// </summary>
    protected override Node WorldLayout() => Kit.Stack(
        Kit.Background("UI/world/sky"),
        new ParticleEmitter(Particles.Sparkle with { Shape = EmitterShape.Box, Rate = 14, Life = new(1.5f, 3) }).Fill().As(out backParticleSystem));

    /// <summary>
    /// Starts in the state that shows all regions: Back and Offer are hidden until GoToWorldInfo
    /// shows the one and wires the other. The margins keep the map between the header strip and the
    /// road buttons.
    /// </summary>
    protected override Node Layout() => Kit.Stack(
        new WorldsManager().Margin(0, PlayerHeader.StripHeight, 0, RoadButtons.Reach).As(out allWorldsMap),
        RegionLayout(Kit.Knob("gift", "Offer").Hidden().As(out OfferButton)),
        new BossesButton().Pin(Anchor.TopRight, -8, PlayerHeader.StripHeight + 28).As(out BossesButton),
        RoadButtons.Bar(
            Kit.Knob("home", "City", OnHomeClick).As(out homeButton),
            Kit.Knob("back", "Back", OnBackClick).Hidden().As(out toWorldsMapButton),
            Kit.Knob("bag", "Inventory", OnInventoryClick),
            RoadButtons.BlessKnob(AddBlessButtonOnClick, out BlessedTimerUI)),
        new PlayerHeader(),
        PanelLayout());
}
