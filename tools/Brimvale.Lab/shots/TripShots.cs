/*
 * Holds three tours, each playing a game of its own that is disposed when the tour ends. Within a
 * tour the shots form a chain: each picks up the state the last one left, except on the boards,
 * where a restart comes before each further board.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Lab;

/// <summary>The trip's popup and map, its boards, and the ships.</summary>
internal static class TripShots
{
    [Shots("PopupTripRegion", "TripScene")]
    public static void Region(Studio studio)
    {
        using var game = studio.Start(arrange: me => me.StandOn(3002, 7));
        studio.Take(game.Visit("Ship"), "PopupTripRegion");
        // The row is picked by its location's ID, not by its place in the list.
        studio.Take(game.Tap<LocationPanelUI>(row => row.Location.ID == TripSteps.FirstBoard), "PopupTripRegion-restart");
        studio.Take(game.ClosePopups().Visit("Harbour").Reaches("TripScene"), "TripScene");
    }

    [Shots("JourneyScene")]
    public static void Boards(Studio studio)
    {
        using var game = studio.Start();
        studio.Take(game.EnterBoard(), "JourneyScene");
        studio.Take(game.TapAndWatch("Die").Wait(0.4), "JourneyScene-1-throw");
        // Waits for the hero to move before counting the 0.12, so the shot falls in the walk
        // however long the throw lasts.
        studio.Take(game.Until(() => game.Hero.IsMoving).Wait(0.12), "JourneyScene-2-walk");
        studio.Take(game.Restart().EnterBoard(19).ClosePopups().Wait(1), "JourneyScene-3-chest");
        studio.Take(game.Restart().EnterBoard(8, 3002), "JourneyScene-4-glacier");
        studio.Take(game.Restart().EnterBoard(17, 3003), "JourneyScene-5-barrow");
    }

    [Shots("PopupShip", "ShipUpdatePopup")]
    public static void Ships(Studio studio)
    {
        using var game = studio.Start();
        game.Open<PopupShip>("PopupShip");
        studio.Take(game.Settle(), "PopupShip");
        studio.Take(game.Tap("info"), "PopupShip-info");
        studio.Take(game.Tap("Back").Tap("Other ships").Tap("Refresh").Tap("Other ships"), "ShipUpdatePopup");
    }
}
