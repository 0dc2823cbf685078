namespace Brimvale_Main.Scripts.GUI;

/// <summary>The busy indicator. While it shows, the scene and its top popup take no input.</summary>
[Template("_Popups/Loader")]
public sealed class Loader : View
{
    public BaseScene scene = null!;
    public Node popupCanvas = null!;
    public Node uiGroupe = null!;

    protected override Node Layout() => Kit.Stack(
        // The indicator is shown scaled down, and must still stop the pointer everywhere.
        Kit.Stack().Fill().Margin(-Stage.CanvasSize.Y).Solid(),
        new Box(Theme.Knob, Kit.Spinner(340)).Size(440).Faded(0).With(disc => disc.FadeTo(1, 0.2f).Delayed(0.25f)));

    protected override void OnWake()
    {
        scene = GameController.Instance.scene;
        (popupCanvas, uiGroupe) = (scene.canvas, scene.panelCanvasGroup);
    }

    protected override void OnEnable()
    {
        scene = GameController.Instance.scene;
        SetInteractable(false);
    }

    protected override void OnDisable() => SetInteractable(true);

    private void SetInteractable(bool interactable)
    {
        scene.currentPopup?.Interactable = interactable;
        uiGroupe.Interactable = interactable;
    }
}
