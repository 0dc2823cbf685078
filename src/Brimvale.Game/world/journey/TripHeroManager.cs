/// <summary>The hero on a board. He walks from cell to cell and faces his way; a portal carries him in one move.</summary>
public sealed class TripHeroManager : Node
{
    private const float PollSeconds = 0.02f;
    private const float Arrived = 0.1f;
    private const float WalkingSpeed = 720, PortalSpeed = 1100;
    private const float TurnDegreesPerSecond = 1100;

    /// <summary>By cell number, in the order of the path.</summary>
    public readonly OrderedDictionary<int, TripWaypoint> Waypoints = [];
    public readonly Figure animator;
    public NavAgent VikingAgent;
    public VirtualCamera? HeroCamera;

    /// <summary>The cell he stands on or is walking to.</summary>
    public int CurrentTile;
    public int DestinationTile;

    private int moves;

    public TripHeroManager(Figure figure)
    {
        animator = TripMapManagement.Stand(figure, this);
        VikingAgent = Attach(new NavAgent());
        HeroCamera = Add(new VirtualCamera { NodeName = nameof(HeroCamera), Priority = CameraManager.HeroPriority }.Size(0).At(0, 0));
    }

    /// <summary>Degrees about the vertical axis: he looks right at 0 and left at 180.</summary>
    public float Heading
    {
        get;
        private set
        {
            field = value % 360;
            animator.Scale = new Vector2(MathF.Cos(float.DegreesToRadians(field)), 1);
        }
    }

    public bool IsMoving => moves > 0;

    /// <summary>Walks cell by cell, as far as the path goes.</summary>
    public void GoTile(int destination, Action<int>? onTile)
    {
        DestinationTile = OnPath(destination);
        StartRoutine(Walk(back: DestinationTile < CurrentTile, onTile));
    }

    public void DoStep(int steps) => GoTile(CurrentTile + steps, null);

    /// <summary>Goes straight to a cell, as a shade of himself.</summary>
    public void MoveToTile(int tile, Action<int>? onTile)
    {
        animator.FadeTo(0.45f, 0.15f);
        StartRoutine(Move(OnPath(tile), PortalSpeed, reached =>
        {
            animator.KillTweens();
            animator.FadeTo(1, 0.2f);
            onTile?.Invoke(reached);
        }));
    }

    protected override void OnStart() => HeroCamera ??= FindAbove<Scene>()?.FindNamed(nameof(HeroCamera)) as VirtualCamera;

    protected override void OnUpdate()
    {
        if (Math.Abs(VikingAgent.Direction.X) > 0.1f)
        {
            var (left, most) = ((VikingAgent.Direction.X > 0 ? 0 : 180) - Heading, TurnDegreesPerSecond * Stage.DeltaTime);
            Heading += Math.Clamp(left, -most, most);
        }
    }

    private int OnPath(int tile) => Math.Max(0, Math.Min(tile, Waypoints.Keys.LastOrDefault()));

    private Routine Walk(bool back, Action<int>? onTile)
    {
        while (back ? CurrentTile > DestinationTile : CurrentTile < DestinationTile)
        {
            animator.Trigger("walk");
            yield return Wait.For(Move(CurrentTile + (back ? -1 : 1), WalkingSpeed, null));
        }

        for (var turn = 0; back && turn < 21; turn++)
        {
            Heading += 9;
            yield return Wait.Seconds(PollSeconds);
        }

        onTile?.Invoke(CurrentTile);
    }

    private Routine Move(int tile, float speed, Action<int>? onTile)
    {
        (CurrentTile, VikingAgent.Speed) = (tile, speed);
        moves++;
        if (Waypoints.TryGetValue(tile, out var waypoint))
        {
            VikingAgent.SetDestination(waypoint.Position);
        }

        while (VikingAgent.PathPending || VikingAgent.RemainingDistance > Arrived)
        {
            yield return Wait.Seconds(PollSeconds);
        }

        yield return Wait.Seconds(PollSeconds);
        moves--;
        onTile?.Invoke(CurrentTile);
    }
}
