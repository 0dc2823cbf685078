/*
 * Lets an amount of a resource be chosen: PopulateData fills the icon, offers the resource to the
 * inherited picker and subscribes to its amount, after which WriteChoice rewrites the labels on
 * each change.
 */
namespace Vantrel.GUI;

/// <summary>Picks how many copies of a card to use, and shows what they are worth if asked to.</summary>
public class ItemWithCounter(bool showsCost = false) : AmountPicker
{
    public RewardIconUI resourceIcon = null!;
    public Label Amount = null!;
    public Label? Cost;

    public void PopulateData(ResourceRuntime resource)
    {
        resourceIcon.PopulateWithCardInfo(resource);
        Offer(resource);
        currentAmount.onValueChanged.Add(this, (_, _) => WriteChoice());
        WriteChoice();
        resource.AmountStat?.modifiers.Clear();
    }

    protected override Node Layout() => Kit.Column(
        Kit.Row(48,
            new RewardIconUI(260).As(out resourceIcon),
            Kit.Column(16, Kit.Title().As(out Amount), showsCost ? Kit.Pill(Kit.Icon("coin"), Kit.Label().As(out Cost)) : null)).Centered(),
        Controls());

    private void WriteChoice()
    {
        Amount.Text = $"{currentAmount.effectiveValue}/{currentAmount.maxValue}";
        // The cast widens the product to 64 bits, so 3,000 copies at a price of 1,000,000 do not
        // overflow. Without a cost label nothing is computed.
        Cost?.Text = Amounts.Plain((long)resource.namedStats.BaseOf("Price") * currentAmount.effectiveValue);
    }
}
