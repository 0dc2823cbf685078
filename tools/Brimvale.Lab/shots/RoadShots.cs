/*
 * Takes the player from the world map into regions and locations and through a search to its end.
 * Maps and Search use the studio's usual player, while EveryRegion starts with a beginner, moves
 * him far along the road and adds a veteran at the end. Popups and lists are filled from the
 * player's regions, which are indexed from 0, unlike the region and location numbers passed to
 * EnterRegion and EnterLocation.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Lab;

/// <summary>The maps, the search and the bosses of the road.</summary>
internal static class RoadShots
{
    [Shots("WorldsScene", "PopupFastSearch", "PopupAvailableBosses")]
    public static void Maps(Studio studio)
    {
        using var game = studio.Start();
        studio.Take(game.EnterWorld(), "WorldsScene");
        studio.Take(game.Tap("Bosses"), "PopupAvailableBosses");
        studio.Take(game.ClosePopups().EnterRegion(4), "WorldsScene-1-region");
        studio.Take(game.TapLocation(403), "WorldsScene-2-closed");
        studio.Take(game.TapLocation(401), "WorldsScene-3-location");
        studio.Take(game.Tap("Scout"), "PopupFastSearch");
        // The restart drops the open popup and the location, so region 3 is entered from a fresh
        // start.
        studio.Take(game.Restart().EnterRegion(3), "WorldsScene-4-reward");
        studio.Take(game.TapFinalBoss(), "WorldsScene-5-boss");
    }

    [Shots("RegionMaps")]
    public static void EveryRegion(Studio studio)
    {
        using var game = studio.Start(Account.Beginner);
        studio.Take(game.EnterWorld(), "RegionMaps");
        studio.Take(game.EnterRegion(1), "RegionMaps-1");
        // The beginner's first pictures must be taken before this, since it moves him on to
        // location 702. The restart lets the game load the changed progress.
        game.Arrange(me => me.TravelTo(702, steps: 9)).Restart();
        studio.Take(game.EnterWorld(), "RegionMaps-0-top");
        // Region 1 was pictured above, and Maps visits regions 3 and 4.
        foreach (var region in (int[])[2, 5, 6, 7])
        {
            // The panel is shut so that it does not cover the map. Back and the wait return to the
            // world, where the next pass has to begin.
            studio.Take(game.EnterRegion(region).ShutPanel(), $"RegionMaps-{region}").Tap("Back").Wait(1);
        }

        // The beginner's game stays open beside this one until the method ends, when both are
        // disposed.
        using var veteran = studio.Start();
        studio.Take(veteran.Visit("Dark Portal").Reaches("WorldsScene").ClosePopups(), "RegionMaps-portal");
    }

    [Shots("SearchScene", "PopupFinishLocation")]
    public static void Search(Studio studio)
    {
        using var game = studio.Start();
        studio.Take(game.EnterLocation(402), "SearchScene");
        // TapAndWatch leaves the step in motion, so the picture falls 0.6 into it. The wait after
        // the picture lets the step finish before searching goes on.
        studio.Take(game.Search().ClosePopups().TapAndWatch("Search").Wait(0.6), "SearchScene-step").Wait(1);
        // Searches on until the finishing popup is on top; the type test is simply false while no
        // popup is open.
        studio.Take(game.SearchUntil(() => game.TopPopup is PopupFinishLocation), "PopupFinishLocation");

        // As players who chose the shield and the bow in this run.
        game.Restart().Player.playerWay = 2;
        studio.Take(game.EnterLocation(101).Tap("Blessing"), "SearchScene-blessing");
        studio.Take(game.ClosePopups().TapAndWatch("Search").Wait(0.9), "SearchScene-wood");
        // The way is set on the player as he is after the restart, and before the location is
        // entered, so that the search shows the bow from its first step.
        game.Restart().Player.playerWay = 3;
        studio.Take(game.EnterLocation(402).TapAndWatch("Search").Wait(0.9), "SearchScene-bow");
    }

    [Shots("PopupSiege", "SinglWorldManager", "FinalBossUI")]
    public static void WithoutOpener(Studio studio)
    {
        using var game = studio.Start();
        // Index 2 is the third region the player has. It is kept here and given to the list
        // further down.
        var region = game.EnterWorld().Player.AvailableRegions[2];
        game.Open<PopupSiege>("PopupSiege", popup => popup.PopulateWithInfo(game.Player.AvailableRegions[3].Locations[1]));
        studio.Take(game, "PopupSiege").ClosePopups();

        // The game opens this list nowhere; it is shown over the map, as a popup would be.
        var list = game.Find<WorldsManager>().Parent!.Add(new SinglWorldManager());
        list.PopulateWithInfoWorld(region);
        studio.Take(game.Settle(), "FinalBossUI");
        // The same list is filled again with another region, so only its content differs between
        // the two pictures.
        list.PopulateWithInfoWorld(game.Player.AvailableRegions[3]);
        studio.Take(game.Settle(), "SinglWorldManager");
    }
}
