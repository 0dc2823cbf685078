/// <summary>A picture in a round frame.</summary>
public class RoundIconUI : View
{
    /// <summary>
    /// Null until Layout has run, so a picture can be set only after that.
    /// </summary>
    public Image icon = null!;

    public RoundIconUI(float size = 150) => this.Size(size);

    /// <summary>
    /// The rim comes last to lie over the picture's edge.
    /// </summary>
    protected override Node Layout() => new Box(Theme.Knob with { Border = null },
        new Image { Fit = ImageFit.Cover }.Margin(4).Clipped(999).As(out icon),
        new Box(Theme.Rim(Tone.Gold, 999, 7)));
}
