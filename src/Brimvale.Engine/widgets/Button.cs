namespace Brimvale.Engine;

/// <summary>
/// A control that is clicked. It shows hover, press and disabled by itself, whatever its children are. Its template actions are
/// numbered from 0 and can be switched off one by one; its run-time actions follow them and can be removed all at once.
/// </summary>
public class Button : Node, IClickHandler, IPressHandler, IHoverHandler
{
    private const float PressedScale = 0.96f;

    private readonly List<(Action Action, bool On)> templateActions = [];
    private bool hovered;
    private bool held;

    /// <summary>Whether it is being pressed, and so may draw its content shrunk a little.</summary>
    internal bool IsHeld => held;

    /// <summary>Makes a button whose template action 0, if given, is <paramref name="action"/>.</summary>
    public Button(Action? action = null, params Node?[] children) : base(children)
    {
        CatchesPointer = true;
        if (action != null)
        {
            AddTemplateAction(action);
        }
    }

    /// <summary>The run-time actions.</summary>
    public Signal Clicked { get; } = new();

    /// <summary>Whether it turns grey while it is not interactable. A card or a building may rather keep its colours.</summary>
    public bool GreysOut { get; set; } = true;

    /// <summary>Whether hover and press show. A backdrop that closes its popup shows neither.</summary>
    public bool ShowsTouch { get; set; } = true;

    /// <summary>The number of template actions.</summary>
    public int TemplateActionCount => templateActions.Count;

    /// <summary>Whether a click would run anything.</summary>
    public bool HasAction => Clicked.Count > 0 || templateActions.Exists(static it => it.On);

    /// <summary>Binds the next template action.</summary>
    public void AddTemplateAction(Action action) => templateActions.Add((action, true));

    /// <summary>Switches a template action off or on. A number that it does not have is ignored.</summary>
    public void SwitchTemplateAction(int number, bool on)
    {
        if (number >= 0 && number < templateActions.Count)
        {
            templateActions[number] = (templateActions[number].Action, on);
        }
    }

    /// <summary>
    /// Runs the actions as a click does, whether or not the button is interactable. They are those it had when the click began.
    /// </summary>
    public virtual void Click()
    {
        Action[] actions = [.. templateActions.Where(it => it.On).Select(it => it.Action), .. Clicked.Handlers];
        foreach (var action in actions)
        {
            Log.Guard(action, static it => it());
        }
    }

    void IClickHandler.OnClick(Input input) => Click();

    /// <inheritdoc/>
    public virtual void OnPointerDown(Input input) => held = true;

    /// <inheritdoc/>
    public virtual void OnPointerUp(Input input) => held = false;

    /// <inheritdoc/>
    public virtual void OnHover(bool over) => hovered = over;

    /// <inheritdoc/>
    protected override void OnDisable() => hovered = held = false;

    /// <inheritdoc/>
    protected override void AddLook(ref HashCode look)
    {
        look.Add(Interactable);
        look.Add(GreysOut);
        look.Add(ShowsTouch && (held || hovered) && AcceptsInput);
        look.Add(held);
    }

    /// <inheritdoc/>
    protected override void OnDraw(Painter painter)
    {
        if (!Interactable)
        {
            painter.State.Shade = GreysOut ? Shade.Grey : painter.State.Shade;
        }
        else if (ShowsTouch && (held || hovered) && painter.State.Shade == Shade.None && AcceptsInput)
        {
            painter.State.Shade = held ? Shade.Dark : Shade.Bright;
            if (held)
            {
                painter.Canvas.Scale(PressedScale, PressedScale, Size.X / 2, Size.Y / 2);
            }
        }
    }
}
