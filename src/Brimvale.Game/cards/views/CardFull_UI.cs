/// <summary>The card of lists and slots: it can be highlighted, locked and dragged, and stands still so that a long list stays cheap.</summary>
public sealed class CardFull_UI : WholeCard
{
    public Label manaText = null!;
    public Image glowSprite = null!, shadowSprite = null!, fog = null!;
    public CardframeUI RarityFrame = null!;

    /// <summary>Marks a card that is ready to evolve.</summary>
    public Image evolveBower = null!;

    /// <summary>Raised when a dragged card falls back. Made anew by every fill, like <see cref="CardChangePosition"/>.</summary>
    public Signal DropedBack = new();

    public ChangePosition CardChangePosition = new();

    public CardFull_UI()
    {
    }

    public CardFull_UI(CardRuntime card, bool lightVersion = false) => PopulateWithInfo(card, lightVersion);

    public Button button => this;

    public Node thisCanvasGroup => this;

    public Image FrameFront => RarityFrame.Rim;

    /// <summary>Kept for the editors; the widget itself leaves it alone.</summary>
    public int manaCost { get; set; }

    /// <summary>Shows a card. The light version goes without the art's special material.</summary>
    public void PopulateWithInfo(CardRuntime card, bool lightVersion)
    {
        Bind(card, RarityFrame.level, manaText, (text, stat, _) => UpdateStatText(text, stat));
        (DropedBack, CardChangePosition) = (new(), new());
        RarityFrame.Show(card);
        MakeRoomForName(RarityFrame);
        var (picture, material) = GameController.graphics.GetCardImageUI(card.GraphicPartName);
        pictureSprite.Show((picture, lightVersion ? null : material));
        evolveBower.Active = card.isReadyToEvolve;
        EvolutionSprite.Sprite = CardframeUI.TierPipsOf(card);
    }

    public void SetLocked(bool isLocked) => (fog.Active, Alpha) = (isLocked, isLocked ? 0.5f : 1);

    public void SetUnAvailable(bool enabled) => (Interactable, Alpha) = (!enabled, enabled ? 0.4f : 1);

    public void SetHighlightingEnabled(bool enabled) => glowSprite.Active = enabled;

    public bool IsHighlighted() => glowSprite.Active;

    public void SetShadowEnabled(bool enabled) => shadowSprite.Active = enabled;

    public bool HasShadow() => shadowSprite.Active;

    public void UpdateStatText(Label? text, Stat stat)
    {
        if (text != null)
        {
            (text.Text, text.Color) = (Figure(stat), ColorOf(stat));
            Pulse(text, 0.2f);
        }
    }

    protected override Node Layout() => Kit.Stack(
        Kit.Picture("CardFrame/shadow").Fill().Offset(0, 10).As(out shadowSprite),
        Kit.Picture("CardFrame/glow").Fill().Margin(-30).Hidden().As(out glowSprite),
        Art(),
        new CardframeUI().As(out RarityFrame),
        Numbers(out manaText),
        Kit.Picture("CardFrame/evolve").Size(60).At(38, 164).Hidden().As(out evolveBower),
        Kit.Picture("CardFrame/fog").Hidden().As(out fog));
}
