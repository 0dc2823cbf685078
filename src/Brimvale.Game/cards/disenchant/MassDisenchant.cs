/// <summary>
/// The barracks' page that disenchants stacks of the stash in one go. While a stack is picked, the effective value of its amount
/// is the chosen count.
/// </summary>
public sealed partial class MassDisenchant : View
{
    /// <summary>The picked stacks, in the order of picking.</summary>
    public readonly List<RewardIconUI> cardsFeeders = [];

    /// <summary>
    /// Holds the maximum of each picked amount from AddFeeder until Release, because picking
    /// overwrites maxValue.
    /// </summary>
    private readonly Dictionary<Stat, int> maximumBeforePicking = [];

    public MassDisenchant()
    {
        // The buttons only move the slider; the count and the yield follow in the handler that
        // SetSliderDelegate attaches.
        minusButton.AddTemplateAction(() => slider.Value--);
        plusButton.AddTemplateAction(() => slider.Value++);
    }

    public void ClearTab()
    {
        // Picked cells sit in the slots and no longer in the scroll view, so they need a clearing
        // of their own.
        ClearScrollView();
        DestroyFeeders();
        rewardsScrollView.DestroyChildren();
    }

    public void ClearScrollView() => CardsScrollView.DestroyChildren();

    public void UpdateSlotsState()
    {
        foreach (var (place, slot) in slots.Index())
        {
            // Marks the slot that the next pick will fill. With two picks that is place 2; with
            // all slots taken there is none.
            slot.ActivateSlot(place == cardsFeeders.Count);
            if (cardsFeeders.ElementAtOrDefault(place) is { } cell)
            {
                cell.SetParent(slot);
            }
        }

        // The stepper needs a selected stack to act on; without one the hint takes its place.
        stepper.Active = cardsFeeders.Exists(cell => cell.isSelected);
        hint.Active = !stepper.Active;
        disenchantButton.Interactable = cardsFeeders.Count > 0;
    }

    public void LoadStashCards(List<ResourceRuntime> stashCards)
    {
        // Stacks without a card type sort first, and stacks of equal rarity keep the order of the
        // stash.
        foreach (var stack in stashCards.OrderBy(stack => stack.cardType?.Rarity))
        {
            // Dragging stays off in the stash; AddFeeder turns it on once the cell is picked.
            var cell = CardsScrollView.Add(new RewardIconUI(CellSize).With(new ItemDragHandler { Enabled = false }));
            cell.PopulateWithInfo(stack);
            cell.Clicked.Set(() => AddFeeder(cell));
        }

        FindAbove<BarracksScene>()?.disenchantTab.bowerWithCounter.UpdateBower(Player.instance.cardsInStash.Count);
    }

    /// <summary>Picks a stack, one copy of it to begin with, if a slot is free.</summary>
    public void AddFeeder(RewardIconUI feeder)
    {
        if (cardsFeeders.Count < slots.Count)
        {
            var amount = feeder.amountStat;
            cardsFeeders.Add(feeder);
            // The maximum is saved before the next line replaces it. For a stack of 8, the preview
            // is 1 - 8 = -7, which leaves an effective value of 1. This has to be done before
            // SetSelectedFeeder, which copies the effective value to the slider.
            maximumBeforePicking[amount] = amount.maxValue;
            amount.maxValue = amount.baseValue;
            amount.Preview(1 - amount.baseValue);
            feeder.Get<ItemDragHandler>()?.Enabled = true;
            feeder.Clicked.Set(() => OnFeederClick(feeder));
            feeder.DropedBack.Set(() => OnDropeBackFeeder(feeder));
            SetSelectedFeeder(feeder);
            RewardCalc();
        }

        UpdateSlotsState();
    }

    public void SetSelectedFeeder(RewardIconUI cardIcon)
    {
        cardsFeeders.ForEach(cell => cell.SetHighlightingEnabled(cell == cardIcon));
        SetSliderDelegate(cardIcon);
        UpdateSlotsState();
    }

    /// <summary>Lets the slider set this stack's count. At 0 the stack goes back to the list.</summary>
    public void SetSliderDelegate(RewardIconUI cardIcon)
    {
        var amount = cardIcon.amountStat;
        // The previous handler goes before the range and value change, so that loading this
        // stack's numbers cannot alter the count of the stack selected before.
        slider.Changed.RemoveAll();
        (slider.Max, slider.Value) = (amount.baseValue, amount.effectiveValue);
        (sliderStart.Text, sliderCurrent.Text, sliderEnd.Text) = ("0", Amounts.Plain(amount.effectiveValue), Amounts.Plain(amount.baseValue));
        slider.Changed.Add(value =>
        {
            // The handler stays attached after its stack has been dropped back, so slider moves
            // are ignored once the stack is no longer picked.
            if (cardsFeeders.Contains(cardIcon))
            {
                // Fractions round up, so 2.3 counts as 3. For a stack of 8 the preview is then 3 -
                // 8 = -5, giving an effective value of 3.
                var count = (int)MathF.Ceiling(value);
                sliderCurrent.Text = Amounts.Plain(count);
                amount.Preview(count - amount.baseValue);
                RewardCalc();
            }
        });
    }

    /// <summary>Shows the summed yield of the picked counts.</summary>
    public void RewardCalc() => rewardsScrollView.ShowResources(
        from cell in cardsFeeders
        from each in cell.resource.cardType?.FirstEvolution?.ResourcesForDisenchant ?? []
        group (Entry: each, Total: each.Amount.baseValue * cell.amountStat.effectiveValue) by each.Type into kind
        select new ResourceRuntime(kind.First().Entry) { Amount = kind.Sum(part => part.Total) });

    public void OnDropeBackFeeder(RewardIconUI feeder)
    {
        // A cell that is not picked stays where it is, and only the yield and slots are refreshed.
        if (cardsFeeders.Remove(feeder))
        {
            feeder.SetParent(CardsScrollView);
            feeder.SiblingIndex = 0;
            feeder.Get<ItemDragHandler>()?.Enabled = false;
            feeder.SetHighlightingEnabled(false);
            Release(feeder.amountStat);
            // AddFeeder runs first because it moves the cell into a slot; the second call then
            // clears the highlights left in the stash.
            feeder.Clicked.Set(() =>
            {
                AddFeeder(feeder);
                SetSelectedStashElement(feeder);
            });
        }

        RewardCalc();
        UpdateSlotsState();
    }

    public void SetSelectedStashElement(RewardIconUI cardIcon)
    {
        // Searches the stash grid only, so picked cells in the slots keep their highlight.
        CardsScrollView.FindAll<RewardIconUI>().ForEach(cell => cell.SetHighlightingEnabled(false));
        cardIcon.SetHighlightingEnabled(true);
    }

    public void OpenInfo(CardRuntime card) => PopupFullCardInfo.Open(card);

    public void OnDisenchantClick() => SyncDisenchantWithServer(_ => { });

    public void SyncDisenchantWithServer(Action<bool> result)
    {
        // The counts are copied before sending, so later slider moves do not change the request. A
        // cell without a card type is sent as type 0.
        var stacks = cardsFeeders.ConvertAll(cell =>
            new TypeAndCount { type = cell.resource.cardType?.CardTypeId ?? 0, count = cell.amountStat.effectiveValue });
        IOManager.Instance.SendNewRequest<EmptyResponse>(PopupDisenchant.Endpoint, new DisenchantData { stashCards = stacks }, answer =>
        {
            var succeeded = answer.Success == "true";
            if (succeeded)
            {
                // Picked cells vanish at once, while the stash is listed again only when the new
                // player state has arrived. After a failure the picks stay as they were.
                DestroyFeeders();
                IOManager.Instance.UpdatePlayerState(_ => Reload());
            }
            else
            {
                GameController.Instance.ShowAlert(UpgradeCard.Failure);
            }

            result(succeeded);
        });
    }

    protected override void OnEnable() => Reload();

    protected override void OnDisable() => ClearTab();

    private void Reload()
    {
        // Also runs as the callback of a player update, by which time the page may have been
        // destroyed. Clearing first keeps stacks from being listed twice.
        if (!IsDestroyed)
        {
            ClearTab();
            LoadStashCards(Player.instance.cardsInStash);
        }
    }

    private void OnFeederClick(RewardIconUI feeder)
    {
        // The first tap on a picked stack selects it for the slider, and a tap on the selected one
        // opens its card.
        if (feeder.isSelected)
        {
            OpenInfo(new CardRuntime(feeder.resource));
        }
        else
        {
            SetSelectedFeeder(feeder);
        }
    }

    private void DestroyFeeders()
    {
        foreach (var cell in cardsFeeders)
        {
            cell.Destroy();
            // Destroying the cell does not restore its amount, so the preview and the saved
            // maximum are undone here as well.
            Release(cell.amountStat);
        }

        // The list is emptied before the redraw, which would otherwise put destroyed cells back
        // into slots.
        cardsFeeders.Clear();
        UpdateSlotsState();
    }

    private void Release(Stat amount)
    {
        amount.Preview(0);
        // Taking the entry out while reading it means a repeated release changes no maximum;
        // without an entry only the preview is reset.
        if (maximumBeforePicking.Remove(amount, out var maximum))
        {
            amount.maxValue = maximum;
        }
    }
}
