using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Brimvale.Engine;

/// <summary>Sets a node up inside a layout expression. Every method returns the node.</summary>
public static class Fluent
{
    /// <summary>Keeps the node in a field, and names it after the field unless it has a name.</summary>
    public static T As<T>(this T node, [NotNull] out T? field, [CallerArgumentExpression(nameof(field))] string name = "") where T : Node
    {
        node.NodeName ??= name[(name.LastIndexOfAny([' ', '.']) + 1)..];
        return field = node;
    }

    /// <summary>Sets the <see cref="Node.NodeName"/>.</summary>
    public static T Named<T>(this T node, string name) where T : Node => node.With(n => n.NodeName = name);

    /// <summary>Applies any other setting.</summary>
    public static T With<T>(this T node, Action<T> change) where T : Node
    {
        change(node);
        return node;
    }

    /// <summary>Attaches a component.</summary>
    public static T With<T>(this T node, Component component) where T : Node => node.With(n => n.Attach(component));

    /// <summary>Appends children; absent ones are skipped.</summary>
    public static T Holding<T>(this T node, params Node?[] children) where T : Node
    {
        foreach (var child in children.OfType<Node>())
        {
            node.Add(child);
        }

        return node;
    }

    /// <summary>Fixes the size.</summary>
    public static T Size<T>(this T node, float width, float height) where T : Node => node.Width(width).Height(height);

    /// <summary>Fixes a square size.</summary>
    public static T Size<T>(this T node, float side) where T : Node => node.Size(side, side);

    /// <summary>Fixes the width.</summary>
    public static T Width<T>(this T node, float width) where T : Node => node.With(n => n.Width = width);

    /// <summary>Fixes the height.</summary>
    public static T Height<T>(this T node, float height) where T : Node => node.With(n => n.Height = height);

    /// <summary>Sets the least size.</summary>
    public static T MinSize<T>(this T node, float width, float height) where T : Node => node.With(n => n.MinSize = new(width, height));

    /// <summary>Takes a share of the room left over in a row or column.</summary>
    public static T Grow<T>(this T node, float share = 1) where T : Node => node.With(n => n.Grow = share);

    /// <summary>Keeps its own size in the middle of its slot instead of stretching.</summary>
    public static T Hug<T>(this T node) where T : Node => node.Aligned(Align.Center, Align.Center);

    /// <summary>Sets where it sits in its slot.</summary>
    public static T Aligned<T>(this T node, Align? x = null, Align? y = null) where T : Node =>
        node.With(n => (n.AlignX, n.AlignY) = (x ?? n.AlignX, y ?? n.AlignY));

    /// <summary>Sets the room around it: all sides, or sideways and up and down.</summary>
    public static T Margin<T>(this T node, float x, float? y = null) where T : Node => node.Margin(x, y ?? x, x, y ?? x);

    /// <summary>Sets the room around it, side by side.</summary>
    public static T Margin<T>(this T node, float left, float top, float right, float bottom) where T : Node =>
        node.With(n => n.Margin = new(left, top, right, bottom));

    /// <summary>Sets the room inside it: all sides, or sideways and up and down.</summary>
    public static T Padding<T>(this T node, float x, float? y = null) where T : Node => node.Padding(x, y ?? x, x, y ?? x);

    /// <summary>Sets the room inside it, side by side.</summary>
    public static T Padding<T>(this T node, float left, float top, float right, float bottom) where T : Node =>
        node.With(n => n.Padding = new(left, top, right, bottom));

    /// <summary>Floats it over the whole parent, as a background or overlay that takes no room.</summary>
    public static T Fill<T>(this T node) where T : Node => node.Anchored(Anchor.TopLeft, Anchor.BottomRight);

    /// <summary>Floats it between two anchors; on an axis where they are equal it keeps its own size.</summary>
    public static T Anchored<T>(this T node, Vector2 min, Vector2 max) where T : Node =>
        node.With(n => (n.Floating, n.AnchorMin, n.AnchorMax) = (true, min, max));

    /// <summary>Floats it inside the parent at an anchor (its own top right on the parent's top right, say), plus an offset.</summary>
    public static T Pin<T>(this T node, Vector2 anchor, float x = 0, float y = 0) where T : Node => node.On(anchor, x, y).Pivot(anchor);

    /// <summary>Floats it with its pivot, by default its middle, on an anchor of the parent, plus an offset.</summary>
    public static T On<T>(this T node, Vector2 anchor, float x = 0, float y = 0) where T : Node => node.Anchored(anchor, anchor).Offset(x, y);

    /// <summary>Floats it with its pivot, by default its middle, on a point measured from the parent's top left.</summary>
    public static T At<T>(this T node, float x, float y) where T : Node => node.On(Anchor.TopLeft, x, y);

    /// <summary>Sets the <see cref="Node.Position"/>.</summary>
    public static T Offset<T>(this T node, float x, float y) where T : Node => node.With(n => n.Position = new(x, y));

    /// <summary>Sets the pivot.</summary>
    public static T Pivot<T>(this T node, Vector2 pivot) where T : Node => node.With(n => n.Pivot = pivot);

    /// <summary>Scales it without changing the room it takes.</summary>
    public static T Scaled<T>(this T node, float scale) where T : Node => node.With(n => n.Scale = new(scale));

    /// <summary>Turns it clockwise.</summary>
    public static T Rotated<T>(this T node, float degrees) where T : Node => node.With(n => n.Rotation = degrees);

    /// <summary>Sets the opacity.</summary>
    public static T Faded<T>(this T node, float alpha) where T : Node => node.With(n => n.Alpha = alpha);

    /// <summary>Masks it to its rectangle with rounded corners.</summary>
    public static T Clipped<T>(this T node, float radius = 0) where T : Node => node.With(n => n.ClipRadius = radius);

    /// <summary>Makes its rectangle stop the pointer.</summary>
    public static T Solid<T>(this T node) where T : Node => node.With(n => n.CatchesPointer = true);

    /// <summary>Lets the pointer through it and all below it: a glow or a flourish that no control is hit on.</summary>
    public static T PassThrough<T>(this T node) where T : Node => node.With(n => n.BlocksPointer = false);

    /// <summary>Makes it inactive.</summary>
    public static T Hidden<T>(this T node, bool hidden = true) where T : Node => node.With(n => n.Active = !hidden);

    /// <summary>The node or component, or nothing once it has been destroyed.</summary>
    public static T? OrNull<T>(this T? behaviour) where T : Behaviour => behaviour is { IsDestroyed: false } ? behaviour : null;
}
