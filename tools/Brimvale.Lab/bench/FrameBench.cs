/*
 * Plays scripted scenes and compares the time of their frames with that of a reference frame. Each
 * scenario brings a game to its screen first and then hands its moves to Measure. Measure hooks
 * into the driver before it runs them, so the way to the screen is not timed but the frames of the
 * moves are. Budgets for whole frames follow the speed of the machine, while the one for the step
 * alone is fixed.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Lab;

/// <summary>The busiest screens, each frame of them followed by a reference frame.</summary>
internal static class FrameBench
{
    /// <summary>
    /// A whole frame may cost 1.5 times the median reference: with a reference of 4 ms, 6 ms.
    /// </summary>
    private const double ReferenceFrames = 1.5, StepMilliseconds = 1;

    public static IEnumerable<Reading> CityDrag()
    {
        using var game = Easel.StartGame();
        Vector2 left = new(200, 480), right = new(1240, 480);
        return Measure("city drag", game, () =>
        {
            // Two drags go each way, so the finger's travel adds up to nothing.
            foreach (var (from, to) in new[] { (left, right), (right, left), (right, left), (left, right) })
            {
                const int Steps = 120;
                game.Stage.Input.PostPress(from);
                for (var i = 1; i <= Steps; i++)
                {
                    // Frames are played before each move, so the press and every position are
                    // taken in before the next one is posted.
                    game.Frames().Stage.Input.PostMove(Vector2.Lerp(from, to, i / (float)Steps));
                }

                game.Frames().Stage.Input.PostRelease(to);
                game.Frames(10);
            }
        });
    }

    public static IEnumerable<Reading> Battle() => Fight("five against five", Lineup.Of([19, 25, 30, 31, 29], level: 30));

    public static IEnumerable<Reading> BossBattle() => Fight("boss battle", Lineup.Boss(104, 30));

    public static IEnumerable<Reading> Summon()
    {
        using var game = Easel.StartGame().EnterSummons();
        return Measure("summon", game, () =>
        {
            foreach (var kind in new[] { "COMMON", "LEGEND" })
            {
                game.ChooseSummon(kind).Wait(1).Tap("BuyForItemOneButton").Wait(2).Tap("OK");
            }
        });
    }

    public static IEnumerable<Reading> Journey()
    {
        using var game = Easel.StartGame().EnterBoard();
        return Measure("journey board", game, () => game.Roll().ClosePopups().Roll().ClosePopups().Roll());
    }

    private static Reading[] Fight(string name, Lineup enemy)
    {
        const int MostSeconds = 20;
        using var game = Easel.StartGame();
        game.Watch(game.Simulate(enemy));
        var end = game.Stage.Time + MostSeconds;
        // The time limit in the condition comes a second before the one given to Until, so a long
        // fight ends the measurement in the ordinary way.
        return Measure(name, game, () => game.Until(() => game.Stage.Time > end || game.TopPopup is PopupFinishBattle, MostSeconds + 1));
    }

    private static Reading[] Measure(string name, Driver game, Action play)
    {
        using var easel = new Easel();
        using var reference = new ReferenceFrame();
        List<double> steps = [], frames = [], references = [];
        game.PlayFrame = _ =>
        {
            var cost = easel.Play(game);
            steps.Add(cost.Step);
            frames.Add(cost.Whole);
            // The reference follows each frame directly, so a slow spell of the machine weighs on
            // both. It has a canvas of its own, as the game's pixels must keep their last frame.
            references.Add(reference.Draw(easel.Canvas));
        };
        play();

        var yardstick = references.Percentile(0.5);
        return
        [
            new($"{name}: 95th-percentile frame", frames.Percentile(0.95), ReferenceFrames * yardstick, "ms",
                $"reference {yardstick:0.00}, median {frames.Percentile(0.5):0.00}, {frames.Count} frames"),
            new($"{name}: without drawing", steps.Percentile(0.95), StepMilliseconds, "ms"),
        ];
    }
}
