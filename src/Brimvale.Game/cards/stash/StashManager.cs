/// <summary>The stash: the stacks of card copies, the chosen one as a whole card, and the way from a copy to the reserve.</summary>
/// <param name="onClose">What its way back does.</param>
public sealed partial class StashManager(Action onClose) : StashPanel
{
    /// <summary>
    /// Only adds icons, so callers clear the panel first, or the stacks would appear twice.
    /// </summary>
    public void LoadStashCards(List<ResourceRuntime> stashCards)
    {
        foreach (var stack in stashCards)
        {
            var icon = ContentPanel.Add(new RewardIconUI(240));
            icon.PopulateWithInfo(stack);
            icon.Clicked.Set(() =>
            {
                // Each step covers one part of the choice: the large card, the highlight, and the
                // button that is bound to this stack.
                PopulateWithCardInfo(new CardRuntime(stack));
                SetSelected(icon);
                UpdateButtons(stack);
            });
            icon.DropedBack.Add(() =>
            {
                // The stack leaves the player's own list before the panel is rebuilt from that
                // list, or its icon would come back.
                Player.instance.cardsInStash.Remove(stack);
                ClearStashContent();
                LoadStashCards(Player.instance.cardsInStash);
            });
        }
    }

    /// <summary>
    /// Drops the choice along with the icons. If the old handler stayed on ButtonToReserve, it
    /// could still move a stack that is no longer listed, so the button is emptied and locked until
    /// the next choice.
    /// </summary>
    public override void ClearStashContent()
    {
        base.ClearStashContent();
        CardPosition.DestroyChildren();
        SellButton.Clicked.RemoveAll();
        ButtonToReserve!.Clicked.RemoveAll();
        (ButtonToReserve.Interactable, nameText.Text) = (false, GameController.GetTranslate("Choose a card"));
    }

    public void PopulateWithCardInfo(CardRuntime card)
    {
        // LoadCardInfo only adds a view, so the previous card has to go first.
        CardPosition.DestroyChildren();
        LoadCardInfo(card);
    }

    public void LoadCardInfo(CardRuntime card)
    {
        var view = CardPosition.Add(new CardFull_UI(card).Scaled(0.85f));
        view.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        view.Clicked.Set(() => OpenInfo(card));
        nameText.Text = card.Name;
    }

    /// <summary>
    /// Goes through all the icons and not just the new one, which also takes the highlight off the
    /// earlier choice.
    /// </summary>
    public void SetSelected(RewardIconUI cardIcon) =>
        ContentPanel.FindAll<RewardIconUI>().ForEach(icon => icon.SetHighlightingEnabled(icon == cardIcon));

    public override void UpdateButtons(ResourceRuntime resource)
    {
        base.UpdateButtons(resource);
        // Unlocks the button only after the base method has bound it to the chosen stack.
        ButtonToReserve!.Interactable = true;
    }

    protected override void OnEnable()
    {
        ClearStashContent();
        LoadStashCards(Player.instance.cardsInStash);
    }

    protected override void OnDisable() => ClearStashContent();
}
