/// <summary>Lets the player turn the pet by dragging. A flat figure turns by being squeezed, and looks the other way past a quarter turn.</summary>
public sealed class RotationController(PopupPetInBarracks popupPetInBarracks) : Component, IDragHandler
{
    private const float DragStep = 1.6f, TouchStep = 1.7f;

    // Seen exactly from the side, a flat figure would vanish.
    private const float NarrowestWidth = 0.3f;

    /// <summary>Degrees about the upright axis.</summary>
    public float currentRotation { get; private set; }

    private BossPlatform Platform => popupPetInBarracks.bossPlatform;

    public void OnBeginDrag(Input input) => Platform.animator?.Speed = -1;

    public void OnDrag(Input input, Vector2 delta) => Turn(delta.X, DragStep);

    public void OnEndDrag(Input input) => Platform.animator?.Speed = 1;

    protected override void OnUpdate()
    {
        var touch = Stage.Input;
        if (touch.WentDown || touch.WentUp)
        {
            Platform.animator?.Speed = touch.IsDown ? -1 : 1;
        }
        else if (touch.IsDown)
        {
            Turn(touch.Delta.X, TouchStep);
        }
    }

    private void Turn(float direction, float step)
    {
        currentRotation -= Math.Sign(direction) * step;
        var facing = MathF.Cos(float.DegreesToRadians(currentRotation));
        Platform.BossPlace.Scale = new Vector2(MathF.CopySign(Math.Max(Math.Abs(facing), NarrowestWidth), facing), 1);
    }
}
