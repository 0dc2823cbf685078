/// <summary>The mailbox: letters received and sent, news and rewards.</summary>
[Template("_Popups/PopupMailBox")]
public partial class PopupMailBox : Popup
{
    public Button SendNew = null!;

    protected override void OnStart() => SendNew.Clicked.Set(() => PopupWriteNewMail.Open());

    // The city's counters follow what was read and claimed. When the scene goes too, nobody is left to see them.
    protected override void OnDestroy()
    {
        if (!parentScene.IsDestroyed)
        {
            IOManager.Instance.UpdatePlayerState();
        }
    }
}
