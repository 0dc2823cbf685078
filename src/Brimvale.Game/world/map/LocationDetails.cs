/// <summary>The panel beside a region's map. It shows a location, the region or its final boss, and the action that leads on.</summary>
public sealed partial class LocationDetails : View
{
    public const string ClosedNotice = "to unlock this location, finish the previous location first";

    private const string PossibleRewards = "You can get some of these items";
    /// <summary>
    /// Compared with a region's ID, not with its place in a list.
    /// </summary>
    private const int RegionThatOpensScouting = 3;

    public Label cardsCountText = null!, collectedText = null!, descriptionText = null!, nameText = null!, progressText = null!, rewardsText = null!;
    public Button fastSearchButton = null!, fightButton = null!, getRewardsButton = null!, searchButton = null!;
    public Node foundCardsContent = null!;
    public RewardList rewardsContent = null!;
    public Slider progressSlider = null!;

    /// <summary>The location last shown, and its region.</summary>
    public Location currentLocation = null!;

    /// <summary>
    /// Within this class only PopulateWithLocationInfo sets it, together with currentLocation. The
    /// region and boss views leave both as they were, so it can differ from the region on screen.
    /// </summary>
    public Region currentWorld = null!;

    private Node scoutNotice = null!;

    public enum BarState { LOCATION, WORLD, BOSS }

    /// <summary>
    /// Resets visibility to the baseline of a state. It has to come before the steps that show
    /// extras, since it would hide them again.
    /// </summary>
    public void SetBarState(BarState barState)
    {
        // An undefined value, such as one cast from a number, would otherwise leave the panel
        // without any action button.
        if (!Enum.IsDefined(barState))
        {
            throw new ArgumentOutOfRangeException(nameof(barState));
        }

        // The label's parent is the whole row of progress and card count, so a boss loses both. A
        // location keeps the row, but the next line hides the count in it.
        cardsCountText.Parent!.Active = progressSlider.Active = progressText.Active = barState != BarState.BOSS;
        cardsCountText.Active = descriptionText.Active = barState == BarState.WORLD;
        (searchButton.Active, fightButton.Active) = (barState == BarState.LOCATION, barState == BarState.BOSS);
        // Off in every state, so nothing lingers from the previous view. RegionReward.Wire and
        // OfferScouting turn back on what applies.
        getRewardsButton.Active = collectedText.Active = fastSearchButton.Active = scoutNotice.Active = false;
        // Undoes the warning colour that a closed location gives this text.
        descriptionText.Color = Theme.White;
    }

    public void PopulateWithLocationInfo(Region world, Location location)
    {
        (currentWorld, currentLocation) = (world, location);
        Show(BarState.LOCATION, location.Name, PossibleRewards, location.PossibleRewards);
        ShowProgress(Meter.Share(location.PlayerSteps, location.TotalSteps));
        foundCardsContent.SetChildren(location.Shards.Select(card => new FindableCard(card, 190).Scaled(0.85f)));
        // For a closed location the button stays visible but disabled, and the notice set below
        // tells why.
        searchButton.Interactable = location.Available;
        searchButton.Clicked.Set(() => SearchScene.Enter(world, location));
        OfferScouting(world, location);
        if (!location.Available)
        {
            (descriptionText.Active, descriptionText.Text, descriptionText.Color) = (true, GameController.GetTranslate(ClosedNotice), Theme.Bad);
        }
    }

    public void PopulateWithWorld(Region world)
    {
        Show(BarState.WORLD, world.Name, "Rewards for completing the region:", ResourceRuntime.ListOf(world.Rewards));
        ShowProgress(world.CardsShare);
        (descriptionText.Active, cardsCountText.Text) = (false, world.CardsCount);
        // Shows the button while a reward waits and the mark once it is collected; when neither
        // holds, both stay hidden. A successful answer from the server updates them in place.
        RegionReward.Wire(world, getRewardsButton, collectedText);
    }

    public void PopulateWithBossInfo(BossRuntime boss, Region world)
    {
        Show(BarState.BOSS, boss.Name, PossibleRewards, boss.Reward);
        fightButton.Clicked.Set(() => FinalBossFights.InWorld(boss));
    }

    /// <summary>
    /// Same view as for a region's own boss, but the fight started is the trip's, which also needs
    /// the region.
    /// </summary>
    public void PopulateWithTripBossInfo(BossRuntime boss, Region world)
    {
        Show(BarState.BOSS, boss.Name, PossibleRewards, boss.Reward);
        fightButton.Clicked.Set(() => FinalBossFights.OnTrip(boss, world));
    }

    public void ClearRewardsBlock() => rewardsContent.SetChildren([]);

    public void ClearCardsBlock() => foundCardsContent.SetChildren([]);

    /// <summary>Slides in the bar that carries the panel.</summary>
    public void SlideIn() => FindAbove<SideBar>()?.ShowPanel();

    /// <summary>
    /// The common first step of each view. Clearing the cards here keeps a region or boss from
    /// showing those of the last location; the location view adds its own afterwards.
    /// </summary>
    private void Show(BarState state, string name, string rewardsTitle, List<ResourceRuntime> rewards)
    {
        SetBarState(state);
        (nameText.Text, rewardsText.Text) = (name, GameController.GetTranslate(rewardsTitle));
        ClearCardsBlock();
        rewardsContent.ShowResources(rewards);
    }

    private void ShowProgress(float share) =>
        (progressSlider.Value, progressText.Text) = (share, $"{GameController.GetTranslate("Progress:")} {Amounts.Percent(share)}");

    /// <summary>
    /// Relies on Show having hidden the button and the notice, so the early return leaves scouting
    /// out of sight.
    /// </summary>
    private void OfferScouting(Region world, Location location)
    {
        var player = Player.instance;
        // OwnItem gives an empty stack for a known item the player lacks, so null means the game
        // does not know the item. Having no scrolls does not hide the button.
        if (RoadButtons.OwnItem("scroll") is not { } scrolls || RoadButtons.OwnItem("Endurance bottle") is not { } bottles)
        {
            return;
        }

        // The location must be walked to its end: with 10 steps in total, 9 hide the button and 10
        // allow it, provided the player's region 3 is available.
        fastSearchButton.Active = location.PlayerSteps >= location.TotalSteps
            && player.AvailableRegions.Exists(region => region is { ID: RegionThatOpensScouting, Available: true });
        // Comparing with true makes a missing VIP level count as not allowed.
        fastSearchButton.Interactable = player.currentVipLevel?.OpenLocationRaid == true;
        // Explains a button that is visible but locked; a hidden one needs no notice.
        scoutNotice.Active = fastSearchButton is { Active: true, Interactable: false };
        fastSearchButton.Clicked.Set(() => GameController.Instance.scene.OpenPopup<PopupFastSearch>(
            "PopupFastSearch", popup => popup.PopulateWithInfo([scrolls, bottles], location.ID, world.ID)));
    }
}
