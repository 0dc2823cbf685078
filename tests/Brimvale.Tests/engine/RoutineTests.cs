/*
 * Checks when routines and background work go on, by noting frame numbers or words and comparing
 * the whole text. A routine runs inside StartRoutine up to its first wait; after that, and for
 * background results, progress comes with the frames that the test plays.
 */
namespace Brimvale.Tests.Engine;

public sealed class RoutineTests : EngineTest
{
    [Fact]
    public void The_first_step_runs_at_once_and_every_wait_lasts_a_frame()
    {
        var node = Show(new Node());
        // This routine ends at once, yet waiting for it below still costs a frame.
        var ended = node.StartRoutine(Empty());
        node.StartRoutine(Steps());
        // The steps go on although the node is inactive.
        node.Active = false;

        Frames(70);

        // Five waits of one frame give 1 to 5, and a second at 60 frames a second leads to 65.
        Expect("0 1 2 3 4 5 65");

        Routine Steps()
        {
            Note($"{Stage.Frame}");
            foreach (var wait in new[] { Wait.Frame, Wait.Seconds(0), Wait.Until(() => true), ended, Wait.For(Empty()), Wait.Seconds(1) })
            {
                yield return wait;
                Note($"{Stage.Frame}");
            }
        }

        static Routine Empty()
        {
            yield break;
        }
    }

    [Fact]
    public void A_routine_that_destroys_its_owner_runs_to_its_next_wait_and_cleans_up()
    {
        var node = Show(new Node());
        node.StartRoutine(Outer());

        Frames(5);

        Expect("after cleaned");

        Routine Outer()
        {
            try
            {
                // The owner is destroyed while this waits, so "never" is not reached but the
                // finally block runs, after the inner routine has got to its end.
                yield return Wait.For(Inner());
                Note("never");
            }
            finally
            {
                Note("cleaned");
            }
        }

        Routine Inner()
        {
            yield return Wait.Frame;
            node.Destroy();
            Note("after");
        }
    }

    [Fact]
    public void Background_work_is_done_only_once_a_frame_has_picked_it_up()
    {
        var work = Stage.Run(_ => Task.FromResult(7));
        var failing = Stage.Run<int>(_ => throw new IOException());
        // Spinning passes no frame, so the tasks are complete while the work is not yet done for
        // the stage.
        Assert.True(SpinWait.SpinUntil(() => Stage.PendingWork.All(work => work.Task.IsCompleted), TimeSpan.FromMinutes(1)));
        Assert.False(work.IsDone);

        Frames();

        Assert.Equal(7, work.Result);
        // What the work throws is kept as its error and does not escape from the frame.
        Assert.IsType<IOException>(failing.Error);
    }
}
