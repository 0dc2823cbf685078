/*
 * Pins down the arithmetic and announcements of `Stat` and the life of timers in the shared
 * `TimerRegistry`. Timers register themselves by id on construction, and a later one with the same
 * id takes the earlier one's place and listeners.
 */
namespace Brimvale.Tests.Core;

public class StatAndTimerTests : ModelFixture
{
    /// <summary>
    /// `mayExceed` lifts only the upper bound: 8 + 5 gives 10 without it and 13 with it. Where the
    /// minimum 7 lies above the maximum 5, the minimum wins. A sum past `int.MaxValue` stays there
    /// instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(5, -7, 0, 10, false, 0)]
    [InlineData(8, 5, 0, 10, false, 10)]
    [InlineData(8, 5, 0, 10, true, 13)]
    [InlineData(3, 0, 7, 5, false, 7)]
    [InlineData(int.MaxValue, 5, 0, int.MaxValue, true, int.MaxValue)]
    public void The_effective_value_keeps_to_its_bounds(int value, int change, int min, int max, bool mayExceed, int expected)
    {
        var stat = new Stat(value, min, max, mayExceed);
        stat.AddModifier(new Modifier(change, Modifier.PERMANENT));
        Assert.Equal(expected, stat.effectiveValue);
    }

    [Fact]
    public void A_stat_announces_changes_every_new_modifier_and_those_that_expire()
    {
        var stat = new Stat(5, 0, 100, false);
        var heard = Listen(stat.onValueChanged);

        stat.baseValue = 5;
        stat.maxValue = 90;
        stat.AddModifier(new Modifier(0, Modifier.PERMANENT));
        stat.AddModifier(new Modifier(3, 2));
        for (var turn = 0; turn < 3; turn++)
        {
            stat.OnEndTurn();
        }

        // Setting the same base value is silent. The pair (100, 90) reports the maximum, not the
        // value; the zero modifier still gives (5, 5).
        Assert.Equal([(100, 90), (5, 5), (5, 8), (8, 5)], heard);
        Assert.True(Assert.Single(stat.modifiers).IsPermanent);
    }

    [Fact]
    public void A_new_timer_takes_over_the_listeners_of_its_id_and_falls_silent_at_zero()
    {
        var first = new TimerRuntime(100, "t");
        var heard = Listen(first.onValueChanged);
        var second = new TimerRuntime(2, "t");

        for (var tick = 0; tick < 4; tick++)
        {
            TimerRegistry.Instance.Tick();
        }

        // Four ticks give two announcements, as a timer at zero stays registered but silent.
        Assert.Equal([(2, 1), (1, 0)], heard);
        Assert.Equal(100, first.TimeRemain);
        Assert.Same(second, first.Live);
        Assert.Same(second, Assert.Single(TimerRegistry.Instance));
    }

    [Fact]
    public void A_timer_replaced_during_a_tick_is_counted_from_the_next_one()
    {
        var trigger = new TimerRuntime(1, "trigger");
        var old = new TimerRuntime(50, "shop");
        // The replacement happens while the registry is ticking, so that tick counts down neither
        // the old 50 nor the new 10.
        trigger.onValueChanged.Add((_, _) => new TimerRuntime(10, "shop"));

        TimerRegistry.Instance.Tick();
        Assert.Equal((50, 10), (old.TimeRemain, old.Live.TimeRemain));
        TimerRegistry.Instance.Tick();
        Assert.Equal(9, old.Live.TimeRemain);
    }
}
