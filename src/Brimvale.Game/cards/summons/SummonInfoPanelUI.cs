/// <summary>The chosen kind of summon: what it can give, one of its cards turning over the stones, and a button for each price.</summary>
public sealed partial class SummonInfoPanelUI : View
{
    public SummonRuntime? Summon;

    private Sequence? sequence;

    public void PopulateWithInfo(SummonRuntime summon)
    {
        ClearPanel();
        Summon = summon;
        (Name.Text, Description.Text, CardsCountText.Text) = (summon.Name, summon.BigDescription, "x" + Amounts.Plain(summon.CardCount));
        StarsContent.SetChildren(SummonSlotUI.Stars(summon, 64));

        // All cards have one type, so the first stands for them all.
        foreach (var reward in summon.PossibleRewards.DistinctBy(reward => reward.type))
        {
            var icon = CardsContent.Add(new UI_ResourceIcon(130));
            icon.PopulateWithInfo(reward);
            icon.ShowBackground(false);
            icon.indicator.ProgressText.Active = false;
        }

        cardsPrewievAnimation(summon.PossibleRewards);
        ShowPrice(summon.Prices.ElementAtOrDefault(0), BuyForItemOneButton, ItemOneIndicator);
        ShowPrice(summon.Prices.ElementAtOrDefault(1), BuyForItemTwoButton, ItemTwoIndicator);
    }

    public void ClearPanel() => CardsContent.DestroyChildren();

    /// <summary>Shows the cards that these rewards are or create, one after another at random, in place of any earlier preview.</summary>
    public void cardsPrewievAnimation(List<ResourceRuntime> cards)
    {
        sequence?.Kill();
        List<CardType> types = [.. cards.Select(CardTypeOf).OfType<CardType>()];
        CardPrefab.Active = types.Count > 0;
        if (types.Count > 0)
        {
            Preview(types, Stage.Random.Next(types.Count));
        }
    }

    protected override void OnEnable() => (CardPrefab.Turn, CardPrefab.Rotation) = (0, 0);

    protected override void OnDisable()
    {
        ClearPanel();
        sequence?.Kill();
    }

    private static CardType? CardTypeOf(ResourceRuntime reward) => reward.ResourceType == ResourceType.SHARD
        ? Player.instance.Shards.Find(shard => shard.Resource.type == reward.type)?.Card
        : reward.cardType;

    private static void ShowPrice(ResourceRuntime? price, Button button, IndicatingBar purse)
    {
        button.Parent!.Active = button.Active = purse.Active = price != null;
        if (price == null)
        {
            return;
        }

        var (own, cost) = (Player.instance.EnsureResource(price.type), button.Find<IndicatingBar>()!);
        cost.PopulateWithCustomResourceInfo(price);
        purse.PopulateWithCustomResourceInfo(own);
        button.Interactable = own.Amount >= price.Amount;
        cost.Inked(button.Interactable ? Theme.White : Theme.Bad);
        purse.Inked(cost.defaultColor);
    }

    private void Preview(List<CardType> types, int index)
    {
        var card = CardPrefab;
        card.PopulateWithInfo(new CardRuntime(types[index], 1));
        (card.Turn, card.Rotation) = (180, 0);
        sequence = Sequence();
        Sway(-10, -2, 1);
        Sway(10, 2, 2.5f);
        Sway(-10, -2, 2.5f);
        Sway(-180, 0, 1);

        // The next is any but the one on show.
        sequence.Then(() => Preview(types, (index + 1 + Stage.Random.Next(types.Count - 1)) % types.Count));

        void Sway(float turn, float tilt, float seconds) =>
            sequence.Append(card.TurnTo(turn, seconds).Eased(Ease.InOutSine)).Join(card.RotateTo(tilt, seconds).Eased(Ease.InOutSine));
    }
}
