/// <summary>The energy of a trip's region: how much is left, when the next point comes, and a mark while it is full.</summary>
public sealed class TripEnergyBlock : View
{
    public IndicatingBar energyIndicator = null!;
    public TimerUI energyTimer = null!;
    public Node bower = null!;

    public void PopulateWithInfo(Region region)
    {
        var energy = region.Energy == null ? null : Player.instance.GetResource(region.Energy.type);
        if (energy != null)
        {
            energyIndicator.OfResource(energy.type).PopulateWithResourceInfo();
            energyTimer.PopulateWithInfo(energy.RecoveryTimer);
        }

        bower.Active = energy?.AmountStat is { } amount && amount.effectiveValue >= amount.maxValue;
        energyIndicator.Active = region.Energy != null;
    }

    protected override Node Layout() => Kit.Row(20,
        IndicatingBar.Gauge(Tone.Ember, 72).Width(380).Margin(44, 0, 0, 0).As(out energyIndicator)
            .Holding(Kit.Badge("!").On(Anchor.TopRight, -10, 6).Hidden().As(out bower)),
        TimerUI.Pill().As(out energyTimer));
}
