/*
 * Drives single interface widgets on an offline driver, with no server behind them. A test builds
 * a widget, fills it with a stat, timer or resource, and reads its public fields after taps, drags
 * or waits; most hand it to Show first, which puts it alone on the canvas of the top scene. Values
 * are often changed on the data object and not on the widget, so the tests also cover the
 * listeners between the two. xUnit makes a new instance of the class for each case, so no case
 * sees another's driver, and Dispose ends it.
 */
namespace Brimvale.Tests.Widgets;

public sealed class WidgetTests : IDisposable
{
    private readonly Driver game = Driver.Offline("KitSample");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The percent rows hold the edge cases. 2 of 3 is 66.67 and must be cut to 66, not rounded up.
    /// 30000000 times 100 does not fit into an int, so the sum has to be done in a wider type or
    /// another order. 0 of 0 must give 0% and not a division by zero.
    /// </summary>
    [Theory]
    [InlineData("short", 999, 5000, "999")]
    [InlineData("short", 12345, 99999, "12.3K")]
    [InlineData("short", 1000000, 2000000, "1.0M")]
    [InlineData("short of max", 1500, 20000, "1.5K / 20.0K")]
    [InlineData("long of max", 2500, 10000, "2 500 / 10 000")]
    [InlineData("percent", 2, 3, "66%")]
    [InlineData("percent", 30000000, 60000000, "50%")]
    [InlineData("percent", 0, 0, "0%")]
    public void A_bar_writes_its_number_in_the_form_it_was_given(string form, int value, int max, string expected)
    {
        // The form's name sets the flags: "short of max" sets both WithMax and showShort, "long of
        // max" only WithMax, and "percent" neither of them, only showInPercents.
        var bar = IndicatingBar.Inline().WithMax(form.EndsWith("max", StringComparison.Ordinal));
        (bar.showShort, bar.showInPercents) = (form.StartsWith("short", StringComparison.Ordinal), form == "percent");
        // This bar never goes on the canvas and no frame runs, so the text has to be written
        // within this call.
        bar.PopulateWithCustomStatInfo(new Stat(value, 0, max, false));
        Assert.Equal(expected, bar.ProgressText.Text);
    }

    [Fact]
    public void A_bar_follows_only_its_latest_stat_and_is_empty_without_a_maximum()
    {
        var (first, second) = (new Stat(5, 0, 10, true), new Stat(0, 0, 0, false));
        var bar = Show(IndicatingBar.Gauge());
        (bar.redIfExceed, bar.redIfLessThenMax) = (true, true);
        bar.PopulateWithCustomStatInfo(first);
        // Only the stat is touched here; the bar has to hear of it through the listener it put on
        // the stat.
        first.baseValue = 15;
        game.Wait(1);
        // 15 of 10 would be 1.5, but the bar's value stops at 1 while the text keeps the real
        // number.
        Assert.Equal(("15 / 10", Theme.Bad, 1f), (bar.ProgressText.Text, bar.ProgressText.Color, bar.Bar!.Value));

        // Both red flags are still on and the value is still 15 of 10, so a Good colour after
        // Announce means that GreenIfFull takes precedence over them.
        bar.GreenIfFull = true;
        first.Announce();
        Assert.Equal(Theme.Good, bar.ProgressText.Color);

        bar.PopulateWithCustomStatInfo(second);
        game.Wait(1);
        // Taking the second stat must remove the bar's listener from the first, or the old stat
        // would go on writing to the bar. The second has a maximum of 0, which must come out as an
        // empty bar.
        Assert.Equal((0f, 0), (bar.Bar.Value, first.onValueChanged.Count));
        // The stat outlives the bar, so Destroy has to take the listener off it as well.
        bar.Destroy();
        Assert.Equal(0, second.onValueChanged.Count);
    }

    [Fact]
    public void A_bar_shows_its_first_number_at_rest_and_pops_at_a_change()
    {
        var stat = new Stat(5, 0, 10, true);
        var bar = Show(IndicatingBar.Gauge());
        bar.PopulateWithCustomStatInfo(stat);
        game.Stage.Step(0.5f);
        Assert.Equal((false, Vector2.One), (bar.ProgressText.IsTweening, bar.ProgressText.Scale));

        stat.baseValue = 6;
        // The scale is read only ten frames after the change from 5 to 6, so the check depends on
        // the pop being under way by then.
        game.Frames(10);
        Assert.True(bar.ProgressText.Scale.X > 1.1f);
    }

    [Fact]
    public void Points_move_between_counters_until_the_pool_is_empty_and_never_below_the_start()
    {
        var (pool, skill, energy) = (Counter(), Counter(), new Stat(20, 0, 99, false));
        (skill.PlusMinusButtons, skill.LockOnMinValue, skill.ConnectedStats) = (true, true, [pool]);
        Show(Kit.Column(pool, skill));
        pool.PopulateWithDelegate(Stat.Counter(2));
        skill.PopulateWithDelegate(energy);

        // The pool holds 2, so the first two taps move a point each, 20 to 22 and 2 to 0, and the
        // third does nothing. The stat's baseValue stays 20 because the counters work on a virtual
        // value.
        game.Tap(skill.PlusButon).Tap(skill.PlusButon).Tap(skill.PlusButon);
        Assert.Equal(("22", "0", 20), (skill.ValueTextField.Text, pool.ValueTextField.Text, energy.baseValue));
        // Two taps give the points back. The third is held at the starting 20, so the pool cannot
        // grow past its 2.
        game.Tap(skill.MinusButon).Tap(skill.MinusButon).Tap(skill.MinusButon);
        Assert.Equal((20, 2), (skill.ShowValue(), pool.ShowValue()));

        static StatCounterWithDelegate Counter() => new()
        {
            CreateVirtual = true,
            ChangingValue = StatCounterWithDelegate.StatProps.baseValue,
            ShowValueFrom = StatCounterWithDelegate.StatProps.baseValue,
        };
    }

    [Fact]
    public void A_picker_is_written_when_filled_and_keeps_between_one_and_all()
    {
        var copies = new ResourceRuntime(new CardType(), 2);
        copies.AddStat("Price", 70, 0, 99, false);
        var picker = Show(new ItemWithCounter(showsCost: true));
        picker.PopulateData(copies);
        Assert.Equal(("1/2", "70"), (picker.Amount.Text, picker.Cost!.Text));

        // There are two copies, so the second tap changes nothing: 2 times 70 is 140. Going down,
        // the second tap likewise stops at 1, not at 0.
        game.Tap(picker.PlusButton).Tap(picker.PlusButton);
        Assert.Equal(("2/2", "140"), (picker.Amount.Text, picker.Cost.Text));
        game.Tap(picker.MinusButton).Tap(picker.MinusButton);
        Assert.Equal(1, picker.currentAmount.effectiveValue);
    }

    [Fact]
    public void An_icon_snaps_back_from_a_short_drag_and_drops_out_after_a_long_one_or_when_used_up()
    {
        var (row, bin, drops) = (new RewardList(), Kit.Row(), 0);
        Show(Kit.Column(row, bin));
        row.Show([new ResourceRuntime(new CardType(), 3), new ResourceRuntime(new CardType(), 1)]);
        var icons = row.FindAll<RewardIconUI>();
        foreach (var icon in icons)
        {
            (icon.AllowDragIt, icon.DropOutContainer) = (true, bin);
            icon.Clicked.RemoveAll();
            icon.DropedBack.Add(() => drops++);
        }

        var start = icons[0].WorldPosition;
        game.Drag(start, start + new Vector2(0, 80));
        // A drag of 80 returns the icon to its start and one of 100 drops it, so the limit lies
        // between the two.
        Assert.Equal((start, 0), (icons[0].WorldPosition, drops));

        game.Drag(start, start + new Vector2(0, 100));
        // Setting the amount to 0 drops the second icon without any drag. It is expected ahead of
        // the dragged one among the bin's children, though it left later.
        icons[1].resource.Amount = 0;
        Assert.Equal([icons[1], icons[0]], bin.Children);
        Assert.Equal(2, drops);
    }

    [Fact]
    public void One_avatar_is_selected_at_a_time_and_an_unavailable_one_takes_no_tap()
    {
        var icons = new[] { true, true, false }
            .Select(available => new UI_ResourceIcon().With(icon => icon.PopulateWithAvatarInfo(new Avatar { available = available, level = 5 }))).ToArray();
        Show(Kit.Row(icons));
        game.Tap(icons[0]).Tap(icons[1]);
        // Nothing here links the icons but their common row, yet the second tap must also clear
        // the first one's selection.
        Assert.Equal([false, true, false], icons.Select(icon => icon.isSelected));
        Assert.False(game.CanTap(icons[2]));

        // The level stands under the face, not over it.
        var level = game.Sees("lvl 5").All<Label>().First(label => label.Text == "lvl 5" && label.IsWithin(icons[0])).WorldBounds;
        Assert.True(level.Top >= icons[0].indicator.Icon.WorldBounds.Bottom, $"level at {level}, face at {icons[0].indicator.Icon.WorldBounds}");
    }

    [Fact]
    public void Tabs_switch_their_contents_once_for_a_tap_however_often_they_are_paired()
    {
        var (first, second) = (Kit.Body().Showing("First page"), new Showings());
        var tabs = Show(new TabController(("One", first), ("Two", second)));
        var button = tabs.GetTabButtonFromContent(second, preload: true)!;
        game.Settle().Sees("First page").Tap(button).DoesNotSee("First page");
        // The count covers the whole test, so neither building the tabs nor the lookup with
        // preload may enable the second page in addition to the tap.
        Assert.Equal(1, second.Count);
        Assert.Same(button, tabs.currentTab);
    }

    [Fact]
    public void A_tab_added_at_run_time_is_marked_and_hands_on_its_text()
    {
        var (tabs, heard) = (Show(TabController.Linked()), new List<string>());
        tabs.AddTab("General", heard.Add);
        var guild = tabs.AddTab("Clan", heard.Add);
        game.Tap("Clan");
        tabs.RefreshActiveTab();
        // One "Clan" comes from the tap and one from RefreshActiveTab. "General" is absent, so
        // adding a tab does not call its handler.
        Assert.Equal(["Clan", "Clan"], heard);
        Assert.Same(Theme.ActiveTab, guild.face.Style);
    }

    /// <summary>
    /// The last number is how often limitReached is raised. It is 1 in each row whose limit of 5
    /// lies below the last page, even for page 3, which is within the limit, and 0 where limit and
    /// last page are both 10, even for page 12.
    /// </summary>
    [Theory]
    [InlineData(10, 12, 10, 0)]
    [InlineData(5, 7, 5, 1)]
    [InlineData(5, 3, 3, 1)]
    [InlineData(5, -2, 1, 1)]
    public void Pages_keep_within_their_ends_and_their_limit(int limit, int asked, int expected, int warnings)
    {
        var (pages, raised) = (Show(new Pages(1, 10)), 0);
        pages.SetLimit(limit);
        // The handler is added after SetLimit, so only the assignment of currentValue is counted.
        pages.limitReached.Add(() => raised++);
        pages.currentValue = asked;
        Assert.Equal(($"{expected} / 10", warnings), (pages.text.Text, raised));
        Assert.Equal((expected > 1, expected < limit), (pages.minusButton.Active, pages.plusButton.Active));

        // An arrow that leads nowhere leaves a greyed one in its place.
        Assert.All(new[] { pages.minusButton, pages.plusButton }, arrow => Assert.Contains(arrow.Parent!.Children, game.IsVisible));
    }

    [Fact]
    public void A_side_bar_starts_as_the_player_left_it()
    {
        var bar = Next(null);
        game.DoesNotSee("Inside").Tap(bar.openButton).Sees("Inside");
        bar = Next(bar);
        game.Sees("Inside", 0).Tap(bar.closeButton).Wait(1);
        Assert.True(game.CanTap(bar.openButton));
        Assert.False(Next(bar).panel.Active);

        // Destroys the old bar and makes a new one with the same barID, so the new bar can know
        // the old one's state only through what was kept under that ID.
        SideBar Next(SideBar? previous)
        {
            previous?.Destroy();
            var next = Show(new SideBar(Kit.Body().Showing("Inside")) { barID = "map" });
            game.Frames();
            return next;
        }
    }

    /// <summary>
    /// 90061 seconds are 1 day, 1 hour, 1 minute and 1 second, and the last two are left out. A
    /// zero in the smaller unit is still written, and below an hour the pair is minutes and
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(90061, false, "1D : 1H")]
    [InlineData(3600, false, "1H : 0M")]
    [InlineData(59, false, "0M : 59")]
    [InlineData(0, true, "EXPIRED")]
    public void A_count_down_names_its_two_largest_units(long seconds, bool showIfExpired, string expected)
    {
        var timer = Show(new TimerUI());
        timer.PopulateWithInfo(new TimerRuntime(seconds, "a"), showIfExpired);
        Assert.Equal((expected, true), (timer.TextField.Text, timer.Active));
    }

    [Fact]
    public void A_count_down_follows_the_timer_it_was_given_last_and_whatever_replaces_that()
    {
        var (view, ends) = (Show(new TimerUI()), 0);
        var first = new TimerRuntime(2, "a");
        view.PopulateWithInfo(first);
        view.PopulateWithInfo(new TimerRuntime(50, "b"));
        view.onTimeEnd.Add(() => ends++);
        // The view has moved on to timer "b", so the end of "a" must not reach it.
        first.TimeRemain = 0;
        // The view was never given this object. It follows it because the key "b" is the same, and
        // one tick takes 30 to 29.
        new TimerRuntime(30, "b").DoTick();
        Assert.Equal(("0M : 29", 0), (view.TextField.Text, ends));

        _ = new TimerRuntime(0, "b");
        game.Frames(2);
        Assert.Equal((false, 1), (view.Active, ends));

        // A later timer with the same key brings the hidden view back. Its end hides the view
        // again but leaves the count of ends at 1.
        var again = new TimerRuntime(2, "b");
        again.DoTick();
        Assert.True(view.Active);
        again.DoTick();
        Assert.Equal((false, 1), (view.Active, ends));
    }

    [Fact]
    public void A_back_timer_takes_its_first_second_at_once_and_stops_at_zero()
    {
        var timer = Show(new BackTimer());
        timer.RunTimer(3726);
        // 3726 seconds are 1 hour, 2 minutes and 6 seconds; one second is gone before any frame
        // has run.
        Assert.Equal("1h.2m.5s.", timer.TimerText.Text);
        timer.RunTimer(0);
        game.Wait(3);
        Assert.Equal("0h.0m.0s.", timer.TimerText.Text);
    }

    private T Show<T>(T widget) where T : Node
    {
        game.Stage.Scenes.Top!.Canvas.SetChildren([widget]);
        return widget;
    }

    private sealed class Showings : Node
    {
        public int Count { get; private set; }

        protected override void OnEnable() => Count++;
    }
}
