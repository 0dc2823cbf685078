/// <summary>Another player's profile.</summary>
[Template("_Popups/PopupPlayerInfo")]
public partial class PopupPlayerInfo : Popup
{
    private Label title = null!;

    public static void Open(int playerId, string name, bool canKick = false, bool canAccept = false, PopupGuild? popupGuild = null) =>
        GameController.Instance.scene.OpenPopup<PopupPlayerInfo>("PopupPlayerInfo", popup => popup.title.Text = name);

    protected override Node Layout() => Kit.Window("", Close, Kit.Divider()).TitleAs(out title);
}
