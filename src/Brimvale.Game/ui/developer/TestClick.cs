/// <summary>A mark that writes to the log when it is touched, to see whether the pointer gets through.</summary>
public sealed class TestClick : View, IPressHandler
{
    public Label text = null!;

    void IPressHandler.OnPointerDown(Input input) => Log.Info("Touched");

    protected override Node Layout() => new Box(Theme.Knob, Kit.Title().As(out text)).Size(Theme.TapSize).Solid();

    protected override void OnStart() => text.Text = "!";
}
