/// <summary>Makes the ground shapes of a map walkable for as long as the map lasts.</summary>
public sealed class NavMeshCreator : Component
{
    private const float Reach = 512 * 100;

    private static readonly SKRect Bounds = SKRect.Create(-Reach / 2, -Reach / 2, Reach, Reach);

    /// <summary>A mask of the layers that can be walked on.</summary>
    public int WalkableLayer = 1;
    public NavMesh? NavMeshData;
    public IDisposable? NavMeshDataInstance;

    public List<SKRect> GetBuildSources()
    {
        var sources = Node.FindAll<GroundShape>().FindAll(shape => shape.IsOn(WalkableLayer) && shape.Area.IntersectsWith(Bounds));
        Log.Info($"Sources {sources.Count}");
        return sources.ConvertAll(shape => shape.Area);
    }

    public void BuildNavMesh()
    {
        NavMeshData = new NavMesh(GetBuildSources());
        AddNavMeshData();
    }

    public void AddNavMeshData()
    {
        if (NavMeshData != null)
        {
            NavMeshDataInstance?.Dispose();
            NavMeshDataInstance = Navigation.Current.Add(NavMeshData);
        }
    }

    /// <summary>Takes the shapes as they are now into the mesh, by the next frame.</summary>
    public void UpdateNavMesh()
    {
        var sources = GetBuildSources();
        After(0, () => NavMeshData?.Shapes = sources);
    }

    protected override void OnStart() => BuildNavMesh();

    protected override void OnDestroy() => NavMeshDataInstance?.Dispose();
}
