/// <summary>Makes one unit of a camera's world one unit of the screen.</summary>
public sealed class CameraSize : Component
{
    public required Camera Cam;

    protected override void OnStart() => Cam.Zoom = 1;
}
