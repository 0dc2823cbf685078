using System.Collections.Concurrent;
using System.Reflection;

namespace Brimvale.Engine;

// Drawing and hit testing. Every node is a group: its alpha and its two pointer flags hold for all below it.
public partial class Node
{
    // How far a child may draw outside its rectangle and still be seen when the rectangle is scrolled away.
    private const float Overhang = 120;

    // The class whose drawing each kind of node has, which tells whether it covers what it seems to and leaves the canvas to its
    // children as it was given.
    private static readonly ConcurrentDictionary<Type, Type> Drawers = new();

    /// <summary>The opacity of this node and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the controls at and below this node ignore the pointer, but still keep it from what lies behind.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through this node and all below it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether this node's own rectangle stops the pointer. Controls set it; pictures and labels do not.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>When set, drawing and hits are masked to the rectangle, with corners of this radius.</summary>
    public float? ClipRadius { get; set; }

    /// <summary>An effect over this node and all below it.</summary>
    public Material? Material { get; set; }

    /// <summary>
    /// While true, and while frames follow one another, this node and all below it are shown as one bitmap: the first frame after
    /// the one that set it records them, the background rasterises the recording, and a later frame picks the bitmap up; until then
    /// nothing of them is drawn. Whatever is laid out anew below it is recorded again, the bitmap before standing in meanwhile;
    /// other changes, such as of colour or motion, show once it is false again. For a panel that grows or fades in, each of
    /// whose parts would otherwise be rasterised and resampled on every frame of it. A frame drawn on its own draws them as usual.
    /// </summary>
    public bool DrawnAsOne
    {
        get;
        set
        {
            asOneSince = value && !field ? Stage.Frame : asOneSince;
            field = value;
            if (!value && asOne != null)
            {
                Release(asOne);
                asOne.Dispose();
                asOne = null;
            }
        }
    }

    /// <summary>
    /// With <see cref="DrawnAsOne"/>, the node is recorded on the very frame that sets it and drawn as usual until its bitmap
    /// comes, instead of not at all: for what is already on the screen and fades out, which must not blink.
    /// </summary>
    public bool DrawnAsUsualUntilOne { get; set; }

    /// <summary>
    /// While true, and while frames follow one another in memory, this node and all below it are drawn as they would be if the
    /// node's own scale were 1 and nothing turned them, on one bitmap that is then laid on the canvas with their transform. For a
    /// world that a camera glides over, or a card that turns over, each of whose pictures would otherwise be worked out anew at a
    /// passing scale or angle on every frame. A node in a faded group, or that wears a material or a clip, is drawn as usual.
    /// </summary>
    public bool DrawnAtRestScale { get; set; }

    private OnePicture? asOne;
    private long asOneSince;

    // Where the node came in the order of drawing on the frame that last numbered it, for what is drawn after it.
    private long numberedOn = -1;
    private int number, lastWithin;
    private Type? drawer;

    /// <summary>Whether this node and all above it are interactable.</summary>
    public bool AcceptsInput => IsLive && Interactable && Parent?.AcceptsInput != false;

    /// <summary>The opacity that this node is drawn with.</summary>
    public float WorldAlpha => Alpha * (Parent?.WorldAlpha ?? 1);

    /// <summary>
    /// The topmost node at or below this one that stops a point given in the parent's space. A node that catches the pointer stops
    /// it on all that it and its children draw, so that a caption hanging off a button's edge is the button too; what lets the
    /// pointer through (a glow, a trail of sparks) is no part of it.
    /// </summary>
    public Node? HitTest(Vector2 point) => HitTest(point, out _);

    private Node? HitTest(Vector2 point, out bool drawn)
    {
        drawn = false;
        if (!Active || !BlocksPointer || !Matrix3x2.Invert(LocalMatrix, out var inverse))
        {
            return null;
        }

        var local = Vector2.Transform(point, inverse);
        var inside = Contains(local);
        if (ClipRadius != null && !inside)
        {
            return null;
        }

        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].HitTest(local, out var drawnByChild) is { } hit)
            {
                return hit;
            }

            drawn |= drawnByChild;
        }

        drawn = Alpha > 0.002f && (drawn || inside && Paints);
        return CatchesPointer && (inside || drawn) ? this : null;
    }

    internal void Draw(Painter painter)
    {
        // What all above it have faded out is not drawn either: at any size it would cost as much as when seen.
        if (!Active || Alpha * painter.State.Alpha <= 0.002f || Scale.X == 0 || Scale.Y == 0 || painter.PassesOver(this))
        {
            return;
        }

        var (canvas, state, box) = (painter.Canvas, painter.State, SKRect.Create(Size.X, Size.Y));
        var saved = canvas.Save();
        canvas.Concat(LocalMatrix.ToSkia());
        painter.State.Alpha *= Math.Min(Alpha, 1);
        painter.State.Resolution *= ResolutionFactor;
        var drawn = DrawnAtRestScale && painter.TryDrawAtRestScale(this, box);
        if (!drawn && (!DrawnAsOne || !painter.FollowsOn || painter.IsRecording || !DrawnFromOne(painter, box)))
        {
            DrawOwn(painter, box);
        }

        canvas.RestoreToCount(saved);
        painter.State = state;
    }

    /// <summary>Draws this node and all below it in its own space, with the opacity and resolution already its own.</summary>
    internal void DrawOwn(Painter painter, SKRect box)
    {
        if (ClipRadius is { } radius)
        {
            painter.Clip(box, radius);
        }

        var material = Material;
        material?.Begin(painter, box, Stage.Time);
        painter.Enter(this);
        if (!painter.IsOverVeil)
        {
            OnDraw(painter);
        }

        // Under a veil, drawing stops once the veil itself is drawn, or starts where it is.
        painter.Pass(this);
        if (!painter.HasStopped)
        {
            DrawChildren(painter);
        }

        if (!painter.HasStopped)
        {
            OnDrawOver(painter);
        }

        painter.Leave();
        material?.End(painter, box, Stage.Time);
    }

    private bool DrawnFromOne(Painter painter, SKRect box)
    {
        // The frame that sets it has most likely made and filled the node, which is work enough; the next one records it.
        if (Stage.Frame <= asOneSince && !DrawnAsUsualUntilOne)
        {
            return true;
        }

        if (asOne == null)
        {
            Own(asOne = new OnePicture());
        }

        return asOne.Draw(painter, this, box, Arrangements, blankUntilMade: !DrawnAsUsualUntilOne);
    }

    /// <summary>
    /// How much finer than its parent's this node's pictures are rasterised. It moves in coarse steps, so that a scale tween
    /// does not rasterise on every frame.
    /// </summary>
    protected virtual float ResolutionFactor => Math.Max(Math.Abs(Scale.X), Math.Abs(Scale.Y)) > 1.4f ? 2 : 1;

    /// <summary>The part of its own rectangle that it certainly covers, with nothing of what lies behind showing through.</summary>
    /// <param name="rasters">The bitmaps that its pictures are drawn from.</param>
    private protected virtual SKRect OpaqueIn(RasterCache rasters) => SKRect.Empty;

    /// <summary>
    /// Numbers a tree's nodes in the order they are drawn, and adds the rectangles of the canvas's pixels that each covers in full,
    /// with its number. It keeps to what is sure: an opaque box or picture, or the solid parts of a figure, in groups of full opacity
    /// whose materials let nothing through, that draw as a plain node does, leaving the canvas as it was, and none of which is turned.
    /// </summary>
    /// <param name="root">The outermost node being drawn.</param>
    /// <param name="canvas">The transform of the canvas that it is drawn on.</param>
    /// <param name="rasters">The bitmaps that pictures are drawn from.</param>
    /// <param name="bounds">The canvas's pixels that may be drawn on, beyond which nothing need be found.</param>
    /// <param name="frame">The frame being drawn, or another number that no frame has, for a node drawn on a bitmap of its own.</param>
    /// <param name="into">Where the rectangles go.</param>
    /// <param name="fromOwnSpace">Whether the transform is from the root's own space rather than that of the canvas it is drawn on.</param>
    internal static void NumberForCovers(
        Node root, SKMatrix canvas, RasterCache rasters, SKRectI bounds, long frame, List<(SKRectI Area, int Drawn)> into, bool fromOwnSpace = false)
    {
        var next = 0;
        var around = new Matrix3x2(canvas.ScaleX, canvas.SkewY, canvas.SkewX, canvas.ScaleY, canvas.TransX, canvas.TransY);
        root.NumberForCovers(around, null, true, rasters, bounds, frame, ref next, into, fromOwnSpace);
    }

    /// <summary>Where the node came in the order of drawing when it was last numbered, to be put back after another numbering.</summary>
    internal (long On, int Number, int LastWithin) Numbering
    {
        get => (numberedOn, number, lastWithin);
        set => (numberedOn, number, lastWithin) = value;
    }

    /// <summary>The number of the last node drawn within this one on a frame that numbered them, or nothing.</summary>
    internal int? LastDrawnWithin(long frame) => numberedOn == frame ? lastWithin : null;

    /// <summary>
    /// The number of a picture of its own, such as a part of a figure, that it draws under its children, on a frame that numbered
    /// them, or nothing: each has one of its own, after the node's and in the order they are drawn.
    /// </summary>
    internal int? NumberOfOwn(int picture, long frame) => numberedOn == frame && picture < OwnPictures ? number + 1 + picture : null;

    /// <summary>How many pictures of its own it numbers apart, so that those drawn later may hide what they cover of those before.</summary>
    private protected virtual int OwnPictures => 0;

    private void NumberForCovers(
        Matrix3x2 around, SKRectI? clip, bool mayCover, RasterCache rasters, SKRectI bounds, long frame, ref int next, List<(SKRectI, int)> into,
        bool ownSpace = false)
    {
        // What is not drawn, as it is hidden or faded out, holds nothing that is drawn or covers.
        numberedOn = frame;
        var drawn = number = lastWithin = next++;
        next += OwnPictures;
        if (!Active || Alpha <= 0.002f || Scale.X == 0 || Scale.Y == 0)
        {
            return;
        }

        // What is drawn as one picture shows nothing until its bitmap comes, and then perhaps one of an older layout.
        mayCover &= !DrawnAsOne && Alpha >= 1 && Material is null or { KeepsOpacity: true };
        var matrix = mayCover ? ownSpace ? around : LocalMatrix * around : default;
        var upright = matrix is { M12: 0, M21: 0 };
        if (mayCover && ClipRadius is { } radius)
        {
            var inner = upright ? Inner(MapUpright(matrix, Inset(SKRect.Create(Size.X, Size.Y), radius))) : SKRectI.Empty;
            (mayCover, clip) = (upright, clip is { } outer ? SKRectI.Intersect(outer, inner) : inner);
        }

        if (mayCover && upright && OpaqueIn(rasters) is { IsEmpty: false } opaque)
        {
            var covered = Inner(MapUpright(matrix, opaque));
            covered = clip is { } within ? SKRectI.Intersect(covered, within) : covered;
            if (!covered.IsEmpty)
            {
                into.Add((covered, drawn));
            }
        }

        // A figure's solid parts hide what lies under them too, turned or not.
        var reach = clip is { } inside ? SKRectI.Intersect(bounds, inside) : bounds;
        if (mayCover && !reach.IsEmpty)
        {
            AddCovers(matrix.ToSkia(), rasters, reach, drawn, into);
        }

        mayCover &= !Culls && DrawsPlainly(this);
        foreach (var child in children)
        {
            child.NumberForCovers(matrix, clip, mayCover, rasters, bounds, frame, ref next, into);
        }

        lastWithin = next - 1;
    }

    // Where a rectangle goes under a transform that neither turns nor skews.
    private static SKRect MapUpright(Matrix3x2 matrix, SKRect area)
    {
        var (one, other) = (Vector2.Transform(new Vector2(area.Left, area.Top), matrix), Vector2.Transform(new Vector2(area.Right, area.Bottom), matrix));
        return new SKRect(Math.Min(one.X, other.X), Math.Min(one.Y, other.Y), Math.Max(one.X, other.X), Math.Max(one.Y, other.Y));
    }

    /// <summary>
    /// Adds rectangles of the canvas's pixels, other than <see cref="OpaqueIn"/>, that what this node draws of its own hides in full,
    /// turned or not, as far as they lie within bounds. Called only where its group has full opacity and nothing above it lets
    /// anything through.
    /// </summary>
    /// <param name="matrix">From the node's own space to the canvas's pixels.</param>
    /// <param name="rasters">The bitmaps that its pictures are drawn from.</param>
    /// <param name="bounds">Where the rectangles may lie.</param>
    /// <param name="drawn">The node's number; a picture of its own numbered apart has the one after it and its index.</param>
    /// <param name="into">Where they go, with the number of what draws them.</param>
    private protected virtual void AddCovers(SKMatrix matrix, RasterCache rasters, SKRectI bounds, int drawn, List<(SKRectI Area, int Drawn)> into) { }

    /// <summary>
    /// The node drawn last of those that hide all the canvas but for what a veil lets through, with all those above it outermost
    /// first, or nothing. Each of those above it draws its children as a plain node does, and all are wholly opaque as a group.
    /// </summary>
    /// <param name="around">The transform of the canvas that this node is drawn on.</param>
    /// <param name="screen">The canvas's pixels.</param>
    /// <param name="above">Where the nodes above the veil go, innermost first.</param>
    internal Node? FindVeil(SKMatrix around, SKRectI screen, List<Node> above)
    {
        if (!Active || DrawnAsOne || Alpha < 1 || Material != null || ClipRadius != null || Scale.X == 0 || Scale.Y == 0)
        {
            return null;
        }

        // Most nodes are neither a veil nor above one, and are passed over before their transforms are worked out.
        var veils = MayVeil;
        if (!veils && (children.Count == 0 || !DrawsPlainly(this)))
        {
            return null;
        }

        var matrix = around.PreConcat(LocalMatrix.ToSkia());
        if (children.Count > 0 && DrawsPlainly(this))
        {
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (children[i].FindVeil(matrix, screen, above) is { } veil)
                {
                    above.Add(this);
                    return veil;
                }
            }
        }

        return veils && matrix is { SkewX: 0, SkewY: 0 } && Veils(matrix, screen) ? this : null;
    }

    /// <summary>Whether its own drawing lets through no more than a veil does, wherever it draws.</summary>
    private protected virtual bool MayVeil => false;

    /// <summary>Whether, given that it <see cref="MayVeil"/>, it covers all the canvas's pixels.</summary>
    /// <param name="matrix">The transform from its space to the canvas's pixels, which is upright.</param>
    /// <param name="screen">The canvas's pixels.</param>
    private protected virtual bool Veils(SKMatrix matrix, SKRectI screen) => false;

    /// <summary>A rectangle less its rounded corners.</summary>
    private protected static SKRect Inset(SKRect box, float radius)
    {
        var corner = Math.Min(radius, Math.Min(box.Width, box.Height) / 2) * (1 - MathF.Sqrt(0.5f));
        return SKRect.Inflate(box, -corner, -corner);
    }

    /// <summary>The class whose drawing a node has: a box or picture that draws otherwise may not cover what it seems to.</summary>
    private protected static Type DrawerOf(Node node) => node.drawer ??= Drawers.GetOrAdd(node.GetType(), static type =>
        type.GetMethod(nameof(OnDraw), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(Painter)])!.DeclaringType!);

    // A button changes the canvas only to shrink what it holds while it is pressed.
    private static bool DrawsPlainly(Node node) => DrawerOf(node) is var drawer
        && (drawer == typeof(Node) || drawer == typeof(Box) || (drawer == typeof(Button) && !((Button)node).IsHeld));

    // The whole pixels inside, less one on each side, as a bitmap copied to the nearest pixel may be half a pixel off.
    private static SKRectI Inner(SKRect area) =>
        new((int)MathF.Ceiling(area.Left) + 1, (int)MathF.Ceiling(area.Top) + 1, (int)MathF.Floor(area.Right) - 1, (int)MathF.Floor(area.Bottom) - 1);

    /// <summary>Whether children that lie outside the clip are skipped. Right where children keep to their rectangles.</summary>
    protected virtual bool CullsChildren => false;

    // Few children are drawn whatever the clip.
    private bool Culls => CullsChildren && children.Count > 4;

    /// <summary>Whether a point of its own space counts as on this node.</summary>
    protected virtual bool Contains(Vector2 local) => local.X >= 0 && local.Y >= 0 && local.X < Size.X && local.Y < Size.Y;

    /// <summary>Whether this node puts something of its own on the screen, which a control that holds it is hit on.</summary>
    protected virtual bool Paints => false;

    /// <summary>Draws this node in its own space, under its children.</summary>
    protected virtual void OnDraw(Painter painter) { }

    /// <summary>Draws in this node's own space, over its children.</summary>
    protected virtual void OnDrawOver(Painter painter) { }

    private void DrawChildren(Painter painter)
    {
        var cull = Culls;
        var visible = cull ? SKRect.Inflate(painter.Canvas.LocalClipBounds, Overhang, Overhang) : default;
        for (var i = 0; i < children.Count; i++)
        {
            if (!cull || visible.IntersectsWithInclusive(children[i].Frame))
            {
                children[i].Draw(painter);
            }
        }
    }
}
