/// <summary>One card in full, with its ability, its story and its team abilities.</summary>
[Template("_Popups/PopUpCardInfo")]
public sealed class PopupFullCardInfo : Popup
{
    public CardRuntime card = null!;
    public CardView? cardView;
    public Label nameText = null!, skillName = null!, skillText = null!;
    public Node CardPosition = null!, AbilityInfoContent = null!;

    /// <summary>Opens the popup on the current scene and shows a card.</summary>
    public static void Open(CardRuntime card) =>
        GameController.Instance.scene.OrNull()?.OpenPopup<PopupFullCardInfo>("PopUpCardInfo", popup => popup.PopulateWithCardInfo(card));

    public void PopulateWithCardInfo(CardRuntime card) => LoadCardInfo(card, null);

    public void LoadCardInfo(CardRuntime card, TeamAbility? currentCombo = null)
    {
        this.card = card;
        CardPosition.SetChildren([cardView = new CardView(card)]);
        (nameText.Text, skillName.Text, skillText.Text) = (card.Name, card.AbilityName, card.AbilityDescription);
        LoadAbilityInfo(currentCombo);
    }

    public void LoadAbilityInfo(TeamAbility? currentCombo) =>
        AbilityInfoContent.SetChildren(card.GetCombos().OrderBy(combo => combo.Id == currentCombo?.Id ? -1 : combo.CardTypes.Count)
            .Select(combo => new ComboSlotUI().With(row => row.PopulateWithInfo(combo, this))));

    protected override Node Layout() =>
        Kit.TallWindow("", Close, Kit.Column(
            new Node().Height(900).As(out CardPosition),
            Kit.Heading().As(out skillName),
            Kit.Body().As(out skillText),
            Kit.Scroll(Kit.Column().As(out AbilityInfoContent)).Grow())).TitleAs(out nameText);
}
