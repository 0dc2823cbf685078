/// <summary>The world map. It shows either all regions or the map of one.</summary>
[Template("WorldsScene")]
public sealed partial class WorldsScene : RegionMapScene
{
    public WorldsManager allWorldsMap = null!;
    public Node backParticleSystem = null!;
    public Button homeButton = null!, OfferButton = null!, toWorldsMapButton = null!;
    public BossesButton BossesButton = null!;
    public TimerUI BlessedTimerUI = null!;

    /// <summary>Loads the map of the region that holds a location, or of all regions when none does.</summary>
    public static void ReturnTo(Location location) => GameController.Instance.LoadScene<WorldsScene>("WorldsScene", LoadMode.Single, scene =>
    {
        if (Player.instance.AvailableRegions.Find(region => region.Locations.Exists(other => other.ID == location.ID)) is { } home)
        {
            scene?.GoToWorldInfo(home);
        }
    });

    public void GoToWorldInfo(Region region)
    {
        RoadButtons.ShowBlessing(BlessedTimerUI);
        RoadButtons.WireOffer(region, OfferButton);
        allWorldsMap.Active = backParticleSystem.Active = false;
        toWorldsMapButton.Active = true;
        ShowRegion(region, "REGION", isTripMap: false);
    }

    /// <summary>Returns to the map of all regions, built afresh.</summary>
    public void OnBackClick()
    {
        RegionView.Active = toWorldsMapButton.Active = false;
        allWorldsMap.Active = backParticleSystem.Active = true;
        allWorldsMap.Start();
        PutPanelAway();
    }

    public void OnHomeClick() => GameController.Instance.LoadScene("City");

    public void OnInventoryClick() => PopupInventory.Open();

    public void AddBlessButtonOnClick() => RoadButtons.OfferBlessing(BlessedTimerUI);

    protected override void OnStart()
    {
        base.OnStart();
        RoadButtons.ShowBlessing(BlessedTimerUI);
    }
}
