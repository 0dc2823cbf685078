/// <summary>The letters from other players. It is the first page, so it writes the counters of all four.</summary>
public class MailInbox : MailPanel
{
    public required Label InboxBower, SentMailsBower, NewsBower, RewardsBower;

    /// <summary>Where the form of a new letter goes.</summary>
    public required Node NewMailParent;

    public void GetInboxMails() => Reload();

    public void GetFullMail(MailData mail)
    {
        var letter = OpenLetter(mail.Text);
        letter.ShowAnswerAndDeleteButtons();
        letter.Delete.Clicked.Add(() => DeleteMail(mail.Id));
        letter.Answer.Clicked.Add(() => AnswerMail(mail.FromName, mail.Header, mail.Text, mail.FromID));
    }

    public void SetMailReaded(string mailId) =>
        IOManager.Instance.SendNewRequest<EmptyResponseOld>("MarkMailAsReaded.do", new SetMailReadedRequest { mailID = mailId }, null);

    // The list is asked for only after the answer: asked for at once, it might still hold the letter.
    public void DeleteMail(string mailId) =>
        IOManager.Instance.SendNewRequest<EmptyResponseOld>("DeleteMail.do", new DeleteMailRequest { mailID = mailId }, _ => GetInboxMails());

    public void AnswerMail(string whom, string theme, string text, string id) =>
        PopupWriteNewMail.Open(letter => letter.GetMailData(whom, theme, text, id));

    /// <summary>Opens a blank form within the mailbox. No scene fades this one in.</summary>
    public void SendMail() => NewMailParent.Add(new PopupWriteNewMail { senderId = PopupWriteNewMail.NoId }).FadeTo(1, 0.3f);

    protected override MailsListOneType Read(CheckMailsResponse mailbox)
    {
        InboxBower.Text = mailbox.PlayersMail.UnreadedMailsCount;
        SentMailsBower.Text = mailbox.SendedMail.TotalMailsCount;
        NewsBower.Text = mailbox.NewsMail.TotalMailsCount;
        RewardsBower.Text = mailbox.Rewards.TotalMailsCount;
        return mailbox.PlayersMail;
    }

    protected override void AddRow(MailData mail)
    {
        var row = AddPreview(mail, isSelfSended: false, () => GetFullMail(mail));
        row.Clicked.Add(() =>
        {
            if (mail.Readed != "false")
            {
                return;
            }

            SetMailReaded(mail.Id);
            (mail.Readed, row.Readedmark.Active) = ("true", true);
            if (WireNumber.Int(InboxBower.Text) is > 0 and int unread)
            {
                InboxBower.Text = WireNumber.Text(unread - 1);
            }
        });
    }

    protected override Node Footer() => Kit.Button("Write", SendMail);
}
