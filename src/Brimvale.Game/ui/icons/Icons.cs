/// <summary>What the icon widgets share.</summary>
public static class Icons
{
    /// <summary>Shows the icon of a card, item or avatar by its graphic name; the picture stays as it is when there is none.</summary>
    public static void ShowIcon(this Image image, string? graphicName)
    {
        if (GameController.graphics.GetIconUI(graphicName) is { Picture: not null } icon)
        {
            image.Show(icon);
        }
    }

    /// <summary>The glowing rim of a chosen icon, hidden at first.</summary>
    public static Box Highlight() => new Box(Theme.Rim(Tone.Gold, 32, 12), new Box(Theme.Rim(Tone.Gold, 40, 10)).Fill().Margin(-10).Faded(0.3f))
        .Fill().Margin(-4).Hidden();

    internal static Box Shadow() => new Box(Theme.SlotShadow).Fill().Offset(0, 8);

    internal static Image Picture(float size) => new Image().Margin(size * 0.045f).Clipped(22);

    /// <summary>
    /// The amount on a dark band along the bottom of the slot, so that it never lies on the emblem's colours; the band shows only
    /// while there is an amount.
    /// </summary>
    internal static Node Count(float size, out Label amount) =>
        new Box(CountBand, Kit.Label("", Math.Clamp(size * 0.2f, 34, 56)).Padding(10, 0).As(out amount))
            .Height(size * 0.27f).Aligned(y: Align.End).Margin(size * 0.045f).With(new ShownWithText(amount));

    private static readonly BoxStyle CountBand = new(Theme.Ink.WithAlpha(205), 18);

    // Keeps a band out of sight while its label has nothing to say.
    private sealed class ShownWithText(Label text) : Component
    {
        protected override void OnUpdate()
        {
            if (Node.Alpha > 0 != text.Text.Length > 0)
            {
                Node.Alpha = text.Text.Length > 0 ? 1 : 0;
            }
        }
    }
}
