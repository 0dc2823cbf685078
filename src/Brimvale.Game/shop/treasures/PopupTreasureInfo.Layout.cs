/*
 * Lays out the window of a box: its picture with the opening time, the description, two headed
 * reward lists that scroll together, and one button. The nodes go into fields that
 * PopulateWithInfo fills, with Name as the window's title. The button is tied to OpenChest here,
 * for both of its uses.
 */
namespace Brimvale_Main.Scripts.Popups;

public partial class PopupTreasureInfo
{
    /// <summary>
    /// Shared by the two lists and by the icons that AddReward makes, so that their sizes agree.
    /// </summary>
    private const float IconSize = 210;

    public Button openButton = null!;
    public Label Name = null!, Description = null!, timeToOpenText = null!, StaticRewardsText = null!, PossibleRewardsText = null!;
    public Image Picture = null!;
    public Node StaticRewardsContent = null!, PossibleRewardsContent = null!;

    /// <summary>
    /// Kept apart from the button because its words change with the box.
    /// </summary>
    private Label openText = null!;

    protected override Node Layout() =>
        Kit.Window("", Close,
            Kit.Column(
                Kit.Stack(
                    Kit.Rays(620).Faded(0.7f),
                    Kit.Icon(380).Hug().As(out Picture),
                    Kit.Pill(Kit.Icon("clock", 52), Kit.Label().As(out timeToOpenText)).On(Anchor.Bottom, 0, -30)).Height(440),
                Kit.Body().As(out Description),
                Kit.Divider(),
                Kit.Scroll(Kit.Column(20,
                    Kit.Heading("You get").As(out StaticRewardsText),
                    new RewardList(IconSize).As(out StaticRewardsContent),
                    Kit.Heading("You may also get").As(out PossibleRewardsText),
                    new RewardList(IconSize).As(out PossibleRewardsContent))).Grow(),
                Kit.Button("Open", OpenChest).TextAs(out openText).As(out openButton))).TitleAs(out Name);
}
