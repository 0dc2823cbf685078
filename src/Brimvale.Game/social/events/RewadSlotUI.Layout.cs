public partial class RewadSlotUI
{
    /// <summary>
    /// The row's panel, kept so that filling and claiming can switch its style.
    /// </summary>
    private Box face = null!;
    private Node demand = null!;
    private Label demandTitle = null!;

    /// <summary>
    /// Description, score bar, claim button and completed label start hidden, and filling the row
    /// turns on those that apply. Button and label share one stack of fixed width, so swapping them
    /// after a claim does not shift the rewards.
    /// </summary>
    protected override Node Layout() =>
        Kit.Panel(Kit.Column(18,
            Kit.Body("", Theme.SmallSize).Left().Hidden().As(out description),
            IndicatingBar.Gauge(Tone.Blue, 64).Margin(34, 8, 0, 8).Hidden().As(out scoreIndicator),
            Kit.Row(20,
                Kit.Well(Kit.Column(4,
                    Kit.Caption("Power").As(out demandTitle),
                    Kit.Row(8, Kit.Icon("power", 64).As(out Icon), Kit.Heading().As(out RewardCost)).Centered()).Centered())
                    .Padding(12).Size(250, 160).As(out demand),
                new RewardList(160, Align.Start, 12).Grow().As(out Content),
                Kit.Stack(
                    Kit.SmallButton("Claim").Hidden().As(out claimButton),
                    Kit.Label("", Theme.SmallSize).Wrapping().Tinted(Theme.Good).Hidden().As(out Completed)).Width(290))))
        .As(out face);
}
