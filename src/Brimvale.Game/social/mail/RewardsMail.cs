/// <summary>The letters that carry rewards. What they bring is shown by the shared handling of the answers.</summary>
public class RewardsMail : MailPanel
{
    public required Label RewardMailsBower;
    public Button GetAllTheRewards = null!;

    public void GetRewardsMails() => Reload();

    public void GetRewardsFromMail(string mailId) => Claim("ObtainMailAttachments.do", new GetRewardsfromMailRequest { mailID = mailId });

    public void GetAllRewardsFromMails() => Claim("ObtainAllMailRewards.do", new SimpleData());

    protected override MailsListOneType Read(CheckMailsResponse mailbox)
    {
        RewardMailsBower.Text = mailbox.Rewards.TotalMailsCount;
        GetAllTheRewards.Active = mailbox.Rewards.Mails.Count > 0;
        return mailbox.Rewards;
    }

    protected override void AddRow(MailData mail)
    {
        var row = GridParent.Add(new AchievementUI());
        row.PopulateWithInfo(mail);
        row.GetItButton.Clicked.Set(() => GetRewardsFromMail(mail.Id));
    }

    protected override void OnDisable() => GetAllTheRewards.Active = false;

    protected override Node Footer() => Kit.Button("Claim all", GetAllRewardsFromMails).Hidden().As(out GetAllTheRewards);

    private void Claim(string endpoint, SimpleData body) =>
        IOManager.Instance.SendNewRequest<EmptyResponseOld>(endpoint, body, _ => GetRewardsMails());
}
