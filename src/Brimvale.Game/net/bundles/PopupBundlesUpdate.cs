/// <summary>Shows how far the base bundles have come. The downloader fills it.</summary>
[Template("_Popups/PopupBundlesUpdate")]
public sealed class PopupBundlesUpdate : Popup
{
    public Label downloadedText = null!;
    public Label packsText = null!;
    public Meter progressSlider = null!;

    public void ShowProgress(long bytes, long total, string text)
    {
        progressSlider.Active = downloadedText.Active = true;
        progressSlider.Value = Meter.Share(bytes, total);
        downloadedText.Text = text;
    }

    // It lies along the bottom, so that the start scene's picture stays on show while the player waits.
    protected override Node Layout() => Kit.Stack(
        new Box(Theme.Window,
            Kit.Column(
                Kit.Row(Kit.Spinner(96), Kit.Label().As(out packsText)).Centered(),
                Kit.Bar(Tone.Blue).Hidden().As(out progressSlider),
                Kit.Caption().Hidden().As(out downloadedText)).Centered())
            .Padding(70, 50).MinSize(0, 340).Margin(70, 110).Aligned(y: Align.End)).Solid();
}
