namespace Brimvale.Engine;

/// <summary>
/// The pointer and the keyboard. The host posts what happened, in canvas units; the next frame hands it to the nodes.
/// The mouse is the first and only touch.
/// </summary>
public sealed class Input
{
    /// <summary>How far a press may move and still be a click.</summary>
    public const float DeadZone = 28;

    private readonly Stage stage;
    private readonly Queue<Action> posted = new();
    private Node? pressed;
    private IPressHandler? pressHandler;
    private IClickHandler? clickHandler;
    private IDragHandler? dragHandler;
    private IHoverHandler? hovered;

    internal Input(Stage stage) => this.stage = stage;

    /// <summary>Where the pointer is.</summary>
    public Vector2 Position { get; private set; } = new(-1);

    /// <summary>Where the pointer last went down.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>How far the pointer moved in this frame while it was down.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Whether the pointer is down.</summary>
    public bool IsDown { get; private set; }

    /// <summary>Whether the pointer went down in this frame.</summary>
    public bool WentDown { get; private set; }

    /// <summary>Whether the pointer came up in this frame.</summary>
    public bool WentUp { get; private set; }

    /// <summary>Whether the interface, rather than a scene's world, is under the pointer.</summary>
    public bool IsOverInterface => NodeAt(Position) is { } hit && hit.FindAbove<Camera>() == null;

    /// <summary>The device's tilt. A desktop is always level.</summary>
    public Vector3 Acceleration => default;

    /// <summary>The device's attitude. A desktop never turns.</summary>
    public Quaternion Attitude => Quaternion.Identity;

    /// <summary>What takes the keyboard. A press moves it to the handler under the pointer, or to none.</summary>
    public IKeyboardHandler? Focus
    {
        get;
        set
        {
            if (field != value)
            {
                (var before, field) = (field, value);
                before?.OnFocus(false);
                value?.OnFocus(true);
            }
        }
    }

    /// <summary>The topmost node that stops the pointer at a point.</summary>
    public Node? NodeAt(Vector2 point)
    {
        stage.LayOut();
        return stage.Root.HitTest(point);
    }

    /// <summary>Posts a move of the pointer.</summary>
    public void PostMove(Vector2 point) => posted.Enqueue(() => Move(point));

    /// <summary>Posts a press.</summary>
    public void PostPress(Vector2 point)
    {
        PostMove(point);
        posted.Enqueue(Press);
    }

    /// <summary>Posts a release.</summary>
    public void PostRelease(Vector2 point)
    {
        PostMove(point);
        posted.Enqueue(Release);
    }

    /// <summary>Posts a turn of the wheel.</summary>
    public void PostWheel(float notches) => posted.Enqueue(() => Handler<IWheelHandler>(NodeAt(Position))?.OnWheel(notches));

    /// <summary>Posts typed text.</summary>
    public void PostText(string text) => posted.Enqueue(() => IfUsable(Focus)?.OnText(text));

    /// <summary>Posts the text that an input method is composing.</summary>
    public void PostComposition(string text) => posted.Enqueue(() => IfUsable(Focus)?.OnCompose(text));

    /// <summary>Posts an editing key.</summary>
    public void PostKey(Key key, bool shift = false) => posted.Enqueue(() => IfUsable(Focus)?.OnKey(key, shift));

    internal void Dispatch()
    {
        (Delta, WentDown, WentUp) = (default, false, false);
        if (Focus is Behaviour { IsLive: false })
        {
            Focus = null;
        }

        while (posted.TryDequeue(out var happening))
        {
            Log.Guard(happening, static it => it());
        }
    }

    private static Node NodeOf(object handler) => handler as Node ?? ((Component)handler).Node;

    private static T? IfUsable<T>(T? handler) where T : class => handler is Behaviour { IsLive: true } && NodeOf(handler).AcceptsInput ? handler : null;

    private static T? IfAlive<T>(T? handler) where T : class => handler is Behaviour { IsDestroyed: false } ? handler : null;

    private static IEnumerable<T> Handlers<T>(Node? from) where T : class
    {
        for (var node = from; node != null; node = node.Parent)
        {
            foreach (var handler in node.Components.Append<Behaviour>(node).Where(it => it.IsLive).OfType<T>())
            {
                yield return handler;
            }
        }
    }

    // The nearest handler keeps the pointer even when it is switched off, so a dead button never clicks the row around it.
    private static T? Handler<T>(Node? from) where T : class => IfUsable(Handlers<T>(from).FirstOrDefault());

    private void Move(Vector2 point)
    {
        var step = point - Position;
        Position = point;
        Hover();
        if (!IsDown || step == default)
        {
            return;
        }

        Delta += step;
        if (dragHandler == null && Vector2.Distance(point, PressPosition) > DeadZone)
        {
            step = point - PressPosition;
            BeginDrag(step);
        }

        IfAlive(dragHandler)?.OnDrag(this, step);
    }

    private void BeginDrag(Vector2 direction)
    {
        dragHandler = Handlers<IDragHandler>(pressed.OrNull()).FirstOrDefault(it => IfUsable(it)?.WantsDrag(direction) == true);
        if (dragHandler != null)
        {
            (var held, pressHandler, clickHandler) = (pressHandler, null, null);
            IfAlive(held)?.OnPointerUp(this);
            dragHandler.OnBeginDrag(this);
        }
    }

    private void Hover()
    {
        var over = dragHandler == null ? Handler<IHoverHandler>(NodeAt(Position)) : null;
        if (over != hovered)
        {
            IfAlive(hovered)?.OnHover(false);
            (hovered = over)?.OnHover(true);
        }
    }

    private void Press()
    {
        if (IsDown)
        {
            return;
        }

        (IsDown, WentDown, PressPosition, pressed) = (true, true, Position, NodeAt(Position));
        Focus = Handler<IKeyboardHandler>(pressed);
        clickHandler = Handlers<IDragHandler>(pressed).Any(static it => it.IsGliding) ? null : Handler<IClickHandler>(pressed);
        (pressHandler = Handler<IPressHandler>(pressed))?.OnPointerDown(this);
    }

    private void Release()
    {
        var (held, click, drag) = (pressHandler, clickHandler, dragHandler);
        (WentUp, IsDown, pressed, pressHandler, clickHandler, dragHandler) = (IsDown, false, null, null, null, null);
        IfAlive(held)?.OnPointerUp(this);
        var under = NodeAt(Position);
        if (IfAlive(drag) != null)
        {
            Log.Guard((Target: Handler<IDropHandler>(under), Node: NodeOf(drag!)), static it => it.Target?.OnDrop(it.Node));
            IfAlive(drag)?.OnEndDrag(this);
        }
        else if (click != null && click == Handler<IClickHandler>(under))
        {
            click.OnClick(this);
        }
    }
}
