namespace Brimvale.Engine;

// Drawing and hit testing. Every node is a group: its alpha and its two pointer flags hold for all below it.
public partial class Node
{
    // How far a child may draw outside its rectangle and still be seen when the rectangle is scrolled away.
    private const float Overhang = 120;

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
    /// While true, and while frames follow one another, this node and all below it are kept as one layer: the first frame after the
    /// one that set it records them, the background rasterises the recording, and a later frame picks the bitmap up; until then
    /// nothing of them is drawn. The bitmap is drawn with the node's own transform and opacity, and recorded again whenever
    /// anything below the node changes, the bitmap before standing in meanwhile. For a panel that grows or fades in, or a card that
    /// turns over, each of whose parts would otherwise be rasterised and scaled on every frame. A frame drawn on its own draws
    /// them as usual.
    /// </summary>
    public bool DrawnAsOne
    {
        get;
        set
        {
            asOneSince = value && !field ? Stage.Frame : asOneSince;
            field = value;
            if (!value && layer != null)
            {
                layer.Dispose();
                layer = null;
            }
        }
    }

    /// <summary>
    /// With <see cref="DrawnAsOne"/>, the node is recorded on the very frame that sets it and drawn as usual until its bitmap
    /// comes, instead of not at all: for what is already on the screen and fades out or turns, which must not blink.
    /// </summary>
    public bool DrawnAsUsualUntilOne { get; set; }

    private Layer? layer;
    private long asOneSince;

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
        // What all above it have faded out is not drawn either: at any size it would cost as much as when seen. Of a frame that was
        // walked, only what the walk saw is drawn, and only where it found damage.
        var damage = painter.Damage;
        if (!Active || Alpha * painter.State.Alpha <= 0.002f || Scale.X == 0 || Scale.Y == 0
            || (damage.Walked && !painter.IsRecording && (walkedOn != damage.Pass || !damage.Touches(reach))))
        {
            return;
        }

        var (canvas, state, box) = (painter.Canvas, painter.State, SKRect.Create(Size.X, Size.Y));
        var saved = canvas.Save();
        canvas.Concat(LocalMatrix.ToSkia());
        painter.State.Alpha *= Math.Min(Alpha, 1);
        painter.State.Resolution *= ResolutionFactor;
        if (!DrawnAsOne || !damage.Walked || !painter.FollowsOn || painter.IsRecording || !DrawnFromLayer(painter, box))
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

        var (material, standIns) = (Material, painter.StandIns);
        material?.Begin(painter, box, Stage.Time);
        OnDraw(painter);
        drawAgain |= painter.StandIns != standIns;
        DrawChildren(painter);
        standIns = painter.StandIns;
        OnDrawOver(painter);
        material?.End(painter, box, Stage.Time);
        drawAgain |= painter.StandIns != standIns;
    }

    private bool DrawnFromLayer(Painter painter, SKRect box)
    {
        // The frame that sets it has most likely made and filled the node, which is work enough; the next one records it.
        if (Stage.Frame <= asOneSince && !DrawnAsUsualUntilOne)
        {
            drawAgain = true;
            return true;
        }

        var standIns = painter.StandIns;
        var drawn = (layer ??= new Layer()).Draw(painter, this, box, blankUntilMade: !DrawnAsUsualUntilOne);
        drawAgain |= painter.StandIns != standIns;
        return drawn;
    }

    /// <summary>
    /// How much finer than its parent's this node's pictures are rasterised. It moves in coarse steps, so that a scale tween
    /// does not rasterise on every frame.
    /// </summary>
    protected virtual float ResolutionFactor => Math.Max(Math.Abs(Scale.X), Math.Abs(Scale.Y)) > 1.4f ? 2 : 1;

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
