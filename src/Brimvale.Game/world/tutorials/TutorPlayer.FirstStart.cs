// The first chain: from the city over the world map to the first search.
public sealed partial class TutorPlayer
{
    public void FirstStartTutor() => Load<CityScene>("City", city =>
    {
        SwitchOfButtons();
        var arrow = city.Worlds.Add(ArrowPrefab()).Offset(0, -HeightOf(city.Worlds) / 3);
        arrow.RotateTo(Down, TurnSeconds);
        arrow.ScaleTo(1.5f, TurnSeconds);
        SetButtonNewAction(city.Worlds, _ => EnterPortal(), needClearListenersFirst: true);
    });

    // A scene that has only just registered has not been laid out.
    private static float HeightOf(Node building) => building.Measure(Stage.CanvasSize.X).Y;

    private void EnterPortal()
    {
        Report("Tutor_1_click_portal");
        IOManager.Instance.SendNewRequest<ShowRegionsResponse>("/api/ShowRegions", new SimpleData(), answer =>
        {
            if (answer.Regions != null)
            {
                Player.instance.UpdateAvailableRegions(answer.Regions);
                Load<WorldsScene>("WorldsScene", PointAtRegion);
            }
        });
    }

    private void PointAtRegion(WorldsScene worlds)
    {
        worlds.allWorldsMap.onSceneFullyLoaded.Add(() =>
        {
            if (worlds.allWorldsMap.lastAvailable?.Parent is { } region)
            {
                var arrow = NewArrow(ArrowPosition.TOP, region);
                worlds.onMapFullyLoaded.Add(arrow, () => PointAtLocation(worlds, arrow));
            }
        });
        worlds.allWorldsMap.Active = true;
    }

    private void PointAtLocation(WorldsScene worlds, Node arrow)
    {
        if (worlds.WorldMap?.lastLocation is not { } location)
        {
            return;
        }

        LeadTo(location, arrow, ArrowPosition.TOP, () =>
        {
            Report("Tutor_1_click_location");
            var details = worlds.locationDetails;
            ArrowMoveAndRotate(arrow, ArrowPosition.LEFT, details.searchButton);
            details.searchButton.Clicked.Set(() =>
            {
                SearchScene.Remember(details.currentWorld, details.currentLocation);
                Load<SearchScene>("SearchScene", PointAtSearch);
            });
        });
    }

    private void PointAtSearch(SearchScene search)
    {
        Report("Tutor_1_SearchScene_loaded");
        NewArrow(ArrowPosition.TOP, search.searchButton);
        var taps = 0;
        search.searchButton.Clicked.Add(() => Report("Tutor_1_locationSearch_step_" + Amounts.Plain(++taps)));
    }
}
