namespace Brimvale.Engine;

/// <summary>
/// Content designed at one size, such as a card face, scaled as a whole to the room it gets. It measures to its design size, or
/// smaller where the room is narrower.
/// </summary>
public sealed class Fitted : Node
{
    private readonly Vector2 design;

    /// <summary>Makes a fitted node around children laid out in the design size.</summary>
    public Fitted(float width, float height, params Node?[] children)
    {
        design = new Vector2(width, height);
        Inner = Add(new Sheet(children));
    }

    /// <summary>The node of the design size that holds the children.</summary>
    public Node Inner { get; }

    /// <inheritdoc/>
    protected override Vector2 MeasureContent(float room) =>
        design * (Height / design.Y ?? (Width != null ? room / design.X : Math.Min(1, room / design.X)));

    /// <inheritdoc/>
    protected override void ArrangeContent(Vector2 origin, Vector2 room)
    {
        Inner.Scale = new Vector2(Math.Min(room.X / design.X, room.Y / design.Y));
        Inner.Arrange(origin + (room - design) / 2, design);
    }

    private sealed class Sheet(Node?[] children) : Node(children)
    {
        protected override float ResolutionFactor => Scale.X;
    }
}
