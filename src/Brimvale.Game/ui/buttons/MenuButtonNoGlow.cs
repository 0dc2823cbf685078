/// <summary>A button with an overlay that fades in under the pointer.</summary>
public class MenuButtonNoGlow : Button
{
    public Graphic? onHoverOverlay;

    public Signal onClickEvent => Clicked;

    public override void OnHover(bool over)
    {
        base.OnHover(over);
        Fade(onHoverOverlay, over, 1);
    }

    protected static void Fade(Graphic? picture, bool over, float strength)
    {
        picture?.KillTweens();
        picture?.FadeTo(over ? strength : 0, over ? 0.5f : 0.25f);
    }
}
