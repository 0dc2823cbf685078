/// <summary>The overlay that shows the progress of a scene change.</summary>
[Template("Sceneloader")]
public sealed class SceneLoaderUI : View
{
    public Label loadingText = null!;
    public Meter progressSlider = null!;

    /// <summary>A curtain over the overlay's picture, lifted when it is shown.</summary>
    public Box canvasGroup = null!;

    public Node? oldSceneCanvasGroup;
    public SceneLoad? loading;
    /// <summary>
    /// Whether the old panel took input before the overlay locked it. OnDisable puts this value
    /// back, so a panel that a popup had already locked stays locked.
    /// </summary>
    public bool uiIsActive;

    protected override Node Layout() => Kit.Stack(
        Kit.Background("UI/night"),
        Kit.Column(60,
            Kit.Spinner(320),
            Kit.Heading().As(out loadingText),
            Kit.Bar(Tone.Gold, 48).Width(900).As(out progressSlider)).Centered(),
        new Box(new BoxStyle(Theme.Ink)).As(out canvasGroup)).Solid();

    protected override void OnEnable()
    {
        MoveCurtain(0);
        // Each link may be null, as when no controller or scene exists yet; then there is no panel
        // to lock and uiIsActive is false.
        oldSceneCanvasGroup = GameController.instance?.scene.OrNull()?.panelCanvasGroup;
        uiIsActive = oldSceneCanvasGroup?.Interactable == true;
        oldSceneCanvasGroup?.Interactable = false;
        progressSlider.Value = 0;
    }

    protected override void OnUpdate()
    {
        if (loading != null)
        {
            // Progress from 0.9 up is shown as a full bar: 0.45 gives 0.45, but 0.9 gives 1.
            progressSlider.Value = loading.Progress < 0.9f ? loading.Progress : 1;
        }
    }

    protected override void OnDisable()
    {
        // Closes the curtain again, so that the next showing has something to lift.
        MoveCurtain(1);
        // The scene change may have destroyed the old panel by now; OrNull then skips it.
        oldSceneCanvasGroup.OrNull()?.Interactable = uiIsActive;
    }

    private void MoveCurtain(float alpha)
    {
        // Ends a fade still running, so that a quick show and hide do not pull the alpha two ways.
        canvasGroup.KillTweens();
        canvasGroup.FadeTo(alpha, 0.3f);
    }
}
