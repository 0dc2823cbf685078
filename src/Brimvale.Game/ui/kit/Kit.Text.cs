// Labels. Titles, headings and plain labels keep to one line and shrink; body text and captions wrap.
public static partial class Kit
{
    public static Label Title(string text = "") => Label(text, Theme.TitleSize);

    public static Label Heading(string text = "") => Label(text, Theme.HeadingSize).Tinted(Theme.Gold);

    /// <summary>One bold, outlined line that reads on any picture: a name, a number, a button's caption.</summary>
    public static Label Label(string text = "", float size = Theme.BodySize) =>
        Body(text, size).With(label => (label.Bold, label.Wraps, label.Outline) = (true, false, Theme.Ink));

    /// <summary>For the name of a player or a guild in a row. A long one takes a further line, where shrinking would make it unreadable.</summary>
    public static Label Name(float size = 48) => Label("", size).Wrapping();

    public static Label Body(string text = "", float size = Theme.BodySize) =>
        new(GameController.GetTranslate(text)) { FontSize = size, Wraps = true, Color = Theme.Parchment, Tag = text == "" ? null : text };

    /// <summary>Quiet, secondary text.</summary>
    public static Label Caption(string text = "") => Body(text, Theme.SmallSize).Tinted(Theme.Muted);

    /// <summary>Shows data as it stands, untranslated.</summary>
    public static Label Showing(this Label label, string? text) => label.With(it => it.Text = text);

    public static Label Left(this Label label) => label.With(it => it.TextAlign = Anchor.Left);

    public static Label Right(this Label label) => label.With(it => it.TextAlign = Anchor.Right);

    public static Label Wrapping(this Label label) => label.With(it => it.Wraps = true);

    /// <summary>Lets the label obey tags. Foreign text must pass <see cref="Markup.Escape"/> before it is joined in.</summary>
    public static Label WithMarkup(this Label label) => label.With(it => it.UsesMarkup = true);

    /// <summary>Keeps the first label of a button, plate, badge or bar in a field.</summary>
    public static T TextAs<T>(this T node, out Label text) where T : Node
    {
        text = node.Find<Label>(includeInactive: true)!;
        return node;
    }
}
