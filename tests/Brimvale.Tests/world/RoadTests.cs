/*
 * Drives the whole game client against a practice server to test the maps of the road: regions,
 * locations, their bosses, scouting and the side lists. Driver.Start takes an account and, where
 * needed, a callback that sets the player's state on the server before play. The chained calls
 * then tap and wait as a player would, and the asserts read the scene's nodes, the client's player
 * or the requests the server got. Some tests bend the server's answers through Faults. Each test
 * starts its own game, and FightFinalBoss is the path shared by those that beat a region's last
 * boss.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public class RoadTests
{
    private const string Regions = "api/ShowRegions";

    [Fact]
    public void A_regions_reward_is_collected_and_its_final_boss_opens_the_next_region()
    {
        using var game = Driver.Start(Account.Veteran, me => me.TravelTo(405, steps: 99));
        game.EnterWorld();
        // Region 4 is finished but its boss still stands, so its bower shows while region 5 stays
        // locked until the fight below.
        Assert.True(game.RegionIcon(4).bower.Active);
        Assert.True(game.RegionIcon(5).Locked.Active);
        Assert.False(game.CanTap(game.RegionIcon(5)));

        // The panel opens by itself while the reward waits.
        var gems = game.Player.AmountOf(Player.Gems);
        game.EnterRegion(4).Sees("11 / 11").Tap("Collect").ClosePopups().Sees("Reward collected").DoesNotSee("Collect");
        Assert.Equal(gems + 60, game.Player.AmountOf(Player.Gems));

        FightFinalBoss(game);
        // The win leads out to the map of all regions rather than back into region 4, where the
        // next region can be entered straight away.
        Assert.True(game.Find<WorldsScene>().allWorldsMap.Active);
        Assert.False(game.RegionIcon(4).bower.Active);
        game.EnterLocation(501);
        Assert.Equal(501, game.Find<SearchScene>().locationID);
    }

    [Fact]
    public void A_final_boss_beaten_again_leaves_the_player_on_the_map_and_returns_after_its_rest()
    {
        using var game = Driver.Start(Account.Veteran);
        // The client keeps this mark in its own preferences, so it must be stored before the fight
        // for the win to count as a repeat.
        game.Stage.Preferences.Store("FinalBoss_ID_150_isKilled", 1);
        // The rest is cut to 50 seconds at most in each list of regions, so that the 60 seconds
        // waited below are enough. Faults.Always keeps the change on later answers too, as the
        // list is asked for more than once.
        game.Server.Faults.Rewrite<ShowRegionsResponse>(Regions, answer => Shorten(answer.Regions![0].FinalBoss!), Faults.Always);
        FightFinalBoss(game.EnterRegion(1));

        var map = game.Find<WorldMapUI>();
        // Three location entries show that the player is still on the map of region 1.
        Assert.Equal(3, game.All<LocationUI>().Count);
        Assert.False(map.bower.Active || game.CanTap(map.Boss));
        game.Until(() => map.bower.Active, seconds: 60).TapFinalBoss().Sees("Fight");

        // Taking the smaller value cuts a long rest to 50 but leaves a rest of 0 at 0, so a boss
        // that is ready is not put to rest.
        static void Shorten(BossData boss) => boss.CoolDown = Math.Min(boss.CoolDown, 50);
    }

    [Fact]
    public void Every_region_has_a_drawn_map_on_which_each_location_can_be_tapped()
    {
        using var game = Driver.Start(Account.Veteran, me => me.TravelTo(701));
        var road = game.EnterWorld().Find<WorldsManager>();
        // The scroll view holds the sections in the opposite order to the manager's list, so the
        // first section is its last child.
        Assert.Equal<Node>([.. road.worldSections.AsEnumerable().Reverse()], road.WorldsScrollView.Children);
        Assert.Equal([1, 2, 3, 4, 5, 6], road.worldSections[0].positions.Select(slot => slot.Find<WorldIcon>()!.world!.ID));
        // The first section holds regions 1 to 6, so region 7 has to come from another one. Order
        // is needed because the icons are found in tree order, which is not the order of the
        // regions.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], game.All<WorldIcon>().Select(icon => icon.world!.ID).Order());
        foreach (var region in game.Find<WorldsManager>().GetRegions())
        {
            var scene = game.EnterRegion(region.ID).Find<WorldsScene>();
            // Fails when the template names a picture that its asset pack does not have.
            Assert.NotNull(scene.mapPrefab!.Pack.Sprite(scene.mapPrefab.Data<MapTemplate>()!.Picture));
            foreach (var location in region.Locations)
            {
                game.TapLocation(location.ID);
                // Both halves are compared at once: the panel must tell of the tapped place, and
                // Search must take a tap exactly when the place is open. The closed notice is its
                // opposite.
                Assert.Equal((location.Name, location.Available), (scene.locationDetails.nameText.Text, game.CanTap("Search")));
                Assert.Equal(!location.Available, game.Shows(LocationDetails.ClosedNotice));
            }

            // The map shows between the region's name and the bottom buttons, so neither hides a place's name.
            var map = scene.mapContent.Parent!.WorldBounds;
            var name = scene.RegionView.FindAll<Label>().First(label => label.Text == region.Name).Parent!.WorldBounds;
            // Y grows downwards, so the smaller top belongs to the control that reaches higher,
            // and the map must end above both.
            var buttons = Math.Min(scene.homeButton.WorldBounds.Top, scene.BlessedTimerUI.WorldBounds.Top);
            Assert.True(map.Top >= name.Bottom && map.Bottom <= buttons, $"{region.Name}: map {map}, name {name}, buttons from {buttons}");

            // Leads back to the map of all regions, from which the next round enters its own.
            game.ShutPanel().Tap("Back").Wait(1);
        }
    }

    [Fact]
    public void A_map_opens_on_the_place_to_go_whole_and_on_its_boss_too_when_both_fit()
    {
        using var beginner = Driver.Start(Account.Beginner);
        var region = beginner.EnterRegion(1).ShutPanel().Find<WorldsScene>().WorldMap!;
        // InView asks for the whole rectangle of the place, so one that is cut by the name plate
        // or the buttons fails.
        Assert.True(InView(region.lastLocation!), $"{region.lastLocation!.WorldBounds}");

        using var veteran = Driver.Start(Account.Veteran, me => me.StandOn(3002, 7));
        var trip = veteran.Visit("Harbour").Reaches("TripScene").Find<TripScene>().WorldMap!;
        // Here the boss must be in view together with the place. For the beginner above just the
        // place is asked, since the two need not fit on one screen.
        Assert.True(InView(trip.lastLocation!) && InView(trip.Boss.Parent!), $"{trip.lastLocation!.WorldBounds} {trip.Boss.Parent!.WorldBounds}");

        // Between the region's name plate under the header and the buttons along the bottom.
        static bool InView(Node node) =>
            SKRect.Create(0, PlayerHeader.StripHeight + RegionMapScene.NameReach, 1440, 2560 - RoadButtons.Reach - PlayerHeader.StripHeight
                - RegionMapScene.NameReach).Contains(node.WorldBounds);
    }

    [Theory]
    [InlineData(401)]
    [InlineData(403)]
    public void A_tapped_location_comes_clear_of_the_panel_that_tells_of_it(int id)
    {
        using var game = Driver.Start(Account.Veteran);
        var place = game.EnterRegion(4).TapLocation(id).Wait(1).LocationEntry(id).WorldBounds;
        var panel = game.Find<WorldsScene>().sideBar.panel.WorldBounds;
        // The lower bound is put on the bottom edge: a bottom at least one height below the name
        // plate means that the top is clear of it. The upper bound keeps the place above the
        // panel.
        Assert.InRange(place.Bottom, PlayerHeader.StripHeight + RegionMapScene.NameReach + place.Height, panel.Top);
    }

    [Fact]
    public void A_vip_scouts_a_finished_location_with_as_much_as_the_scarcer_item_allows()
    {
        using var game = Driver.Start(Account.Veteran, me =>
        {
            // Scouting spends a scroll and a bottle for each unit, so 3 scrolls and 5 bottles
            // allow 3.
            me.SetAmount(ItemKeys.Scroll, 3);
            me.SetAmount(ItemKeys.EnergyBottle, 5);
        });
        // Location 402 is still unfinished and offers no scouting, while 401 is done and does.
        game.EnterRegion(4).TapLocation(402).DoesNotSee("Scout").TapLocation(401).Tap("Scout");
        var popup = game.Find<PopupFastSearch>();
        Assert.Equal(("1", "3"), (popup.SliderCurrent.Text, popup.SliderEnd.Text));
        // One less than the smallest amount leaves nothing to spend, so the use button must stop
        // taking taps.
        Assert.False(game.Tap(popup.MinusButton).CanTap(popup.UseButton));

        // A drag may stop between two amounts: the next whole one is spent.
        var money = game.Player.AmountOf(ItemKeys.Money);
        // The amount is rounded up, not to the nearest: 2.1 becomes 3. The label, the bars and the
        // request must all agree on it.
        popup.LevelSlider.Value = 2.1f;
        Assert.Equal("3", popup.SliderCurrent.Text);
        Assert.All(popup.Content.Children, bar => Assert.Equal(3, ((IndicatingBar)bar).stat.effectiveValue));
        game.Tap(popup.UseButton);
        Assert.False(popup.IsOpen);
        // Single also proves that one tap sent one request. With 3 of the 5 bottles spent, 2 are
        // left.
        Assert.Equal(3, Assert.Single(game.Server.Requests.To("api/SearchInLocationFast")).Body<FastSearchRequestData>().bottles);
        Assert.Equal(2, game.Player.AmountOf(ItemKeys.EnergyBottle));
        Assert.True(game.Player.AmountOf(ItemKeys.Money) > money);
    }

    [Theory]
    [InlineData(201, false)]
    [InlineData(301, true)]
    public void Scouting_is_shown_from_the_third_region_on_and_needs_a_vip(int reached, bool shown)
    {
        using var game = Driver.Start(Account.Beginner, me => me.TravelTo(reached));
        var scout = game.EnterRegion(1).TapLocation(101).Find<LocationDetails>().fastSearchButton;
        // The beginner is no VIP, so the button cannot be tapped in either case. What changes with
        // the region reached is whether it is shown.
        Assert.Equal((shown, false), (scout.Active, game.CanTap(scout)));
    }

    [Fact]
    public void A_waiting_boss_is_fought_from_the_list_and_takes_the_button_with_it()
    {
        using var game = Driver.Start(Account.Veteran);
        game.EnterWorld().Tap("Bosses").Tap<SingleBossPrefab>().FinishBattle().Reaches("WorldsScene").ClosePopups();
        Assert.False(game.CanTap("Bosses"));
    }

    [Fact]
    public void The_siege_list_fights_the_defender_that_is_tapped()
    {
        // Indexes start at 0: region 3 and location 1 mean 402. The player is put on the very step
        // where its first defender waits.
        using var game = Driver.Start(Account.Veteran, me => me.TravelTo(402, me.Atlas.Road[3].Locations[1].Defenders[0].Step));
        var location = game.EnterWorld().Player.AvailableRegions[3].Locations[1];
        var popup = game.Open<PopupSiege>("PopupSiege", siege => siege.PopulateWithInfo(location));
        game.Tap(popup.Content.Children[0]).FinishBattle().Reaches("WorldsScene");
        // Asks the server's own state, so a win that the client merely showed would not pass.
        Assert.Null(game.Server.Inspect(game.PlayerId, me => me.DefenderAt(me.Atlas.Road[3], me.Atlas.Road[3].Locations[1])));
    }

    [Fact]
    public void A_region_as_a_list_puts_its_boss_first_and_leads_to_the_search()
    {
        using var game = Driver.Start(Account.Veteran);
        var region = game.EnterWorld().Player.AvailableRegions[0];
        // No tap leads to this list here, so the test builds it and hangs it beside the manager.
        var list = game.Find<WorldsManager>().Parent!.Add(new SinglWorldManager());
        (region.CardsForRewardCount, region.CardsForRewardObtained) = (0, 0);
        // With both card counts at 0 the share would be 0 divided by 0; the list must show 0%
        // instead.
        list.PopulateWithInfoWorld(region);
        Assert.Equal("0%", list.ProgressText.Text);
        Assert.Equal([150, 103, 102, 101],
            list.LocationsScrollView.Children.Select(entry => entry is FinalBossUI final ? final.boss!.ID : ((LocationUI)entry).Location.ID));
        // The new entries need Settle before they can be tapped. The first LocationUI is the
        // second row, since the boss above it is of another type, and so 103 opens.
        Assert.Equal(103, game.Settle().Tap<LocationUI>().Reaches("SearchScene").Find<SearchScene>().locationID);
    }

    [Fact]
    public void The_event_region_opens_its_leaderboard_and_its_shop()
    {
        using var game = Driver.Start(Account.Veteran);
        game.Visit("Dark Portal").Reaches("WorldsScene").ClosePopups().Server.Faults.Refuse("api/ShowEvent");
        // The refused request brings an alert, and closing it leaves no popup behind. The next tap
        // on the same button gets a true answer and opens the leaderboard.
        Assert.Null(game.Tap("Rating").Tap("OK").TopPopup);
        Assert.IsType<PopupEventLeadboard>(game.Tap("Rating").TopPopup);
        Assert.IsType<PopupShop>(game.ClosePopups().Tap("Shop").TopPopup);
    }

    /// <summary>
    /// Fight is tapped twice because the first tap leads to a second button with the same caption.
    /// The last second lets the map come to rest before the caller looks at it.
    /// </summary>
    private static void FightFinalBoss(Driver game) =>
        game.TapFinalBoss().Tap("Fight").Tap("Fight").FinishBattle().Reaches("WorldsScene").ClosePopups().Wait(1);
}
