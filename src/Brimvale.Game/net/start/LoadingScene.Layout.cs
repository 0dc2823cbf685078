public partial class LoadingScene
{
    /// <summary>
    /// Filled by Layout through As, and not to be used before that; ShowProgress is where its fill
    /// changes.
    /// </summary>
    public Meter progressBar = null!;

    protected override Node WorldLayout() => Kit.Stack(
        Kit.Background("GUI/Loading/harbour"),
        Kit.Picture("GUI/Loading/ship").Width(720).At(790, 1700).Rotated(-1.5f)
            .With(ship => ship.RotateTo(1.5f, 2.2f).Eased(Ease.InOutSine).Loop(yoyo: true)),
        new ParticleEmitter(Particles.Snow));

    /// <summary>
    /// The emblem column is built fully transparent for OnStart to fade in, and the reconnect
    /// button hidden for OnUpdate to show. TextAs keeps the button's label, because UseLanguage has
    /// to translate it again.
    /// </summary>
    protected override Node Layout() => Kit.Stack(
        Kit.Column(0, Kit.Picture("GUI/Loading/emblem").Height(460), Kit.Label("", 200).Showing("Brimvale").Tinted(Theme.Gold), Kit.Divider())
            .Width(1200).At(720, 600).Faded(0).As(out LogoText),
        Kit.Column(20, Kit.Label().As(out loadProgressText), Kit.Bar(Tone.Gold, 48).As(out progressBar))
            .Margin(160, 200).Aligned(y: Align.End).As(out progress),
        Kit.Button("Reconnect", () => GameController.Instance.LoadScene("Loading"))
            .Pin(Anchor.Bottom, 0, -200).Hidden().TextAs(out reconnectText).As(out reconnectButton));

    private void ShowProgress(float share)
    {
        // The running fill is stopped first, or a quick step from 0.25 to 0.6 could leave two
        // tweens moving one bar.
        progressBar.KillTweens();
        progressBar.FillTo(share, 0.3f);
    }
}
