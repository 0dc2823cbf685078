/// <summary>Ends a fight: won or lost, the spoils, and the ways on. The spoils reached the player with the record; this only shows them.</summary>
[Template("_Popups/PopupFinishBattle")]
public sealed partial class PopupFinishBattle : Popup
{
    /// <summary>Where OK leads.</summary>
    public Action Leave = GameController.Instance.BattleStarter.ExitFromBattle;

    public RewardList Content = null!;
    public Label Header = null!;
    public Button okButton = null!, replayButton = null!, boosterButton = null!, armyButton = null!;
    public Image Shard = null!;
    public Node PS_WinSalute = null!;

    /// <summary>Opens it for a record. After a loss it shows the consolation offer, if the scene has one by then.</summary>
    public static void Open(BattleStage scene, BattleData record, Action? leave = null) =>
        scene.OpenPopup<PopupFinishBattle>("PopupFinishBattle", popup =>
        {
            popup.PopulateWithInfo(record.RewardsForBattle, record.IsWin);
            popup.Leave = leave ?? popup.Leave;
            if (!record.IsWin && scene.booster is { } offer)
            {
                popup.boosterButton.Active = true;
                popup.boosterButton.Clicked.Set(() => scene.OpenPopup<PopupOfferInfo>("PopupOfferInfo", info => info.PopulateWithInfo(offer)));
            }
        });

    public void PopulateWithInfo(List<ResourceData>? rewards, bool isWinner)
    {
        Header.Text = GameController.GetTranslate(isWinner ? "WINNER" : "DEFEATED");
        (PS_WinSalute.Active, armyButton.Active) = (isWinner, !isWinner);
        if (isWinner)
        {
            Shard.Show((Stage.Resources.Sprite("Battle/victory"), new Material(MaterialEffect.Shimmer)));
            Header.Color = Theme.Gold;
        }

        Content.ShowResources(rewards, framed: false);
        spoils.Active = Content.Children.Count > 0;
        foreach (var (index, icon) in Content.Children.Index())
        {
            (icon.BlocksPointer, icon.Scale) = (false, Vector2.Zero);
            icon.ScaleTo(1, 0.3f).Eased(Ease.OutBack).Delayed(0.15f + 0.06f * index);
        }
    }

    protected override void OnStart()
    {
        Shard.Scale = new Vector2(0.3f);
        Shard.ScaleTo(1, 0.45f).Eased(Ease.OutBack);
    }
}
