/*
 * Handles sending, reading and deleting letters between players. Send stores one copy in the
 * recipient's mailbox and one in the sender's, while MarkAsRead and Delete both look up their
 * letter through Received, which searches only the caller's own mailbox.
 */
namespace Brimvale.PracticeServer;

/// <summary>Letters between players. Each has a copy of their own, and reaches no other.</summary>
internal static class LetterEndpoints
{
    private const int LongestHeader = 200, LongestText = 4000;

    [Endpoint("SendMail.do")]
    private static SendMailResponse Send(Character me, SendMailRequest body)
    {
        var recipient = WireNumber.Flag(body.useToID) ? me.World.Find(WireNumber.Int(body.toID) ?? 0) : me.World.Find(body.toName);
        Refusal.If(recipient == null, "There is no such player.");
        Refusal.If(string.IsNullOrWhiteSpace(body.text), "The letter is empty.");
        Refusal.If(body.header.Length > LongestHeader || body.text.Length > LongestText);

        var (header, text) = (LocalText.From(_ => body.header), LocalText.From(_ => body.text));
        var letter = new Letter(MailKind.Inbox, Correspondent.Of(me), Correspondent.Of(recipient), header, text, me.Now);
        recipient.State<Mailbox>().Add(letter);
        // Add numbers each copy from its own mailbox, so the two ids may differ. This one starts
        // as read because its owner wrote it.
        me.State<Mailbox>().Add(letter with { Kind = MailKind.Sent, Read = true });
        return new() { Succes = "true" };
    }

    [Endpoint("MarkMailAsReaded.do")]
    private static EmptyResponseOld MarkAsRead(Character me, SetMailReadedRequest body)
    {
        Received(me, body.mailID).Read = true;
        return new();
    }

    [Endpoint("DeleteMail.do")]
    private static EmptyResponseOld Delete(Character me, DeleteMailRequest body)
    {
        me.State<Mailbox>().Letters.Remove(Received(me, body.mailID));
        return new();
    }

    /// <summary>
    /// Sent, news and reward letters are refused just like an unknown id, so a reward letter cannot
    /// be deleted here before it is claimed.
    /// </summary>
    private static Letter Received(Character me, string id) =>
        me.State<Mailbox>().Find(id) is { Kind: MailKind.Inbox } letter ? letter : throw new Refusal("There is no such letter.");
}
