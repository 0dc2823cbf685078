/// <summary>The map of all regions.</summary>
public partial class WorldsManager : Node
{
    public WorldsScene? Scene;
}
