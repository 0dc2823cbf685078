/// <summary>The map bosses that wait for the player. A tap on one starts the fight.</summary>
[Template("_Popups/PopupAvailableBosses")]
public sealed class PopupAvailableBosses : Popup
{
    public Button CloseButton = null!;
    public Node Content = null!;

    /// <summary>
    /// Drops bosses that are no longer IsWaiting, so the caller's list may be longer than the rows.
    /// Content comes from Layout and must exist by now.
    /// </summary>
    public void PopulateWithInfo(List<BossRuntime> bosses) => Content.SetChildren(bosses.Where(boss => boss.IsWaiting).Select(boss =>
        Kit.Tappable(() => Fight(boss), new SingleBossPrefab().With(row => row.PopulateWithInfo(boss)))));

    protected override Node Layout() =>
        Kit.Window("Bosses", Close, Kit.Scroll(Kit.Column().As(out Content), "No boss is waiting for you.")).CloseAs(out CloseButton);

    private void Fight(BossRuntime boss)
    {
        // "B" goes with a map boss's ID, as "D" does with a defender's in PopupSiege.
        GameController.Instance.BattleStarter.PrepareBattle(BattleStarter.RequestFor(boss.ID, "B"));
        Close();
    }
}
