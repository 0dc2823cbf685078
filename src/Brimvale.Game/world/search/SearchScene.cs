/// <summary>Where a location is searched, one step to a tap. The server decides what each step brings.</summary>
[Template("SearchScene")]
public sealed partial class SearchScene : BaseScene
{
    private const string RegionKey = "LastRegionID", LocationKey = "LastLocationID", VideoPlacement = "video";
    private const int StepsBetweenVideos = 500;

    public Image Background = null!;
    public TimerUI BlessedTimerUI = null!;
    public BossesButton BossesButton = null!;
    public Node cardsBar = null!, RewardStartPosition = null!;
    public Label LocName = null!;
    public Button OfferButton = null!, searchButton = null!;
    public IndicatingBar ProgressBar = null!;
    public Location Location = null!;
    public Region world = null!;
    public int locationID, regionID;

    /// <summary>The successful steps of this visit since the last video.</summary>
    public int _stepsCounter;

    private List<FindableCard> _foundCards = [];
    /// <summary>
    /// True from the start of Step to its end, so that a second tap cannot start another step
    /// beside it.
    /// </summary>
    private bool stepping;

    public SearchScene() => (SceneMusic, fpsLimit) = (AudioClip.Load(Stage.Resources, "Music/map"), 60);

    /// <summary>Makes a location the one that the scene opens.</summary>
    public static void Remember(Region region, Location location)
    {
        Stage.Current.Preferences.SetInt(RegionKey, region.ID);
        Stage.Current.Preferences.Store(LocationKey, location.ID);
    }

    /// <summary>
    /// The choice travels through the preferences: Remember stores both ids, and ChooseLocation
    /// reads them back once the scene has loaded.
    /// </summary>
    public static void Enter(Region region, Location location)
    {
        Remember(region, location);
        GameController.Instance.LoadScene("SearchScene");
    }

    public void OnSearchButtonClick()
    {
        // Closing a popup makes the panel usable, also in the middle of a step.
        if (!stepping)
        {
            StartRoutine(Step());
        }
    }

    public void OnBackButtonClick() => IOManager.Instance.SendNewRequest<ShowRegionsResponse>("/api/ShowRegions", new SimpleData(), answer =>
    {
        // A failed answer passes null on, and the return goes ahead either way. ReturnTo compares
        // ids, so it also works when the update has brought new Region objects.
        Player.instance.UpdateAvailableRegions(answer.Succeeded ? answer.Regions : null);
        WorldsScene.ReturnTo(Location);
    });

    public void OnHomeButtonClick() => Stage.Scenes.Load("City");

    public void OnInventoryClick() => PopupInventory.Open();

    public void AddBlessButtonOnClick() => RoadButtons.OfferBlessing(BlessedTimerUI);

    protected override void OnStart()
    {
        CheckChat();
        // Without a location, world and Location stay unset, so the scene must leave before the
        // lines below use them.
        if (!ChooseLocation())
        {
            GameController.Instance.LoadScene("WorldsScene");
            return;
        }

        RoadButtons.WireOffer(world, OfferButton);
        RoadButtons.ShowBlessing(BlessedTimerUI);
        // The bar runs from 0 to TotalSteps. From here on its stat carries the progress of this
        // visit, because Location.PlayerSteps does not change with a step.
        ProgressBar.CreateStat("Steps", Location.PlayerSteps, 0, Location.TotalSteps, false);
        ProgressBar.PopulateWithInfo();
        (LocName.Text, cost.Text) = (Location.Name, "-" + Amounts.Plain(Location.StepCost));
        _foundCards = Location.Shards.ConvertAll(card => new FindableCard(card, 150));
        cardsBar.SetChildren(Enumerable.Reverse(_foundCards));
        var graphics = GameController.graphics;
        // The bundles may arrive later, so the scene is usable on a dark background until
        // ShowBackground is called.
        graphics.UpdateBundles([graphics.backgroundsBundle + Location.BackImageName, graphics.tripHeroesBundle + Wanderer.Graphic], _ => ShowBackground());
    }

    private bool ChooseLocation()
    {
        var player = Player.instance;
        (regionID, locationID) = (Stage.Preferences.GetInt(RegionKey), Stage.Preferences.GetInt(LocationKey));
        // The stored ids may name a location that is not open to this player; the furthest
        // available one then takes its place.
        if (!player.IsLocationAvailable(regionID, locationID))
        {
            (regionID, locationID) = player.GetMaxAvailableLocation();
        }

        var region = player.AvailableRegions.Find(region => region.ID == regionID);
        // A missing region and a missing location both end here, so world and Location are set
        // together or not at all.
        if (region?.Locations.Find(location => location.ID == locationID) is not { } found)
        {
            return false;
        }

        (world, Location) = (region, found);
        return true;
    }

    private void ShowBackground()
    {
        // The bundles can finish loading after the player has left the scene. A missing picture
        // leaves the background dark, without weather or hero.
        if (!IsDestroyed && GameController.graphics.GetBackGroundImage(Location.BackImageName) is { Picture: not null } picture)
        {
            Background.Show(picture);
            Background.ColorTo(Theme.White, 0.7f);
            Enliven(GameController.graphics);
        }
    }

    private Routine Step()
    {
        SearchResponse? answer = null;
        stepping = true;
        SetPanelUsable(false);
        var body = new SearchRequestData { regionID = world.ID, locationID = Location.ID };
        // Handle runs as soon as the answer arrives, even in the middle of a stride, so rewards
        // need not wait for the animation. The same lambda stores the answer, which ends the loop
        // below.
        var request = StartRoutine(IOManager.Instance.SendRequest<SearchResponse>(
            "api/SearchInLocation", body, arrived => Handle(answer = arrived), showLoader: false));

        // A failed transfer waits behind its popup to be sent again. A malformed answer has no popup, and ends the step.
        do
        {
            wanderer?.Stride();
            // One bounce lasts 1.4 seconds, its last part starting at 1.2 and taking 0.2. It plays
            // at least once and to its end: an answer after 2 seconds lets the step go on after
            // the second bounce, at 2.8.
            yield return Bounce();
        }
        while (answer == null && (!request.IsDone || currentPopup != null || isPopupOpeningNow));

        // The video waits for enough successful steps, an answer that brings no boss, and a
        // platform that has the service and a video ready. If one of these is missing, the counter
        // keeps growing and the next step checks again.
        if (_stepsCounter >= StepsBetweenVideos && answer?.Boss == null && Stage.TryGet<IRewardedVideo>() is { } videos && videos.IsReady(VideoPlacement))
        {
            VideoResult? result = null;
            videos.Show(VideoPlacement, ended => result = ended);
            yield return Wait.Until(() => result != null);
            // A failed video keeps the count, so the next step can try again; any other result
            // starts it from 0.
            _stepsCounter = result == VideoResult.Failed ? _stepsCounter : 0;
            yield return Wait.Seconds(0.5);
        }

        stepping = false;
        // A popup that opened during the step keeps the panel locked.
        SetPanelUsable(currentPopup == null);
    }

    private void Handle(SearchResponse answer)
    {
        // The answer may come after the scene is gone, when there is nothing left to update.
        if (IsDestroyed)
        {
            return;
        }

        // Removes the icons of the step before, also when this answer is a failure.
        RewardStartPosition.SetChildren([]);
        if (answer.Succeeded)
        {
            _stepsCounter++;
            // An answer without progress leaves the bar where it is.
            ProgressBar.stat.baseValue = answer.Progress?.PlayerSteps ?? ProgressBar.stat.baseValue;
            MarkFound(answer.ObtainedResources);
            // Cards are not thrown, because MarkFound reveals them in the card bar.
            ThrowRewards(answer.LocationRewards.FindAll(reward => reward.Type != "Card"));
        }

        // Checking the flag first announces the finish once: a location that was already complete
        // on entry, or was completed by an earlier step, opens no popup. With 20 steps in all, the
        // answer that reports 20 opens it.
        if (!Location.isComplete && answer.Progress is { } progress && progress.PlayerSteps >= progress.StepCount)
        {
            // Its button leaves the scene, so a level-up or a find of the same step goes first.
            Location.isComplete = true;
            OpenPopupUsingQue<PopupFinishLocation>("PopupFinishLocation", popup => popup.PopulateWithInfo(Location));
        }
    }

    private void MarkFound(List<ResourceData> obtained)
    {
        // Cards already obtained are passed over, so finding one again neither reveals nor punches
        // its icon.
        foreach (var icon in _foundCards.Where(icon => !icon.Card.Obtained && obtained.Exists(resource => resource.Type == icon.Card.Resource)))
        {
            icon.Card.Obtained = icon.Reveal();
            icon.PunchScale(0.4f, 0.6f);
        }
    }
}
