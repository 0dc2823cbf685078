/*
 * Drives taps and swipes through the stage and compares the notes that buttons, drag handlers and
 * drop handlers leave, in order. Expect looks at what was noted since the last Expect, so one test
 * can check several gestures in turn. A swipe with a single point is a tap in place; with more
 * points the finger travels.
 */
namespace Brimvale.Tests.Engine;

public sealed class PointerTests : EngineTest
{
    [Fact]
    public void A_click_runs_the_actions_that_the_button_had_when_it_began()
    {
        var button = Show(new Button(Noting("first")));
        button.AddTemplateAction(Noting("second"));
        // Replacing the actions in the middle of a click leaves that click's own list alone: "old"
        // still runs now, and "new" waits for the next tap.
        button.Clicked.Add(() => button.Clicked.Set(Noting("new")));
        button.Clicked.Add(Noting("old"));
        Tap(button);
        Expect("first second old");

        button.SwitchTemplateAction(0, on: false);
        Tap(button);
        Expect("second new");

        button.Clicked.RemoveAll();
        // This flag stops the pointer but not a Click from code. RemoveAll has left the template's
        // actions, so "second" still runs there.
        button.Interactable = false;
        Tap(button);
        Expect("");
        button.Click();
        Expect("second");
    }

    [Theory]
    [InlineData(true, true, 0f, "front")]
    [InlineData(false, true, 1f, "")]
    [InlineData(true, false, 1f, "back")]
    public void A_groups_alpha_and_its_two_flags_are_separate(bool interactable, bool blocks, float alpha, string clicked)
    {
        // The back button shows where a tap ends up. An invisible group still takes it, one that
        // is not interactable swallows it, and one that does not block lets it through to the
        // back.
        Show(new Button(Noting("back")));
        Tap(Show(new Node(new Button(Noting("front"))) { Interactable = interactable, BlocksPointer = blocks, Alpha = alpha }));
        Expect(clicked);
    }

    [Theory]
    [InlineData(120, "click")]
    [InlineData(160, "begin end")]
    [InlineData(600, "begin drop end")]
    public void A_press_is_a_click_within_the_dead_zone_and_a_drag_beyond(float x, string happened)
    {
        Show(new Node().Size(200).At(600, 100).Solid().With(new Target(Note)));
        Show(new Button(Noting("click")).Size(200).At(100, 100).With(new Draggable(Note)));

        // The button spans 0 to 200, so 120 and 160 both end on it: moving 20 units is a click, 60
        // is a drag. At 600 the finger is over the target, whose drop comes before the drag's end.
        Swipe(new(100, 100), new(x, 100));

        Expect(happened);
    }

    [Fact]
    public void A_button_that_is_left_or_switched_off_under_the_finger_does_not_click()
    {
        var button = Show(new Button(Noting("click")).Size(200).At(100, 100));
        Swipe(new(100, 100), new(900, 100));
        // The switch-off is left to a frame that passes during the tap, when the finger is already
        // down.
        button.After(0, () => button.Interactable = false);
        Tap(button);
        Expect("");
    }

    [Fact]
    public void A_flung_list_glides_to_its_end_and_clicks_no_row()
    {
        var rows = Enumerable.Range(0, 10).Select(i => new Button(Noting($"row{i}")).Height(200)).ToArray();
        var list = Show(new ScrollView(new Column(0, rows)).Size(600, 1000).Pin(Anchor.TopLeft));

        // The column is 2000 high in a view of 1000. The finger drags it 300, and the glide has to
        // cover the other 700.
        Swipe(new(300, 900), new(300, 750), new(300, 600));
        Seconds(3);
        Expect("");
        Assert.True(list.IsAtEnd);

        Swipe(new Vector2(300, 900));
        list.ScrollTo(rows[3]);
        // Row 3 lies at 600 to 800 in the column; scrolled to the middle, at offset 200, it is
        // under 500. The tap at 1100 would meet row 6 there, but is below the list's edge and
        // clicks nothing.
        Swipe(new Vector2(300, 500));
        Swipe(new Vector2(300, 1100));
        Expect("row9 row3");
    }

    [Fact]
    public void A_tap_on_a_gliding_list_only_stops_it()
    {
        // The row is so high that the glide cannot stop by running into the end.
        var list = Show(new ScrollView(new Button(Noting("row")).Height(50_000)).Size(600, 1000).Pin(Anchor.TopLeft));
        Swipe(new(300, 900), new(300, 750), new(300, 600));
        Swipe(new Vector2(300, 500));
        var stoppedAt = list.Offset;
        Seconds(1);
        Assert.Equal(stoppedAt, list.Offset);
        Expect("");

        Swipe(new Vector2(300, 500));
        Expect("row");
    }

    [Theory]
    [InlineData(300, 300, "search")] // the caption that hangs off the button's bottom edge
    [InlineData(300, 150, "search")]
    [InlineData(460, 150, "")] // on the glow, which lets the pointer through
    [InlineData(300, 340, "")] // below the caption
    public void A_button_is_hit_wherever_it_or_its_children_draw_and_nowhere_else(float x, float y, string clicked)
    {
        // The button covers x 200 to 400 and y 50 to 250, and the caption carries it down to 320.
        // The glow reaches past both missed points, so it would catch them if it took the pointer.
        Show(new Button(Noting("search"),
            new Image().Size(600).On(Anchor.Center).PassThrough(),
            new Box(new BoxStyle(SKColors.Green)).Size(200, 120).On(Anchor.Bottom, 0, 10)).Size(200).At(300, 150));

        Swipe(new Vector2(x, y));

        Expect(clicked);
    }

    private sealed class Draggable(Action<string> note) : Component, IDragHandler
    {
        public void OnBeginDrag(Input input) => note("begin");

        /// <summary>
        /// Moves leave no note, so the expected text does not depend on how many frames a swipe
        /// takes.
        /// </summary>
        public void OnDrag(Input input, Vector2 delta) { }

        public void OnEndDrag(Input input) => note("end");
    }

    private sealed class Target(Action<string> note) : Component, IDropHandler
    {
        public void OnDrop(Node dragged) => note("drop");
    }
}
