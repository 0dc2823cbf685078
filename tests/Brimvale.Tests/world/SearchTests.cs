/*
 * Tests the search scene, where each tap sends one step to the server and plays out what comes
 * back. Most tests enter location 402, where the veteran stands at step 5 of 22, and search on
 * from there. Faults scripts the server's side by refusing a step, losing it, replacing its answer
 * or changing the list of regions. The asserts then look at the progress shown, at the requests
 * sent and at whether the search button takes taps again.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public class SearchTests
{
    private const string Step = "api/SearchInLocation", Regions = "api/ShowRegions";

    [Fact]
    public void A_location_is_searched_to_its_end_through_its_defenders_and_the_next_one_opens()
    {
        using var game = Driver.Start(Account.Veteran);
        game.EnterLocation(402).Sees("5 / 22").SearchUntil(() => game.TopPopup is PopupFinishLocation);
        // Two defenders stand between step 5 and the end at 22, and each must be fought exactly
        // once.
        Assert.Equal(2, game.Server.Requests.To(BattleSteps.DefenderEndpoint).Count);
        Assert.Contains(game.All<FindableCard>(), icon => icon.Card.Obtained);

        game.Tap("OK").Reaches("WorldsScene").ClosePopups();
        // The win moves the map's last location on to 403, which starts from 0.
        Assert.Equal(403, game.Find<WorldMapUI>().lastLocation!.Location.ID);
        game.TapLocation(403).Tap("Search").Reaches("SearchScene").Sees("0 / 22");
    }

    [Theory]
    [InlineData("Way of the Axe", "hero")]
    [InlineData("Way of the Shield", "sigrun")]
    [InlineData("Way of the Bow", "eyvind")]
    public void The_hero_who_searches_is_the_one_the_player_chose_in_this_run_and_the_next(string way, string figure)
    {
        using var game = Driver.Start(Account.New);
        game.DownloadsAndPicksAHero(way).GivesTheName("Thea").Reaches("City").FollowTutorial().Reaches("SearchScene");
        Assert.Equal(figure, game.Find<Wanderer>().Find<Figure>()!.NodeName);

        // A later run has forgotten the choice, and finds it in the reserve.
        game.Restart();
        // In the first run the Axe hero's figure is named hero, but after a restart the one found
        // in the reserve is halvard. The other two keep their names. The 0 shows that the choice
        // itself was not kept.
        Assert.Equal((0, figure == "hero" ? "halvard" : figure), (game.Player.playerWay, Wanderer.FigureOf(game.Player)));
    }

    [Fact]
    public void The_search_caption_takes_a_tap_down_to_its_lower_edge_and_no_button_of_the_scene_is_missed()
    {
        using var game = Driver.Start(Account.Veteran);
        var scene = game.EnterLocation(402).Find<SearchScene>();
        // Only the caption's own box is measured, as the button around it may reach further.
        var caption = scene.searchButton.Walk().OfType<Label>().First(label => label.Tag == "Search").Parent!.WorldBounds;
        Assert.Empty(game.MissedButtons());

        game.Server.Requests.Clear();
        // The tap lands 16 units above the caption's lower edge and must still send a step. The
        // requests are cleared first so that this one is counted alone.
        game.TapAt(new Vector2(caption.MidX, caption.Bottom - 16)).ClosePopups();
        Assert.Single(game.Server.Requests.To(Step));
    }

    [Fact]
    public void A_step_takes_no_input_until_its_stride_ends_and_a_refused_one_counts_for_nothing()
    {
        using var game = Driver.Start(Account.Veteran);
        var scene = game.EnterLocation(402).Find<SearchScene>();
        game.Server.Faults.Refuse(Step);
        game.Search().ClosePopups().Sees("5 / 22");
        // The counter leads to the video at 500, so a refused step must not raise it.
        Assert.Equal(0, scene._stepsCounter);

        game.Server.Faults.Answer(Step, new SearchResponse
        {
            Success = "true",
            LocationRewards = [ResourceData.Of(ItemKeys.Money, 40), ResourceData.Of("Card", 1), ResourceData.Of("Experience", 5)],
        });
        // TapAndWatch leaves the stride running. At 0.8 seconds the button is still shut, and at
        // 1.6 seconds it is open again.
        Assert.False(game.TapAndWatch("Search").Wait(0.8).CanTap(scene.searchButton));
        // The money and the experience fly out to mirrored places, while the card makes no such
        // icon. Positions are rounded because they come from an animation.
        Assert.Equal([("40", 250, -346), ("5", -250, -346)],
            game.All<JumpReward>().Select(icon => (icon.Text.Text, (int)MathF.Round(icon.Position.X), (int)MathF.Round(icon.Position.Y))));
        Assert.True(game.Wait(0.8).CanTap(scene.searchButton));
    }

    [Fact]
    public void A_step_that_is_lost_on_the_way_is_sent_again_and_a_boss_it_meets_is_fought_over_the_scene()
    {
        using var game = Driver.Start(Account.Veteran);
        var scene = game.EnterLocation(402).Find<SearchScene>();
        // The 404 loses the step before it counts. After reconnecting the progress is 6, not 5 or
        // 7, so the step was sent again and counted once.
        game.Server.Faults.Status(Step, 404);
        game.Search().Wait(3).Tap("Reconnect").Wait(2).ClosePopups().Sees("6 / 22");

        // A boss that the player already has is used, so that the server knows it when the battle
        // starts.
        var boss = game.Player.AvailableBosses[0].data;
        game.Server.Faults.Answer(Step, new SearchResponse { Success = "true", Boss = boss });
        game.Search().SearchUntil(() => game.Server.Requests.To("api/StartBattleBoss").Count > 0).FinishBattle().ClosePopups();
        Assert.True(game.Wait(2).CanTap(scene.searchButton));
    }

    [Fact]
    public void A_step_without_energy_offers_a_bottle_and_the_search_goes_on()
    {
        using var game = Driver.Start(Account.Veteran, me => me.Energy.Spend(me.Energy.Value));
        game.EnterLocation(402).Search();
        Assert.IsType<PopupUseItem>(game.TopPopup);
        // Closing the offer without using a bottle leaves the progress at 5 and the way to the
        // city open.
        game.ClosePopups().Sees("5 / 22").Tap("City").Reaches("City");
    }

    [Fact]
    public void The_five_hundredth_step_shows_a_video_and_the_count_begins_anew()
    {
        using var game = Driver.Start(Account.Veteran);
        var scene = game.EnterLocation(401).Find<SearchScene>();
        // One step short of 500, so that a single search reaches the video.
        scene._stepsCounter = 499;
        game.Server.Faults.Answer(Step, new SearchResponse { Success = "true" });
        game.Search().Find<VideoClip>();
        Assert.False(game.CanTap(scene.searchButton));
        // The button comes back when the video is over, for which 60 seconds are allowed.
        game.Until(() => game.CanTap(scene.searchButton), seconds: 60);
        Assert.Equal(0, scene._stepsCounter);
    }

    [Fact]
    public void A_remembered_location_that_is_closed_gives_way_to_the_last_open_one()
    {
        using var game = Driver.Start(Account.Veteran);

        // The event region is the last one open while its event runs.
        game.Server.Faults.Rewrite<ShowRegionsResponse>(Regions, answer => answer.Regions![^1].Available = false);
        var region = game.EnterWorld().Player.AvailableRegions[4];
        // Enters a location of region 5, which this player has not reached, as a remembered one
        // would be.
        SearchScene.Enter(region, region.Locations[0]);
        Assert.Equal(402, game.Reaches("SearchScene").Find<SearchScene>().locationID);
    }

    [Fact]
    public void The_way_back_leads_to_the_region_whatever_the_answer_and_to_all_regions_when_the_location_is_gone()
    {
        using var game = Driver.Start(Account.Veteran);
        // An answer without any regions must not lose the way: the client falls back on what it
        // knew and still opens region 4.
        game.EnterLocation(402).Server.Faults.Rewrite<ShowRegionsResponse>(Regions, answer => answer.Regions = null);
        var scene = game.Tap("Back").Reaches("WorldsScene").Find<WorldsScene>();
        Assert.Equal(4, scene.WorldMap!.currentWorld.ID);
        Assert.True(game.CanTap(scene.sideBar.openButton));

        game.TapLocation(402).Tap("Search").Reaches("SearchScene");
        // Index 3 is region 4, the one the player is in. With it gone there is no map to return
        // to, so the scene shows all regions and WorldMap is null.
        game.Server.Faults.Rewrite<ShowRegionsResponse>(Regions, answer => answer.Regions!.RemoveAt(3));
        game.Tap("Back").Reaches("WorldsScene").Wait(1).Sees("Barrow Downs");
        Assert.Null(game.Find<WorldsScene>().WorldMap);
    }
}
