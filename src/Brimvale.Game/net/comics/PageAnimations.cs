/// <summary>Where a figure of a page goes, and in how many seconds.</summary>
public sealed record PageMove(Node Figure, Vector2 Position, float Duration);

/// <summary>Where a figure of a page comes to rest, and at what angle.</summary>
public sealed record PagePose(Node Figure, Vector2 Position, float Rotation);

/// <summary>The wolf prowls in.</summary>
public sealed class Page2(Node Volf, Vector2 Position, float Duration) : Component
{
    protected override void OnStart() => Volf.MoveTo(Position, Duration);
}

/// <summary>The chase: arrow, huntress and quarry each move at their own pace.</summary>
public sealed class Page3(PageMove Arrow, PageMove Skadi, PageMove Loki) : Component
{
    protected override void OnStart()
    {
        foreach (var (figure, position, duration) in new[] { Arrow, Skadi, Loki })
        {
            figure.MoveTo(position, duration);
        }
    }
}

/// <summary>The staff and its bearer rise.</summary>
public sealed class Page4(PagePose Staff, PagePose Loki, float Duration) : Component
{
    protected override void OnStart()
    {
        foreach (var (figure, position, rotation) in new[] { Staff, Loki })
        {
            Sequence().Append(figure.MoveTo(position, Duration)).Join(figure.RotateTo(rotation, Duration));
        }
    }
}

/// <summary>The spear stirs again and again, in one of three ways.</summary>
public sealed class Page6(Node Spear, Vector2 Position, float Duration, float Interval) : Component
{
    private readonly Vector2 rest = Spear.Position;

    public Sequence? SpearSecuence { get; private set; }

    public void SpearAnimation() => AfterInterval().Append(Spear.PunchPosition(Position, Duration, vibrations: 0, elasticity: 0)).Loop();

    public void SpearAnimation2() =>
        AfterInterval().Append(Spear.MoveYTo(rest.Y + Position.Y, Duration)).Append(Spear.MoveYTo(rest.Y - Position.Y, Duration)).Loop();

    public void SpearAnimation3() => AfterInterval().Append(Spear.SpiralTo(rest, Duration, Position.Length(), turns: 10)).Loop();

    protected override void OnStart() => SpearAnimation();

    private Sequence AfterInterval()
    {
        SpearSecuence?.Kill();
        Spear.Position = rest;
        return SpearSecuence = Sequence().Interval(Interval);
    }
}
