/// <summary>A bone die in the round. Its triggers are "idle", "rotation" and the numbers "1" to "6"; it plays them even while hidden.</summary>
public sealed class DieCube(Material material) : Node
{
    private const float ThrowSeconds = 0.8f, ShowSeconds = 0.3f, IdleSeconds = 0.1f;
    private const float SpinRadiansPerSecond = 13;

    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.35f, -0.55f, 1));
    private static readonly Vector3 SpinAxis = Vector3.Normalize(new Vector3(1, 0.7f, 0.3f));

    // Seen a little from above and from the side, so that it reads as a cube at rest.
    private static readonly Quaternion Tilt = Quaternion.CreateFromYawPitchRoll(-0.3f, -0.36f, 0);

    // Where each face lies, from one to six; opposite faces make seven.
    private static readonly Quaternion[] Faces =
    [
        Quaternion.Identity, Quarter(Vector3.UnitX, 1), Quarter(Vector3.UnitY, 1),
        Quarter(Vector3.UnitY, -1), Quarter(Vector3.UnitX, -1), Quarter(Vector3.UnitY, 2),
    ];

    // The pips of each face, as places in a three-by-three grid.
    private static readonly int[][] Pips = [[4], [2, 6], [2, 4, 6], [0, 2, 6, 8], [0, 2, 4, 6, 8], [0, 2, 3, 5, 6, 8]];

    /// <summary>Raised when a thrown number has lain still long enough to be read.</summary>
    public readonly Signal Landed = new();
    public readonly Signal Idled = new();

    private Quaternion attitude = Showing(5);
    private float lift;

    /// <summary>The number that faces the player.</summary>
    public int Number { get; private set; } = 5;

    /// <returns>Whether it has such a clip.</returns>
    public bool Trigger(string clip)
    {
        var routine = clip switch
        {
            "idle" => Rest(),
            "rotation" => Spin(),
            [>= '1' and <= '6'] => Throw(clip[0] - '0'),
            _ => null,
        };
        if (routine != null)
        {
            StopAllRoutines();
            KillTweens();
            StartRoutine(routine);
        }

        return routine != null;
    }

    protected override void AddLook(ref HashCode look)
    {
        look.Add(attitude);
        look.Add(lift);
        look.Add(material.Color);
    }

    // A corner of the cube, turned towards the player, reaches past its rectangle; it rises by its lift.
    protected override SKRect InkBounds =>
        SKRect.Inflate(SKRect.Create(Size.X, Size.Y), Size.X * 0.35f, Size.X * (0.35f + 0.32f * Math.Abs(lift)));

    protected override void OnDraw(Painter painter)
    {
        painter.Canvas.Translate(Size.X / 2, Size.Y / 2);
        painter.Canvas.Scale(Size.X * 0.32f);
        painter.Canvas.DrawOval(0.1f, 1.25f, 1.4f - lift * 0.2f, 0.36f, painter.Fill(Theme.Ink.WithAlpha(110)));
        painter.Canvas.Translate(0, -lift);
        for (var face = 0; face < Faces.Length * 2; face++)
        {
            // First the dark body of every face, which is also the outline, then the bone on top.
            DrawFace(painter, face % Faces.Length, isBody: face < Faces.Length);
        }
    }

    private static Quaternion Quarter(Vector3 axis, int turns) => Quaternion.CreateFromAxisAngle(axis, turns * MathF.PI / 2);

    private static Quaternion Showing(int number) => Tilt * Quaternion.Inverse(Faces[number - 1]);

    private void DrawFace(Painter painter, int face, bool isBody)
    {
        var (canvas, turn) = (painter.Canvas, Matrix4x4.CreateFromQuaternion(attitude * Faces[face]));
        var normal = new Vector3(turn.M31, turn.M32, turn.M33);
        if (normal.Z < 0.02f)
        {
            return;
        }

        canvas.Save();
        canvas.Concat(new SKMatrix(turn.M11, turn.M21, normal.X, turn.M12, turn.M22, normal.Y, 0, 0, 1));
        if (isBody)
        {
            canvas.DrawRoundRect(-1.07f, -1.07f, 2.14f, 2.14f, 0.16f, 0.16f, painter.Fill(Theme.Ink));
        }
        else
        {
            var bone = Theme.Line.Mix(Theme.Parchment, Math.Clamp(0.3f + 0.75f * Vector3.Dot(normal, Light), 0, 1));
            var glow = material.Color;
            var strength = Math.Max(glow.Red, Math.Max(glow.Green, glow.Blue)) / 255f;
            canvas.DrawRoundRect(-0.95f, -0.95f, 1.9f, 1.9f, 0.24f, 0.24f, painter.Fill(bone.Mix(glow.WithAlpha(255), strength * 0.45f)));
            var ink = painter.Fill(face == 0 ? Theme.Bad.Mix(Theme.Ink, 0.3f) : Theme.Ink);
            foreach (var pip in Pips[face])
            {
                canvas.DrawCircle((pip % 3 - 1) * 0.5f, (pip / 3 - 1) * 0.5f, face == 0 ? 0.3f : 0.18f, ink);
            }
        }

        canvas.Restore();
    }

    private Routine Spin()
    {
        while (true)
        {
            attitude = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(SpinAxis, SpinRadiansPerSecond * Stage.DeltaTime) * attitude);
            lift = Math.Min(1, lift + 8 * Stage.DeltaTime);
            yield return Wait.Frame;
        }
    }

    private Routine Throw(int number)
    {
        var (from, height) = (attitude, lift);
        Number = number;
        yield return this.Animate(ThrowSeconds, t =>
        {
            var slowing = 1 - (1 - t) * (1 - t);
            attitude = Quaternion.CreateFromAxisAngle(SpinAxis, 2 * MathF.Tau * slowing) * Quaternion.Slerp(from, Showing(number), slowing);
            lift = (1 - t) * (2.6f * Math.Abs(MathF.Sin(t * t * MathF.PI * 1.5f + t * MathF.PI * 1.5f)) + height * Math.Max(0, 1 - 3 * t));
        }).Eased(Ease.Linear);
        yield return Wait.Seconds(ShowSeconds);
        Landed.Raise();
    }

    private Routine Rest()
    {
        var (from, height) = (attitude, lift);
        yield return this.Animate(IdleSeconds, t => (attitude, lift) = (Quaternion.Slerp(from, Showing(Number), t), height * (1 - t)));
        Idled.Raise();
    }
}
