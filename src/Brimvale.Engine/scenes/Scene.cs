namespace Brimvale.Engine;

/// <summary>A screen: a world seen through a camera, and a canvas above it. Either can be hidden by making it inactive.</summary>
public abstract class Scene : Node
{
    /// <summary>Makes the empty camera and canvas.</summary>
    protected Scene()
    {
        Camera = Add(new Camera { NodeName = "Camera" });
        Canvas = Add(new Node { NodeName = "Canvas" });
    }

    /// <summary>The name it was loaded by.</summary>
    public string SceneName { get; internal set; } = "";

    /// <summary>Shows the scene's <see cref="Camera.World"/>.</summary>
    public Camera Camera { get; }

    /// <summary>Holds the interface.</summary>
    public Node Canvas { get; }
}
