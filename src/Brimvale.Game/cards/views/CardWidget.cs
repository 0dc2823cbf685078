/// <summary>
/// What the three card widgets share: a face drawn at one size and fitted to the room it gets, bound to one card. Each is a button,
/// but lets the pointer through until it has been given something to do, so it can lie on a row or slot that is tapped as a whole.
/// </summary>
public abstract class CardWidget : Button
{
    public Image pictureSprite = null!;
    public Image EvolutionSprite = null!;
    public Stat? levelStat;

    /// <summary>The part of the widget that stops the pointer.</summary>
    protected readonly Node Cube;

    private readonly Vector2 design;
    private Action? unbind;

    protected CardWidget(float width, float height)
    {
        (design, CatchesPointer, GreysOut) = (new Vector2(width, height), false, false);
        Cube = new TouchArea(this) { NodeName = "Cube", CatchesPointer = true };
        Add(new Fitted(width, height, Cube, Layout().Named("DefaultCard")));
    }

    public CardRuntime card { get; set; } = null!;

    protected virtual bool WantsPointer => HasAction || Get<IDragHandler>() != null;

    /// <summary>The pips that show a tier of a card.</summary>
    public static Sprite? TierMark(CardRuntime card, int tier) =>
        BuiltIn("GUI/CardFrameNew/lines-stars/" + (card.EvolutionMaxTier < 2 ? "noevo" : WireNumber.Text(tier)));

    /// <summary>The face, in the design size.</summary>
    protected abstract Node Layout();

    protected static Sprite? BuiltIn(string path) => Stage.Current.Resources.Sprite(path);

    protected static SKColor ColorOf(Stat stat) =>
        stat.effectiveValue > stat.baseValue ? Theme.Raised : stat.effectiveValue < stat.baseValue ? Theme.Lowered : Theme.White;

    protected static void Pulse(Label text, float seconds) =>
        text.Sequence().Append(text.ScaleTo(1.4f, seconds)).Append(text.ScaleTo(1, seconds / 2));

    /// <summary>Takes up a card, and stops listening to the one before it.</summary>
    protected void Bind(CardRuntime shown)
    {
        unbind?.Invoke();
        (card, unbind, levelStat) = (shown, null, shown.namedStats.GetValueOrDefault("LEVEL"));
    }

    protected void Watch(Stat? stat, Action<Stat, bool> changed)
    {
        if (stat != null)
        {
            Action<int, int> handler = (before, after) => changed(stat, before != after);
            stat.onValueChanged.Add(this, handler);
            unbind += () => stat.onValueChanged.Remove(handler);
        }
    }

    protected void Watch(Signal signal, Action handler)
    {
        signal.Add(this, handler);
        unbind += () => signal.Remove(handler);
    }

    // One side gives the other, and in a grid the cell gives both.
    protected override Vector2 MeasureContent(float room) =>
        design * (Height / design.Y ?? (Width != null || (Parent is Grid && float.IsFinite(room)) ? room : Math.Min(room, design.X)) / design.X);

    private sealed class TouchArea(CardWidget widget) : Node
    {
        protected override bool Contains(Vector2 local) => base.Contains(local) && widget.WantsPointer;
    }
}
