/// <summary>What the army editor, the squad editor and the read-only squad panels share.</summary>
public static class ArmyParts
{
    /// <summary>Tells the server which cards a squad is to hold, and reports whether it agreed.</summary>
    public static void SendSquad(int armyId, SquadRuntime squad, List<int> cardIds, Action<bool> accepted) =>
        IOManager.Instance.SendNewRequest<UpdateSquadDataResponse>(
            "UpdateArmy.do",
            new UpdateSquadDataRequest { army = armyId, squad = squad.squadNumber + 1, cards = cardIds },
            answer => accepted(answer.Success == "true"));

    /// <summary>Shows a team ability on the card that leads it.</summary>
    public static void OpenAbilityInfo(TeamAbility ability, List<CardRuntime> cards) =>
        PopupFullCardInfo.Open(cards.Find(card => card.CardTypeId == ability.CardTypes.FirstOrDefault()), ability);

    public static void ShowAbilities(Node panel, IEnumerable<TeamAbility> abilities, Action<TeamAbility> tapped) =>
        panel.SetChildren(abilities.Select(ability => new TeamAbillityIcon(ability, Theme.TapSize).With(icon =>
        {
            icon.SwitchTemplateAction(0, false);
            icon.Clicked.Add(() => tapped(ability));
        })));

    /// <summary>Replaces a view's actions. In a slot it is dragged, and a tap shows it; in the reserve a tap offers it to a slot.</summary>
    public static void Wire(CardFull_UI view, bool inSlot, Action<CardFull_UI> offered, Action<CardFull_UI> droppedBack, Action<int, int> moved)
    {
        (view.Get<ItemDragHandler>() ?? view.Attach(new ItemDragHandler())).Enabled = inSlot;
        view.CardChangePosition.Set(moved);
        view.DropedBack.Set(() => droppedBack(view));
        view.Clicked.Set(inSlot ? () => PopupFullCardInfo.Open(view.card) : () => offered(view));
    }

    /// <summary>
    /// Lays an army out to be looked at: a row for each squad that holds somebody, in the holders in order. Holders left over disappear,
    /// and an army without anybody shows <paramref name="empty"/> instead.
    /// </summary>
    public static void ShowSquads(IReadOnlyList<Node> holders, Node empty, Army army)
    {
        var manned = army.ArmySquads.Where(squad => squad.squadMembers.Count > 0).ToList();
        foreach (var (index, holder) in holders.Index())
        {
            holder.DestroyChildren();
            holder.Active = index < manned.Count;
            if (holder.Active)
            {
                var panel = holder.Add(new ArmySquadUI());
                panel.PopulateWithSquadInfo(manned[index]);
                panel.ChangeButton.Active = false;
            }
        }

        empty.Active = manned.Count == 0;
    }

    /// <summary>The holders of an army's squads, three tiles to a row, and a row that is not full in the middle.</summary>
    public static Grid SquadTiles(List<Node> holders) => new(3, 16, [.. holders]) { Justify = Align.Center };

    /// <summary>A sum of attack or health.</summary>
    public static Box Figure(string icon, out Label amount) => Kit.Pill(Kit.Icon(icon, 60), Kit.Label().As(out amount)).MinSize(250, 80);

    public static Label Hint() => Kit.Caption("Tap an empty place, then a hero. Drag a card to move it, or down to the list to take it out.");

    /// <summary>The list of the heroes that are not in the army. A card that is dropped on it leaves its squad.</summary>
    public static Box Reserve(out Node cards) =>
        Kit.Well(Kit.Scroll(Kit.Grid(4).As(out cards, "CardsScrollView"), empty: "All your heroes are in this army", emptyIcon: "cards"))
            .Padding(10).With(new DropOffHandler()).Named("Reserve").Grow();
}
