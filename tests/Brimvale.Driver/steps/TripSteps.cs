using Brimvale.PracticeServer;

namespace Brimvale.Testing;

/// <summary>Steps on a trip's boards.</summary>
public static class TripSteps
{
    public const int FirstBoard = 3001;

    extension(Driver game)
    {
        public TripHeroManager Hero => game.Find<TripHeroManager>();

        /// <summary>From the city onto a board, with the hero put on a cell beforehand.</summary>
        public Driver EnterBoard(int cell = 0, int board = FirstBoard) => game.Arrange(me => me.StandOn(board, cell))
            .Visit("Ship").Tap<LocationPanelUI>(row => row.Location.ID == board).Reaches("JourneyScene");

        /// <summary>Taps the die and waits until the interface is back.</summary>
        public Driver Roll() => game.Tap("Die").Until(() => game.Find<JourneySceneScript>().Canvas.Active).Settle();
    }
}
