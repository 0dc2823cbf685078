/// <summary>A counter on a stat.</summary>
public partial class StatCounterWithDelegate : Node
{
    public StatProps ChangingValue;

    /// <summary>The parts of a stat.</summary>
    public enum StatProps { baseValue = 1, effectiveValue, minValue, maxValue }
}
