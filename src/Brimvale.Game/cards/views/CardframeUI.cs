/// <summary>A card's rarity frame, with the level, name and fraction sign that are set into it.</summary>
public sealed class CardframeUI : View
{
    public Image Rim = null!;
    public Label level = null!;
    public Label Name = null!;
    public Image fractionIcon = null!;

    public static Sprite? RimOf(CardRuntime card) =>
        Stage.Current.Resources.Sprite("CardFrame/" + card.namedStats.BaseOf("Rarity") switch { >= 6 => "epic", 5 => "rare", _ => "common" });

    public static Sprite? FractionSignOf(CardRuntime card) =>
        Stage.Current.Resources.Sprite("CardFrame/fraction_pics/" + card.CardType.Fraction.ToLowerInvariant());

    public static Sprite? TierPipsOf(CardRuntime card) =>
        Stage.Current.Resources.Sprite("CardFrame/evo/evolution-" + WireNumber.Text(card.EvolutionMaxTier < 2 ? 1 : card.EvolutionTier));

    /// <summary>Whether the name takes two lines on the full face, where its second line lies over the row of rarity stars.</summary>
    public bool NameWraps { get; private set; }

    /// <summary>Takes the frame of the card's rarity, and its name and sign.</summary>
    public void Show(CardRuntime card)
    {
        (Rim.Sprite, Name.Text, fractionIcon.Sprite) = (RimOf(card), card.Name, FractionSignOf(card));
        NameWraps = new Label(card.Name) { FontSize = FullName.Font, Bold = Name.Bold, Wraps = true }.Measure(FullName.Width).Y > FullName.Font * 1.5f;
    }

    /// <summary>Shows the small face, with fewer and larger marks, or the full one.</summary>
    public void ShowCompact(bool compact)
    {
        fittings.Sprite = Stage.Resources.Sprite(compact ? "CardFrame/compact" : "CardFrame/fittings");
        fractionIcon.Parent!.Active = !compact;
        Place(level, compact ? (46, 66, 48, 48) : (32, 50, 41, 42));

        // A name has a strip of two lines above the figures, so that the longest of them is shown whole in every language.
        Place(Name, compact ? (34, 276, 150, 297) : FullName, lines: 2);
        (Name.Wraps, Name.TextAlign) = (true, Anchor.Bottom);
    }

    // On the full face one line of the name stands where it always has, between the stars and the figures.
    private static readonly (float Font, float Width, float X, float Y) FullName = (30, 272, 150, 352 - 30 * 1.3f);

    private static void Place(Label label, (float Font, float Width, float X, float Y) at, int lines = 1) =>
        label.With(it => it.FontSize = at.Font).Size(at.Width, at.Font * 1.3f * lines).At(at.X, at.Y);

    private Image fittings = null!;

    protected override Node Layout() => Kit.Stack(
        Kit.Picture("CardFrame/common").As(out Rim),
        Kit.Picture("CardFrame/fittings").As(out fittings),
        Kit.Stack(Kit.Icon(44).At(38, 104).As(out fractionIcon)),
        WholeCard.Print(32, 50).At(41, 42).As(out level),
        WholeCard.Print(30, 256).Tinted(Theme.Parchment).At(150, 333).As(out Name));
}
