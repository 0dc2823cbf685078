/// <summary>A button with an overlay and a glow that fade in under the pointer.</summary>
public class MenuButton : MenuButtonNoGlow
{
    public float glowIntensity = 0.3f;
    public Graphic? onHoverGlow;

    public MenuButton() => onHoverGlow = Add(Kit.Picture("UI/halo").With(glow => glow.Fit = ImageFit.Stretch).Fill().Margin(-110, -70).Faded(0).PassThrough());

    public override void OnHover(bool over)
    {
        base.OnHover(over);
        Fade(onHoverGlow, over, glowIntensity);
    }
}
