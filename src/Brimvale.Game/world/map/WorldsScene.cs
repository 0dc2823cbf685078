/// <summary>The world's maps.</summary>
[Template("WorldsScene")]
public partial class WorldsScene : BaseScene
{
    public WorldsManager allWorldsMap = null!;
    public Button homeButton = null!, toWorldsMapButton = null!;
    public Region? currentWorld;

    public void GoToWorldInfo(Region region) => currentWorld = region;

    protected override Node Layout() => Kit.Column(
        Kit.Header(
            Kit.Knob("home", () => GameController.Instance.LoadScene("City")).As(out homeButton),
            Kit.Title("Worlds"),
            Kit.Knob("map", () => currentWorld = null).As(out toWorldsMapButton)),
        new WorldsManager().As(out allWorldsMap));
}
