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

    internal static Label Count(float size) =>
        Kit.Label("", Math.Clamp(size * 0.21f, 36, 60)).Aligned(Align.End, Align.End).Margin(12, 0, size * 0.07f, size * 0.03f);
}
