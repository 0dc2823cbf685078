/// <summary>One tab of a <see cref="TabController"/>, with an icon, an attention mark and a counter that are hidden until they are used.</summary>
public class TabWithIcon : Button
{
    public readonly Box face;
    public readonly Image icon;
    public readonly Label text;
    public readonly Node alarmer;
    public readonly ButtonWithBower bowerWithCounter;

    /// <summary>Makes a tab from a translation key, with one of the interface's icons above the title if one is named.</summary>
    public TabWithIcon(string title = "", string? iconName = null)
    {
        (GreysOut, Grow, Height) = (false, 1, iconName == null ? Theme.TapSize : 160);
        (icon, text) = (iconName == null ? Kit.Icon(68).Hidden() : Kit.Icon(iconName, 76), Kit.Label(title, Theme.SmallSize));
        Line content = iconName == null ? Kit.Row(10, icon, text) : Kit.Column(2, icon, text);
        this.Holding(
            new Box(Theme.Tab).As(out face),
            content.Centered().Padding(14, 0),
            Kit.Badge("!").On(Anchor.TopRight, -28, 8).Hidden().As(out alarmer),
            new ButtonWithBower().Fill().Offset(-12, -8).As(out bowerWithCounter));
    }

    public Button button => this;
}
