namespace Vantrel.GUI;

/// <summary>Picks how many of an item to use; the icon shows the choice out of what the player has.</summary>
public class ResourceWithCounter : AmountPicker
{
    public UI_ResourceIcon resourceIcon = null!;

    public void PopulateData(ResourceRuntime resource)
    {
        resourceIcon.PopulateWithInfo(resource, showMaxValue: true);
        Offer(resource);
        resourceIcon.indicator.PopulateWithCustomStatInfo(currentAmount);
    }

    protected override Node Layout() =>
        Kit.Column(Kit.Stack(Kit.Halo(560).Tinted(Theme.Gold), new UI_ResourceIcon(320, named: true).As(out resourceIcon)), Controls());
}
