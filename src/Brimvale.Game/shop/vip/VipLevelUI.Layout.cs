public partial class VipLevelUI
{
    /// <summary>
    /// These fields are null until Layout has run. Of the labels, only collectedText gets its words
    /// there; the others start without text.
    /// </summary>
    public Label titleText = null!, collectedText = null!;
    public Label armiesText = null!, arenaBerserkText = null!, scoutText = null!, chestsText = null!;
    public Label bonusDustText = null!, bonusEnergyText = null!, bonusManaText = null!;
    public RewardList rewardsContent = null!;
    public IndicatingBar progress = null!;

    /// <summary>
    /// The outer panel, caught at the end of the chain, so it encloses the whole row.
    /// </summary>
    private Box frame = null!;

    protected override Node Layout() => Kit.Panel(Kit.Column(18,
        Kit.Row(Kit.Heading().Left().Grow().As(out titleText), Kit.Label("Collected").Tinted(Theme.Good).As(out collectedText)),
        IndicatingBar.Gauge(Tone.Gold).WithIcon("crown").Margin(30, 0, 0, 0).As(out progress),
        Kit.Row(
            Kit.Column(8,
                Advantage("banner", out armiesText),
                Advantage("swords", out arenaBerserkText),
                Advantage("map", out scoutText),
                Advantage("chest", out chestsText),
                Advantage("anvil", out bonusDustText),
                Advantage("bolt", out bonusEnergyText),
                Advantage("drop", out bonusManaText)).Grow(),
            new RewardList(154, gap: 16).Width(160).As(out rewardsContent)))).As(out frame);

    /// <summary>
    /// Makes one line of icon and text. The assignment within the arguments sets the out parameter
    /// and puts the same label into the row, so each call ties one field to its line.
    /// </summary>
    private static Node Advantage(string icon, out Label text) =>
        Kit.Row(16, Kit.Icon(icon, 56), text = Kit.Body("", Theme.SmallSize).Left().Grow());
}
