/// <summary>
/// The building blocks of every screen. A text handed to the kit is a translation key; data goes into a label's <c>Text</c>.
/// This file holds the containers and pictures.
/// </summary>
public static partial class Kit
{
    public static Column Column(float gap, params Node?[] children) => new(gap, children);

    public static Column Column(params Node?[] children) => new(Theme.Gap, children);

    public static Row Row(float gap, params Node?[] children) => new(gap, children);

    public static Row Row(params Node?[] children) => new(Theme.Gap, children);

    public static Grid Grid(int columns, params Node?[] children) => new(columns, Theme.Gap, children);

    /// <summary>Children one above the other, each filling the same room.</summary>
    public static Node Stack(params Node?[] children) => new(children);

    /// <summary>Takes the room that is left in a row or column.</summary>
    public static Node Spring() => new Node().Grow();

    /// <summary>Gathers a row's or column's children in its middle.</summary>
    public static T Centered<T>(this T line) where T : Line => line.With(it => it.Justify = Align.Center);

    /// <summary>Spreads a row's or column's children to both ends.</summary>
    public static T Spread<T>(this T line) where T : Line => line.With(it => it.Justify = Align.Stretch);

    /// <summary>Scrolls its content; <paramref name="empty"/> is shown while the content has no children.</summary>
    public static ScrollView Scroll(Node content, string? empty = null, Axes axes = Axes.Vertical, string emptyIcon = "empty") => new(content, axes)
    {
        ThumbColor = Theme.Line,
        Padding = new Insets(14, 10, 14, 14),
        EmptyState = empty == null ? null : EmptyState(empty, emptyIcon),
    };

    /// <summary>
    /// Says what is missing where a list or a place stands empty: a medallion with what would be listed over the reason, on a panel
    /// like a row's. It stands where the first row would, not adrift in the middle of the room.
    /// </summary>
    public static Node EmptyState(string text, string icon = "empty") => Column(
        new Box(Theme.Panel, Column(24,
                new Box(Theme.Knob, Icon(icon, 110).On(Anchor.Center)).Size(170),
                Body(text).Wrapping().Tinted(Theme.Parchment)).Centered())
            .Padding(56, 32).Width(880)).Padding(20, 40, 20, 20);

    /// <summary>A raised panel, such as one row of a list.</summary>
    public static Box Panel(params Node?[] children) => new Box(Theme.Panel, children).Padding(28, 22);

    /// <summary>A sunken area.</summary>
    public static Box Well(params Node?[] children) => new Box(Theme.Well, children).Padding(24);

    /// <summary>A framed square for an icon.</summary>
    public static Box Slot(float size, params Node?[] children) => new Box(Theme.Slot, children).Size(size).Padding(size * 0.07f);

    /// <summary>A dark capsule around an icon and an amount.</summary>
    public static Box Pill(params Node?[] children) => new Box(Theme.Pill, Row(12, children).Centered()).Padding(24, 6).MinSize(0, 64);

    /// <summary>A name plate with pointed ends.</summary>
    public static Box Plate(string text = "") => new Box(Theme.Plate, Label(text, 42)).Padding(46, 12).Hug();

    /// <summary>A red counter or attention mark; place it with <c>On(Anchor.TopRight)</c>.</summary>
    public static Box Badge(string text = "") =>
        new Box(Theme.Badge, Label("", 38).Tinted(Theme.White).Showing(text)).MinSize(68, 68).Padding(16, 0).Hug();

    /// <summary>A red title band with folded ends, as wide as its title needs and never narrower than a short one's.</summary>
    public static Node Ribbon(string text = "") => Stack(
        Picture("UI/ribbon-end").Size(150, 160).On(Anchor.Left, -15, 25),
        Picture("UI/ribbon-end").Size(150, 160).On(Anchor.Right, 15, 25).With(end => end.Scale = new Vector2(-1, 1)),
        new Box(Theme.Ribbon, Title(text)).Padding(40, 10)).MinSize(820, 150).Height(150);

    /// <summary>A line of knotwork between two sections.</summary>
    public static Image Divider() => Picture("UI/knot").Height(32);

    /// <summary>A bar; see <see cref="Meter"/>.</summary>
    public static Meter Bar(Tone tone = Tone.Green, float height = 60) => new Meter(tone, height);

    /// <summary>One of the interface's own icons, from "UI/icons".</summary>
    public static Image Icon(string name, float size = 72) => Picture("UI/icons/" + name).Size(size);

    /// <summary>A square for a picture that is filled in later.</summary>
    public static Image Icon(float size) => new Image().Size(size);

    /// <summary>A built-in picture, which must exist.</summary>
    public static Image Picture(string path) =>
        new(Stage.Current.Resources.Sprite(path) ?? throw new KeyNotFoundException($"There is no built-in picture \"{path}\"."));

    /// <summary>A picture that covers its parent; a built-in one, or one that is filled in later.</summary>
    public static Image Background(string? path = null) => (path == null ? new Image() : Picture(path)).With(it => it.Fit = ImageFit.Cover).Fill();

    /// <summary>A soft light behind something, centred on its parent.</summary>
    public static Image Halo(float size) => Picture("UI/halo").Size(size).On(Anchor.Center).PassThrough();

    /// <summary>Slowly turning rays behind a prize, centred on its parent.</summary>
    public static Image Rays(float size) => Picture("UI/rays").Size(size).On(Anchor.Center).Spinning(24).PassThrough();

    /// <summary>A turning ring of runes that says "please wait".</summary>
    public static Image Spinner(float size) => Picture("UI/spinner").Size(size).Spinning(2.4f);

    /// <summary>Turns a node for ever, once in so many seconds.</summary>
    public static T Spinning<T>(this T node, float seconds) where T : Node => node.With(it => it.RotateTo(360, seconds).Eased(Ease.Linear).Loop());

    public static T Tinted<T>(this T graphic, SKColor color) where T : Graphic => graphic.With(it => it.Color = color);

    /// <summary>A popup's frame over a backdrop, as tall as its content. Without <paramref name="onClose"/> its cross is hidden.</summary>
    public static Window Window(string title, Action? onClose, Node content) => new(title, onClose, content);

    /// <summary>A window of the full height, for lists and tabs.</summary>
    public static Window TallWindow(string title, Action? onClose, Node content) =>
        Window(title, onClose, content).With(window => window.Sheet.AlignY = Align.Stretch);

    /// <summary>The bar across the top of a scene: the way back, the title, and anything else on the right.</summary>
    public static Box Header(Button? back, Label title, params Node?[] extras) => new Box(Theme.Strip,
        Row([back, title.Left().Grow(), .. extras]).Padding(36, 0),
        new Box(new BoxStyle(Theme.Fill(Tone.Gold))).Height(6).Aligned(y: Align.End)).Height(200).Solid();
}
