/// <summary>One team ability as a row: what it does, how often, and the cards that it takes.</summary>
public sealed class ComboSlotUI : View
{
    public TeamAbillityIcon abilityIcon = null!;
    public Label chanceText = null!, descriptionText = null!, nameText = null!, triggeredStatusText = null!;
    public Node membersContent = null!;

    /// <summary>The popup that shows a member when it is tapped.</summary>
    public PopupFullCardInfo? parentPopup;

    /// <summary>A card's combos in the order of their rows: the current one, and then the smallest first.</summary>
    public static IEnumerable<TeamAbility> InOrder(CardRuntime card, TeamAbility? current) =>
        card.GetCombos().OrderBy(combo => combo.Id == current?.Id ? -1 : combo.CardTypes.Count);

    public void PopulateWithInfo(TeamAbility combo, PopupFullCardInfo? parent)
    {
        PopulateWithInfoShort(combo);
        // Set before the members are built, since Member reads it to decide whether an icon reacts
        // to a tap.
        parentPopup = parent;
        abilityIcon.PopulateWithInfo(combo);
        abilityIcon.Active = membersContent.Active = true;
        // Member gives null for a type that it finds no card for. OfType drops those, so a row can
        // show fewer icons than the combo has types.
        membersContent.SetChildren(combo.CardTypes.Select(type => Member(combo, type)).OfType<Node>());
    }

    /// <summary>The texts alone, without icon and members.</summary>
    public void PopulateWithInfoShort(TeamAbility combo)
    {
        nameText.Text = combo.Name.Localised();
        descriptionText.Text = combo.Description.Localised();
        chanceText.Text = WireNumber.Text(combo.Chance) + "%";
        triggeredStatusText.Text = combo.Type switch
        {
            TeamAbility.ComboType.PASSIVE => $"<color=green>{GameController.GetTranslate("Passive")}</color>",
            TeamAbility.ComboType.TRIGGER => GameController.GetTranslate("Triggering"),
            _ => "",
        };
        // Types other than PASSIVE and TRIGGER get an empty text, and their label is hidden.
        triggeredStatusText.Active = triggeredStatusText.Text != "";
    }

    /// <summary>
    /// The icon and the members start hidden and PopulateWithInfo turns them on, so a row filled by
    /// PopulateWithInfoShort alone shows only text.
    /// </summary>
    protected override Node Layout() =>
        Kit.Panel(Kit.Column(16,
            Kit.Row(
                new TeamAbillityIcon(130) { Interactable = false }.Hidden().As(out abilityIcon),
                Kit.Column(0,
                    Kit.Heading().Left().As(out nameText),
                    Kit.Caption().WithMarkup().Left().As(out triggeredStatusText)).Grow(),
                Kit.Pill(Kit.Label().As(out chanceText))),
            Kit.Body("", Theme.SmallSize).Left().As(out descriptionText),
            Kit.Grid(6).Hidden().As(out membersContent)));

    private CardIconUI? Member(TeamAbility combo, int type)
    {
        // Of several copies in the reserve, the one with the lowest ATTACK stands for the type.
        // With none, MinBy gives null and the combo's own member is used.
        var own = Player.instance.cardsInReserv.Where(card => card.CardTypeId == type).MinBy(card => card.namedStats.ValueOf("ATTACK"));
        if ((own ?? combo.GetMemberByTypeId(type)) is not { } member)
        {
            return null;
        }

        // A stack in the stash counts as held too, so its type shows the combo's member unfaded. A
        // type in neither place is faded to half.
        var held = own != null || Player.instance.cardsInStash.Exists(stack => stack.cardType?.CardTypeId == type);
        var icon = new CardIconUI(member).Faded(held ? 1 : 0.5f);
        if (parentPopup != null)
        {
            // Replaces the card in the popup that is already open. PopupFullCardInfo.Open would do
            // nothing here, as it opens no second one.
            icon.Clicked.Add(() => parentPopup.PopulateWithCardInfo(member));
        }

        return icon;
    }
}
