/*
 * Plays tweens and sequences on a node for set times, then compares its position, alpha and scale
 * and the order of the callbacks. Linear easing is used where a value is read halfway, so that it
 * follows directly from the time.
 */
namespace Brimvale.Tests.Engine;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void Each_part_of_a_sequence_starts_from_what_the_last_left()
    {
        var node = Show(new Node());
        // The timeline: move and fade from 0, "early" at 0.25, rest from 1 to 2, "rested" at 2,
        // second move from 2 to 3, then "done".
        node.Sequence()
            .Append(node.MoveXTo(100, 1).Eased(Ease.Linear)).Join(node.FadeTo(0, 0.5f))
            .Interval(1).Then(Noting("rested"))
            .Append(node.MoveXTo(300, 1).Eased(Ease.Linear))
            .Insert(0.25f, Noting("early")).OnComplete(Noting("done"));

        Seconds(0.5);
        Assert.Equal((50, 0), (MathF.Round(node.Position.X), node.Alpha));
        Seconds(2);
        // At 2.5 seconds the second move is halfway from 100 to 300; had it started from the first
        // position, 0, it would be at 150.
        Assert.Equal(200, node.Position.X, 0.1);
        Assert.True(node.IsTweening);
        Seconds(0.5);
        Assert.False(node.IsTweening);
        Expect("early rested done");
    }

    [Fact]
    public void One_long_frame_skips_no_callback()
    {
        var node = Show(new Node());
        node.Sequence().Append(node.MoveXTo(100, 0.1f).OnComplete(Noting("moved"))).Then(Noting("a")).Interval(0.1f).Then(Noting("b"));

        // One frame of a whole second passes over the entire 0.2 second sequence.
        Frames(rate: 1);

        Expect("moved a b");
        Assert.Equal(100, node.Position.X);
    }

    [Theory]
    [InlineData(false, 25, "")]
    [InlineData(true, 100, "step done")]
    public void A_killed_sequence_stands_still_or_jumps_to_its_end(bool complete, float x, string happened)
    {
        var node = Show(new Node());
        node.Sequence().Append(node.MoveXTo(100, 1).Eased(Ease.Linear)).Then(Noting("step")).OnComplete(Noting("done"));
        Seconds(0.25);

        // Killed after a quarter of the move, the node stays at 25 without callbacks; completed,
        // it jumps to 100 and runs both.
        node.KillTweens(complete);
        Seconds(2);

        Assert.Equal(x, node.Position.X, 0.1);
        Expect(happened);
    }

    [Fact]
    public void A_loop_repeats_its_callbacks_and_a_yoyo_returns()
    {
        var node = Show(new Node());
        node.Sequence().Append(node.MoveXTo(100, 0.5f)).Then(Noting("lap")).Loop(3).OnComplete(Noting("done"));
        // Two yoyo rounds go from 1 to 0 and back, so the alpha ends at 1.
        node.FadeTo(0, 0.5f).Loop(2, yoyo: true);

        Seconds(2);

        Expect("lap lap lap done");
        Assert.Equal(1, node.Alpha);
    }

    [Fact]
    public void Punches_and_shakes_end_where_they_began()
    {
        var node = Show(new Node().Offset(5, 6));
        node.Sequence().Append(node.PunchScale(0.5f, 0.3f, 3)).Append(node.ShakePosition(40, 0.3f)).Append(node.PunchPosition(new Vector2(9), 0.3f));

        Seconds(1);

        // Compared without tolerance: the effects must restore the exact values, not come close.
        Assert.Equal((new Vector2(5, 6), Vector2.One), (node.Position, node.Scale));
    }
}
