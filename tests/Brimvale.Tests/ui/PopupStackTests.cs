/*
 * Covers how popups and scenes share the screen: which popup is on top, when the panel below takes
 * taps, how popups are drawn while they come and go, and what a scene gets back when the one above
 * it is unloaded. The tests run offline on small scenes registered as templates, and each gets a
 * fresh fixture from the test framework. The Knock button in the hall is the main probe: it can be
 * tapped only when nothing covers or blocks the panel.
 */
namespace Brimvale.Tests.Ui;

public sealed class PopupStackTests : IDisposable
{
    private readonly Driver game = Driver.Offline("KitSample");
    /// <summary>
    /// Raised only by the hall's button. The yard's button does nothing, so the count also tells
    /// which scene took a tap.
    /// </summary>
    private int taps;

    /// <summary>
    /// Templates must be registered before a scene is loaded by name, so the hall is loaded last.
    /// </summary>
    public PopupStackTests()
    {
        game.Player.isLoggedIn = true;
        game.Stage.Templates.Register("Hall", () => new Hall(() => taps++) { SceneMusic = AudioClip.Load(game.Stage.Resources, "Music/city") });
        game.Stage.Templates.Register("Yard", () => new Hall(() => { }));
        game.Stage.Templates.Register("Notice", () => new Notice());
        game.Stage.Scenes.Load("Hall");
        game.Settle();
    }

    private static GameController Controller => GameController.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_newer_popup_covers_the_older_and_the_panel_waits_for_both()
    {
        Controller.ShowAlert("First");
        // The name is written in lower case here and in mixed case elsewhere, so templates have to
        // be found regardless of case.
        Controller.scene.OpenPopup<PopupPassword>("popuppassword");
        game.Settle().Sees("Password").DoesNotSee("First").Tap("Close").Sees("First");
        Assert.False(game.CanTap("Knock"));

        game.Tap("OK").Tap("Knock");
        Assert.Equal(1, taps);
        Assert.Empty(game.All<Popup>());
    }

    [Fact]
    public void What_lies_under_a_popup_is_too_dim_to_be_read()
    {
        game.Stage.Scenes.Load("Notice");
        game.Reaches("Notice");
        // Without this check the dim reading below would also pass on a blank picture, where both
        // samples are equal.
        Assert.True(Contrast() > 200, "The fixture shows white beside black.");

        Controller.ShowAlert("On top");
        game.Settle();
        // Integer division makes the limit 15 of 255 levels.
        Assert.InRange(Contrast(), 0, 255 / 16);

        // Below the backdrop, the white half and the black half differ by so many levels in their most distinct channel.
        int Contrast()
        {
            using var bitmap = new SKBitmap(720, 1280);
            using (var canvas = new SKCanvas(bitmap))
            {
                game.Draw(canvas);
            }

            // The samples lie at 180 and 540, the middles of the two halves of a picture 720 wide,
            // well away from the edge where white meets black.
            var (white, black) = (bitmap.GetPixel(180, 60), bitmap.GetPixel(540, 60));
            return new[] { white.Red - black.Red, white.Green - black.Green, white.Blue - black.Blue }.Max(Math.Abs);
        }
    }

    [Fact]
    public void A_popup_grows_in_as_one_picture_and_is_itself_again_once_it_has_grown_or_its_growing_is_ended()
    {
        Controller.ShowAlert("Hail");
        // Two frames catch the popup while it is still growing. Settling here would run past the
        // state being checked.
        var sheet = game.Frames(2).All<Window>().Single().Sheet;
        Assert.True(sheet.DrawnAsOne);
        game.Wait(0.3);
        Assert.False(sheet.DrawnAsOne);
        game.Tap("OK").Settle();

        Controller.ShowAlert("Again");
        sheet = game.Frames(2).All<Window>().Single().Sheet;
        // Ends the growing from outside, before its natural end, and the sheet must still stop
        // being drawn as one picture within a frame.
        sheet.KillTweens();
        Assert.False(game.Frames().All<Window>().Single().Sheet.DrawnAsOne);
    }

    [Fact]
    public void A_closing_popup_fades_out_as_one_picture_of_how_it_looked_and_then_goes()
    {
        Controller.ShowAlert("Hail");
        var alert = game.Settle().All<Popup>().Single();
        Assert.False(alert.DrawnAsOne);

        alert.Close();
        // Far enough for the fade to have begun but not ended, which is why the opacity lies
        // strictly between 0 and 1.
        game.Frames(2);
        Assert.True(alert.DrawnAsOne, "It fades as one picture.");
        Assert.True(alert.DrawnAsUsualUntilOne, "It is drawn as it was until that picture is made, so it never blinks.");
        Assert.True(alert.Alpha is > 0 and < 1);
        game.Settle();
        Assert.Empty(game.All<Popup>());
    }

    [Fact]
    public void Queued_popups_of_one_class_show_in_turn_but_a_second_at_once_is_dropped()
    {
        foreach (var text in new[] { "One", "Two", "Three" })
        {
            Controller.scene.OpenPopupUsingQue<PopupOneButton>("PopupOneButton", popup => popup.Message.Text = text);
        }

        // Opened directly under another template name but with the class already on show, so it is
        // dropped and its callback must not run. The queued ones wait for their turn instead.
        Controller.scene.OpenPopup<PopupOneButton>("PopupWithMascote", _ => Assert.Fail("Its class was on show."));
        game.Sees("One").Tap("OK").Sees("Two").Tap("OK").Sees("Three").Tap("OK").Tap("Knock");
        Assert.Equal(1, taps);
    }

    [Fact]
    public void Closing_a_covered_popup_twice_only_removes_it()
    {
        var closes = 0;
        var covered = game.Open<PopupLoading>("PopupLoading", popup => popup.onClosePopup.Add(() => closes++));
        Controller.ShowAlert("On top");
        // Stays in the queue while the alert is open. Closing the covered popup must not let it
        // through.
        Controller.scene.OpenPopupUsingQue<PopupPassword>("PopupPassword");
        game.Settle();

        covered.Close();
        covered.Close();
        game.Settle().Sees("On top").DoesNotSee("Password");
        // The closing callback ran once for two calls, the popup is gone, and the panel is still
        // barred by the alert.
        Assert.Equal((1, true, false), (closes, covered.IsDestroyed, game.CanTap("Knock")));
        // Closing the alert lets the queued popup in, and only after that one is closed can the
        // panel be tapped.
        game.Tap("OK").Tap("Close").Tap("Knock");
    }

    [Fact]
    public void A_scene_on_top_hides_the_one_below_and_gives_it_back_with_its_popup_and_its_music()
    {
        var (hall, order) = (Controller.scene, new List<string>());
        game.Open<PopupPassword>("PopupPassword");
        // The callback gets the new scene before its OnStart has run, so a caller can still set it
        // up first.
        Controller.LoadScene<Hall>("Yard", LoadMode.Additive, yard => order.Add($"handed over, started: {yard!.Started}"));
        game.Reaches("Yard").DoesNotSee("Password");
        Assert.Equal(["handed over, started: False"], order);
        Assert.False(hall.sceneMusic!.IsPlaying);

        Controller.UnloadAddictiveScene("Yard");
        game.Reaches("Hall").Tap("Close").Tap("Knock");
        // It must be the very same scene object, not a reloaded one, with its music playing again.
        Assert.Equal((hall, 1, true), (Controller.scene, taps, hall.sceneMusic.IsPlaying));
    }

    [Fact]
    public void The_panel_takes_no_tap_while_busy_or_once_a_load_is_asked_for()
    {
        var loader = Controller.ShowLoader();
        Assert.False(game.CanTap("Knock"));
        loader.Destroy();
        Assert.True(game.CanTap("Knock"));

        var handed = new List<TestOnlyScene?>();
        // The yard is built as a Hall, which is no TestOnlyScene, so the callback is called with
        // null while the scene itself still loads.
        Controller.LoadScene<TestOnlyScene>("Yard", LoadMode.Single, handed.Add);
        // Checked before any frame passes: asking for the load is enough to bar the panel.
        Assert.False(game.CanTap("Knock"));
        game.Reaches("Yard");
        Assert.Equal([null], handed);
    }

    [Fact]
    public void Timers_keep_to_the_clock()
    {
        var timer = new TimerRuntime(1000, "Test");
        game.Wait(600);
        // 1000 less 600 leaves 400, and the lower bound allows for one second ticking over.
        Assert.InRange(timer.TimeRemain, 399, 400);
    }

    private sealed class Hall(Action knock) : BaseScene
    {
        public bool Started { get; private set; }

        protected override Node Layout() => Kit.Button("Knock", knock).Pin(Anchor.Bottom);

        protected override void OnStart() => Started = true;
    }

    /// <summary>Stands for a screen full of text: a white half beside a black one along its top.</summary>
    private sealed class Notice : BaseScene
    {
        protected override Node Layout() => Kit.Row(0, new Box(new BoxStyle(Theme.White)).Size(720, 400), new Box(new BoxStyle(SKColors.Black)).Size(720, 400))
            .Pin(Anchor.Top);
    }

    /// <summary>
    /// Nothing can be an instance of this class, as it is abstract and has no heirs, so asking for
    /// it is sure to be a mismatch.
    /// </summary>
    private abstract class TestOnlyScene : BaseScene;
}
