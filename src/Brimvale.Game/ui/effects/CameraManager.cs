/// <summary>Lets a finger look around the world with a free camera, and returns to the hero's once it has rested for a while.</summary>
public sealed class CameraManager : Component
{
    /// <summary>The priority to give the hero's camera: between those of the free camera at rest and in use.</summary>
    public const int HeroPriority = 14;

    private const int RestingPriority = 13, LookingPriority = 15;

    // The world's units in one unit of the ground.
    private const float GroundUnit = 100;

    // How far the finger moves for one unit of the ground, which is seen at a slant.
    private static readonly Vector2 FingerPerGround = new(-100, -50);

    public required VirtualCamera FreeLookCamera;
    public required VirtualCamera HeroCamera;
    public int SecondsToHeroCamera = 5;
    public int SecondsAfk;
    public bool FreeLook;
    public bool HoldingFinger;

    private Coroutine? idle;

    public void GoToFreeCamera()
    {
        FreeLookCamera.WorldPosition = HeroCamera.WorldPosition;
        (FreeLook, FreeLookCamera.Priority) = (true, LookingPriority);
        idle?.Stop();
        idle = StartRoutine(Idle());
    }

    public void GoToHeroCamera() => (FreeLook, FreeLookCamera.Priority) = (false, RestingPriority);

    protected override void OnStart() => FreeLook = HoldingFinger = false;

    protected override void OnUpdate()
    {
        var input = Stage.Input;
        if (!input.IsDown || input.WentDown || input.IsOverInterface)
        {
            return;
        }

        // Set first, or the idle seconds left from the last look would end this one at once.
        HoldingFinger = true;
        if (!FreeLook)
        {
            GoToFreeCamera();
        }

        FreeLookCamera.Position += input.Delta / FingerPerGround * GroundUnit;
    }

    private Routine Idle()
    {
        while (true)
        {
            Log.Info(HoldingFinger ? "Holding!" : "Otjalii!");
            (SecondsAfk, HoldingFinger) = (HoldingFinger ? 0 : SecondsAfk + 1, false);
            if (SecondsAfk > 0 && SecondsAfk >= SecondsToHeroCamera)
            {
                GoToHeroCamera();
                yield break;
            }

            yield return Wait.Seconds(1);
        }
    }
}
