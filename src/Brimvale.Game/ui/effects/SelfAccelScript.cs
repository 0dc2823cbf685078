/// <summary>Reads the device's tilt and attitude, and holds its node at the angle it started with.</summary>
public sealed class SelfAccelScript : Component
{
    public Vector2 StartPosition;
    public float StartQuater;
    public Vector3 Tilt;
    public Quaternion TiltQuater;

    /// <summary>
    /// The angle is read once, so a rotation given to the node later does not become the one it is
    /// held at.
    /// </summary>
    protected override void OnStart() => (StartPosition, StartQuater) = (Node.Position, Node.Rotation);

    protected override void OnUpdate()
    {
        (Tilt, TiltQuater) = (Stage.Input.Acceleration, Stage.Input.Attitude);
        Log.Info(EulerDegrees(TiltQuater).ToString());
        // Written on every update, so any other change to the node's rotation is overwritten.
        Node.Rotation = StartQuater;
    }

    private static Vector3 EulerDegrees(Quaternion attitude)
    {
        var m = Matrix4x4.CreateFromQuaternion(attitude);
        // Rounding can push the sine slightly past 1, where Asin would give NaN, hence the clamp.
        // An identity attitude gives (0, 0, 0).
        return Vector3.RadiansToDegrees(new Vector3(MathF.Asin(Math.Clamp(-m.M32, -1, 1)), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)));
    }
}
