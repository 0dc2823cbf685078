/// <summary>What an offer costs: gems, or the money that a store would ask.</summary>
public sealed class OfferPrice : View
{
    public Label Price = null!, PriceInGems = null!;

    /// <summary>
    /// Gems win when both prices are possible: a lot with a purchase ID that is also ForPremium
    /// shows its gem price.
    /// </summary>
    public void Show(RuntimeOfferLot lot) => Show(lot, inGems: string.IsNullOrEmpty(lot.purchaseID) || lot.ForPremium);

    public void Show(RuntimeOfferLot lot, bool inGems)
    {
        (PriceInGems.Parent!.Active, Price.Active) = (inGems, !inGems);
        // The label's parent row is switched above, so that the gem icon disappears together with
        // the number.
        PriceInGems.Text = inGems ? Amounts.Plain(lot.PriceInPremium) : "";
        // "Not Found" appears only when a caller asks for money on a lot without a purchase ID.
        Price.Text = inGems ? "" : string.IsNullOrEmpty(lot.purchaseID) ? "Not Found" : "$" + Amounts.Plain(lot.PriceInUSD);
    }

    protected override Node Layout() => Kit.Row(
        Kit.Label("", Theme.HeadingSize).Tinted(Theme.White).As(out Price),
        Kit.Row(10, Kit.Icon("gem"), Kit.Label("", Theme.HeadingSize).Tinted(Theme.White).As(out PriceInGems))).Centered();
}
