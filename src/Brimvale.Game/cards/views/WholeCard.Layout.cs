// Every label has a fixed size, so that a card which is scrolled out of sight never shapes its texts.
public abstract partial class WholeCard
{
    /// <summary>The row of rarity stars.</summary>
    public Image Rarity = null!;

    /// <summary>A number or a name on a card.</summary>
    public static Label Print(float fontSize, float width) => Kit.Label("", fontSize).Tinted(Theme.White).Size(width, fontSize * 1.3f);

    /// <summary>The art, shaded towards the bottom where the numbers stand.</summary>
    protected Node Art() => Kit.Stack(
        new Image { Fit = ImageFit.Cover }.Margin(9).As(out pictureSprite),
        Kit.Picture("CardFrame/shade"));

    /// <summary>All that lies over the frame and is not a part of it.</summary>
    protected Node Numbers(out Label mana) => Kit.Stack(
        new Image().Size(166, 32).At(150, 298).As(out Rarity),
        new Image().Size(78, 28).At(150, 408).As(out EvolutionSprite),
        Print(28, 44).At(261, 47).As(out mana),
        Print(26, 42).At(263, 122).As(out speedText),
        Print(28, 92).Left().At(103, 374).As(out attackText),
        Print(28, 92).Left().At(238, 374).As(out healthText));
}
