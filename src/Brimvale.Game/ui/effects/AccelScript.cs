/// <summary>Slides a background towards the side that the device is tilted to. A level device counts as tilted to the left.</summary>
public sealed class AccelScript : Component
{
    private const float Reach = 45;

    public required Node Back;

    /// <summary>The step of each frame.</summary>
    public float MoveSpeed = 1;

    public Vector3 Tilt;

    private Vector2 BackPosition;

    protected override void OnStart() => BackPosition = Back.Position;

    protected override void OnUpdate()
    {
        Tilt = Stage.Input.Acceleration;
        Log.Info(Tilt.ToString());
        BackPosition.X = Tilt.X > 0 ? Math.Min(Reach, BackPosition.X + MoveSpeed) : Math.Max(-Reach, BackPosition.X - MoveSpeed);
        Back.Position = BackPosition;
    }
}
