namespace Brimvale.PracticeServer;

/// <summary>Who sends the rewards, and the gift that waits for every new player.</summary>
[ContentFile("reward-mail.json")]
public sealed record RewardMailDef(
    LocalText Sender, [property: Picture(PictureKind.Icon)] string Graphic, LocalText Welcome, Goods Gift) : IContentFile
{
    public void Check(ContentCheck check) => check.That(Gift.Count > 0, "gift", "must not be empty");
}

/// <summary>Listing the mailbox, and the letters that carry rewards. Such a letter is gone once it is claimed.</summary>
public static class RewardMail
{
    /// <summary>Sends the character a letter with rewards to claim; none if there are no rewards.</summary>
    public static void MailReward(this Character me, LocalText header, Goods rewards)
    {
        if (rewards.Count > 0)
        {
            var post = me.Content.Get<RewardMailDef>();
            var sender = new Correspondent(0, post.Sender, post.Graphic);
            me.State<Mailbox>().Add(
                new Letter(MailKind.Reward, sender, Correspondent.Of(me), header, header, me.Now) { Rewards = rewards.Roll(me.Random) });
        }
    }

    [Endpoint("CheckMail.do")]
    private static CheckMailsResponse Check(Character me)
    {
        var inbox = List(me, MailKind.Inbox);
        return new()
        {
            UnreadedMailsCount = inbox.UnreadedMailsCount,
            PlayersMail = inbox,
            SendedMail = List(me, MailKind.Sent),
            NewsMail = List(me, MailKind.News),
            Rewards = List(me, MailKind.Reward),
        };
    }

    // One screen reads this answer as the older envelope and one as the standard one, so it carries what each of them needs.
    [Endpoint("ObtainMailAttachments.do")]
    private static EmptyResponseOld ClaimOne(Character me, GetRewardsfromMailRequest body)
    {
        var letter = me.State<Mailbox>().Find(body.mailID);
        Refusal.Unless(letter is { Kind: MailKind.Reward }, Dailies.NothingToClaim);
        me.State<Mailbox>().Letters.Remove(letter);
        return new() { ObtainedResources = me.Grant(letter.Rewards).ToWire(), Player = PlayerBlock.Of(me) };
    }

    [Endpoint("ObtainAllMailRewards.do")]
    private static EmptyResponseOld ClaimAll(Character me)
    {
        var mailbox = me.State<Mailbox>();
        me.Award(new Goods(mailbox.Of(MailKind.Reward).SelectMany(letter => letter.Rewards)));
        mailbox.Letters.RemoveAll(letter => letter.Kind == MailKind.Reward);
        return new();
    }

    private static MailsListOneType List(Character me, MailKind kind)
    {
        var letters = me.State<Mailbox>().Of(kind);
        return new()
        {
            TotalMailsCount = WireNumber.Text(letters.Count),
            UnreadedMailsCount = WireNumber.Text(letters.Count(letter => !letter.Read)),
            Mails = [.. letters.Select(letter => letter.ToWire(me.Language))],
        };
    }
}
