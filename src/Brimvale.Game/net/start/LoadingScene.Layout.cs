public partial class LoadingScene
{
    public Meter progressBar = null!;

    protected override Node Layout() => Kit.Stack(
        Kit.Label("Brimvale", 190).Tinted(Theme.Gold).At(720, 520).Faded(0).As(out LogoText),
        Kit.Column(20, Kit.Label().As(out loadProgressText), Kit.Bar(Tone.Gold, 48).As(out progressBar)).Margin(160, 200).Aligned(y: Align.End));

    private void ShowProgress(float share)
    {
        progressBar.KillTweens();
        progressBar.FillTo(share, 0.3f);
    }
}
