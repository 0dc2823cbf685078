namespace Brimvale.Engine;

/// <summary>A button that shows one of its options and unfolds the list of them above everything else.</summary>
public class Dropdown : Button
{
    private const float TallestList = 900;
    private const float Gap = 8;

    private readonly BoxStyle listStyle;
    private readonly Func<string, bool, Node> makeRow;
    private Node? list;

    /// <summary>
    /// Makes an empty dropdown. <paramref name="caption"/> lies somewhere within the children;
    /// <paramref name="makeRow"/> dresses an option, given whether it is the chosen one.
    /// </summary>
    public Dropdown(Label caption, BoxStyle listStyle, Func<string, bool, Node> makeRow, params Node?[] children) : base(null, children)
    {
        (Caption, this.listStyle, this.makeRow) = (caption, listStyle, makeRow);
        AddTemplateAction(Open);
    }

    /// <summary>Shows the chosen option.</summary>
    public Label Caption { get; }

    /// <summary>Raised with the new index, whether the player or code changed it.</summary>
    public Signal<int> Changed { get; } = new();

    /// <summary>The options. Replacing them keeps the index where it can, and raises nothing.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            Close();
            SetSilently(Value);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => Index;
        set
        {
            var before = Index;
            SetSilently(value);
            if (Index != before)
            {
                Changed.Raise(Index);
            }
        }
    }

    /// <summary>Whether the list is unfolded.</summary>
    public bool IsOpen => list.OrNull() != null;

    private int Index { get; set; }

    /// <summary>Chooses an option without raising <see cref="Changed"/>.</summary>
    public void SetSilently(int index)
    {
        Index = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));
        Caption.Text = Options.Count > 0 ? Options[Index] : "";
    }

    /// <summary>Folds the list away.</summary>
    public void Close() => list?.Destroy();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Open()
    {
        if (IsOpen || Options.Count == 0)
        {
            return;
        }

        Node[] rows = [.. Options.Select((text, i) => new Button(() => Choose(i), makeRow(text, i == Index)).Named($"Option {text}"))];
        var scroll = new ScrollView(new Column(0, rows));
        var panel = new Box(listStyle, scroll).Padding(listStyle.BorderWidth + Gap).Solid();
        var bounds = WorldBounds;
        var height = Math.Min(TallestList, panel.Measure(bounds.Width).Y);
        var top = bounds.Bottom + Gap + height <= Stage.CanvasSize.Y ? bounds.Bottom + Gap : bounds.Top - Gap - height;
        list = Stage.Persistent.Add(new Node(
            new Button(Close) { ShowsTouch = false, NodeName = "Outside the options" },
            panel.Size(bounds.Width, height).Pin(Anchor.TopLeft, bounds.Left, top)));
        scroll.ScrollTo(rows[Index]);
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
    }
}
