/// <summary>A card as a small square: its face, level, rarity border and tier.</summary>
public sealed class CardIconUI() : CardWidget(200, 200)
{
    public Label sideText = null!;
    public Image glowSprite = null!, shadowSprite = null!, RaritySprite = null!;

    /// <summary>The ring around the level, in the colour of the card's fraction.</summary>
    public Image FrameImage = null!;

    public bool isSelected;

    /// <summary>Raised when a dragged icon falls back. Made anew by every fill, like <see cref="CardChangePosition"/>.</summary>
    public Signal DropedBack = new();

    public ChangePosition CardChangePosition = new();

    public CardIconUI(CardRuntime card) : this() => PopulateWithInfo(card);

    public void PopulateWithInfo(CardRuntime card)
    {
        Bind(card);
        (DropedBack, CardChangePosition) = (new(), new());
        if (GameController.graphics.GetIconUI(card.GraphicPartName) is { Picture: not null } art)
        {
            pictureSprite.Show(art);
        }

        sideText.Text = WireNumber.Text(levelStat?.effectiveValue ?? 0);
        RaritySprite.Sprite = BuiltIn("GUI/CardIcon/rate_" + WireNumber.Text(card.namedStats.BaseOf("Rarity")));
        EvolutionSprite.Sprite = TierMark(card, card.EvolutionTier);
        FrameImage.Color = GameController.graphics.GetCardShirt(card.CardTypeId).FrameBack?.Color ?? Theme.White;
        Watch(levelStat, (stat, differs) => UpdateStatText(differs ? sideText : null, stat));
    }

    public void SetHighlightingEnabled(bool enabled) => (glowSprite.Active, shadowSprite.Active, isSelected) = (enabled, !enabled, enabled);

    public void UpdateStatText(Label? text, Stat stat)
    {
        if (text == null)
        {
            return;
        }

        text.Text = WireNumber.Text(stat.effectiveValue);

        // A colour that a screen gave the text outlasts a stat at its base.
        if (stat.effectiveValue != stat.baseValue || text.Color == Theme.Raised || text.Color == Theme.Lowered)
        {
            text.Color = ColorOf(stat);
        }

        if (!text.IsTweening)
        {
            Pulse(text, 0.4f);
        }
    }

    protected override Node Layout() => Kit.Stack(
        Kit.Picture("GUI/CardIcon/shadow").Fill().Offset(0, 8).As(out shadowSprite),
        Kit.Picture("GUI/CardIcon/glow").Fill().Margin(-24).Hidden().As(out glowSprite),
        new Image { Fit = ImageFit.Cover }.Margin(9).As(out pictureSprite),
        new Image().As(out RaritySprite),
        Kit.Picture("GUI/CardIcon/ring").Size(72).At(34, 34).As(out FrameImage),
        WholeCard.Print(36, 50).At(34, 34).As(out sideText),
        new Image().Size(106, 38).At(100, 184).As(out EvolutionSprite));
}
