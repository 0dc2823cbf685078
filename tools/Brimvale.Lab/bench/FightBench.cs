/*
 * Plays a new account through the tutorial to its first fight and reads the stage's time at the
 * tap on Fight, at the fall of the last opponent and at the result.
 */
namespace Brimvale.Lab;

/// <summary>How long a new player's first fight plays at x1, in the game's own seconds, and how long the board waits after its end.</summary>
internal static class FightBench
{
    private const double Seconds = 10, AfterSeconds = 3;

    public static IEnumerable<Reading> Run()
    {
        using var game = Driver.Start(Account.New);
        game.DownloadsAndPicksAHero().GivesTheName("Benchwright").Reaches("City").FollowTutorial();
        for (var steps = 0; game.TopPopup is not PopupVS; steps++)
        {
            // A popup is answered, and a bare scene is searched for the next thing to do; after
            // 100 steps without a fight it gives up.
            _ = steps < 100 ? game.TopPopup == null ? game.Search() : game.AnswerPopup() : throw new InvalidOperationException("No fight on the way");
        }

        var start = game.Tap("Fight").Stage.Time;
        double? fallen = null;
        game.Until(() =>
        {
            var opponents = game.All<OneCardSquad>().Where(view => view.CurrentSquad.Army == BattleArmy.OPPONENT).ToList();
            // An empty list would pass TrueForAll, hence the count; ??= keeps the first moment at
            // which all were dead.
            fallen ??= opponents.Count > 0 && opponents.TrueForAll(view => view.isDead) ? game.Stage.Time : null;
            return game.TopPopup is PopupFinishBattle;
        }, seconds: 120);

        var end = game.Stage.Time;
        yield return new("first fight at x1, from Fight to its result", end - start, Seconds, "s");
        yield return new("the board after the last fall", end - (fallen ?? end), AfterSeconds, "s");
    }
}
