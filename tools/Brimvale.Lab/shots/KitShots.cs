namespace Brimvale.Lab;

internal static class KitShots
{
    [Shots("KitSample")]
    public static void Sample(Studio studio)
    {
        using var game = Driver.Offline("KitSample", studio.Language);
        studio.Take(game, "KitSample");
    }
}
