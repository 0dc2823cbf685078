public sealed partial class PopupFastSearch
{
    /// <summary>
    /// The knobs only move the slider; its Changed handler updates the rest. Their lambdas read
    /// LevelSlider when tapped, so it does not matter that the minus knob is built before the
    /// slider.
    /// </summary>
    protected override Node Layout() => Kit.Window("Scout", Close, Kit.Column(
        Kit.Body("How many resources do you want to spend to scout this location?").As(out Message),
        Kit.Well(Kit.Column().As(out Content)),
        Kit.Row(Kit.Caption().As(out SliderStart), Kit.Title().Grow().As(out SliderCurrent), Kit.Caption().As(out SliderEnd)).Margin(170, 0),
        Kit.Row(
            Kit.Knob("minus", () => LevelSlider.Value--, 120).As(out MinusButton),
            Kit.Slider().Grow().As(out LevelSlider),
            Kit.Knob("plus", () => LevelSlider.Value++, 120).As(out PlusButton)),
        Kit.Button("Scout").As(out UseButton))).TitleAs(out Title).CloseAs(out ExitButton);
}
