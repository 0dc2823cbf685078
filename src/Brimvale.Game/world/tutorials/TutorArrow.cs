/// <summary>
/// The tutorials' arrow. This node is its tip and lies on the target; unturned it points right. Its picture follows it above the
/// panel or popup, where no list clips it and no neighbour covers it.
/// It takes the side of its target where it stays whole on the screen and covers the least text and fewest other controls, trying
/// the side it was asked for first, so that it never hides what it points at nor seems to point at a neighbour.
/// </summary>
[Template(Name)]
public sealed class TutorArrow : Node
{
    public const string Name = "Effects/GUI/Arrow/Arrow";

    // The picture's length and breadth, how far it swings back as it beckons, how far its drawn tip stands back from the end of the
    // picture, and how far into the target that tip reaches, so that it touches what it points at.
    private const float Length = 190, Breadth = 156, Swing = 100, TipBack = Length * 7.5f / 220, Reach = 4;
    private const float TurnSeconds = 0.3f, CheckSeconds = 0.25f;

    private static readonly Side[] Sides = [Side.Left, Side.Right, Side.Top, Side.Bottom];
    private static readonly float[] Shrinks = [1, 0.75f, 0.55f, 0.4f];

    // Where along the edge the tip may sit, from its middle outwards, up to near its corners.
    private static readonly float[] Places = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];

    private readonly Node sign;
    private Side preferred = Side.Top;
    private Stand? taken;
    private float size = 1;
    private SKRect lastTarget;
    private double nextCheck;

    public TutorArrow()
    {
        this.Size(0).On(Anchor.Center);
        var picture = Kit.Picture(Name).Size(Length, Breadth).On(Anchor.Center).Pivot(Anchor.Right);
        sign = new Node(picture).Size(0).At(0, 0).Faded(0).With(new ArrowScript { Arrow = picture });
    }

    /// <summary>Where the arrow stands to its target: left of it pointing right, and so on.</summary>
    public enum Side { Left, Right, Top, Bottom }

    /// <summary>A side, the arrow's size, and how far along that edge its tip sits, as a share of the edge.</summary>
    public readonly record struct Stand(Side Side, float Scale, float Place);

    /// <summary>The side that it stands on now, once it has chosen one.</summary>
    public Side? Taken => taken?.Side;

    /// <summary>Where the point of the drawn arrow is on the canvas when it is nearest its target.</summary>
    public Vector2 Tip => sign.ToWorld(new Vector2(-TipBack, 0));

    /// <summary>The canvas rectangle that the picture sweeps as it beckons.</summary>
    public SKRect Sweep => taken is { } stand && Parent is { } target ? SweepFrom(stand, TargetBounds(target)) : SKRect.Empty;

    /// <summary>How large it is drawn where there is room; <see cref="Choose"/> may draw it smaller.</summary>
    public float FullScale { get => size; set => (size, nextCheck) = (value, 0); }

    /// <summary>Moves the arrow to a target, on the side asked for unless another serves better.</summary>
    public TutorArrow PointAt(Node target, Side side)
    {
        (preferred, taken, nextCheck) = (side, null, 0);
        target.Add(this);
        this.KillTweens();
        return this;
    }

    /// <summary>
    /// Whether a node is a control that a player would tap or drag, switched off for the while or not, and so one that the arrow
    /// must not stand on: a button with an action (not a backdrop that closes its popup), a slider or a text field.
    /// </summary>
    public static bool TakesTaps(Node node) => node is Button { ShowsTouch: true, HasAction: true } or Slider or InputField;

    /// <summary>
    /// What the arrow's target draws, on the canvas: its pictures, boxes and texts, where a tap lands on it; not a glow that lets
    /// the pointer through, nor the arrow itself.
    /// </summary>
    public static SKRect TargetBounds(Node target)
    {
        var bounds = SKRect.Empty;
        Gather(target);
        return bounds.IsEmpty ? target.WorldBounds : bounds;

        void Gather(Node node)
        {
            foreach (var child in node.Children)
            {
                if (child is not { Active: true, BlocksPointer: true } || child.Alpha <= 0.002f)
                {
                    continue;
                }

                if (child is Graphic { Size: { X: > 2, Y: > 2 } } part && !(part is Label { Text.Length: 0 }))
                {
                    bounds = bounds.IsEmpty ? part.WorldBounds : SKRect.Union(bounds, part.WorldBounds);
                }

                Gather(child);
            }
        }
    }

    /// <summary>
    /// Where to stand: of the sizes, the full one first; of the sides, the asked one first and its opposite next; and of the places
    /// along that edge, its middle first. The first that is wholly on the canvas and covers no text and no other control, else the
    /// one that does least harm; a smaller arrow is taken only for a clear gain.
    /// </summary>
    public static Stand Choose(Side preferred, SKRect target, SKRect screen, float scale, IReadOnlyList<SKRect> texts, IReadOnlyList<SKRect> controls)
    {
        var best = (Stand: new Stand(preferred, scale, 0.5f), Harm: float.MaxValue);
        foreach (var shrink in Shrinks)
        {
            foreach (var side in Sides.OrderBy(side => side == preferred ? 0 : side == Opposite(preferred) ? 1 : 2))
            {
                foreach (var place in Places)
                {
                    var stand = new Stand(side, scale * shrink, place);
                    var sweep = SweepFrom(stand, target);
                    var outside = (sweep.Width * sweep.Height) - Overlap(sweep, screen);
                    var harm = (1000 * (outside + controls.Sum(control => Overlap(sweep, control)))) + (40 * texts.Sum(text => Overlap(sweep, text)));
                    if (harm < best.Harm * 0.7f || (best.Stand.Scale == stand.Scale && harm < best.Harm))
                    {
                        best = (stand, harm);
                    }
                }
            }

            if (best.Harm == 0)
            {
                break;
            }
        }

        return best.Stand;
    }

    protected override void OnUpdate()
    {
        if ((FindAbove<Popup>() ?? FindAbove<BaseScene>()?.panelCanvasGroup) is not { } layer || Parent is not { } target)
        {
            return;
        }

        if (layer.Children[^1] != sign)
        {
            layer.Add(sign);
        }

        var bounds = TargetBounds(target);
        if (taken == null || bounds != lastTarget || Stage.Time >= nextCheck)
        {
            (lastTarget, nextCheck) = (bounds, Stage.Time + CheckSeconds);
            Place(target, bounds, layer);
        }

        (sign.WorldPosition, sign.Rotation, sign.Scale, sign.Alpha) = (WorldPosition, Rotation, Scale, WorldAlpha);
    }

    protected override void OnDisable() => sign.Alpha = 0;

    protected override void OnDestroy() => sign.Destroy();

    private static Side Opposite(Side side) => side switch
    {
        Side.Left => Side.Right,
        Side.Right => Side.Left,
        Side.Top => Side.Bottom,
        _ => Side.Top,
    };

    private static float Overlap(SKRect a, SKRect b) => SKRect.Intersect(a, b) is { IsEmpty: false } both ? both.Width * both.Height : 0;

    // The drawn tip reaches just over an edge, and the picture lies beyond it, pointing back at the target.
    private static (Vector2 Tip, Vector2 Out) TipOf(Stand stand, SKRect target)
    {
        var (x, y) = (target.Left + (target.Width * stand.Place), target.Top + (target.Height * stand.Place));
        return stand.Side switch
        {
            Side.Left => (new(target.Left + Reach, y), -Vector2.UnitX),
            Side.Right => (new(target.Right - Reach, y), Vector2.UnitX),
            Side.Top => (new(x, target.Top + Reach), -Vector2.UnitY),
            _ => (new(x, target.Bottom - Reach), Vector2.UnitY),
        };
    }

    private static SKRect SweepFrom(Stand stand, SKRect target)
    {
        var (tip, away) = TipOf(stand, target);
        var far = tip + (away * (Length + Swing - TipBack) * stand.Scale);
        var across = new Vector2(away.Y, away.X) * (Breadth / 2 * stand.Scale);
        var (a, b) = (tip + across, far - across);
        return new SKRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    // Whether the topmost thing that stops the pointer in the middle of what the node shows holds it, is a part of it, or is a part
    // of the control that holds it, as the touch area laid over a card is.
    private bool IsSeen(Node node, SKRect rect)
    {
        if (Stage.Input.NodeAt(new Vector2(rect.MidX, rect.MidY)) is not { } top || node.IsWithin(top) || top.IsWithin(node))
        {
            return true;
        }

        var control = top.Parent;
        while (control is not (null or Button))
        {
            control = control.Parent;
        }

        return (control != null && node.IsWithin(control)) || IsDrawnAfter(node, top);
    }

    // Whether one node is drawn over another: later in the order of the tree, where parents come before their children.
    private static bool IsDrawnAfter(Node node, Node other)
    {
        List<Node> Path(Node from)
        {
            var path = new List<Node>();
            for (var at = from; at != null; at = at.Parent)
            {
                path.Insert(0, at);
            }

            return path;
        }

        var (mine, theirs) = (Path(node), Path(other));
        var depth = 0;
        while (depth < mine.Count && depth < theirs.Count && mine[depth] == theirs[depth])
        {
            depth++;
        }

        if (depth == 0 || depth == mine.Count || depth == theirs.Count)
        {
            return depth == theirs.Count;
        }

        return mine[depth].SiblingIndex > theirs[depth].SiblingIndex;
    }

    private void Place(Node target, SKRect bounds, Node layer)
    {
        // Only what is near enough to be covered, and can be seen: a text or a control that a panel lies over does not count.
        var texts = new List<SKRect>();
        var controls = new List<SKRect>();
        var near = SKRect.Inflate(bounds, (Length + Swing) * size, (Length + Swing) * size);
        foreach (var node in (FindAbove<Popup>() ?? (Node?)FindAbove<Scene>() ?? layer).Walk())
        {
            if (node.IsWithin(sign) || node.WorldAlpha < 0.5f || !(node is Label { Text.Length: > 0 } || TakesTaps(node)))
            {
                continue;
            }

            var rect = node is Label label ? label.WorldTextBounds : node.WorldBounds;
            if (!rect.IntersectsWith(near) || !IsSeen(node, rect))
            {
                continue;
            }

            if (node is Label)
            {
                texts.Add(rect);
            }
            else if (!node.IsWithin(target) && !target.IsWithin(node))
            {
                // What it draws, less the width of a line: the arrow may touch a neighbour, as neighbours touch.
                controls.Add(SKRect.Inflate(TargetBounds(node), -4, -4));
            }
        }

        var stand = Choose(preferred, bounds, SKRect.Create(Stage.CanvasSize.X, Stage.CanvasSize.Y), size, texts, controls);
        var (tip, away) = TipOf(stand, bounds);
        WorldPosition = tip - (away * TipBack * stand.Scale);
        Scale = new Vector2(stand.Scale);
        if (stand.Side != taken?.Side)
        {
            this.RotateTo(stand.Side switch { Side.Left => 0, Side.Right => 180, Side.Top => 90, _ => -90 }, TurnSeconds);
        }

        taken = stand;
    }
}
