/// <summary>The city's frame counter, which is transparent until <see cref="AlphaPlus"/>.</summary>
public sealed class CityCameraManager : View
{
    public Label Fps = null!;
    public int FPS;
    public Node CanvasGr = null!;

    public void AlphaPlus() => CanvasGr.Alpha = 1;

    protected override Node Layout() => Kit.Pill(Kit.Label("", Theme.SmallSize).Width(90).As(out Fps)).Faded(0).As(out CanvasGr);

    protected override void OnUpdate()
    {
        // A frame's length is a float, so its reciprocal can fall a hair short of the whole number.
        FPS = Stage.DeltaTime > 0 ? (int)(1 / Stage.DeltaTime + 1e-3f) : 0;
        if (CanvasGr.Alpha > 0)
        {
            Fps.Text = Amounts.Plain(FPS);
        }
    }
}
