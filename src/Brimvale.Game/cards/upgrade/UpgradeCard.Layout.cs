public sealed partial class UpgradeCard
{
    public Label Levels = null!, Exp = null!, SliderStart = null!, SliderCurrent = null!, SliderEnd = null!;
    public IndicatingBar atkText = null!, healthText = null!;
    public Slider LevelSlider = null!;
    public Button MinusButton = null!, PlusButton = null!, UpgradeButton = null!;
    public Node ResourcesContent = null!;

    protected override Node Layout() => Kit.Column(18,
        Kit.Panel(Kit.Row(
            Kit.Row(16, Kit.Caption("Level"), Kit.Label().WithMarkup().As(out Levels)).Centered().Grow(1.4f),
            Growth("sword").As(out atkText),
            Growth("heart").As(out healthText))),
        Kit.Column(0,
            Kit.Row(20,
                Kit.Knob("minus", size: 120).As(out MinusButton),
                Kit.Slider().With(slider => slider.WholeNumbers = true).Grow().As(out LevelSlider),
                Kit.Knob("plus", size: 120).As(out PlusButton)),
            Kit.Stack(Kit.Caption().Left().As(out SliderStart), Kit.Heading().As(out SliderCurrent), Kit.Caption().Right().As(out SliderEnd))
                .Margin(166, 0)),
        Kit.Well(Kit.Scroll(Kit.Grid(2).As(out ResourcesContent))).Padding(10).Grow(),
        Kit.Row(
            Kit.Column(0, Kit.Caption("Experience needed").Left(), Kit.Heading().Left().As(out Exp)).Grow(),
            Kit.Button("Level up").As(out UpgradeButton)));

    private static IndicatingBar Growth(string icon) =>
        IndicatingBar.Inline().WithIcon(icon).Long().With(bar => bar.GreenWhenIncreece = true).Grow();
}
