namespace Brimvale_Main.Scripts.GUI;

/// <summary>A stepper that reads "3 / 10". Its plus can be held back by a limit below the maximum.</summary>
public class Pages(int min = 1, int max = 1) : View
{
    public readonly Signal onValueChanged = new();

    /// <summary>Raised by every change while the limit differs from the maximum, whether or not the value has reached it.</summary>
    public Signal limitReached = new();

    public int minValue = min, maxValue = max, plusLimit = max;
    public Button minusButton = null!, plusButton = null!;
    public Label text = null!;

    public int currentValue
    {
        get;
        set
        {
            var limited = plusLimit != maxValue;
            field = Math.Max(minValue, Math.Min(value, limited ? Math.Min(plusLimit, maxValue) : maxValue));
            if (limited)
            {
                limitReached.Raise();
            }

            (plusButton.Active, minusButton.Active) = (field < plusLimit, minValue < field);
            Log.Info($"CURRENT ROUND {field} Instanse Round {value}");
            onValueChanged.Raise();
            UpdateText();
        }
    }

    public void PopulateWithInfo(int current, int max, int min, bool noLimit)
    {
        (maxValue, plusLimit, minValue) = (max, noLimit ? max : plusLimit, min);
        currentValue = current;
    }

    public void SetLimit(int lim, Signal? onLimitReached = null) => (plusLimit, limitReached) = (lim, onLimitReached ?? limitReached);

    public void PlusValue() => currentValue++;

    public void MinusValue() => currentValue--;

    public void UpdateText() => text.Text = $"{currentValue} / {maxValue}";

    // An arrow that leads nowhere hides, and leaves a greyed one in its place, so that the stepper always reads as one.
    protected override Node Layout() => Kit.Row(20,
        Kit.Stack(Spent("left"), Kit.Knob("left", MinusValue, Theme.TapSize).As(out minusButton)).Size(Theme.TapSize),
        Kit.Pill(Kit.Label("", 48).As(out text)).MinSize(260, 84),
        Kit.Stack(Spent("right"), Kit.Knob("right", PlusValue, Theme.TapSize).As(out plusButton)).Size(Theme.TapSize)).Centered();

    private static Button Spent(string icon) => Kit.Knob(icon, null, Theme.TapSize).With(knob => (knob.Interactable, knob.Tag) = (false, null));
}
