/// <summary>The defenders of one location. A tap on one starts the fight.</summary>
[Template("_Popups/PopupSiege")]
public sealed class PopupSiege : Popup
{
    public Button CloseButton = null!;
    public Node Content = null!;

    // The row's own buttons do nothing for a defender, so the pointer passes them.
    public void PopulateWithInfo(Location location) => Content.SetChildren(location.Defenders.Select(defender =>
        Kit.Tappable(() => Fight(defender), new ArenaEnemyUI { BlocksPointer = false }.With(row => row.PopulateWithInfo(defender)))));

    protected override Node Layout() =>
        Kit.Window("Defenders", Close, Kit.Scroll(Kit.Column().As(out Content), "Nobody defends this place.")).CloseAs(out CloseButton);

    private void Fight(Defender defender)
    {
        GameController.Instance.BattleStarter.PrepareBattle(BattleStarter.RequestFor(defender.ID, "D"));
        Close();
    }
}
