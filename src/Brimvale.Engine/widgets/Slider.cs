namespace Brimvale.Engine;

/// <summary>A value between two ends. With a handle the player sets it; without one it is a progress bar that lets the pointer through.</summary>
public class Slider : Node, IPressHandler, IDragHandler, IHoverHandler
{
    private readonly Node fill;
    private readonly Node? handle;
    private float current;
    private bool hovered;

    /// <summary>Makes a slider of a track, the part of it that is filled, and a handle of a fixed width.</summary>
    public Slider(Node track, Node fill, Node? handle = null) : base(track, fill, handle) =>
        (this.fill, this.handle, CatchesPointer) = (fill, handle, handle != null);

    /// <summary>Raised with the new value, whether the player or code changed it.</summary>
    public Signal<float> Changed { get; } = new();

    /// <summary>The value at the left end.</summary>
    public float Min { get; set => SetRule(ref field, value); }

    /// <summary>The value at the right end.</summary>
    public float Max { get; set => SetRule(ref field, value); } = 1;

    /// <summary>Whether the value snaps to whole numbers.</summary>
    public bool WholeNumbers { get; set => SetRule(ref field, value); }

    /// <summary>The value, kept between the ends.</summary>
    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetSilently(value);
            if (current != before)
            {
                Changed.Raise(current);
            }
        }
    }

    /// <summary>The filled part, from 0 to 1.</summary>
    public float Fraction => Max > Min ? (current - Min) / (Max - Min) : 0;

    private float HandleWidth => handle?.Width ?? 0;

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetSilently(float value) =>
        SetLayout(ref current, float.IsNaN(value) ? Min : Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Math.Max(Min, Max)));

    void IPressHandler.OnPointerDown(Input input) => Follow(input);

    bool IDragHandler.WantsDrag(Vector2 direction) => handle != null;

    void IDragHandler.OnDrag(Input input, Vector2 delta) => Follow(input);

    void IHoverHandler.OnHover(bool over) => hovered = over;

    /// <inheritdoc/>
    protected override void ArrangeContent(Vector2 origin, Vector2 room)
    {
        base.ArrangeContent(origin, room);
        var travel = (room.X - HandleWidth) * Fraction;
        fill.Place(origin, room with { X = travel + HandleWidth / 2 });
        handle?.Place(origin + new Vector2(travel, 0), room with { X = HandleWidth });
    }

    /// <inheritdoc/>
    protected override void AddLook(ref HashCode look)
    {
        look.Add(Interactable);
        look.Add(hovered);
    }

    /// <inheritdoc/>
    protected override void OnDraw(Painter painter)
    {
        if (handle != null && painter.State.Shade == Shade.None)
        {
            painter.State.Shade = !Interactable ? Shade.Grey : hovered ? Shade.Bright : Shade.None;
        }
    }

    private void Follow(Input input)
    {
        if (handle != null)
        {
            var x = ToLocal(input.Position).X - Padding.Left - HandleWidth / 2;
            Value = float.Lerp(Min, Max, x / Math.Max(1, Size.X - Padding.Total.X - HandleWidth));
        }
    }

    private void SetRule<T>(ref T target, T value)
    {
        SetLayout(ref target, value);
        Value = current;
    }
}
