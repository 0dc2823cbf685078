/// <summary>Measures the frame rate, can show it, and can lower the quality level step by step while the game runs too slowly.</summary>
public sealed class FPSdisplay : View
{
    public const float MeasureInterval = 0.5f;

    private const int QualityAfterwards = 3;
    private const float StartUpSeconds = 3;

    // Frame lengths are floats, so those of half a second can fall a hair short of it.
    private const float Tolerance = 1e-4f;

    public Node InfoDisplay = null!;
    public Label Fps = null!, Avg = null!, TargetRate = null!, Qual = null!;
    public bool ShowDisplay;
    public bool AutoQuality;
    public int MinimumFps = 15;
    public int AverageFps;
    public bool GameLoaded;

    private int fpsCounter;
    private float Timer;

    /// <summary>
    /// Stops at 0 because SetQuality turns a number outside 0 to 5 into 4, so a step below the
    /// lowest level would otherwise raise the quality.
    /// </summary>
    public void ChangeQuality(int changeAmount) => SetQuality(Math.Max(0, Stage.QualityLevel + changeAmount));

    public void SetQuality(int qualityLevel) => Stage.QualityLevel = qualityLevel is >= 0 and <= 5 ? qualityLevel : 4;

    protected override Node Layout() =>
        Kit.Well(Kit.Column(0, Line().As(out Fps), Line().As(out Avg), Line().As(out TargetRate), Line().As(out Qual)))
            .Width(320).Pin(Anchor.TopRight, -20, 220).Hidden().As(out InfoDisplay);

    protected override void OnStart()
    {
        (AverageFps, fpsCounter, Timer, GameLoaded) = (0, 0, 0, false);
        InfoDisplay.Active = ShowDisplay;
        if (AutoQuality)
        {
            StartRoutine(Guard());
        }
    }

    protected override void OnUpdate()
    {
        fpsCounter++;
        // The frames of one interval are doubled to give a rate, so 14 frames make 28. That factor
        // fits half a second and must change with MeasureInterval.
        if ((Timer += Stage.DeltaTime) >= MeasureInterval - Tolerance)
        {
            (AverageFps, fpsCounter, Timer) = (fpsCounter * 2, 0, 0);
        }

        // Only the labels depend on visibility; the measuring above goes on, since Guard reads
        // AverageFps.
        if (InfoDisplay.Active)
        {
            Avg.Text = $"Avg: {AverageFps}";
            TargetRate.Text = $"Limit: {Stage.TargetFrameRate}";
            // The lower bound prevents a division by zero, and the added tolerance keeps 59.99995
            // from being cut to 59.
            Fps.Text = $"FPS: {(int)(1 / Math.Max(Stage.DeltaTime, Tolerance) + Tolerance)}";
            Qual.Text = $"Quality: {Stage.QualityLevel}";
        }
    }

    protected override void OnDestroy() => SetQuality(QualityAfterwards);

    private static Label Line() => Kit.Label("", Theme.SmallSize).Left();

    /// <summary>
    /// The wait lets a first average form, since the initial 0 would count as too slow. After that
    /// each second at or below MinimumFps costs one level, and nothing here raises it again.
    /// </summary>
    private Routine Guard()
    {
        GameLoaded = true;
        yield return Wait.Seconds(StartUpSeconds);
        while (true)
        {
            if (MinimumFps >= AverageFps)
            {
                ChangeQuality(-1);
            }

            yield return Wait.Seconds(1);
        }
    }
}
