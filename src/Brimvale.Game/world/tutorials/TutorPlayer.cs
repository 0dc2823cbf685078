/// <summary>
/// Leads a new player through the game. A tutorial is a chain of steps, each of which leaves one button on, points an arrow at it
/// and has it run the next step. Nothing is stored: a chain that is left half-way is over.
/// </summary>
public sealed partial class TutorPlayer : Component
{
    public readonly Func<TutorArrow> ArrowPrefab = () => (TutorArrow)Stage.Current.Templates.Make(TutorArrow.Name);

    /// <summary>The driver, if it has been made.</summary>
    public static TutorPlayer? instance => Stage.Current.TryGet<TutorPlayer>();

    public static TutorPlayer Instance => instance ?? Stage.Current.Persistent.Add(new Node { NodeName = "Tutor" }).Attach(new TutorPlayer());

    private static GameController Controller => GameController.Instance;

    /// <summary>
    /// Switches off the buttons that the scenes show now. An open popup keeps its own unless the chain is leading through it,
    /// for nothing else would let the player close it.
    /// </summary>
    public static void SwitchOfButtons(Popup? guided = null)
    {
        foreach (var button in Stage.Current.Root.FindAll<Scene>().SelectMany(scene => scene.FindAll<Button>()))
        {
            if (button.FindAbove<Popup>() is not { IsOpen: true } || (guided != null && button.IsWithin(guided)))
            {
                button.Interactable = false;
            }
        }
    }

    /// <summary>Switches a button on and has it run the next step, after its own actions or in place of them.</summary>
    public void SetButtonNewAction(Button button, Action<bool>? next, bool needClearListenersFirst)
    {
        if (needClearListenersFirst)
        {
            button.Clicked.RemoveAll();
            for (var number = 0; number < button.TemplateActionCount; number++)
            {
                button.SwitchTemplateAction(number, on: false);
            }
        }

        if (next != null)
        {
            button.Clicked.Add(() => next(true));
            button.Interactable = true;
        }
    }

    protected override void OnWake() => Stage.Set(this);

    private static void Report(string step) => Controller.metric.SendSimpleEvent(step);

    private static void Load<T>(string name, Action<T> next) where T : BaseScene => Controller.LoadScene<T>(name, LoadMode.Single, scene =>
    {
        if (scene != null)
        {
            next(scene);
        }
    });

    private TutorArrow NewArrow(TutorArrow.Side side, Node target) => ArrowPrefab().PointAt(target, side);

    /// <summary>One step: of all buttons only this one is left on, and the arrow goes to it.</summary>
    private void LeadTo(Button button, TutorArrow arrow, TutorArrow.Side side, Action? next, bool inPlaceOfItsOwn = false)
    {
        SwitchOfButtons(button.FindAbove<Popup>());
        arrow.PointAt(button, side);
        SetButtonNewAction(button, next == null ? null : _ => next(), inPlaceOfItsOwn);
        button.Interactable = true;
    }
}
