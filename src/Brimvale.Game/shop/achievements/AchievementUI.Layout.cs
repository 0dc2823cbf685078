/*
 * Builds the row that the populating methods of AchievementUI fill, with a picture on the left and
 * texts, progress and rewards on the right. Both pictures, the buttons and the "Collected" label
 * start hidden, so a row shows only what its kind of entry turns on.
 */
namespace Vantrel.Brimvale_Main.Scripts.GUI;

public partial class AchievementUI
{
    /// <summary>
    /// Each picture sits in a holder, and the holder is what is hidden. To show one, activate its
    /// Parent, as PopulateWithInfo does for AchievIcon and ShowAvatar does for Avatar.
    /// </summary>
    public Image AchievIcon = null!, Avatar = null!;
    public Label Name = null!, Description = null!, AvatarText = null!, CollectedText = null!;
    public Button GetItButton = null!, SeeAllButton = null!;
    public IndicatingBar Progress = null!;
    public RewardList RewardsGrid = null!;
    public TimerUI timer = null!;

    private Box frame = null!;

    protected override Node Layout() => Kit.Panel(Kit.Row(
        Kit.Stack(
            Kit.Stack(Kit.Icon(230).As(out AchievIcon)).Hug().Hidden(),
            Kit.Column(8,
                Kit.Stack(Kit.Icon(210).Clipped(28).As(out Avatar)).Hug(),
                Kit.Label("", Theme.SmallSize).Wrapping().As(out AvatarText)).Centered().Hidden()).Width(240),
        Kit.Column(10,
            Kit.Row(16, Kit.Label("", 48).Tinted(Theme.Gold).Left().Grow().As(out Name), TimerUI.Pill().As(out timer)),
            Kit.Body("", Theme.SmallSize).Left().As(out Description),
            IndicatingBar.Gauge(Tone.Green, 54).As(out Progress),
            Kit.Row(
                new RewardList(150, Align.Start, 12).Grow().As(out RewardsGrid),
                Kit.SmallButton("See all", tone: Tone.Blue).Hidden().As(out SeeAllButton),
                Kit.SmallButton("Claim").Hidden().As(out GetItButton),
                Kit.Label("Collected").Tinted(Theme.Good).Hidden().As(out CollectedText))).Grow())).As(out frame);
}
