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
    public static IndicatingBar NeedBar(ResourceData need) => IndicatingBar.Titled(Tone.Navy).With(bar =>
    {
        var held = Player.instance.EnsureResource(need.Type);
        bar.redIfLessThenMax = bar.GreenIfFull = true;
        bar.PopulateWithVirtualResourceInfo(held, new Stat(held.AmountStat?.baseValue ?? 0, 0, need.Amount.baseValue, mayExceed: true));
    });

    /// <summary>Has the server create a card of this type. On success the action gets the player's new card, if the reserve has it.</summary>
    public static void Create(CardRuntime card, Action<CardRuntime?> created) =>
        IOManager.Instance.SendNewRequest<UpgradeCardResponse>("/api/EvolveCard", new MergeCardsData { cardTypeID = card.CardTypeId }, answer =>
        {
            if (answer.Succeeded)
            {
                created(Player.instance.cardsInReserv.Find(held => held.Id == answer.Card?.ID));
            }
            else
            {
                GameController.Instance.ShowAlert("IMPROVE_CARD_EXISTS");
            }
        });

    /// <summary>Reveals a created card in place of the popup that made it.</summary>
    public static void Reveal(CardRuntime? made, Popup maker) =>
        GameController.Instance.scene.OpenPopup<PopupFindCard>("PopupFindCard", reveal =>
        {
            if (made != null)
            {
                reveal.LoadCardInfo(made);
            }

            maker.Close();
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
