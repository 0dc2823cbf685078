namespace Vantrel.GUI;

/// <summary>What the amount pickers share: a slider with minus and plus that chooses from one to all of a resource.</summary>
public abstract class AmountPicker : View
{
    public Button MinusButton = null!, PlusButton = null!;
    public Slider slider = null!;
    public Label SliderStart = null!, SliderCurrent = null!, SliderEnd = null!;
    public ResourceRuntime resource = null!;

    /// <summary>Its effective value is the chosen amount, its maximum what there is.</summary>
    public Stat currentAmount = new(1, 1, 1, false);

    protected Node Controls() => Kit.Stepper(out MinusButton, out slider, out PlusButton, out SliderStart, out SliderCurrent, out SliderEnd);

    /// <summary>Starts over at one of this resource.</summary>
    protected void Offer(ResourceRuntime offered)
    {
        resource = offered;
        currentAmount = new Stat(1, 1, offered.Amount, false);
        (SliderStart.Text, SliderCurrent.Text, SliderEnd.Text) = ("1", "1", Amounts.Plain(offered.Amount));
        slider.Changed.RemoveAll();
        (slider.Min, slider.Max, slider.Value) = (1, offered.Amount, 1);
        slider.Changed.Add(Choose);
        PlusButton.Clicked.Set(() => slider.Value++);
        MinusButton.Clicked.Set(() => slider.Value--);
    }

    private void Choose(float value)
    {
        var count = (int)MathF.Ceiling(value);
        SliderCurrent.Text = Amounts.Plain(count);
        currentAmount.modifiers.Clear();
        currentAmount.AddModifier(new Modifier(count - 1, Modifier.PERMANENT));
    }
}
