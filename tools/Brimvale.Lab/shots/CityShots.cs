/*
 * Pictures the city from west to east, first for the studio's usual player and then for a beginner
 * to whom parts of it are locked. The two games run one after the other.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Lab;

internal static class CityShots
{
    [Shots("City")]
    public static void City(Studio studio)
    {
        // The block ends the first game before the beginner's is started.
        using (var game = studio.Start())
        {
            studio.Take(game.LookAt("Dark Portal").Wait(2), "City-1-west");
            // Moves the pointer 720 units to the left, the full width of a picture, which brings
            // the view from the west to the middle.
            game.Drag(new Vector2(1080, 480), new Vector2(360, 480));
            studio.Take(game, "City");
            studio.Take(game.LookAt("Totem"), "City-2-east");
        }

        using var beginner = studio.Start(Account.Beginner, me =>
        {
            me.World.ScheduleEvents("TOTEM_QUEST", startsIn: 5000);
            me.World.CallOffEvents("TRIP");
        });
        studio.Take(beginner, "City-locked");
        studio.Take(beginner.LookAt("Dark Portal"), "City-locked-1-west");
        studio.Take(beginner.LookAt("Totem"), "City-locked-2-east");
    }
}
