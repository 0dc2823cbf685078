using Vantrel.GUI;

/// <summary>The card popup's page that turns one card, or some copies of a stack, into what its tier yields.</summary>
public sealed class PopupDisenchant : View
{
    public const string Endpoint = "/api/DisenchantCard";

    public RewardList Content = null!;
    public ItemWithCounter Item = null!;
    public Button OkButton = null!;

    /// <summary>The yield on show.</summary>
    public List<ResourceRuntime> Rewards = [];

    /// <summary>Offers to disenchant one card. The action learns whether the server did it.</summary>
    public void PopulateWithInfo(CardRuntime card, Action<bool>? additionalInstructions)
    {
        Item.Active = false;
        Offer(card.ResourcesForDisenchant, () => new DisenchantData { cardID = card.Id }, additionalInstructions);
    }

    /// <summary>Offers to disenchant a chosen number of copies. The action learns whether the server did it.</summary>
    public void PopulateWithInfo(ResourceRuntime resource, Action<bool>? additionalInstructions)
    {
        Item.Active = true;
        Item.PopulateData(resource);
        Item.currentAmount.onValueChanged.Add(this, (_, count) => Rescale(count));
        var sent = 0;
        Offer(resource.cardType?.FirstEvolution?.ResourcesForDisenchant,
            () => new DisenchantData { cardType = resource.cardType?.CardTypeId ?? 0, cardCount = sent = Item.currentAmount.effectiveValue },
            succeeded =>
            {
                additionalInstructions?.Invoke(succeeded);
                if (succeeded && resource.AmountStat is { } amount)
                {
                    amount.modifiers.Clear();
                    amount.baseValue -= sent;
                }
            });
    }

    protected override Node Layout() => Kit.Column(
        Kit.Body("The card is lost for good. In return you get:"),
        new ItemWithCounter().Hidden().As(out Item),
        Kit.Well(new RewardList(240).Hug().As(out Content)).Grow(),
        Kit.Button("Disenchant", tone: Tone.Ember).As(out OkButton));

    private void Offer(List<ResourceData>? yield, Func<DisenchantData> body, Action<bool>? answered)
    {
        Content.Show(Rewards = ResourceRuntime.ListOf(yield));
        OkButton.Clicked.Set(() =>
            IOManager.Instance.SendNewRequest<EmptyResponse>(Endpoint, body(), answer => answered?.Invoke(answer.Succeeded)));
    }

    private void Rescale(int count) => Rewards.ForEach(reward => reward.AmountStat?.Preview(reward.AmountStat.baseValue * (count - 1)));
}
