namespace Brimvale.Engine;

// Sizes and places. A node's own space has its origin at the top left of its rectangle, and y points down.
public partial class Node
{
    private bool needsArrange = true;
    private (float Room, Vector2 Size) measured = (float.NaN, default);
    private (float Room, Vector2 Size) measuredBefore = (float.NaN, default);
    private Vector2 corner;

    /// <summary>The width asked for; without one, the content or the parent decides.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    /// <summary>The height asked for; without one, the content or the parent decides.</summary>
    public float? Height { get; set => SetLayout(ref field, value); }

    /// <summary>The least size that this measures to.</summary>
    public Vector2 MinSize { get; set => SetLayout(ref field, value); }

    /// <summary>Room kept free around this node.</summary>
    public Insets Margin { get; set => SetLayout(ref field, value); }

    /// <summary>Room between this node's edge and its laid-out children.</summary>
    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>Its share of the room that is left over in a row or column.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>Where it sits across the room its parent gives it; without a value, the parent decides.</summary>
    public Align? AlignX { get; set => SetLayout(ref field, value); }

    /// <inheritdoc cref="AlignX"/>
    public Align? AlignY { get; set => SetLayout(ref field, value); }

    /// <summary>A floating node takes no room in its parent's layout; its anchors place it.</summary>
    public bool Floating { get; set => SetLayout(ref field, value); }

    /// <summary>
    /// The point of the parent's rectangle (0 to 1) that a floating node's pivot sits on.
    /// On an axis where <see cref="AnchorMax"/> differs, the node stretches between the two.
    /// </summary>
    public Vector2 AnchorMin { get; set => SetLayout(ref field, value); } = Anchor.Center;

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get; set => SetLayout(ref field, value); } = Anchor.Center;

    /// <summary>The point of its own rectangle (0 to 1) that it turns and scales about.</summary>
    public Vector2 Pivot { get; set => SetLayout(ref field, value); } = Anchor.Center;

    /// <summary>The offset from where the layout or the anchor puts it. Moving a node never disturbs the layout.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The scale about the pivot.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Clockwise degrees about the pivot.</summary>
    public float Rotation { get; set; }

    /// <summary>The size that the last layout gave it.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The rectangle that the last layout gave it in its parent's space, moved by <see cref="Position"/>.</summary>
    public SKRect Frame => SKRect.Create(corner.X + Position.X, corner.Y + Position.Y, Size.X, Size.Y);

    /// <summary>Where the pivot is on the canvas.</summary>
    public Vector2 WorldPosition
    {
        get
        {
            LayOutNow();
            return Vector2.Transform(Pivot * Size, WorldMatrix);
        }

        set => Position = PositionFor(value);
    }

    /// <summary>The upright box around this node on the canvas.</summary>
    public SKRect WorldBounds
    {
        get
        {
            LayOutNow();
            return WorldMatrix.ToSkia().MapRect(SKRect.Create(Size.X, Size.Y));
        }
    }

    /// <summary>How many canvas units one unit of its own space takes, along each axis.</summary>
    public Vector2 WorldScale
    {
        get
        {
            var m = WorldMatrix;
            return new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        }
    }

    private Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private bool IsOnlyMoved => Rotation == 0 && Scale == Vector2.One;

    private Matrix3x2 LocalMatrix => IsOnlyMoved
        ? Matrix3x2.CreateTranslation(corner + Position)
        : Matrix3x2.CreateTranslation(-Pivot * Size) * Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))
          * Matrix3x2.CreateTranslation(corner + Pivot * Size + Position);

    /// <summary>A point of this node's own space on the canvas.</summary>
    public Vector2 ToWorld(Vector2 local)
    {
        LayOutNow();
        return Vector2.Transform(local, WorldMatrix);
    }

    /// <summary>A point of the canvas in this node's own space.</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        LayOutNow();
        return Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;
    }

    /// <summary>The <see cref="Position"/> that would put the pivot on a point of the canvas.</summary>
    public Vector2 PositionFor(Vector2 world) => (Parent?.ToLocal(world) ?? world) - corner - Pivot * Size;

    /// <summary>Lays out the tree that this node is in now, so that sizes can be read.</summary>
    public void LayOutNow()
    {
        var top = this;
        while (top.Parent != null)
        {
            top = top.Parent;
        }

        if (top.needsArrange)
        {
            top.Arrange(default, top.Measure(Stage.CanvasSize.X));
        }
    }

    /// <summary>The size this would like, margins included, when it may be that wide.</summary>
    public Vector2 Measure(float room)
    {
        if (measured.Room != room)
        {
            (measured, measuredBefore) = (measuredBefore, measured);
        }

        if (measured.Room != room)
        {
            var inner = Math.Max(0, (Width ?? room - Margin.Total.X) - Padding.Total.X);
            var content = Width != null && Height != null ? default : Vector2.Max(MeasureContent(inner) + Padding.Total, MinSize);
            measured = (room, new Vector2(Width ?? content.X, Height ?? content.Y) + Margin.Total);
        }

        return measured.Size;
    }

    /// <summary>Places this node in a slot of its parent. The alignments hold where the node has none of its own.</summary>
    public void Place(Vector2 slot, Vector2 room, Align x = Align.Stretch, Align y = Align.Stretch)
    {
        (x, y) = (AlignX ?? x, AlignY ?? y);
        var inner = Vector2.Max(room - Margin.Total, default);
        var width = Width ?? (x == Align.Stretch ? inner.X : Math.Min(inner.X, Measure(room.X).X - Margin.Total.X));
        var height = Height ?? (y == Align.Stretch ? inner.Y : Math.Min(inner.Y, Measure(room.X).Y - Margin.Total.Y));
        var size = new Vector2(width, height);
        Arrange(slot + Margin.TopLeft + (inner - size) * new Vector2(x.Share(), y.Share()), size);
    }

    /// <summary>Asks for this node, and all that depends on its size, to be laid out again.</summary>
    public void InvalidateLayout()
    {
        for (var node = this; node != null; node = node.Parent)
        {
            node.needsArrange = true;
            node.measured.Room = node.measuredBefore.Room = float.NaN;
        }
    }

    /// <summary>Counts the times that this node, and with it something below it, has been laid out anew.</summary>
    internal int Arrangements { get; private set; }

    internal void Arrange(Vector2 at, Vector2 size)
    {
        corner = at;
        if (!needsArrange && size == Size)
        {
            return;
        }

        (Size, needsArrange) = (size, false);
        Arrangements++;
        ArrangeContent(Padding.TopLeft, Vector2.Max(size - Padding.Total, default));
        foreach (var child in children)
        {
            if (child is { Active: true, Floating: true })
            {
                child.ArrangeFloating(size);
            }
        }
    }

    /// <summary>Whether a child takes part in its parent's layout.</summary>
    protected static bool InFlow(Node child) => child is { Active: true, Floating: false };

    /// <summary>The size of the content within the padding. A plain node is as large as its largest child.</summary>
    protected virtual Vector2 MeasureContent(float room)
    {
        var size = Vector2.Zero;
        foreach (var child in children)
        {
            size = InFlow(child) ? Vector2.Max(size, child.Measure(room)) : size;
        }

        return size;
    }

    /// <summary>Places the children within the padding. A plain node gives each of them all of it.</summary>
    protected virtual void ArrangeContent(Vector2 origin, Vector2 room)
    {
        foreach (var child in children)
        {
            if (InFlow(child))
            {
                child.Place(origin, room);
            }
        }
    }

    /// <summary>Sets a field that the layout depends on.</summary>
    protected void SetLayout<T>(ref T target, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(target, value))
        {
            target = value;
            InvalidateLayout();
        }
    }

    private void ArrangeFloating(Vector2 parent)
    {
        var span = (AnchorMax - AnchorMin) * parent;
        var (wide, tall) = (AnchorMax.X != AnchorMin.X, AnchorMax.Y != AnchorMin.Y);
        var wanted = wide && tall ? span : Measure(wide ? span.X : Stage.CanvasSize.X);
        var size = Vector2.Max(new Vector2(wide ? span.X : wanted.X, tall ? span.Y : wanted.Y) - Margin.Total, default);
        var shift = new Vector2(wide ? Margin.Left : -Pivot.X * size.X, tall ? Margin.Top : -Pivot.Y * size.Y);
        Arrange(AnchorMin * parent + shift, size);
    }
}
