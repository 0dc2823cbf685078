// The three buildings that follow a timed event: the ship, the totem and the dark portal.
public partial class CityScene
{
    /// <summary>Sets the event buildings from the events as they are known, and asks for what the markers need.</summary>
    public void UpdateActivitiesStates()
    {
        UpdateShip();
        UpdateTotem();
        UpdateDarkPortal();
        if (Player.Level >= ArenaListLevel)
        {
            MarkNewArenas();
        }

        MarkNewSummons();
        Portal_btn.Mark(Player.AvailableRegions.Exists(HasBossWaiting));
    }

    // The events are not fetched again during a visit, so one that has run out still calls itself active.
    private static bool IsRunning(EventRuntime timed) => timed.isActive && timed.EndTimer.TimeRemain > 0;

    private static EventRuntime? EventOf(string type)
    {
        var events = Player.InGameEvents.FindAll(timed => timed.Type == type);
        return events.Find(IsRunning) ?? events.Find(timed => timed.isActive) ?? events.FirstOrDefault();
    }

    private static Region? RegionOf(EventRuntime timed) => Player.AvailableRegions.Find(region => region.ID == WireNumber.Int(timed.TypeRef));

    private static TripRegionData? TripRegionOf(EventRuntime trip, List<TripRegionData> regions) =>
        regions.Find(region => region.ID == WireNumber.Int(trip.TypeRef));

    private void UpdateShip()
    {
        if (EventOf("TRIP") is not { } trip)
        {
            ship.ShowComingSoon();
            return;
        }

        MarkShip(trip);
        Follow(trip, ship, ShipLevel, () => OpenTripRegion(trip));
    }

    private void UpdateTotem()
    {
        if (EventOf("TOTEM_QUEST") is not { } quest)
        {
            Totem_btn.ShowComingSoon();
            return;
        }

        Follow(quest, Totem_btn, 0, () => OpenLeaderboard(quest), showsExpiry: true);
        MarkTotem(quest);
    }

    private void UpdateDarkPortal()
    {
        if (EventOf("REGION") is not { } invasion || RegionOf(invasion) is not { } region)
        {
            Darkportal.ShowComingSoon();
            return;
        }

        Follow(invasion, Darkportal, DarkPortalLevel, () => EnterEventRegion(invasion), opens: ActivateDarkPortal, closes: DeactivateDarkPortal);
        Darkportal.Mark(IsRunning(invasion) && HasBossWaiting(region));
    }

    /// <summary>Gives a building its event's action and countdown, and lets it be tapped while the event runs.</summary>
    private void Follow(
        EventRuntime timed, CityButton building, int level, Action tapped, bool showsExpiry = false, Action? opens = null, Action? closes = null)
    {
        var countdown = building.timerUi;
        building.button.Clicked.Set(tapped);
        building.button.Interactable = false;
        countdown.prefix = timed.isActive ? "Finish in:" : "Start in:";
        countdown.PopulateWithInfo(timed.EndTimer, showsExpiry && timed.isActive);
        if (!timed.isActive)
        {
            countdown.onTimeEnd.Add(Open);
        }
        else if (IsRunning(timed))
        {
            Open();
            countdown.onTimeEnd.Add(() =>
            {
                closes?.Invoke();
                UpdateActivitiesStates();
            });
        }

        void Open()
        {
            opens?.Invoke();
            building.button.Interactable = Player.Level >= level;
        }
    }

    private void OpenTripRegion(EventRuntime trip) => TripRegions.Fetch(regions =>
    {
        if (TripRegionOf(trip, regions) is { } region)
        {
            OpenPopup<PopupTripRegion>("PopupTripRegion", popup => popup.PopulateWithInfo(new Region(region)));
        }
    });

    private void OpenLeaderboard(EventRuntime quest) => PopupEventLeadboard.Open(quest, staleWillDo: true, onOpened: popup =>
    {
        // A quest that began during the visit now counts to its end, no longer to its start.
        WhileHere(UpdateTotem);
        popup.onClosePopup.Add(this, () => MarkTotem(quest));
    });

    private static void EnterEventRegion(EventRuntime invasion) =>
        Server.SendNewRequest<ShowRegionsResponse>("/api/ShowRegions", new SimpleData(), answer =>
        {
            if (answer is not { Succeeded: true, Regions.Count: > 0 })
            {
                return;
            }

            Player.UpdateAvailableRegions(answer.Regions);
            if (RegionOf(invasion) is { } region)
            {
                Controller.LoadSceneWithLoader<WorldsScene>("WorldsScene", LoadMode.Single, worlds =>
                {
                    if (worlds != null)
                    {
                        worlds.GoToWorldInfo(region);
                        LeadHome(worlds.homeButton);
                        LeadHome(worlds.toWorldsMapButton);
                    }
                });
            }
        });

    // The event's region is not on the map of all regions, so every way out of it leads to the city.
    private static void LeadHome(Button exit)
    {
        exit.SwitchTemplateAction(0, on: false);
        exit.Clicked.Set(() => Controller.LoadSceneWithLoader("City"));
    }
}
