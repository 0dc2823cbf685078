namespace Brimvale.PracticeServer;

/// <summary>The mailbox's part in what is shared: the welcome gift and the badges.</summary>
internal sealed class MailFeature : Feature
{
    public override void SetUpCharacter(Character me)
    {
        var post = me.Content.Get<RewardMailDef>();
        me.MailReward(post.Welcome, post.Gift);
    }

    public override void FillPlayerBlock(Character me, PlayerServerData block, NotificationCounter badges)
    {
        badges.Mails = me.State<Mailbox>().Of(MailKind.Inbox).Count(letter => !letter.Read);
        badges.MailsRewards = me.State<Mailbox>().Of(MailKind.Reward).Count;
    }
}
