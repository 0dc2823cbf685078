namespace Brimvale.Engine;

/// <summary>The meshes that a stage's agents walk on.</summary>
public sealed class Navigation
{
    private readonly List<NavMesh> meshes = [];

    /// <summary>The one of the current stage.</summary>
    public static Navigation Current => Stage.Current.Single(() => new Navigation());

    /// <summary>The shapes of every mesh.</summary>
    public List<SKRect> Ground => [.. meshes.SelectMany(mesh => mesh.Shapes)];

    /// <summary>Makes a mesh walkable until the handle is disposed.</summary>
    public IDisposable Add(NavMesh mesh)
    {
        meshes.Add(mesh);
        return new Handle(meshes, mesh);
    }

    private sealed class Handle(List<NavMesh> meshes, NavMesh mesh) : IDisposable
    {
        public void Dispose() => meshes.Remove(mesh);
    }
}

/// <summary>A piece of ground on one of 32 layers, for a <see cref="NavMesh"/> to be built from.</summary>
public sealed class GroundShape(SKRect area, int layer = 0) : Component
{
    /// <summary>Where it lies.</summary>
    public SKRect Area => area;

    /// <summary>Whether a mask has the bit of its layer.</summary>
    public bool IsOn(int layers) => (layers & (1 << layer)) != 0;
}
