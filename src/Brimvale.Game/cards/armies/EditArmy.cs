namespace Brimvale_Main.Scripts.GUI;

/// <summary>Shows an army with one card to a squad and, unless it is a preview, lets the player arrange it from the reserve.</summary>
/// <param name="preview">Builds the small, read-only form, without heading and reserve.</param>
public sealed partial class EditArmy(bool preview = false) : View
{
    /// <summary>The slots by squad number.</summary>
    public readonly Dictionary<int, SquadSlot> squadSlots = [];

    public bool PreviewMode = preview;

    private Army? _army;
    private bool showsOwnArmy;

    public enum CardState { InArmy, InReserve }

    public Army CurrentArmy => _army ??= new Army(squads: null);

    public int SquadSize => Player.config.maxSizeOfSquad;

    public void PopulateWithInfo(Army army, bool onlyPreview)
    {
        PreviewMode = onlyPreview;
        _army = onlyPreview ? army : OwnArmy(army.armyId) ?? army;
        showsOwnArmy = Player.instance.Armies.Contains(_army);
        armyNumberText?.Text = $"{GameController.GetTranslate("Army")} {Amounts.Plain(army.armyId + 1)}";
        CardsScrollView?.FindAll<CardFull_UI>(includeInactive: true).ForEach(view => view.Destroy());

        // The bar measures against the player's own mana, which says nothing about somebody else's army.
        ManaCostIndicator.Active = showsOwnArmy;
        ManaCostIndicator.PopulateWithCustomStatInfo(_army.ManaCostStat);
        UpdateSlotsState();
        if (!PreviewMode)
        {
            LoadReserveCards(Player.instance.GetReserveWithoutArmy(_army));
        }
    }

    public void UpdateSlotsState()
    {
        ClearSquadSlots();
        foreach (var (number, slot) in squadSlots)
        {
            slot.PopulateWithInfo(SquadAt(number), CurrentArmy.armyId);
            slot.Active = !PreviewMode || !slot.isEmpty;
            slot.ActivateSlot(!PreviewMode && slot.isEmpty);
            if (!PreviewMode && slot.squadMemberUI is { } view)
            {
                SetCardState(view, CardState.InArmy);
            }
        }

        CurrentArmy.Refresh();
        emptyArmyText.Active = PreviewMode && !CurrentArmy.HasMembers;
        UpdateCombos();
    }

    public void LoadReserveCards(List<CardRuntime> Cards)
    {
        foreach (var card in Cards)
        {
            if (CardsScrollView?.Add(new CardFull_UI(card, lightVersion: true)) is { } view)
            {
                SetCardState(view, CardState.InReserve);
            }
        }
    }

    public void SetCardState(CardFull_UI cardFullUi, CardState state) =>
        ArmyParts.Wire(cardFullUi, state == CardState.InArmy, WaitForSlot, DropBack, MoveCardInSquad);

    public void ClearSquadSlots()
    {
        foreach (var slot in saveSlots)
        {
            slot.ActivateSlot(false);
            slot.ClearSlot();
        }
    }

    /// <summary>Puts a reserve card into the chosen slot; while none is chosen, shows the card.</summary>
    public void WaitForSlot(CardFull_UI cardFullUi)
    {
        if (saveSlots.Find(slot => slot.isSelected) is { } chosen)
        {
            chosen.AddCardToArmy(cardFullUi, Redraw);
        }
        else
        {
            OpenInfo(cardFullUi.card);
        }
    }

    /// <summary>Exchanges the cards of two slots in two requests. The second is sent once the first is accepted.</summary>
    public void MoveCardInSquad(int startPosition, int endPosition)
    {
        var (source, target) = (squadSlots[startPosition], squadSlots[endPosition]);
        var buffer = target.squadMemberUI;
        if (source.squadMemberUI is not { } moved)
        {
            return;
        }

        target.AddCardToArmy(moved, accepted =>
        {
            if (!accepted)
            {
                Redraw(false);
            }
            else if (buffer != null)
            {
                source.AddCardToArmy(buffer, Redraw);
            }
            else
            {
                source.RemoveCardFromArmy(Redraw);
            }
        });
    }

    public void UpdateCombos()
    {
        var combos = CurrentArmy.Combos;
        ArmyParts.ShowAbilities(AbilitiesPanel, combos, ability => OpenAbilityInfo(ability, CurrentArmy));
        noCombosText.Active = combos.Count == 0;
    }

    public void OpenInfo(CardRuntime card) => PopupFullCardInfo.Open(card);

    public void OpenAbilityInfo(TeamAbility teamAbility, Army army) => ArmyParts.OpenAbilityInfo(teamAbility, army.Cards);

    protected override void OnWake() => Player.instance.ArmiesChanged.Add(this, FollowRebuiltArmy);

    private static Army? OwnArmy(int id) => Player.instance.Armies.Find(army => army.armyId == id);

    private SquadRuntime SquadAt(int number)
    {
        var squads = CurrentArmy.ArmySquads;

        // An opponent's squads carry the numbers of a battle record, which begin at 1 and have a place of their own for a boss.
        if (!showsOwnArmy)
        {
            return squads.Where(squad => squad.squadMembers.Count > 0).ElementAtOrDefault(number) ?? new SquadRuntime(number);
        }

        if (!squads.Exists(squad => squad.squadNumber == number))
        {
            squads.Add(new SquadRuntime(number));
        }

        return squads.First(squad => squad.squadNumber == number);
    }

    // An answer with a player block replaces every army and card object; edits to the old ones would miss the model.
    private void FollowRebuiltArmy()
    {
        if (showsOwnArmy && OwnArmy(CurrentArmy.armyId) is { } rebuilt)
        {
            PopulateWithInfo(rebuilt, PreviewMode);
        }
    }

    private void DropBack(CardFull_UI view)
    {
        saveSlots.Find(slot => slot.squadMemberUI == view)?.RemoveCardFromArmy(Redraw);
        CardsScrollView?.Add(view).SiblingIndex = 0;
        SetCardState(view, CardState.InReserve);
    }

    // Whatever the server answered, each hero ends up in a slot or in the list, never in both or neither.
    private void Redraw(bool accepted)
    {
        UpdateSlotsState();
        var missing = Player.instance.GetReserveWithoutArmy(CurrentArmy);
        foreach (var view in CardsScrollView?.FindAll<CardFull_UI>(includeInactive: true) ?? [])
        {
            if (missing.RemoveAll(card => card.Id == view.card.Id) == 0)
            {
                view.Destroy();
            }
        }

        LoadReserveCards(missing);
    }
}
