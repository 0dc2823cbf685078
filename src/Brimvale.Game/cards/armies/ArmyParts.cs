/// <summary>What the army editor, the squad editor and the read-only squad panels share.</summary>
public static class ArmyParts
{
    /// <summary>Shows a card, and with it one of its team abilities, unless a card is on show already.</summary>
    public static void OpenInfo(CardRuntime? card, TeamAbility? ability = null)
    {
        if (card == null || Stage.Current.Root.FindAll<PopupFullCardInfo>().Exists(popup => popup.IsOpen))
        {
            return;
        }

        GameController.Instance.scene.OpenPopup<PopupFullCardInfo>("PopUpCardInfo", popup =>
        {
            popup.LoadCardInfo(card, null);
            if (ability != null)
            {
                popup.LoadAbilityInfo(ability);
            }
        });
    }

    /// <summary>Shows a team ability on the card that leads it.</summary>
    public static void OpenAbilityInfo(TeamAbility ability, List<CardRuntime> cards) =>
        OpenInfo(cards.Find(card => card.CardTypeId == ability.CardTypes.FirstOrDefault()), ability);

    public static void ShowAbilities(Node panel, IEnumerable<TeamAbility> abilities, Action<TeamAbility> tapped) =>
        panel.SetChildren(abilities.Select(ability => new TeamAbillityIcon(ability, Theme.TapSize).With(icon =>
        {
            icon.SwitchTemplateAction(0, false);
            icon.Clicked.Add(() => tapped(ability));
        })));

    /// <summary>Takes all actions from a card view, and lets it be dragged or not.</summary>
    public static void Unwire(CardFull_UI view, bool draggable)
    {
        (view.Get<ItemDragHandler>() ?? view.Attach(new ItemDragHandler())).Enabled = draggable;
        view.CardChangePosition.RemoveAll();
        view.DropedBack.RemoveAll();
        view.Clicked.RemoveAll();
    }

    /// <summary>A sum of attack or health.</summary>
    public static Box Figure(string icon, out Label amount) => Kit.Pill(Kit.Icon(icon, 60), Kit.Label().As(out amount)).MinSize(250, 80);

    public static Label Hint() => Kit.Caption("Tap an empty place, then a hero. Drag a card to move it, or down to the list to take it out.");

    /// <summary>The list of the heroes that are not in the army. A card that is dropped on it leaves its squad.</summary>
    public static Box Reserve(out Node cards) =>
        Kit.Well(Kit.Scroll(Kit.Grid(4).As(out cards, "CardsScrollView"), empty: "All your heroes are in this army"))
            .Padding(10).With(new DropOffHandler()).Named("Reserve").Grow();
}
