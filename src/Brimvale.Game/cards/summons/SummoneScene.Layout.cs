public sealed partial class SummoneScene
{
    /// <summary>The middle of the ring of stones, where what is summoned comes from.</summary>
    public static readonly Vector2 Ring = new(720, 1080);

    /// <summary>
    /// Filled by Effect while WorldLayout is built, so that EffectsEnable can play and stop these
    /// emitters together. The flare stays out of the list, because ActivateEffects plays it once at
    /// the start of a summon.
    /// </summary>
    public readonly List<ParticleEmitter> Effects = [];

    public Image Background = null!;
    public Button HomeButton = null!;
    public SummonInfoPanelUI InfoPanel = null!;
    /// <summary>
    /// SummonsContent is the grid that receives the slots, and SummonsFullPanel is the scroll
    /// around it. OnStart sets the panel's alpha to 0, and it fades in only once there is at least
    /// one slot.
    /// </summary>
    public Node SummonsContent = null!, SummonsFullPanel = null!;

    /// <summary>
    /// ActivateEffects fades the first two in and out. OnUpdate sets the invitation on each update,
    /// so setting its Active anywhere else does not last.
    /// </summary>
    private Node dimmedBackground = null!, beam = null!, invitation = null!;
    private ParticleEmitter flare = null!;

    /// <summary>
    /// The order of the layers matters: the dimmed copy has to cover Background, which
    /// ActivateEffects switches off once the copy is fully faded in, and the beam and particles
    /// have to stay above both.
    /// </summary>
    protected override Node WorldLayout() => Kit.Stack(
        Kit.Background("Summon/stones").As(out Background),
        // Fading a dimmed copy in looks the same as changing the tint, which would colour the whole screen anew on every frame.
        Kit.Background("Summon/stones").Tinted(Dimmed).Faded(0).As(out dimmedBackground),
        Kit.Picture("Summon/beam").Size(1200, 1300).Pivot(new Vector2(0.5f, 0.85f)).At(Ring.X, Ring.Y).Faded(0).As(out beam),
        Effect(Particles.Embers with { Prewarm = false, Rate = 40, Speed = new(120, 340), Color = Theme.Rune, EndColor = Theme.Blue }, 1000, 200),
        Effect(Particles.Sparkle with { Prewarm = false, Rate = 14, Color = Theme.Rune }, 1200, 420),
        new ParticleEmitter(Particles.Burst with { Burst = 120, Speed = new(600, 2600), Color = Theme.White, EndColor = Theme.Rune })
        {
            PlaysWhenShown = false,
        }.Size(700, 160).At(Ring.X, Ring.Y).As(out flare));

    protected override Node Layout() => Kit.Column(20,
        Kit.Header(Kit.Knob("home", () => GameController.Instance.LoadScene("City")).As(out HomeButton), Kit.Title("Summon"),
            IndicatingBar.Pill().OfResource("Money"), IndicatingBar.Pill(280).OfResource(Player.Gems)),
        Kit.Stack(
            Kit.Plate("Choose whom to call").Pin(Anchor.Bottom, 0, -30).As(out invitation),
            new SummonInfoPanelUI().Hidden().As(out InfoPanel)).Margin(36, 0).Grow(),
        Kit.Scroll(Kit.Grid(2).Margin(0, 14).As(out SummonsContent)).Height(730).Margin(20, 0, 20, 10).As(out SummonsFullPanel));

    /// <summary>
    /// Builds an emitter at the ring that waits for Play, and adds it to Effects. One built without
    /// this method would be missed by EffectsEnable.
    /// </summary>
    private ParticleEmitter Effect(ParticleLook look, float width, float height) =>
        new ParticleEmitter(look) { PlaysWhenShown = false }.Size(width, height).At(Ring.X, Ring.Y).With(Effects.Add);
}
