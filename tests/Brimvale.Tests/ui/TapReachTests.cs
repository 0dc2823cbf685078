/*
 * Checks the report of buttons that draw something a finger cannot reach because another node lies
 * over it. One scene holds an open button, one partly under another button and one partly under a
 * plain node, and only the last two may be named, each with what covers it.
 */
namespace Brimvale.Tests.Ui;

public sealed class TapReachTests : IDisposable
{
    private readonly Driver game = Driver.Offline("KitSample");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_report_names_each_button_that_a_finger_misses_on_what_it_draws()
    {
        game.Player.isLoggedIn = true;
        game.Stage.Templates.Register("Yard", () => new Yard());
        game.Stage.Scenes.Load("Yard");
        var misses = game.Settle().MissedButtons().ToList();

        Assert.Equal(2, misses.Count);
        Assert.Contains(misses, miss => miss.StartsWith("Button \"Hidden\"") && miss.EndsWith("under Button \"Cover\""));
        Assert.Contains(misses, miss => miss.StartsWith("Button \"Shaded\"") && miss.EndsWith("under Node \"Shade\""));
    }

    private sealed class Yard : BaseScene
    {
        /// <summary>
        /// The drawn pill sits at the button's bottom edge and counts for the report as well:
        /// Hidden starts at 700 and is 200 high, yet Cover, starting at 930, still hides part of
        /// it.
        /// </summary>
        private static Button Tagged(string tag, float y) =>
            new Button(() => { }, Kit.Label(tag), new Box(Theme.Pill).Size(300, 120).On(Anchor.Bottom)) { Tag = tag }.Size(300, 200).Pin(Anchor.Top, 0, y);

        /// <summary>
        /// Later children lie above earlier ones, so Cover and Shade must come after the buttons
        /// they are to hide.
        /// </summary>
        protected override Node Layout() => Kit.Stack(
            Tagged("Clean", 300),
            Tagged("Hidden", 700),
            new Button(() => { }) { Tag = "Cover" }.Size(600, 60).Pin(Anchor.Top, 0, 930),
            Tagged("Shaded", 1300),
            new Node { Tag = "Shade" }.Size(100).Pin(Anchor.Top, 0, 1300).Solid());
    }
}
