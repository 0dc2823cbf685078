namespace Brimvale.Engine;

/// <summary>The directions in which something scrolls.</summary>
[Flags]
public enum Axes { Horizontal = 1, Vertical = 2, Both = 3 }

/// <summary>A window onto content that is dragged, flung or wheeled. It measures to its content, so let it grow or give it a size.</summary>
public class ScrollView : Node, IDragHandler, IWheelHandler
{
    private const float Friction = 4;
    private const float GlidingSpeed = 500;
    private const float WheelStep = 220;
    private const float ThumbWidth = 8;

    private readonly Vector2 free;
    private Vector2 velocity;
    private Vector2 dragged;
    private bool dragging;

    /// <summary>Makes a scroll view around its content.</summary>
    public ScrollView(Node content, Axes axes = Axes.Vertical)
    {
        free = new Vector2(axes.HasFlag(Axes.Horizontal) ? 1 : 0, axes.HasFlag(Axes.Vertical) ? 1 : 0);
        (CatchesPointer, ClipRadius, Content) = (true, 0, Add(content));
    }

    /// <summary>What is scrolled.</summary>
    public Node Content { get; }

    /// <summary>Shown in place of the content while that has no active child.</summary>
    public Node? EmptyState
    {
        get;
        set
        {
            field?.Destroy();
            field = value == null ? null : Add(value);
        }
    }

    /// <summary>The colour of the thumb that shows how far it is scrolled.</summary>
    public SKColor ThumbColor { get; set; }

    /// <summary>Raised when the offset has changed.</summary>
    public Signal Scrolled { get; } = new();

    /// <summary>How far it is scrolled from the top left.</summary>
    public Vector2 Offset
    {
        get => -Content.Position;
        set
        {
            LayOutNow();
            Move(value);
        }
    }

    /// <summary>The largest offset.</summary>
    public Vector2 Range => Vector2.Max(Content.Size + Content.Margin.Total + Padding.Total - Size, default) * free;

    /// <summary>Whether it is scrolled as far as it goes.</summary>
    public bool IsAtEnd => Vector2.Distance(Offset, Range) < 2;

    /// <summary>Scrolls until a node of the content is in the middle, as near as the range allows.</summary>
    public void ScrollTo(Node row, float seconds = 0)
    {
        var bounds = row.WorldBounds;
        ScrollTo(Offset + ToLocal(new Vector2(bounds.MidX, bounds.MidY)) - Size / 2, seconds);
    }

    /// <summary>Scrolls until a node of the content is at the top, as near as the range allows.</summary>
    public void ScrollToTopOf(Node row, float seconds = 0)
    {
        var bounds = row.WorldBounds;
        ScrollTo(Offset with { Y = Offset.Y + ToLocal(new Vector2(bounds.Left, bounds.Top)).Y - Padding.Top }, seconds);
    }

    /// <summary>Scrolls to an offset.</summary>
    public void ScrollTo(Vector2 offset, float seconds = 0)
    {
        Halt();
        LayOutNow();
        var (from, to) = (Offset, Vector2.Clamp(offset, default, Range));
        if (seconds > 0)
        {
            Content.Animate(seconds, t => Move(Vector2.Lerp(from, to, t)));
        }
        else
        {
            Move(to);
        }
    }

    /// <summary>Scrolls to the bottom or the right end.</summary>
    public void ScrollToEnd(float seconds = 0) => ScrollTo(new Vector2(float.MaxValue), seconds);

    bool IDragHandler.IsGliding => velocity.Length() > GlidingSpeed;

    bool IDragHandler.WantsDrag(Vector2 direction) =>
        Range != default && (free == Vector2.One || Math.Abs(direction.Y) > Math.Abs(direction.X) == free.Y > 0);

    void IDragHandler.OnBeginDrag(Input input)
    {
        Halt();
        dragging = true;
    }

    void IDragHandler.OnDrag(Input input, Vector2 delta)
    {
        var step = ToLocal(input.Position - delta) - ToLocal(input.Position);
        dragged += step * free;
        Move(Offset + step);
    }

    void IDragHandler.OnEndDrag(Input input) => dragging = false;

    void IWheelHandler.OnWheel(float notches)
    {
        Halt();
        Move(Offset - (free.Y > 0 ? Vector2.UnitY : Vector2.UnitX) * notches * WheelStep);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var seconds = Math.Max(Stage.DeltaTime, 1e-3f);
        if (dragging)
        {
            (velocity, dragged) = (Vector2.Lerp(velocity, dragged / seconds, 0.5f), default);
        }
        else if (velocity.LengthSquared() > 100 && !Stage.Input.WentDown)
        {
            var before = Offset;
            Move(Offset + velocity * seconds);
            velocity *= Offset == before ? 0 : MathF.Exp(-Friction * seconds);
        }
        else
        {
            velocity = default;
        }
    }

    /// <inheritdoc/>
    protected override Vector2 MeasureContent(float room)
    {
        var size = Vector2.Max(Content.Measure(free.X > 0 ? float.PositiveInfinity : room), IsEmpty ? EmptyState!.Measure(room) : default);
        return size with { X = Math.Min(size.X, room) };
    }

    /// <inheritdoc/>
    protected override void ArrangeContent(Vector2 origin, Vector2 room)
    {
        var wanted = Content.Measure(free.X > 0 ? float.PositiveInfinity : room.X);
        Content.Place(origin, Vector2.Max(room, wanted * free));
        Content.Position = -Vector2.Clamp(Offset, default, Range);
        EmptyState?.Alpha = IsEmpty ? 1 : 0;
        EmptyState?.Place(origin, room);
    }

    /// <inheritdoc/>
    protected override void AddLook(ref HashCode look)
    {
        look.Add(Offset);
        look.Add(Range);
        look.Add(ThumbColor);
    }

    /// <inheritdoc/>
    protected override SKRect InkBounds => SKRect.Create(Size.X, Size.Y);

    /// <inheritdoc/>
    protected override void OnDrawOver(Painter painter)
    {
        if (Range.Y > 1 && ThumbColor.Alpha > 0)
        {
            var length = Math.Max(80, Size.Y * Size.Y / (Size.Y + Range.Y));
            var thumb = SKRect.Create(Size.X - ThumbWidth, (Size.Y - length) * Offset.Y / Range.Y, ThumbWidth, length);
            painter.Canvas.DrawRoundRect(thumb, ThumbWidth / 2, ThumbWidth / 2, painter.Fill(ThumbColor));
        }
    }

    private bool IsEmpty => EmptyState != null && !Content.Children.Any(static child => child.Active);

    private void Halt()
    {
        velocity = dragged = default;
        Content.KillTweens();
    }

    private void Move(Vector2 offset)
    {
        var position = -Vector2.Clamp(offset, default, Range);
        if (position != Content.Position)
        {
            Content.Position = position;
            Scrolled.Raise();
        }
    }
}
