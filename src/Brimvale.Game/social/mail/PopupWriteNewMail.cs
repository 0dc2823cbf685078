/// <summary>The form in which a letter is written and sent.</summary>
[Template("_Popups/PopupWriteNewMail")]
public partial class PopupWriteNewMail : Popup
{
    /// <summary>The <see cref="senderId"/> of a letter that is addressed by name.</summary>
    public const string NoId = "noid";

    public InputField whom = null!, theme = null!, mailText = null!;
    public Button SendButton = null!, CancelButton = null!;

    /// <summary>The id of the player whom the letter goes to; without one it goes by the name.</summary>
    public string? senderId;

    /// <summary>Opens the form on the current scene; blank, unless <paramref name="prepare"/> addresses it.</summary>
    public static void Open(Action<PopupWriteNewMail>? prepare = null) => GameController.Instance.scene.OpenPopup("PopupWriteNewMail", prepare);

    /// <summary>Prepares an answer, or a letter to a known player. The text that is answered is not quoted.</summary>
    public void GetMailData(string whom, string theme, string mailText, string? senderId)
    {
        DirectMessage(whom);
        this.theme.Text = "RE:" + theme;
        this.senderId = senderId;
    }

    public void DirectMessage(string whom)
    {
        (this.whom.Text, this.whom.Interactable) = (whom, false);
        theme.Text = "";
    }

    /// <summary>Sends the letter. One that is refused stays in the form, to be put right.</summary>
    public void SendMail()
    {
        var byId = senderId is not (null or "" or NoId);
        var letter = new SendMailRequest
        {
            header = theme.Text,
            text = mailText.Text,
            toID = byId ? senderId! : "0",
            toName = whom.Text,
            useToID = WireNumber.Text(byId),
        };
        IOManager.Instance.SendNewRequest<SendMailResponse>("SendMail.do", letter, answer =>
        {
            if (answer.Succeeded)
            {
                Close();
            }
        });
    }
}
