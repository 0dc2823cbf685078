/// <summary>The news. They offer no action, and are never marked as read.</summary>
public class NewsMail : MailPanel
{
    public required Label NewsMailBower;

    public void GetNewsMails() => Reload();

    public void GetFullMail(string text, string mailId) => OpenLetter(text).Named("News " + mailId).HideButtons();

    protected override MailsListOneType Read(CheckMailsResponse mailbox)
    {
        NewsMailBower.Text = mailbox.NewsMail.TotalMailsCount;
        return mailbox.NewsMail;
    }

    protected override void AddRow(MailData mail) => AddPreview(mail, isSelfSended: false, () => GetFullMail(mail.Text, mail.Id));
}
