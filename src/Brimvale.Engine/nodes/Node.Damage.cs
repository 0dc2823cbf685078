namespace Brimvale.Engine;

// The frame's walk, which finds its damage: what each node drew on the last frame, and whether it has changed since.
public partial class Node
{
    // Pixels around what a node draws that filtering, smoothing and rounding to whole pixels may reach.
    private const int Spill = 2;

    // What the last walk that saw this node found: the canvas's pixels that it and all below it drew, and what they depended on.
    private long walkedOn = -1;
    private SKRectI reach;
    private Matrix3x2 placedAt;
    private float alphaSeen;
    private int lookSeen, childrenSeen, childrenChanges;
    private bool drawAgain;

    /// <summary>
    /// Walks this node and all below it that will be drawn, as the frame will draw them, and adds to the damage the pixels of what
    /// has moved, changed, come or gone since the last walk: both where it was and where it is. What a node drew in the place of
    /// what it will draw later, such as a stand-in for a picture still being made, counts as changed until it draws all it should.
    /// Answers whether anything in it changed, for the layer that holds it.
    /// </summary>
    /// <param name="damage">Where the damage goes.</param>
    /// <param name="around">The transform from the parent's space to the canvas's pixels.</param>
    /// <param name="alpha">The opacity that the parent is drawn with.</param>
    /// <param name="clip">The pixels that the clips above it leave.</param>
    /// <param name="counted">Whether damage around all of it has been added by a node above it already.</param>
    internal bool Walk(Damage damage, in Matrix3x2 around, float alpha, SKRectI clip, bool counted)
    {
        var seen = walkedOn == damage.Pass - 1;
        alpha *= Math.Min(Alpha, 1);
        if (!Active || alpha <= 0.002f || Scale.X == 0 || Scale.Y == 0)
        {
            if (seen && !counted)
            {
                damage.Add(reach);
            }

            return seen;
        }

        var local = LocalMatrix;
        var matrix = local * around;

        // Through a veil, such as a popup's backdrop, at most a fiftieth of what lies under it shows: what changes there, as the
        // city's weather, is no damage while it lasts. What comes after it in the frame is, and so is the veil coming or going.
        if (alpha >= 1 && Veils(matrix, damage.Screen))
        {
            damage.ForgetSoFar();
        }

        var look = Look();
        var placed = seen && !drawAgain && local == placedAt && alpha == alphaSeen && childrenChanges == childrenSeen;
        var changed = !placed || look != lookSeen;
        var lookBefore = lookSeen;
        (placedAt, alphaSeen, lookSeen, childrenSeen, drawAgain, walkedOn) = (local, alpha, look, childrenChanges, false, damage.Pass);
        var before = seen ? reach : SKRectI.Empty;
        var box = SKRect.Create(Size.X, Size.Y);
        var drawn = Covered(matrix, InkBounds);
        if (Material != null)
        {
            drawn = Join(drawn, Covered(matrix, SKRect.Inflate(box, box.Width * 0.15f + 4, box.Height * 0.15f + 4)));
        }

        if (DrawnAsOne)
        {
            // Its bitmap, which may show what was below it before, covers its rectangle and the margin around it.
            drawn = Join(drawn, Covered(matrix, SKRect.Inflate(box, 120, 120)));
        }

        var inner = ClipRadius != null ? Intersection(clip, Covered(matrix, box)) : clip;
        var inside = WalkChildren(damage, matrix, alpha, inner, counted || changed, ref drawn);
        if (ClipRadius != null)
        {
            drawn = Intersection(drawn, inner);
        }

        reach = drawn;

        // What draws in scattered places of its own, as particles, damages only where they were and are.
        var scattered = changed && !counted && placed && children.Count == 0;
        var tracked = TrackInk(damage, matrix, scattered);
        if (changed && !counted && !(scattered && tracked))
        {
            damage.Add(Join(before, drawn));
        }

        // Its layer shows it as it was while nothing in it changes, however it moves or fades.
        if (layer != null && (inside || look != lookBefore))
        {
            layer.IsStale = true;
        }

        return changed || inside;
    }

    private bool WalkChildren(Damage damage, in Matrix3x2 matrix, float alpha, SKRectI clip, bool counted, ref SKRectI drawn)
    {
        var (inside, cull) = (false, Culls && Matrix3x2.Invert(matrix, out _));
        var visible = cull ? Visible(matrix, clip) : default;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (cull && !visible.IntersectsWithInclusive(child.Frame))
            {
                continue;
            }

            inside |= child.Walk(damage, matrix, alpha, clip, counted);
            if (child.walkedOn == damage.Pass)
            {
                drawn = Join(drawn, child.reach);
            }
        }

        return inside;
    }

    // The part of its own space that a clip of the canvas's pixels shows, and the margin that drawing culls children within.
    private static SKRect Visible(in Matrix3x2 matrix, SKRectI clip)
    {
        Matrix3x2.Invert(matrix, out var inverse);
        return SKRect.Inflate(inverse.ToSkia().MapRect(clip), Overhang, Overhang);
    }

    /// <summary>
    /// Whether what this node draws of its own covers all the canvas's pixels and lets through no more than a fiftieth of what lies
    /// under it, with its group at full opacity.
    /// </summary>
    /// <param name="matrix">From its own space to the canvas's pixels.</param>
    /// <param name="screen">The canvas's pixels.</param>
    private protected virtual bool Veils(in Matrix3x2 matrix, SKRectI screen) => false;

    /// <summary>Has the node drawn anew on the next frame, as if it had changed.</summary>
    internal void DrawAgain() => drawAgain = true;

    private int Look()
    {
        var look = new HashCode();
        look.Add(Size);
        look.Add(ClipRadius);
        look.Add(DrawnAsOne);
        Material?.AddLook(ref look, Stage.Time);
        AddLook(ref look);
        return look.ToHashCode();
    }

    /// <summary>
    /// Adds all that this node's own drawing depends on, beyond its size and place: a colour, a text, a picture, a pressed state.
    /// A node that changes how it draws without any of that changing, such as one that moves with time, adds the frame.
    /// </summary>
    protected virtual void AddLook(ref HashCode look) { }

    /// <summary>Where this node draws in its own space, under and over its children, leaving them aside.</summary>
    protected virtual SKRect InkBounds => Paints ? SKRect.Create(Size.X, Size.Y) : SKRect.Empty;

    /// <summary>
    /// Keeps the canvas's pixels that each scattered part of its own drawing takes, such as a particle, for a node that has them, and
    /// adds where they were and where they are to the damage if asked; false for a node that does not keep them.
    /// </summary>
    private protected virtual bool TrackInk(Damage damage, in Matrix3x2 matrix, bool add) => false;

    /// <summary>Counts a change of the children: one that comes, goes or moves among them.</summary>
    private protected void ChildrenChanged() => childrenChanges++;

    // The whole pixels that a rectangle of a node's space touches, with what may spill around them.
    private protected static SKRectI Covered(in Matrix3x2 matrix, SKRect area)
    {
        if (area.IsEmpty)
        {
            return SKRectI.Empty;
        }

        var (a, b) = (Vector2.Transform(new Vector2(area.Left, area.Top), matrix), Vector2.Transform(new Vector2(area.Right, area.Top), matrix));
        var (c, d) = (Vector2.Transform(new Vector2(area.Left, area.Bottom), matrix), Vector2.Transform(new Vector2(area.Right, area.Bottom), matrix));
        var (least, most) = (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        if (!float.IsFinite(least.X + least.Y + most.X + most.Y))
        {
            return SKRectI.Empty;
        }

        least = Vector2.Clamp(least, new Vector2(-1e6f), new Vector2(1e6f));
        most = Vector2.Clamp(most, new Vector2(-1e6f), new Vector2(1e6f));
        return new SKRectI((int)MathF.Floor(least.X) - Spill, (int)MathF.Floor(least.Y) - Spill, (int)MathF.Ceiling(most.X) + Spill, (int)MathF.Ceiling(most.Y) + Spill);
    }

    private static SKRectI Join(SKRectI one, SKRectI other) => one.IsEmpty ? other : other.IsEmpty ? one : SKRectI.Union(one, other);

    private static SKRectI Intersection(SKRectI one, SKRectI other) => SKRectI.Intersect(one, other) is { IsEmpty: false } both ? both : SKRectI.Empty;
}
