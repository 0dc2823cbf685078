/// <summary>
/// The tutorials' arrow. This node is its tip and lies under the target; unturned it points right, and it is made pointing down.
/// Its picture follows it above the panel or popup, where no list clips it and no neighbour covers it.
/// </summary>
[Template(Name)]
public sealed class TutorArrow : Node
{
    public const string Name = "Effects/GUI/Arrow/Arrow";

    private readonly Node sign;

    public TutorArrow()
    {
        this.Size(0).On(Anchor.Center).Rotated(90);
        var picture = Kit.Picture(Name).Size(190, 156).On(Anchor.Center).Pivot(Anchor.Right);
        sign = new Node(picture).Size(0).At(0, 0).Faded(0).With(new ArrowScript { Arrow = picture });
    }

    protected override void OnUpdate()
    {
        if ((FindAbove<Popup>() ?? FindAbove<BaseScene>()?.panelCanvasGroup) is not { } layer)
        {
            return;
        }

        if (layer.Children[^1] != sign)
        {
            layer.Add(sign);
        }

        (sign.WorldPosition, sign.Rotation, sign.Scale, sign.Alpha) = (WorldPosition, Rotation, Scale, WorldAlpha);
    }

    protected override void OnDisable() => sign.Alpha = 0;

    protected override void OnDestroy() => sign.Destroy();
}
