/// <summary>The panel of the pets' shards.</summary>
public partial class DefenderShards : View
{
    public Button closeButton = null!;

    protected override Node Layout() => Kit.Stack(Kit.CloseButton().Pin(Anchor.TopRight, -40, 40).As(out closeButton));
}
