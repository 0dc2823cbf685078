/// <summary>The look that the rows of enemies on the road share: a portrait, a name over attack and health, and more.</summary>
public static class FoeRow
{
    public static Box Layout(out Image portrait, out Label name, out Label attack, out Label health, Node? under, params Node?[] right) =>
        Kit.Panel(Kit.Row([
            Kit.Stack(new Image { Fit = ImageFit.Cover }.Clipped(24).As(out portrait), new Box(Theme.Rim(Tone.Gold, 24))).Size(210, 280),
            Kit.Column(16,
                Kit.Heading().Left().As(out name),
                Kit.Row(10, Kit.Icon("sword", 60), Kit.Label().Margin(0, 0, 24, 0).As(out attack), Kit.Icon("heart", 60), Kit.Label().As(out health)),
                under?.Aligned(Align.Start)).Grow(),
            .. right]));

    /// <summary>Says that a tap on the row starts a fight.</summary>
    public static Node FightSign() => new Box(Theme.Knob with { Fill = Theme.Fill(Tone.Ember) }, Kit.Icon("swords", 96)).Size(150);

    /// <summary>Shows a card's picture, if there is one of that name.</summary>
    public static void ShowPortrait(this Image image, string graphicName)
    {
        if (GameController.graphics.GetCardImageUI(graphicName) is { Picture: not null } portrait)
        {
            image.Show(portrait);
        }
    }
}
