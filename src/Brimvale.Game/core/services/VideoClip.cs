/// <summary>The built-in rewarded video: a longship crosses the fjord, over everything else, and may be skipped.</summary>
public sealed class VideoClip(Action<VideoResult> ended) : View
{
    /// <summary>
    /// Sets the pace of the whole clip: the bar and the crossing take all 6 seconds, the slogan
    /// types itself out in the first 3.
    /// </summary>
    public const float Seconds = 6;

    /// <summary>
    /// Null until Layout assigns it through As, as with the two fields below, so Layout must run
    /// before OnStart.
    /// </summary>
    private Meter progress = null!;
    private Label slogan = null!;
    private Image ship = null!;

    protected override Node Layout() => Kit.Stack(
        Kit.Background("GUI/Loading/harbour"),
        Kit.Picture("GUI/Loading/ship").Width(760).At(-380, 1760).As(out ship),
        Kit.Title().Wrapping().Width(1200).At(720, 560).As(out slogan),
        Kit.SmallButton("Skip", () => End(VideoResult.Skipped), Tone.Slate).Pin(Anchor.TopRight, -50, 50),
        Kit.Column(20, Kit.Label("Watch to the end to earn your reward"), Kit.Bar(Tone.Gold, 48).As(out progress))
            .Margin(120, 140).Aligned(y: Align.End)).Solid();

    protected override void OnStart()
    {
        slogan.TypeText(GameController.GetTranslate("Fair winds and full holds! Sail with the traders of Brimvale."), Seconds / 2);
        ship.Rotated(-3).RotateTo(3, 1.1f).Eased(Ease.InOutSine).Loop(yoyo: true);
        // Join runs the crossing alongside the bar, so both finish together, and only then is the
        // reward result reported.
        Sequence()
            .Append(progress.FillTo(1, Seconds).Eased(Ease.Linear))
            .Join(ship.MoveXTo(Stage.CanvasSize.X + 380, Seconds).Eased(Ease.Linear))
            .Then(() => End(VideoResult.Finished));
    }

    private void End(VideoResult result)
    {
        // Called ahead of the callback because BuiltInVideos reports no video ready while this
        // clip exists.
        Destroy();
        ended(result);
    }
}
