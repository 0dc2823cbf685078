/// <summary>A button of pictures that lights up under the pointer and switches itself off when pressed. It skips nothing.</summary>
public sealed class SkipBattelButton : View, IHoverHandler, IPressHandler
{
    /// <summary>
    /// False at first, so hovering and pressing do nothing until SetEnabled(true), which also takes
    /// off the disabled cover.
    /// </summary>
    public bool active;
    public Node disabledSprite = null!, hoverSprite = null!, shineSprite = null!;

    public SkipBattelButton() => CatchesPointer = true;

    public void SetEnabled(bool enabled) => (active, disabledSprite.Active) = (enabled, !enabled);

    public void OnHover(bool over)
    {
        if (active)
        {
            Light(light => light.FadeTo(over ? 1 : 0, over ? 0.4f : 0.2f));
        }
    }

    public void OnPointerDown(Input input)
    {
        if (active)
        {
            // The lights go out before the button is switched off, because OnHover ignores the
            // pointer from then on and wouldn't fade them when it leaves.
            Light(light => light.Alpha = 0);
            SetEnabled(false);
        }
    }

    public void OnPointerUp(Input input)
    {
    }

    protected override Node Layout() => Kit.Stack(
        Kit.Halo(300).Faded(0).As(out shineSprite),
        new Box(Theme.Knob, Kit.Icon("right", 90)),
        new Box(Theme.Rim(Tone.Steel, 999)).Faded(0).As(out hoverSprite),
        new Box(Theme.Shade with { Radius = 999 }).As(out disabledSprite)).Size(140);

    private void Light(Action<Node> change)
    {
        foreach (var light in new[] { shineSprite, hoverSprite })
        {
            // A fade still running would overwrite the new alpha, so it is ended first.
            light.KillTweens();
            change(light);
        }
    }
}
