/// <summary>Keeps a hint arrow drawing back and darting forward.</summary>
public sealed class ArrowScript : Component
{
    public required Node Arrow;
    public float Duration = 1.2f;

    private Tween? PunchSequence;

    protected override void OnStart()
    {
        PunchSequence?.Kill();
        PunchSequence = Sequence().Append(Arrow.MoveXTo(-100, Duration * 0.5f)).Append(Arrow.MoveXTo(0, Duration / 6)).Loop();
    }
}
