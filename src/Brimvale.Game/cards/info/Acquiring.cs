/// <summary>The two ways to a card that the player lacks, as the card popup and the pet popup offer them: shards and gems.</summary>
public static class Acquiring
{
    /// <summary>What creating the card takes; nothing when the player has a card of its type.</summary>
    public static List<ResourceData> Needs(CardRuntime card) => Player.instance.cardsInReserv.Exists(held => held.CardTypeId == card.CardTypeId)
        ? []
        : card.CardType.EvolutionAt(1)?.ResourcesNeeded ?? [];

    public static bool CanCreate(List<ResourceData> needs) =>
        needs.Count > 0 && needs.TrueForAll(need => Player.instance.AmountOf(need.Type) >= need.Amount.baseValue);

    /// <summary>A bar of how much the player has of one need.</summary>
    public static IndicatingBar NeedBar(ResourceData need) => IndicatingBar.Titled(Tone.Slate).With(bar =>
    {
        var held = Player.instance.EnsureResource(need.Type);
        bar.redIfLessThenMax = bar.GreenIfFull = true;
        bar.PopulateWithVirtualResourceInfo(held, new Stat(held.AmountStat?.baseValue ?? 0, 0, need.Amount.baseValue, mayExceed: true));
    });

    /// <summary>Asks whether to buy a card that has a source.</summary>
    public static void OfferToBuy(CardRuntime card, BaseScene scene)
    {
        var item = card.source!;
        var message = $"{Say("Do you want to buy card of")}{card.namedStats.ValueOf("Rarity")}{Say("-stars card of")}{card.Name} "
            + $"{Say("for-za")}{item.PriceInGems} {Say("Gems right now?")}";
        scene.OpenPopup<PopupUseItem>("PopupUseItem", popup => popup.PopulateWithInfo(item, message, "Buy", UseItemTypes.BUY));

        static string Say(string key) => GameController.GetTranslate(key);
    }
}
