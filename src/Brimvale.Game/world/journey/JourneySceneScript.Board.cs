// Setting the board up.
public sealed partial class JourneySceneScript
{
    private const string Hero = "hero";

    /// <summary>In the order of the path. Cells beyond the map's last waypoint are left out.</summary>
    public readonly OrderedDictionary<TripCell, TripWaypoint> tilesDictionary = [];
    public readonly TemplateAsset defenderPrefab = new(Stage.Current.Resources, "Journey/defender");
    public TemplateAsset? MapPrefab, HeroPrefab;
    public CameraManager? cameraManager;
    public Node MapPlace = null!;

    // By cell number. Portals are kept with the defenders.
    private readonly Dictionary<int, TripBoxModel> _boxModels = [];
    /// <summary>
    /// Each holds only the figures that still stand, by cell number; a won fight takes its figure
    /// out, so a missing key is normal.
    /// </summary>
    private readonly Dictionary<int, Node> _defenderModels = [], _bossModels = [];
    private TripHeroManager? _heroManager;
    /// <summary>
    /// Set by Build only after both templates have loaded. Until then the hero manager is null too,
    /// which keeps the die hidden.
    /// </summary>
    private TripMapManagement _mapManager = null!;

    private static GraphicCollection Graphics => GameController.graphics;

    /// <summary>The bundles that a location's board is made from.</summary>
    public static List<string> BundlesOf(Location location) =>
    [
        Graphics.tripMapsBundle + location.RegionGraphicPartName,
        Graphics.tripHeroesBundle + Hero,
        .. (location.Cells ?? []).Select(cell => cell.Box).OfType<BoxData>()
            .Select(box => Graphics.tripBoxesBundle + box.GraphicPartName).Distinct(),
        .. (location.Cells ?? []).Select(cell => cell.Boss).OfType<BossData>()
            .Select(boss => Graphics.bossesPrefabsBundle + boss.GraphicPartName).Distinct(),
    ];

    /// <summary>Builds the board: at once, unless some of its bundles have yet to be fetched.</summary>
    public void PopulateWithInfo(Location location)
    {
        var loader = GameController.Instance.ShowLoader();
        Graphics.UpdateBundles(BundlesOf(location), _ =>
        {
            // The loader goes first, since it has to disappear even if the player left the scene
            // during the fetch. The result of the fetch is not looked at here; Build finds out for
            // itself whether the templates are there.
            loader.Destroy();
            if (!IsDestroyed)
            {
                Build(location);
            }
        });
    }

    private void Build(Location location)
    {
        MapPrefab = Graphics.GetTripMapPrefab(location.RegionGraphicPartName, location.BackImageName);
        HeroPrefab = Graphics.GetTripHeroPrefab(Hero);
        // Both are checked before any field of the running board is set, so a failure leaves the
        // empty sky and only offers the way back to the city.
        if (MapPrefab?.Data<BoardTemplate>() is not { } board || HeroPrefab?.NewFigure() is not { } figure)
        {
            ShowNotice(GameController.GetTranslate("The map of this journey could not be loaded."),
                next: () => GameController.Instance.LoadScene("City"));
            return;
        }

        var cells = location.Cells ?? [];
        (_currentLocation, _mapManager) = (location, MapPlace.Add(new TripMapManagement(MapPrefab.Pack, board)));
        // Zip stops at the shorter list: with 10 cells and 8 waypoints, 8 cells are furnished and
        // can be walked on.
        foreach (var (cell, waypoint) in cells.Zip(_mapManager.Waypoints))
        {
            tilesDictionary[cell] = waypoint;
            Furnish(cell, waypoint);
        }

        // The loop above must have filled the dictionary, since the hero gets his waypoints and
        // his starting place from it.
        PlaceHero(_heroManager = new TripHeroManager(figure), location.PlayerSteps);
        ShowLocation(location);
        RoadButtons.ShowBlessing(BlessedTimerUI);
        RoadButtons.WireEvent(location.inGameEvent, eventButton, shopsButton);
        dice.diceIdleEvent.AddOnce(DiceControl);
        dice.diceRollEvent.Set(Roll);
        // Entering the board meets the hero's cell as a roll would, so an unfinished fight or an
        // unopened box comes up again. It runs last because it needs the location and the figures;
        // steps that match no cell meet nothing.
        if (cells.Find(cell => cell.Cell == location.PlayerSteps) is { } current)
        {
            ActionTileHandler(current);
        }
    }

    private void PlaceHero(TripHeroManager hero, int steps)
    {
        foreach (var (cell, waypoint) in tilesDictionary)
        {
            hero.Waypoints[cell.Cell] = waypoint;
        }

        // Takes the last cell on the path whose number is not above the steps: with cells 1, 2, 4
        // and 5, three steps give index 1, which is cell 2. It is -1 before the first step, or if
        // no such cell has a waypoint.
        var reached = steps < 1 ? -1 : tilesDictionary.Keys.ToList().FindLastIndex(cell => cell.Cell <= steps);
        // The tile is an index into the path, not a cell number, and cannot be negative. A hero
        // who has not set out therefore also has tile 0, and only his place on the map tells the
        // difference.
        hero.CurrentTile = Math.Max(0, reached);
        _mapManager.Welcome(hero, reached < 0 ? _mapManager.HeroPlace : tilesDictionary.GetAt(reached).Value);
        cameraManager = MapPlace.Attach(new CameraManager { HeroCamera = hero.HeroCamera!, FreeLookCamera = _mapManager.FreeLookCamera });
        MapPlace.Attach(new BoardView(_mapManager, hero));
    }

    private void Furnish(TripCell cell, TripWaypoint waypoint)
    {
        // A cell gets one figure at most, chosen by its type. If the data is missing or the figure
        // cannot be made, the case does not match and the cell stays bare, though it can still be
        // walked on and acted upon.
        switch (cell)
        {
            case { Type: TripCellType.BOX, Box: { } box } when TripBoxModel.Make(Graphics.GetTripBoxPrefab(box.GraphicPartName)) is { } chest:
                // The figure stands on its special point if the waypoint has one, and otherwise on
                // the waypoint itself, as do defenders and bosses.
                if (TripMapManagement.Stand(chest, waypoint.SpawnPoint ?? waypoint) is TripBoxModel model)
                {
                    // An obtained box is still placed, in its obtained state, whereas a defeated
                    // defender or an unavailable boss is not placed at all.
                    model.SetState(box.Obtained);
                    _boxModels[cell.Cell] = model;
                }

                break;
            case { Type: TripCellType.DEFENDER, Defender.Defeated: false } when defenderPrefab.NewFigure() is { } defender:
                _defenderModels[cell.Cell] = TripMapManagement.Stand(defender, waypoint.DefenderPoint ?? waypoint);
                break;
            case { Type: TripCellType.BOSS, Boss.Available: true } when Graphics.GetBossSoloModel(cell.Boss.GraphicPartName)?.NewFigure() is { } boss:
                _bossModels[cell.Cell] = TripMapManagement.Stand(boss.Size(400), waypoint.BossPoint ?? waypoint);
                break;
            case { Type: TripCellType.PORTAL } when _mapManager.PS_Teleport?.NewFigure() is { } portal:
                _defenderModels[cell.Cell] = TripMapManagement.Stand(portal, waypoint);
                break;
        }
    }
}
