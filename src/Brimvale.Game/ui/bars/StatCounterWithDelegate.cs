/// <summary>One part of a stat as a number, with buttons that move points between it and the counters connected to it.</summary>
public class StatCounterWithDelegate(float fontSize = Theme.HeadingSize) : View
{
    public Label ValueTextField = null!;
    public Button MinusButon = null!, PlusButon = null!;
    public Stat ReceivedStat = null!;

    /// <summary>The counters that lose what this one gains; the first is the pool.</summary>
    public StatCounterWithDelegate[] ConnectedStats = [];

    public int ChangingBy = 1;
    public StatProps ChangingValue;
    public StatProps ShowValueFrom;
    public bool PlusMinusButtons;

    /// <summary>Whether it works on a copy of the stat.</summary>
    public bool CreateVirtual;

    /// <summary>Whether the copy cannot be taken below the value it began with.</summary>
    public bool LockOnMinValue;

    /// <summary>
    /// Numbering starts at 1, so a field left unset holds 0, which is no member: Part then reads 0
    /// and ChangeValue returns without touching stat or label.
    /// </summary>
    public enum StatProps { baseValue = 1, effectiveValue = 2, minValue = 3, maxValue = 4 }

    public void PopulateWithDelegate(Stat changingStat)
    {
        SetStat(changingStat);
        (ValueTextField.Text, ValueTextField.Color) = (Amounts.Plain(ShowValue()), Theme.Good);
        MinusButon.Active = PlusButon.Active = PlusMinusButtons;
    }

    /// <summary>
    /// A copy takes the base, maximum and name, and later changes stay in it; otherwise the buttons
    /// edit the original stat directly.
    /// </summary>
    public void SetStat(Stat originalStat)
    {
        // The floor matters only to the copy. A locked base of 12 becomes its minimum, so Minus is
        // refused at 12. For effectiveValue the floor stays 0 even when locked.
        var least = LockOnMinValue && ChangingValue != StatProps.effectiveValue ? Part(originalStat, ChangingValue) : 0;
        ReceivedStat = CreateVirtual
            ? new Stat(originalStat.baseValue, least, originalStat.maxValue, false) { name = originalStat.name }
            : originalStat;
    }

    public int ShowValue() => Part(ReceivedStat, ShowValueFrom);

    public void ChangeValue(int changingBy)
    {
        switch (ChangingValue)
        {
            case StatProps.baseValue: ReceivedStat.baseValue += changingBy; break;
            // The effective value is moved by a modifier, so each change adds another one to the
            // stat.
            case StatProps.effectiveValue: ReceivedStat.AddModifier(new Modifier(changingBy, Modifier.PERMANENT)); break;
            case StatProps.minValue: ReceivedStat.minValue += changingBy; break;
            case StatProps.maxValue: ReceivedStat.maxValue += changingBy; break;
            default: return;
        }

        UpdateStatText();
    }

    public void UpdateStatText()
    {
        ValueTextField.Text = Amounts.Plain(ShowValue());
        ValueTextField.Pop(0.2f);
    }

    protected override Node Layout() => Kit.Row(
        Kit.Knob("minus", Minus, Theme.TapSize).Hidden().As(out MinusButon),
        Kit.Label("", fontSize).As(out ValueTextField),
        Kit.Knob("plus", Plus, Theme.TapSize).Hidden().As(out PlusButon)).Centered();

    private static int Part(Stat stat, StatProps part) => part switch
    {
        StatProps.baseValue => stat.baseValue,
        StatProps.effectiveValue => stat.effectiveValue,
        StatProps.minValue => stat.minValue,
        StatProps.maxValue => stat.maxValue,
        _ => 0,
    };

    /// <summary>
    /// Works only with a connected pool that shows at least ChangingBy: a pool of 3 refuses a step
    /// of 5, and an empty list refuses every step.
    /// </summary>
    private void Plus()
    {
        if (ConnectedStats is [var pool, ..] && pool.ShowValue() >= ChangingBy)
        {
            Take(ChangingBy);
        }
    }

    /// <summary>
    /// Compares the shown part, not the changed one, with the minimum. No pool is needed to give
    /// points back.
    /// </summary>
    private void Minus()
    {
        if (ReceivedStat.minValue < ShowValue())
        {
            Take(-ChangingBy);
        }
    }

    /// <summary>
    /// Each connected counter moves by the full amount the other way: a step of 5 takes this one
    /// from 10 to 15 and the pool from 20 to 15. It calls their ChangeValue, not Take, so counters
    /// connected to each other do not recurse.
    /// </summary>
    private void Take(int points)
    {
        ChangeValue(points);
        foreach (var other in ConnectedStats)
        {
            other.ChangeValue(-points);
        }
    }
}
