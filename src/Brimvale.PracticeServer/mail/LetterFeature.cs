/*
 * Fills a new character's mailbox with the greeting and then the news, using the wording in
 * FirstLetters and the news sender in RewardMailDef.
 */
namespace Brimvale.PracticeServer;

/// <summary>Delivers a new character's first letters.</summary>
internal sealed class LetterFeature : Feature
{
    public override void SetUpCharacter(Character me)
    {
        var (letters, post) = (me.Content.Get<FirstLetters>(), me.Content.Get<RewardMailDef>());
        // The greeter must already exist in the world, or setting up the character fails here.
        var greeter = me.World.Find(letters.Greeter) ?? throw new InvalidOperationException($"Nobody is named {letters.Greeter}.");
        Deliver(MailKind.Inbox, Correspondent.Of(greeter), letters.Greeting);
        foreach (var news in letters.News)
        {
            Deliver(MailKind.News, new Correspondent(0, post.Sender, post.Graphic), news);
        }

        void Deliver(MailKind kind, Correspondent from, LetterDef wording) =>
            me.State<Mailbox>().Add(new Letter(kind, from, Correspondent.Of(me), wording.Header, wording.Text, me.Now));
    }
}
