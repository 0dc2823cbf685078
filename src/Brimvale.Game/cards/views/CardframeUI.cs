/// <summary>A card's rarity frame, with the level, name and fraction sign that are set into it.</summary>
public sealed class CardframeUI : View
{
    public Image Rim = null!;
    public Label level = null!;
    public Label Name = null!;
    public Image fractionIcon = null!;

    /// <summary>Takes the frame of the card's rarity, and its name and sign.</summary>
    public void Show(CardRuntime card)
    {
        var rarity = card.namedStats.BaseOf("Rarity");
        Rim.Sprite = Stage.Resources.Sprite(rarity >= 6 ? "CardFrame/epic" : rarity == 5 ? "CardFrame/rare" : "CardFrame/common");
        Name.Text = card.Name;
        fractionIcon.Sprite = Stage.Resources.Sprite("CardFrame/fraction_pics/" + card.CardType.Fraction.ToLowerInvariant());
    }

    protected override Node Layout() => Kit.Stack(
        Kit.Picture("CardFrame/common").As(out Rim),
        Kit.Picture("CardFrame/fittings"),
        Kit.Icon(44).At(38, 104).As(out fractionIcon),
        WholeCard.Print(32, 50).At(41, 42).As(out level),
        WholeCard.Print(30, 256).Tinted(Theme.Parchment).At(150, 333).As(out Name));
}
