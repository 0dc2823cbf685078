public partial class ArenaMainManager
{
    private Node preview = null!;

    /// <summary>
    /// The preview is built hidden and shares the column with the list; SetActiveArena shows it and
    /// a redraw of the list hides it again.
    /// </summary>
    protected override Node Layout() => Kit.Column(24,
        Kit.Row(
            TabController.Linked("Current", "Ended").Grow().As(out TabController),
            Kit.Button(null, Tone.Violet, Kit.Icon("cup"), Kit.Label("Rating").Tinted(Theme.White).As(out rankingButtonLabel))
                .MinSize(400, Theme.TapSize).As(out rankingButton)).Margin(14, 0),
        Kit.Scroll(Kit.Column(32).As(out Content), empty: "There are no arenas here now.", emptyIcon: "cup").Grow(),
        Preview().Hidden().As(out preview)).Padding(36, 30);

    /// <summary>
    /// BestRewardPosition sits in a column with its caption, so ShowBestPrize can hide both through
    /// the position's parent when an arena has no best prize.
    /// </summary>
    private Box Preview() => new Box(Theme.Window,
        Kit.Row(36,
            Kit.Column(8, Kit.Caption("Best prize"), new Node().Size(330, 462).As(out BestRewardPosition)).Width(330),
            Kit.Column(36,
                Kit.Body().Left().As(out ArenaInfo),
                Kit.Row(Kit.Button("Rewards", tone: Tone.Blue).As(out RewardsButton), Kit.Button("Enter").As(out EnterButton))
                    .Centered()).Grow()))
        .Padding(44, 36).Solid();
}
