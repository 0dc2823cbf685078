public sealed partial class UpgradeCard
{
    /// <summary>
    /// SliderStart and SliderEnd show the card's real level and its highest, and SliderCurrent the
    /// chosen one, coloured by whether the dust is enough.
    /// </summary>
    public Label Levels = null!, Exp = null!, SliderStart = null!, SliderCurrent = null!, SliderEnd = null!;
    public IndicatingBar atkText = null!, healthText = null!;
    /// <summary>
    /// Both buttons work by changing this slider's value, so every choice passes through
    /// ChooseLevel, which rounds a fraction up: 12.3 means level 13.
    /// </summary>
    public Slider LevelSlider = null!;
    public Button MinusButton = null!, PlusButton = null!, UpgradeButton = null!;
    /// <summary>
    /// AddFeeders destroys and rebuilds the bars in here each time a card is shown, with the money
    /// bar after the dusts.
    /// </summary>
    public Node ResourcesContent = null!;

    // The margins leave room for the tutorial's arrow to the right of both buttons.
    protected override Node Layout() => Kit.Column(18,
        Kit.Panel(Kit.Row(
            Kit.Row(16, Kit.Caption("Level"), Kit.Label().WithMarkup().As(out Levels)).Centered().Grow(1.4f),
            Growth("sword").As(out atkText),
            Growth("heart").As(out healthText))),
        Kit.Stepper(out MinusButton, out LevelSlider, out PlusButton, out SliderStart, out SliderCurrent, out SliderEnd).Margin(130, 0),
        Kit.Well(Kit.Scroll(new Grid(2, 20).As(out ResourcesContent))).Padding(10).Grow(),
        Kit.Row(
            Kit.Column(0, Kit.Caption("Experience needed").Left(), Kit.Heading().Left().As(out Exp)).Grow(),
            Kit.Button("Level up").Margin(0, 0, 130, 0).As(out UpgradeButton)));

    /// <summary>
    /// Sets only the looks; the bar has no stat until PopulateWithInfo gives it the card's attack
    /// or health.
    /// </summary>
    private static IndicatingBar Growth(string icon) =>
        IndicatingBar.Inline().WithIcon(icon).Long().With(bar => bar.GreenWhenIncreece = true).Grow();
}
