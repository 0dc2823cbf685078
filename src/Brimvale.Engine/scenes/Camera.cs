namespace Brimvale.Engine;

/// <summary>
/// Shows a world by pan and zoom. It glides to the live <see cref="VirtualCamera"/> of the highest priority in that world;
/// without one it stays where it is put.
/// </summary>
public sealed class Camera : Node
{
    private readonly List<VirtualCamera> rig = [];
    private VirtualCamera? followed;
    private (Vector2 Focus, float Zoom, double Time) blendFrom;

    internal Camera() => World = Add(new Node { NodeName = "World", Pivot = Anchor.TopLeft });

    /// <summary>The parent of all that the camera sees. At rest its space is the canvas's.</summary>
    public Node World { get; }

    /// <summary>The point of the world that is shown in the middle of the canvas.</summary>
    public Vector2 Focus
    {
        get => (Stage.CanvasSize / 2 - World.Position) / Zoom;
        set => World.Position = Stage.CanvasSize / 2 - value * Zoom;
    }

    /// <summary>Canvas units for each unit of the world.</summary>
    public float Zoom
    {
        get => World.Scale.X;
        set
        {
            var focus = Focus;
            World.Scale = new Vector2(value);
            Focus = focus;
        }
    }

    /// <summary>How long the glide from one virtual camera to the next takes.</summary>
    public float BlendSeconds { get; set; } = 0.6f;

    internal void Join(VirtualCamera camera) => rig.Add(camera);

    internal void Leave(VirtualCamera camera) => rig.Remove(camera);

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        VirtualCamera? best = null;
        foreach (var camera in rig)
        {
            best = best == null || camera.Priority >= best.Priority ? camera : best;
        }

        if (best != followed)
        {
            blendFrom = (Focus, Zoom, followed == null ? double.NegativeInfinity : Stage.Time);
            followed = best;
        }

        if (best != null)
        {
            var t = Ease.InOutSine.At((float)((Stage.Time - blendFrom.Time) / BlendSeconds));
            var target = World.ToLocal(best.WorldPosition);
            Zoom = float.Lerp(blendFrom.Zoom, best.Zoom, t);
            Focus = Vector2.Lerp(blendFrom.Focus, target, t);
        }
    }
}

/// <summary>A place in the world that the scene's camera looks at while no other has a higher priority.</summary>
public class VirtualCamera : Node
{
    private Camera? camera;

    /// <summary>The highest one is shown.</summary>
    public int Priority { get; set; }

    /// <inheritdoc cref="Camera.Zoom"/>
    public float Zoom { get; set; } = 1;

    /// <inheritdoc/>
    protected override void OnEnable() => (camera = FindAbove<Scene>()?.Camera)?.Join(this);

    /// <inheritdoc/>
    protected override void OnDisable() => camera?.Leave(this);
}
