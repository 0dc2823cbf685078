/// <summary>Edits one squad of several cards. It checks copies and mana itself, changes the squad at once and then sends it whole.</summary>
[Template("_Popups/PopupEditSquad")]
public sealed partial class PopupEditSquad : Popup
{
    private const string SecondCopy = "Can't add that card in that army. One copy of this cards already in.";
    private const string TooMuchMana =
        "Can't add that card in that army. Not enough maximum value of Mana. Please increase your level, to add more cards in your army ...";

    /// <summary>The views of the members, in their order.</summary>
    public List<CardFull_UI> squadMembers = [];

    public enum CardState { InArmy, InReserve }

    /// <summary>
    /// Starts as an empty army so that it can be read before a squad has been opened.
    /// </summary>
    public Army CurrentArmy { get; private set; } = new(squads: null);

    public SquadRuntime currentSquad { get; private set; } = new(0);

    public int SquadSize => Player.config.maxSizeOfSquad;

    /// <summary>Opens a squad of one of the player's armies.</summary>
    public void PopulateWithInfo(SquadRuntime squad)
    {
        // The handler has to leave the old squad before currentSquad is replaced, or changes to
        // that squad would go on redrawing this popup. The next statement throws if none of the
        // player's armies contains the squad.
        currentSquad.wasUpdated.Remove(UpdateSlotsState);
        (currentSquad, CurrentArmy) = (squad, Player.instance.Armies.First(army => army.ArmySquads.Contains(squad)));
        manaCost.PopulateWithCustomStatInfo(CurrentArmy.ManaCostStat);
        ClearScrollView();
        PopulateSaveSlotWithSquadInfo();
        LoadReserveCards(Player.instance.GetReserveWithoutArmy(CurrentArmy));
    }

    public void PopulateSaveSlotWithSquadInfo()
    {
        // Old views go first, then each member gets a new one. UpdateSlotsState can only place
        // views that squadMembers already holds, so filling the list comes before the redraw.
        ClearSquadSlots();
        squadMembers.AddRange(currentSquad.squadMembers.Select(card => new CardFull_UI(card)));
        // Removing before adding keeps a single subscription when the same squad is filled in
        // again.
        currentSquad.wasUpdated.Remove(UpdateSlotsState);
        currentSquad.wasUpdated.Add(this, UpdateSlotsState);
        UpdateSlotsState();
    }

    public void LoadReserveCards(List<CardRuntime> Cards) =>
        Cards.ForEach(card => SetCardState(CardsScrollView.Add(new CardFull_UI(card, lightVersion: true)), CardState.InReserve));

    public void ClearSquadSlots()
    {
        squadMembers.ForEach(view => view.Destroy());
        squadMembers.Clear();
        AbilitiesPanel.DestroyChildren();
    }

    public void ClearScrollView() => CardsScrollView.DestroyChildren();

    public void UpdateSlotsState()
    {
        // Puts the views in the order of the model by matching card ids. With members 7 and 3 and
        // views 3, 7 and 9, the result is 7, 3; view 9 leaves the list, and a member without a
        // view is skipped.
        squadMembers = [.. currentSquad.squadMembers.Select(card => squadMembers.Find(view => view.card.Id == card.Id)).OfType<CardFull_UI>()];
        foreach (var slot in saveSlots)
        {
            // Activates just the first free place: with two members that is position 2. A full
            // squad matches no position, so no slot is active.
            slot.ActivateSlot(slot.position == squadMembers.Count);
            if (squadMembers.Count <= saveSlots.Count && slot.position < squadMembers.Count)
            {
                SetCardState(slot.Add(squadMembers[slot.position]), CardState.InArmy);
            }
        }

        ArmyParts.ShowAbilities(AbilitiesPanel, currentSquad.combos, ability => OpenAbilityInfo(ability, currentSquad));
        (attackText.Text, healthText.Text) = (Amounts.Grouped(currentSquad.Attack.baseValue), Amounts.Grouped(currentSquad.Health.baseValue));
        CurrentArmy.Refresh();
    }

    public void SetCardState(CardFull_UI cardFullUi, CardState state) =>
        ArmyParts.Wire(cardFullUi, state == CardState.InArmy, WaitForSlot, DropBack, MoveCardInSquad);

    /// <summary>
    /// A tap shows the card while no slot is chosen. Otherwise the card joins the end of the squad,
    /// whichever slot was chosen, and the squad is sent unless the card was refused.
    /// </summary>
    public void WaitForSlot(CardFull_UI cardFullUi)
    {
        if (!saveSlots.Exists(slot => slot.isSelected))
        {
            OpenInfo(cardFullUi.card);
        }
        else if (AddCardToSquad(cardFullUi))
        {
            SyncSquadWithServer();
        }
    }

    /// <returns>Whether the squad is to be sent. A full squad is, unchanged.</returns>
    public bool AddCardToSquad(CardFull_UI cardIcon)
    {
        if (squadMembers.Count >= SquadSize)
        {
            return true;
        }

        // The order matters: CheckAddCardToSquad counts the card's mana into the army, and the
        // second test relies on that total. A total equal to the maximum passes, so 10 of 10 is
        // accepted and 11 is refused. Without a FATIGUE stat the maximum is 0.
        var refusal = !CurrentArmy.CheckAddCardToSquad(cardIcon.card, currentSquad.squadNumber) ? SecondCopy
            : CurrentArmy.ManaCost > (Player.instance.namedStats.GetValueOrDefault("FATIGUE")?.maxValue ?? 0) ? TooMuchMana
            : null;
        if (refusal != null)
        {
            // The check has counted the card's mana already.
            CurrentArmy.Refresh();
            parentScene.ShowNotice(GameController.GetTranslate(refusal));
            return false;
        }

        // The view is listed before the members change, so that a redraw finds a view for the new
        // card.
        squadMembers.Add(cardIcon);
        currentSquad.SetMembers([.. currentSquad.squadMembers, cardIcon.card]);
        return true;
    }

    /// <summary>Sends the squad as it is now. A refusal is reported, but the change stays.</summary>
    public void SyncSquadWithServer(Action<bool>? result = null)
    {
        // The ids are read from currentSquad at the moment of sending, so callers change the
        // members first.
        ArmyParts.SendSquad(CurrentArmy.armyId, currentSquad, currentSquad.squadMembers.ConvertAll(card => card.Id), accepted =>
        {
            if (accepted)
            {
                // An army left without members by this change is not made the default.
                if (CurrentArmy.HasMembers)
                {
                    Player.instance.SetDefaultArmy(CurrentArmy.armyId);
                }

                UpdateSlotsState();
            }
            else
            {
                parentScene.ShowNotice(GameController.GetTranslate(UpgradeCard.Failure));
            }

            result?.Invoke(accepted);
        });
    }

    public void MoveCardInSquad(int startPosition, int endPosition)
    {
        // The target is held to the last member: dropping a card on place 4 of a squad of three
        // gives Min(4, 2) = 2, the end of the row.
        currentSquad.SetMembers(currentSquad.ChangeMemberPosition(startPosition, Math.Min(endPosition, squadMembers.Count - 1)));
        SyncSquadWithServer();
    }

    public void RemoveCardFromArmy(CardRuntime card)
    {
        // The remaining members keep their order, so those behind the removed card move up one
        // place.
        currentSquad.SetMembers(currentSquad.squadMembers.FindAll(member => member != card));
        SyncSquadWithServer();
    }

    public void OpenInfo(CardRuntime card) => PopupFullCardInfo.Open(card);

    public void OpenAbilityInfo(TeamAbility teamAbility, SquadRuntime squad) => ArmyParts.OpenAbilityInfo(teamAbility, squad.squadMembers);

    protected override void OnStart() => Player.instance.ArmiesChanged.Add(this, FollowRebuiltSquad);

    /// <summary>
    /// Looks the squad up again by army id and squad number, because an update from the server
    /// replaces the objects held here. If either is gone, the popup keeps what it shows.
    /// </summary>
    private void FollowRebuiltSquad()
    {
        var army = Player.instance.Armies.Find(army => army.armyId == CurrentArmy.armyId);
        if (army?.ArmySquads.Find(squad => squad.squadNumber == currentSquad.squadNumber) is { } rebuilt)
        {
            PopulateWithInfo(rebuilt);
        }
    }

    private void DropBack(CardFull_UI view)
    {
        // The same view is reused: it moves to the top of the reserve and gets the handlers for
        // that state before its card leaves the squad. The next redraw then drops it from
        // squadMembers, as its id matches no member.
        CardsScrollView.Add(view).SiblingIndex = 0;
        SetCardState(view, CardState.InReserve);
        RemoveCardFromArmy(view.card);
        SyncSquadWithServer();
    }
}
