/// <summary>Lets the player drag the city's picture sideways. It glides on afterwards, and stays between two bounds.</summary>
public sealed class CityScrollManager(CityScene scene) : Component, IPressHandler, IDragHandler
{
    private const float DragMargin = 20, BoundMargin = 1, UnblockSeconds = 0.15f;

    // With this mass a push gives about the speed that the pointer had, at 30 frames a second.
    private const float Mass = 1.8f, Damping = 4;

    /// <summary>Scales the drag, the glide and the range. At 5 the picture follows the pointer exactly.</summary>
    public float ScrollSpeedModifier = 5;

    /// <summary>Half the range, before it is scaled.</summary>
    public float MaxScrollRange = 670;

    /// <summary>The buildings, which take no taps during a drag and just after it.</summary>
    public Node? BuildingsGroup;

    public bool NeedCanvasBlock = true;
    public readonly CityScene BaseSceneComponent = scene;
    public Vector2 StartPosition;
    public float ScrollSpeed, MinX, MaxX;

    private float velocity;
    private bool dragging;

    public Vector2 CurrentPosition => Node.Position;

    private float X
    {
        get => Node.Position.X;
        set => Node.Position = Node.Position with { X = value };
    }

    public void OnPointerDown(Input input) => velocity = 0;

    public void OnBeginDrag(Input input)
    {
        dragging = true;
        StopAllRoutines();
        LetBuildingsTakeTaps(false);
    }

    public void OnDrag(Input input, Vector2 delta)
    {
        velocity = 0;
        if (BaseSceneComponent.currentPopup == null && X < MaxX + DragMargin && X > MinX - DragMargin)
        {
            X += delta.X / ScrollSpeed * 10;

            // A mouse reports many moves in a frame; the push is that of all of them.
            velocity = ScrollSpeedModifier * input.Delta.X * 10 / Mass;
        }
    }

    public void OnEndDrag(Input input)
    {
        dragging = false;
        After(UnblockSeconds, () => LetBuildingsTakeTaps(true));
    }

    protected override void OnStart()
    {
        NeedCanvasBlock &= BuildingsGroup != null;
        ScrollSpeed = 50 / ScrollSpeedModifier;
        StartPosition = CurrentPosition;
        (MinX, MaxX) = (X - MaxScrollRange * ScrollSpeedModifier, X + MaxScrollRange * ScrollSpeedModifier);
    }

    protected override void OnUpdate()
    {
        if (!dragging)
        {
            X += velocity * Stage.DeltaTime;
            velocity = Math.Abs(velocity) < 5 ? 0 : velocity / (1 + Damping * Stage.DeltaTime);
        }
        else if (Stage.Input.Delta.X == 0)
        {
            // A pointer that rests before it lets go flings nothing.
            velocity /= 2;
        }

        if (X > MaxX + BoundMargin || X < MinX - BoundMargin)
        {
            (velocity, X) = (0, Math.Clamp(X, MinX, MaxX));
        }
    }

    protected override void OnDisable() => Stage.TargetFrameRate = 30;

    private void LetBuildingsTakeTaps(bool take)
    {
        if (NeedCanvasBlock && BuildingsGroup != null)
        {
            BuildingsGroup.Interactable = BuildingsGroup.BlocksPointer = take;
        }
    }
}
