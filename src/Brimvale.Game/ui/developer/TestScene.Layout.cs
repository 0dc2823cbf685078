public partial class TestScene
{
    private Label effectName = null!;

    /// <summary>
    /// DamagePoint is the empty stack where Repeat places the effect, and effectName shows that
    /// node's name. Both are null until this has run.
    /// </summary>
    protected override Node Layout() => Kit.Column(
        Kit.Header(Kit.Knob("back", () => GameController.Instance.LoadScene("Loading")), Kit.Title().Showing("Test scene"), new TestClick()),
        Kit.Well(
            Kit.Icon("shield", 420).Faded(0.35f),
            Kit.Stack().Size(500, 700).As(out DamagePoint),
            Kit.Heading().Aligned(y: Align.End).As(out effectName),
            new FPSdisplay { ShowDisplay = true }).Margin(60, 30).Grow(),
        Kit.Row(Kit.Knob("left", PreviousEffect), Kit.Knob("refresh", Repeat), Kit.Knob("right", NextEffect)).Centered(),
        Kit.Row(Kit.Button("Log in", StartLogin, Tone.Blue), Kit.Button("New level!", StartPopup)).Centered().Margin(0, 20, 0, 100));

    /// <summary>
    /// Static because the field initialiser of BattleEffects calls it. It returns factories rather
    /// than nodes, since Repeat destroys the last effect and needs a fresh one for each play. The
    /// names given here reach the label.
    /// </summary>
    private static List<Func<Node>?> SampleEffects() =>
    [
        () => new ParticleEmitter(Particles.Burst).Named("Burst"),
        () => new ParticleEmitter(Particles.Embers).Named("Embers"),
        () => new ParticleEmitter(Particles.Smoke).Named("Smoke"),
        () => new ParticleEmitter(Particles.Sparkle).Named("Sparkle"),
    ];
}
