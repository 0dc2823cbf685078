namespace Brimvale.Testing;

// The finger and the keyboard. A target is named by its node name, its tag, or a text that it shows (or that text's key).
// One that stays covered, off screen or switched off fails the step.
public sealed partial class Driver
{
    private static readonly Vector2[] TouchPoints = [new(0.5f, 0.5f), new(0.5f, 0.25f), new(0.5f, 0.75f), new(0.25f, 0.5f), new(0.75f, 0.5f)];

    /// <summary>Taps a target, within a part of the screen if one is given, and lets the game settle.</summary>
    public Driver Tap(string target, Node? within = null) => TapAt(Reach(() => Named(target, within), $"\"{target}\""));

    /// <summary>Taps a node, or the first control within it.</summary>
    public Driver Tap(Node node) => TapAt(Reach(() => node.Walk(), node.ToString()));

    /// <summary>Taps the first reachable node of a kind.</summary>
    public Driver Tap<T>(Func<T, bool>? where = null) where T : Node =>
        TapAt(Reach(() => All<T>().Where(it => where?.Invoke(it) != false).SelectMany(it => it.Walk()), $"a {typeof(T).Name}"));

    /// <summary>Taps a point of the canvas, whatever is there.</summary>
    public Driver TapAt(Vector2 point, bool settle = true)
    {
        Touched?.Invoke($"tap {point.X:F0} {point.Y:F0}");
        Stage.Input.PostPress(point);
        Frames();
        stage.Input.PostRelease(point);
        stage.Input.PostMove(new Vector2(-1));
        Frames();
        return settle ? Settle() : this;
    }

    /// <summary>Taps a target and returns on the very next frame, to watch what follows.</summary>
    public Driver TapAndWatch(string target) => TapAt(Reach(() => Named(target, null), $"\"{target}\""), settle: false);

    /// <summary>Whether a tap on the target would reach a control now.</summary>
    public bool CanTap(string target) => Named(target, null).Any(CanTap);

    /// <inheritdoc cref="CanTap(string)"/>
    public bool CanTap(Node node) => TouchPoint(node) != null;

    /// <summary>Taps a text field and types over what it holds.</summary>
    public Driver Type(string field, string text)
    {
        Tap(field);
        _ = stage.Input.Focus ?? throw Failure($"\"{field}\" takes no text");
        Touched?.Invoke($"type {text}");
        stage.Input.PostKey(Key.SelectAll);
        stage.Input.PostKey(Key.Backspace);
        stage.Input.PostText(text);
        return Frames(2);
    }

    public Driver Press(Key key)
    {
        Stage.Input.PostKey(key);
        return Settle();
    }

    /// <summary>Drags from the middle of one node to the middle of another.</summary>
    public Driver Drag(Node from, Node to) => Drag(Middle(from), Middle(to));

    /// <summary>Drags between two points, and rests before letting go so that nothing is flung.</summary>
    public Driver Drag(Vector2 from, Vector2 to)
    {
        const int Steps = 16;
        Touched?.Invoke($"drag {from.X:F0} {from.Y:F0} {to.X:F0} {to.Y:F0}");
        Stage.Input.PostPress(from);
        for (var i = 1; i <= Steps; i++)
        {
            Frames().stage.Input.PostMove(Vector2.Lerp(from, to, i / (float)Steps));
        }

        Frames(12).stage.Input.PostRelease(to);
        stage.Input.PostMove(new Vector2(-1));
        return Settle();
    }

    /// <summary>Scrolls the lists around a target until it is in view.</summary>
    public Driver ScrollTo(string target)
    {
        Node? found = null;
        return Until(() => (found = Named(target, TopPopup).FirstOrDefault()) != null, what: $"\"{target}\"").ScrollTo(found!);
    }

    /// <inheritdoc cref="ScrollTo(string)"/>
    public Driver ScrollTo(Node node)
    {
        for (var list = node.Parent?.FindAbove<ScrollView>(); list != null; list = list.Parent?.FindAbove<ScrollView>())
        {
            list.ScrollTo(node);
        }

        return Frames();
    }

    /// <summary>A point at which a finger would reach the control that the node is, or is a part of.</summary>
    public Vector2? TouchPoint(Node node)
    {
        if (ControlOf(node) is not { AcceptsInput: true, WorldAlpha: > 0.5f } control)
        {
            return null;
        }

        foreach (var share in TouchPoints)
        {
            var point = node.ToWorld(node.Size * share);
            if (!IsInView(node, point))
            {
                continue;
            }

            var reached = ControlOf(Stage.Input.NodeAt(point));
            if (reached == control)
            {
                return point;
            }

            // A finger aims at the middle of what it sees. Where that reaches no control at all, a drawn part of this one is dead,
            // and another point of it that happens to work would hide that.
            if (share == TouchPoints[0] && reached == null)
            {
                return null;
            }
        }

        return null;
    }

    /// <summary>
    /// The buttons within reach that a finger misses on something they draw: where the drawing sticks out of the hit area, or where
    /// another control or something unseen lies over it. A control of its own that it shows on top, as a row shows its button, is
    /// no miss, nor is the control that holds it, nor a panel drawn over it. Each is told once, with the first such point and what takes the tap there.
    /// </summary>
    public IEnumerable<string> MissedButtons()
    {
        foreach (var button in All<Button>().Where(button => !IsMoving(button) && TouchPoint(button) != null))
        {
            var missed = DrawnParts(button)
                .SelectMany(part => MissPoints.Select(share => (Part: part, Point: part.ToWorld(part.Size * share))))
                .Where(it => IsInView(it.Part, it.Point))
                .Select(it => (it.Part, it.Point, Hit: Stage.Input.NodeAt(it.Point)))
                .FirstOrDefault(it => ControlOf(it.Hit) is { } control ? !control.IsWithin(button) && !button.IsWithin(control) : !IsSeenCover(it.Hit, it.Point));
            if (missed.Part != null)
            {
                var where = $"{Describe(button)} is drawn at {missed.Point.X:0}, {missed.Point.Y:0} by {Describe(missed.Part)}";
                yield return missed.Hit == null ? $"{where}, outside its hit area" : $"{where}, under {Describe(ControlOf(missed.Hit) ?? missed.Hit)}";
            }
        }
    }

    // A panel drawn over a button hides it in plain sight, as a popup does; only what the player cannot see steals a tap.
    private static bool IsSeenCover(Node? hit, Vector2 point) => hit?.Walk().Any(node =>
        node is Graphic { WorldAlpha: > 0.1f, Color.Alpha: > 25 } and not Box { Style.Fill: null } && node.WorldBounds.Contains(point.X, point.Y)) == true;

    // A card in flight may pass over another; it is judged where it comes to rest.
    private static bool IsMoving(Node button) => button.IsTweening || button.Parent?.IsTweening == true;

    private static readonly Vector2[] MissPoints =
        [.. from y in new[] { 0.2f, 0.5f, 0.8f } from x in new[] { 0.2f, 0.5f, 0.8f } select new Vector2(x, y)];

    // What a button shows of its own: its pictures, boxes and texts, but not a control within it, nor what lets the pointer through.
    private static IEnumerable<Graphic> DrawnParts(Node node) =>
        node.Children.Where(child => child is { Active: true, BlocksPointer: true, Alpha: > 0.002f } && !IsControl(child))
            .SelectMany(child => DrawnParts(child).Prepend(child as Graphic))
            .OfType<Graphic>()
            .Where(part => part.Size is { X: > 4, Y: > 4 } && part is not Label { Text.Length: 0 });

    private static string Describe(Node node) =>
        $"{node.GetType().Name} \"{node.Tag ?? node.NodeName ?? (node as Label)?.PlainText ?? node.Find<Label>()?.PlainText}\"";

    internal static bool IsControl(Node node) =>
        node.Get<IClickHandler>() != null || node.Get<IPressHandler>() != null || node.Get<IKeyboardHandler>() != null;

    private static Node? ControlOf(Node? node) => node == null || IsControl(node) ? node : ControlOf(node.Parent);

    private IEnumerable<Node> Named(string target, Node? within)
    {
        var nodes = (within ?? Stage.Root).Walk().Where(node => node.IsLive).ToList();
        var text = Translated(target);
        return nodes.Where(node => node is Label label && (label.PlainText == target || label.PlainText == text))
            .Concat(nodes.Where(node => node.NodeName == target || node.Tag == target).SelectMany(node => node.Walk()));
    }

    private Vector2 Reach(Func<IEnumerable<Node>> candidates, string what)
    {
        Vector2? point = null;
        Until(() => (point = candidates().Select(TouchPoint).FirstOrDefault(found => found != null)) != null, what: $"{what} to be within reach of a tap");
        return point!.Value;
    }
}
