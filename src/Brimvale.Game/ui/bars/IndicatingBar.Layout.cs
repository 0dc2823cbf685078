// The ready looks, and what a layout can say about one: IndicatingBar.Pill().OfResource("Money").
public partial class IndicatingBar
{
    /// <summary>An icon and a number side by side, without a frame: a price on a button, a figure in a row.</summary>
    public static IndicatingBar Inline(float fontSize = Theme.BodySize) => new(bar =>
        Kit.Row(10, new Image().Height(fontSize * 1.55f).As(out bar.Icon), Kit.Label("", fontSize).As(out bar.ProgressText)).Centered());

    /// <summary>A former price: a quiet number with a line through it.</summary>
    public static IndicatingBar StruckOut() => new(bar => Struck(Theme.Muted).As(out bar.ProgressText));

    /// <summary>A former price with its currency, in a capsule that can lie over a picture.</summary>
    public static IndicatingBar SaleTag() => new(bar =>
        new Box(Theme.Pill, Kit.Row(8, Kit.Icon(44).As(out bar.Icon), Struck(Theme.Parchment).As(out bar.ProgressText))).Padding(14, 4, 22, 4));

    /// <summary>A purse: a number in a dark capsule, with the icon over its left end.</summary>
    public static IndicatingBar Pill(float width = 320, float height = 64) => new(bar => Kit.Stack(
            new Box(Theme.Pill, Kit.Label("", height * 0.64f).Right().As(out bar.ProgressText))
                .Padding(height, 0, height * 0.4f, 0).Margin(height * 0.4f, 0, 0, 0),
            Kit.Icon(height * 1.35f).Pin(Anchor.Left).As(out bar.Icon))
        .Size(width, height));

    /// <summary>A fill with "value / maximum" over it. An icon, once it has one, sits over its left end.</summary>
    public static IndicatingBar Gauge(Tone tone = Tone.Green, float height = 60) => new(bar => Kit.Stack(
        Kit.Bar(tone, height).As(out bar.Bar).TextAs(out bar.ProgressText),
        Kit.Icon(height * 1.4f).On(Anchor.Left, height * 0.1f).As(out bar.Icon)))
    {
        showMaxValue = true,
        showShort = false,
    };

    /// <summary>A framed icon, and beside it the name over a fill.</summary>
    public static IndicatingBar Titled(Tone tone = Tone.Green, float iconSize = 150) => new(bar => Kit.Row(
        Kit.Slot(iconSize, new Image().Clipped(iconSize * 0.1f).As(out bar.Icon)),
        Kit.Column(10, Kit.Label().Left().As(out bar.NameText), Kit.Bar(tone).As(out bar.Bar).TextAs(out bar.ProgressText)).Grow()))
    {
        showMaxValue = true,
    };

    /// <summary>Binds it, as it wakes, to the player's resource of that type.</summary>
    public IndicatingBar OfResource(string type) => this.With(_ => (SourceName, haveLinkedResource) = (type, true));

    /// <summary>Binds it, as it wakes, to the player's stat of that name.</summary>
    public IndicatingBar OfStat(string name) => this.With(_ => (SourceName, haveLinkedStat) = (name, true));

    /// <summary>Gives it one of the interface's own icons, for a stat, which has none.</summary>
    public IndicatingBar WithIcon(string name) => this.With(_ => Icon.Sprite = Stage.Resources.Sprite("UI/icons/" + name));

    /// <summary>Writes 12 345 instead of 12.3K.</summary>
    public IndicatingBar Long() => this.With(_ => showShort = false);

    public IndicatingBar WithMax(bool show = true) => this.With(_ => showMaxValue = show);

    public IndicatingBar InPercents() => this.With(_ => (showInPercents, showShort) = (true, false));

    /// <summary>Puts the number between the translations of two keys.</summary>
    public IndicatingBar Between(string before, string after = "") => this.With(_ => (customOutput, prefix, postfix) = (true, before, after));

    public IndicatingBar Inked(SKColor color) => this.With(_ => ProgressText.Color = defaultColor = color);

    private static Label Struck(SKColor color) => Kit.Label("", Theme.SmallSize).Tinted(color)
        .Holding(new Box(new BoxStyle(Theme.Bad, 2)).Anchored(Anchor.Left, Anchor.Right).Height(4).Margin(-6, 0).Rotated(-10)).Hug();
}
