/// <summary>A region's final boss as an entry of a list, with what beating it pays.</summary>
public sealed class FinalBossUI : Button
{
    public readonly Label Name;
    public readonly Image BossIcon;
    public readonly RewardList cardsBar;
    public BossRuntime? boss;

    public FinalBossUI()
    {
        Add(new Box(Theme.MarkedPanel, Kit.Row(
            new RoundIconUI(240).As(out var face),
            Kit.Column(16, Kit.Heading().Left().As(out Name), new RewardList(140, Align.Start, 16).As(out cardsBar)).Grow(),
            FoeRow.FightSign())).Padding(28));
        // face is taken from the tree above, so the boss's picture can be swapped later without
        // touching its frame.
        BossIcon = face.icon;
    }

    public void PopulateWithInfo(BossRuntime boss)
    {
        (this.boss, Name.Text) = (boss, boss.Name is { Length: > 0 } name ? name : "SuperBoss");
        // A missing or empty picture name leaves BossIcon as it stands, while the name above falls
        // back to "SuperBoss" in the same case.
        if (boss.GraphicPartName is { Length: > 0 } graphic)
        {
            BossIcon.ShowIcon(graphic);
        }

        cardsBar.Show(boss.Reward);
    }
}
