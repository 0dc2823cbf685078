public partial class PopupMailBox
{
    protected override Node Layout()
    {
        var form = Kit.Stack().Fill();
        var (inboxTab, sentTab) = (Tab("Inbox", "mail", out var unread), Tab("Sent", "quill", out var sent));
        var (newsTab, rewardsTab) = (Tab("News", "scroll", out var news), Tab("Rewards", "gift", out var rewards));
        var inbox = new MailInbox { InboxBower = unread, SentMailsBower = sent, NewsBower = news, RewardsBower = rewards, NewMailParent = form };
        return Kit.Stack(
            Kit.TallWindow("Mail", Close, new TabController(
                    (inboxTab, inbox),
                    (sentTab, new SentMails { SentMailsBower = sent }),
                    (newsTab, new NewsMail { NewsMailBower = news }),
                    (rewardsTab, new RewardsMail { RewardMailsBower = rewards })))
                .With(window => window.Sheet.Add(Kit.Knob("quill", size: 116).On(Anchor.TopLeft, 34, 30).As(out SendNew))),
            form);
    }

    private static TabWithIcon Tab(string title, string icon, out Label counter) =>
        new TabWithIcon(title, icon).Holding(Kit.Label("", Theme.SmallSize).Tinted(Theme.Gold).Pin(Anchor.TopRight, -22, 22).As(out counter));
}
