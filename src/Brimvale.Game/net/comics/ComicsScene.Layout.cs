public sealed partial class ComicsScene
{
    private const string Art = "_graph/Comics/";

    // The figures are busts; their lower edge stays behind the panel of words.
    private const float BustLine = 1620;

    /// <summary>
    /// Page objects come first because the backgrounds are made by counting them. The two arrays
    /// therefore have equal length, which ShowPage needs when it indexes both with Page.
    /// </summary>
    protected override Node Layout()
    {
        SceneObjects = [.. PageObjects().Select((page, number) => page.Hidden(number > 0))];
        // The index starts at 0 and the picture names at 1, so index 0 takes "page1". Only that
        // page starts visible, to match the initial Page of 0.
        BackgroundImages = [.. SceneObjects.Select((_, number) => Kit.Background($"{Art}page{number + 1}").Hidden(number > 0))];
        // The card selection stays outside the text overlay, so ShowHeroChoice can hide the words
        // and still show the cards.
        return Kit.Stack(
            Kit.Stack(BackgroundImages),
            Kit.Stack(SceneObjects),
            Kit.Stack(
                Kit.SmallButton("Skip", OnSkipButtonClick, Tone.Slate).Pin(Anchor.TopRight, -50, 50),
                new Box(Theme.Window with { Radius = 0 },
                    Kit.Column(Kit.Body("", 56).Grow().As(out TextField), Kit.Button("Next", OnNextButtonClick)))
                    .Padding(110, 60, 110, 80).Height(640).Margin(-12, 0, -12, -12).Aligned(y: Align.End))
                .As(out TextCanvasOverlay),
            new Box(new BoxStyle(SKColors.Black)).Faded(0).As(out FadeComponent),
            new CardSelection(ConfirmButtonPressed).Hidden().As(out CardSelectionObject))
            .Solid().As(out canvasGroup);
    }

    /// <summary>
    /// The position in this list is the page's index in Text too, so a page added or moved here
    /// needs its picture and words moved with it. Figures are placed where their movement begins:
    /// the wolf starts at x 1800 and goes to 760 in 2.5 seconds. Page6 instead takes an offset from
    /// the spear's resting place.
    /// </summary>
    private static Node[] PageObjects() =>
    [
        new ParticleEmitter(Particles.Snow),
        Kit.Stack(Figure("wolf", 1800, 1500).As(out var wolf)).With(new Page2(wolf, new(760, 1500), 2.5f)),
        Kit.Stack(Figure("arrow", 200, 1500).As(out var arrow), Figure("skadi", -340).As(out var skadi), Figure("loki", 900).As(out var runner))
            .With(new Page3(new(arrow, new(1800, 1000), 2.6f), new(skadi, new(300, BustLine), 1), new(runner, new(1130, BustLine), 2))),
        Kit.Stack(Figure("staff", 1000, 1800).Rotated(35).As(out var staff), Figure("loki", 500, BustLine + 200).Rotated(6).As(out var loki))
            .With(new Page4(new(staff, new(1060, 1380), 8), new(loki, new(600, BustLine), -3), 2)),
        Kit.Stack(Kit.Picture("_graph/Speakers/sif").At(720, BustLine), new ParticleEmitter(Particles.Embers)),
        Kit.Stack(Kit.Stack(Kit.Rays(1300)).Size(1).At(720, 800), Figure("spear", 720, 1250).As(out var spear))
            .With(new Page6(spear, new(0, -60), 1.4f, 0.6f)),
    ];

    private static Image Figure(string name, float x, float y = BustLine) => Kit.Picture(Art + name).At(x, y);
}
