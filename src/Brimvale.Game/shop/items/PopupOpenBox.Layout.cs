public partial class PopupOpenBox
{
    /// <summary>
    /// Only the reward list scrolls, so a long one leaves the counter above it and the button below
    /// it in reach.
    /// </summary>
    protected override Node Layout() =>
        Kit.Window("Open a chest", Close,
            Kit.Column(32,
                new ResourceWithCounter().Margin(0, 20, 0, 0).As(out Item),
                Kit.Body().As(out descriptionText),
                Kit.Divider(),
                Kit.Heading().Wrapping().As(out rewardText),
                Kit.Scroll(new RewardList().As(out Content)).Grow(),
                Kit.Button("Open").As(out OkButton)));
}
