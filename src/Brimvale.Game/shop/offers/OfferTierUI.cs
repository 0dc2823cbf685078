/// <summary>One higher tier of an offer: its level, its price and all that it may give.</summary>
public sealed class OfferTierUI : View
{
    public Label nameText = null!;
    public OfferPrice price = null!;
    public RewardList content = null!;
    public RuntimeOfferLot offerLot = null!;

    public void PopulateWithInfo(RuntimeOfferLot lot)
    {
        offerLot = lot;
        nameText.Text = $"{GameController.GetTranslate("Level")} {lot.Level}";
        price.Show(lot);
        content.Show(lot.StaticRewards.Concat(lot.PossibleRewards));
    }

    protected override Node Layout() => Kit.Panel(Kit.Column(16,
        Kit.Row(Kit.Heading().Left().Grow().As(out nameText), new OfferPrice().As(out price)),
        new RewardList(140, Align.Start).As(out content)));
}
