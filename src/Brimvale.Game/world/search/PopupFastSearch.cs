/// <summary>Scouting a finished location: the player picks how many of each of some resources to spend at once.</summary>
[Template("_Popups/PopupFastSearch")]
public sealed partial class PopupFastSearch : Popup
{
    public Node Content = null!;
    public Button ExitButton = null!, MinusButton = null!, PlusButton = null!, UseButton = null!;
    public Slider LevelSlider = null!;
    public Label Message = null!, SliderCurrent = null!, SliderEnd = null!, SliderStart = null!, Title = null!;

    private List<IndicatingBar> bars = [];

    /// <summary>
    /// Rounds a slider position between two whole numbers up, so 2.1 counts as 3.
    /// </summary>
    private int Chosen => (int)MathF.Ceiling(LevelSlider.Value);

    public void PopulateWithInfo(List<ResourceRuntime>? resources, int locId, int worldId)
    {
        // Without a resource there would be no scarcest stat to set the slider by, so the popup
        // closes instead.
        if (resources is not { Count: > 0 })
        {
            Close();
            return;
        }

        bars = resources.ConvertAll(resource => IndicatingBar.Titled(Tone.Blue).With(bar =>
        {
            var held = resource.AmountStat?.baseValue ?? 0;
            // The range is 0 to the amount held, starting at 1, or at 0 when nothing is held.
            bar.PopulateWithVirtualResourceInfo(resource, new Stat(held > 0 ? 1 : 0, 0, held, false));
        }));
        Content.SetChildren(bars);

        // The same number is spent of each resource, so the smallest stock sets the limit: holding
        // 7 of one and 3 of another gives a slider from 0 to 3.
        var scarcest = bars.Select(bar => bar.stat).MinBy(stat => stat.maxValue)!;
        (SliderStart.Text, SliderEnd.Text) = (Amounts.Plain(scarcest.minValue), Amounts.Plain(scarcest.maxValue));
        // Old handlers go before the range and value change, so none of them runs against the
        // earlier bars. ShowChoice is then called once by hand.
        LevelSlider.Changed.RemoveAll();
        (LevelSlider.Min, LevelSlider.Max) = (scarcest.minValue, scarcest.maxValue);
        LevelSlider.Value = scarcest.effectiveValue;
        LevelSlider.Changed.Add(_ => ShowChoice(scarcest));
        ShowChoice(scarcest);
        UseButton.Clicked.Set(() => IOManager.Instance.SendNewRequest<EmptyResponse>(
            "/api/SearchInLocationFast", new FastSearchRequestData { bottles = Chosen, locationID = locId, regionID = worldId }, _ => Close()));
    }

    private void ShowChoice(Stat scarcest)
    {
        foreach (var stat in bars.Select(bar => bar.stat))
        {
            // Cleared first, or the modifiers of earlier slider positions would add up. The base
            // value stays put: with a base of 1 and a choice of 3, the modifier is 2.
            stat.modifiers.Clear();
            stat.AddModifier(new Modifier(Chosen - scarcest.baseValue, Modifier.PERMANENT));
        }

        UseButton.Interactable = scarcest.effectiveValue > 0;
        SliderCurrent.Text = Amounts.Plain(Chosen);
        // With a base of 1, a choice of 0 or 1 is white and a choice of 3 turns to the good
        // colour.
        SliderCurrent.Color = scarcest.baseValue >= Chosen ? Theme.White : UseButton.Interactable ? Theme.Good : Theme.Bad;
    }
}
