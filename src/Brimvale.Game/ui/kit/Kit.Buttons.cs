// Buttons. The action given here is the button's template action 0; fill operations use Clicked.Set.
public static partial class Kit
{
    public static Button Button(string text, Action? action = null, Tone tone = Tone.Green) => new Button(action).Dressed(text, tone);

    /// <summary>A button for a row of a list.</summary>
    public static Button SmallButton(string text, Action? action = null, Tone tone = Tone.Green) =>
        new Button(action).Dressed(tone, Caption(text, Theme.SmallSize)).MinSize(240, Theme.TapSize);

    /// <summary>A button that shows several things side by side, such as a price.</summary>
    public static Button Button(Action? action, Tone tone, params Node?[] content) => new Button(action).Dressed(tone, content);

    /// <summary>A round button with one of the interface's icons. The driver knows it by the icon's name.</summary>
    public static Button Knob(string icon, Action? action = null, float size = 140) =>
        new Button(action, new Box(Theme.Knob, Icon(icon, size * 0.62f))) { Tag = icon }.Size(size);

    /// <summary>A round button with its name under it.</summary>
    public static Button Knob(string icon, string text, Action? action = null, float size = 150) =>
        new Button(action, Column(4, new Box(Theme.Knob, Icon(icon, size * 0.62f)).Size(size), Label(text, 34))) { Tag = icon }.Width(size * 1.4f);

    /// <summary>The red cross that closes something.</summary>
    public static Button CloseButton(Action? action = null) =>
        new Button(action, new Box(Theme.Knob with { Fill = Theme.Fill(Tone.Red) }, Icon("close", 72))) { Tag = "Close" }.Size(116);

    /// <summary>Makes anything tappable. It keeps its colours when it is switched off.</summary>
    public static Button Tappable(Action? action, params Node?[] content) => new(action, content) { GreysOut = false };

    /// <summary>One tab of a row; see <see cref="MarkTab"/>.</summary>
    public static Button Tab(string text, Action? action = null) =>
        Tappable(action, new Box(Theme.Tab, Label(text, Theme.SmallSize)).Padding(16, 0)).Height(Theme.TapSize).Grow();

    /// <summary>Shows a tab as the chosen one, or not.</summary>
    public static void MarkTab(Node tab, bool chosen) => tab.Find<Box>()!.Style = chosen ? Theme.ActiveTab : Theme.Tab;

    /// <summary>Gives any kind of button the kit's face and a caption.</summary>
    public static T Dressed<T>(this T button, string text, Tone tone = Tone.Green) where T : Button => button.Dressed(tone, Caption(text, 52));

    /// <summary>Gives any kind of button the kit's face around its content.</summary>
    public static T Dressed<T>(this T button, Tone tone, params Node?[] content) where T : Button =>
        button.Holding(new Box(Theme.Button(tone), Row(14, content).Centered()).Padding(32, 12)).MinSize(400, 132).Hug();

    /// <summary>Gives a dressed button the face of another tone, such as red for a step that destroys something.</summary>
    public static T Retoned<T>(this T button, Tone tone) where T : Button => button.With(it => it.Find<Box>()!.Style = Theme.Button(tone));

    private static Label Caption(string text, float size) => Label(text, size).Tinted(Theme.White);
}
