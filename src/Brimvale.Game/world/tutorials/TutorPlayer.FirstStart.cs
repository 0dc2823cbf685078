// The first chain: from the city over the world map to the first search.
public sealed partial class TutorPlayer
{
    public void FirstStartTutor() => Load<CityScene>("City", city =>
    {
        SwitchOfButtons();
        NewArrow(TutorArrow.Side.Top, city.Worlds).FullScale = 1.5f;
        // The city's own action is cleared, since EnterPortal must fetch the regions before it
        // loads the worlds.
        SetButtonNewAction(city.Worlds, _ => EnterPortal(), needClearListenersFirst: true);
    });

    private void EnterPortal()
    {
        Report("Tutor_1_click_portal");
        IOManager.Instance.SendNewRequest<ShowRegionsResponse>("/api/ShowRegions", new SimpleData(), answer =>
        {
            // An answer without regions changes nothing: the city stays, its button is still on,
            // and another tap sends the request again.
            if (answer.Regions != null)
            {
                Player.instance.UpdateAvailableRegions(answer.Regions);
                Load<WorldsScene>("WorldsScene", PointAtRegion);
            }
        });
    }

    private void PointAtRegion(WorldsScene worlds)
    {
        // The listener is added before the map is switched on below, so that its loading cannot be
        // missed.
        worlds.allWorldsMap.onSceneFullyLoaded.Add(() =>
        {
            if (worlds.allWorldsMap.lastAvailable?.Parent is { } region)
            {
                var arrow = NewArrow(TutorArrow.Side.Top, region);
                // This step waits for the region's map to load, not for a tap, so the region's own
                // action is left alone.
                worlds.onMapFullyLoaded.Add(arrow, () => PointAtLocation(worlds, arrow));
            }
        });
        worlds.allWorldsMap.Active = true;
    }

    private void PointAtLocation(WorldsScene worlds, TutorArrow arrow)
    {
        if (worlds.WorldMap?.lastLocation is not { } location)
        {
            return;
        }

        LeadTo(location, arrow, TutorArrow.Side.Top, () =>
        {
            Report("Tutor_1_click_location");
            var details = worlds.locationDetails;
            arrow.PointAt(details.searchButton, TutorArrow.Side.Left);
            // The world and location are read at the tap, not when the step is set up, and
            // remembered before the scene changes.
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
        NewArrow(TutorArrow.Side.Top, search.searchButton);
        // The count lives as long as this listener and is raised before it is reported, so the
        // first tap gives step 1.
        var taps = 0;
        search.searchButton.Clicked.Add(() => Report("Tutor_1_locationSearch_step_" + Amounts.Plain(++taps)));
    }
}
