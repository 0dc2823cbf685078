/// <summary>The letters that the player has sent.</summary>
public class SentMails : MailPanel
{
    public required Label SentMailsBower;

    public void GetSentMails() => Reload();

    public void GetFullMail(string text) => OpenLetter(text).HideButtons();

    protected override MailsListOneType Read(CheckMailsResponse mailbox)
    {
        SentMailsBower.Text = mailbox.SendedMail.TotalMailsCount;
        return mailbox.SendedMail;
    }

    protected override void AddRow(MailData mail) => AddPreview(mail, isSelfSended: true, () => GetFullMail(mail.Text));
}
