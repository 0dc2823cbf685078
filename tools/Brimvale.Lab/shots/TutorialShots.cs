/*
 * Leads a new account through the tutorial, handing the local Take to FollowTutorial as the
 * callback that shoots the steps.
 */
namespace Brimvale.Lab;

internal static class TutorialShots
{
    [Shots("Tutorial")]
    public static void Chains(Studio studio)
    {
        using var game = studio.Start(Account.New);
        var step = 0;
        game.DownloadsAndPicksAHero().GivesTheName("Thea").Reaches("City").FollowTutorial(Take);
        Take();
        game.SearchUntilLedAway().FollowTutorial(Take).EnterLocation(101).SearchUntilLedAway().FollowTutorial(Take);

        // Counts up before naming, so the first picture is Tutorial-01.
        void Take() => studio.Take(game.Wait(1), $"Tutorial-{++step:00}");
    }
}
