/// <summary>The hub that every other screen is reached from. It keeps nothing between visits.</summary>
[Template("City")]
public partial class CityScene : BaseScene
{
    /// <summary>
    /// ShipLevel and DarkPortalLevel are tested again when an event opens its building, so the lock
    /// and the event agree.
    /// </summary>
    private const int TourneyLevel = 30, ArenaLevel = 20, GuildLevel = 40, ShipLevel = 40, DarkPortalLevel = 60;

    public CityScene()
    {
        isChatNeeded = true;
        SceneMusic = AudioClip.Load(Stage.Resources, "Music/city");
    }

    private static Player Player => Player.instance;

    private static IOManager Server => IOManager.Instance;

    private static GameController Controller => GameController.Instance;

    /// <summary>Locks a building that the player's level has not opened, and switches one on that it has.</summary>
    public void CheckActivityStatus(int level, CityButton building)
    {
        // The level itself is enough: the arena opens at 20 and is locked at 19.
        var locked = Player.Level < level;
        if (locked)
        {
            // Add puts in one lock per call; OnStart makes a single call for each building.
            building.LockerPlace.Add(BuildingLocker());
        }

        building.LockerText.Text = $"{GameController.GetTranslate("#Opens at level#")} {level}";
        building.LockerPlace.Active = building.LockerText.Active = locked;
        building.button.Interactable = !locked;
    }

    public void CheckBosses()
    {
        // Set replaces the earlier handler, since this runs again whenever the bosses change. The
        // list is made anew at the tap, so a boss whose time has run out since is left out.
        BossesButton.Clicked.Set(() =>
            OpenPopup<PopupAvailableBosses>("PopupAvailableBosses", popup => popup.PopulateWithInfo(FightableBosses())));
        BossesButton.Active = FightableBosses().Count > 0;
    }

    public void OnPortalClick() => Server.SendNewRequest<ShowRegionsResponse>("/api/ShowRegions", new SimpleData(), answer =>
    {
        // Without success the player stays in the city with the old regions.
        if (answer.Succeeded)
        {
            Player.UpdateAvailableRegions(answer.Regions);
            Controller.LoadScene<WorldsScene>("WorldsScene", LoadMode.Single, worlds =>
            {
                worlds?.allWorldsMap.Active = true;
                worlds?.allWorldsMap.Scene = worlds;
            });
        }
    });

    public void OnShipClick() => TripRegions.Fetch(regions =>
    {
        // Takes the first region of the list and does nothing when the list is empty. A tap on the
        // ship goes by the event's own region instead, in OpenTripRegion.
        if (regions is [var first, ..])
        {
            Controller.LoadSceneWithLoader<TripScene>("TripScene", LoadMode.Single, trip => trip?.GoToWorldInfo(new Region(first)));
        }
    });

    public void OnAchievmentsClick() => OpenAchievements(null);

    /// <summary>
    /// The tab is chosen in the callback because the popup must exist first.
    /// </summary>
    public void OnDailiesClick() => OpenAchievements(popup => popup.tabController.currentTab = popup.tasksTab);

    /// <summary>
    /// Opens after the player's state has been refreshed, and counts the boxes again on closing,
    /// when slots may have changed.
    /// </summary>
    public void OnTreasureClick() =>
        Server.UpdatePlayerState(_ => OpenPopup<PopupTreasures>("PopupTreasures", popup => popup.onClosePopup.Add(this, CheckTreasures)));

    public void OnMailClick() => OpenPopup<Popup>("PopupMailBox");

    public void OnInventoryClick() => PopupInventory.Open();

    public void OnShopClick() => OpenPopup<PopupShop>("PopupShop", popup => popup.PopulateWithPublicShops());

    public void OnVipClick() => OpenPopup<PopupVip>("PopupVip");

    public void OnSettingsClick() => OpenPopup<Popup>("PopupSettings");

    public void OnBArracksClick() => Controller.LoadSceneWithLoader("BarracksScene");

    public void OnSummonClick() => Controller.LoadSceneWithLoader("SummonScene");

    public void OnActivitiesClick() => Controller.LoadScene("ActivitiesScene");

    public void OnArenaClick() => Controller.LoadScene("ArenaScene");

    public void OnBattletest() => Controller.LoadScene("Battle");

    public void OnGalleryClick() => Controller.LoadScene("Gallery");

    public void OnGuildClick() => Controller.LoadScene("GuildScene");

    public void ActivateDarkPortal() => Darkportal.ActivatePortal();

    public void DeactivateDarkPortal() => Darkportal.DeactivatePortal();

    protected override void OnStart()
    {
        CheckActivityStatus(TourneyLevel, Tourney_btn);
        CheckActivityStatus(ArenaLevel, Arena_btn);
        CheckActivityStatus(GuildLevel, Guild_btn);
        CheckActivityStatus(ShipLevel, Ship_btn);
        // This has to come before the event update below: both set whether the dark portal can be
        // tapped, and the event must have the last word, or a portal without an event would open
        // by level alone.
        CheckActivityStatus(DarkPortalLevel, Darkportal);
        CheckChat();
        // The badges wait for this request, so that they are counted after GetPlayer has come
        // back.
        Server.SendHiddenRequest<EmptyResponse>("/api/GetPlayer", new SimpleData(), _ =>
        {
            Controller.ShowLoginOffers();
            WhileHere(UpdateBowers);
        });
        CheckBosses();
        Player.AvailableBossesChanged.Add(this, CheckBosses);
        Player.NewNotification.Add(this, UpdateBowers);
        Stage.TryGet<IAnalytics>()?.Flush();
        Player.config.EventUpdater(() => WhileHere(UpdateActivitiesStates));
        Stage.TargetFrameRate = fpsLimit;
        CheckBattleTest();
        // BattleData may change after the start, so the test button is checked again.
        Controller.SceneIsChanged.Add(this, _ => CheckBattleTest());
    }

    // The older battle player replays the last fight, so it needs one.
    private void CheckBattleTest() =>
        battleTest.Active = Stage.Preferences.GetInt("isTester") > 0 && Controller.BattleStarter.CurrentBattle.BattleData != null;

    private void OpenAchievements(Action<PopupAchievements>? onOpened) => PopupAchievements.Fetch(() => OpenPopup("PopupAchievements", onOpened));

    /// <summary>
    /// The popup filters by IsWaiting as well, so a row has to pass both tests.
    /// </summary>
    private static List<BossRuntime> FightableBosses() => Player.AvailableBosses.FindAll(boss => boss.Available && boss.Timer.TimeRemain > 0);

    // A background answer can arrive after the player has left.
    private void WhileHere(Action show)
    {
        // Nothing is kept for later: the next visit asks again in OnStart.
        if (!IsDestroyed)
        {
            show();
        }
    }
}
