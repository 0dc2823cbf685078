// Controls that hold a value.
public static partial class Kit
{
    private static readonly BoxStyle Field = new(Theme.Ink, 24, Theme.Line, 4);

    /// <summary>A field to type in. One of several lines is four lines tall, unless it grows or is given a height.</summary>
    public static InputField Input(string placeholder = "", InputKind kind = InputKind.SingleLine, int limit = 0)
    {
        var input = new InputField(Field, kind)
        {
            CharacterLimit = limit,
            FontSize = Theme.BodySize,
            TextColor = Theme.Parchment,
            Accent = Theme.Gold,
            Tag = placeholder == "" ? null : placeholder,
        };
        input.Placeholder.Showing(GameController.GetTranslate(placeholder)).Tinted(Theme.Muted).Faded(0.7f).FontSize = Theme.BodySize;
        return input.Padding(30, 22).MinSize(300, kind == InputKind.MultiLine ? 270 : 120);
    }

    /// <summary>A slider with a handle. A bar that only shows a value is a <see cref="Bar"/>.</summary>
    public static Slider Slider(Action<float>? changed = null, Tone tone = Tone.Blue)
    {
        var slider = new Slider(
            new Box(Theme.Pill).Height(44),
            new Box(Theme.BarFill(tone)).Height(30).Margin(7, 0, 0, 0),
            new Box(Theme.Knob with { Fill = Theme.Fill(Tone.Gold), Border = Theme.Ink, BorderWidth = 5 }).Size(84));
        Listen(slider.Changed, changed);
        return slider.MinSize(300, Theme.TapSize);
    }

    /// <summary>
    /// A slider between minus and plus, over its ends and its value. Its owner wires and writes them, and rounds a value that a drag leaves
    /// between two counts up to the next one.
    /// </summary>
    public static Column Stepper(out Button minus, out Slider slider, out Button plus, out Label start, out Label current, out Label end) =>
        Column(0,
            Row(20,
                Knob("minus", size: 120).Named("MinusButton").As(out minus),
                Slider().Grow().As(out slider),
                Knob("plus", size: 120).Named("PlusButton").As(out plus)),
            Stack(Caption().Left().As(out start), Heading().As(out current), Caption().Right().As(out end)).Margin(166, 0));

    /// <summary>A check box, with its caption beside it if it has one.</summary>
    public static Toggle Toggle(string text = "", Action<bool>? changed = null)
    {
        var mark = Picture("UI/controls/tick").Size(92).On(Anchor.Center, 8, -8);
        var square = new Box(Field with { Radius = 18, Border = Theme.Fill(Tone.Gold), BorderWidth = 5 }, mark).Size(84);
        var toggle = new Toggle(mark, Row(24, square, text == "" ? null : Body(text).Left()));
        Listen(toggle.Changed, changed);
        return toggle.MinSize(Theme.TapSize, Theme.TapSize);
    }

    /// <summary>A choice from a list. Its options are data, shown as they stand.</summary>
    public static Dropdown Dropdown(Action<int>? changed = null)
    {
        var caption = Label().Left().Grow();
        var face = new Box(Theme.Tab with { Border = Theme.Fill(Tone.Gold), BorderWidth = 4 }, Row(12, caption, Picture("UI/controls/unfold").Size(44)));
        var dropdown = new Dropdown(caption, Theme.Window with { Radius = 24, BorderWidth = 4 }, Option, face.Padding(28, 0));
        Listen(dropdown.Changed, changed);
        return dropdown.MinSize(220, Theme.TapSize);

        static Node Option(string text, bool chosen) =>
            new Box(chosen ? Theme.ActiveTab : new BoxStyle(null), Label().Showing(text).Left()).Padding(20, 0).Height(Theme.TapSize);
    }

    private static void Listen<T>(Signal<T> signal, Action<T>? listener)
    {
        if (listener != null)
        {
            signal.Add(listener);
        }
    }
}
