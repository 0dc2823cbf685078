/*
 * Tests letters from writing to deletion, the rewards that come by mail, and how dates and lists
 * are shown. Two drivers on one server exchange letters, so what one sends is read, translated and
 * answered by the other. Other tests prepare the mailbox through Arrange or replace the server's
 * answer before the mail window is opened, because the window lists what it is given on opening.
 * The date test needs no game and formats a Letter directly.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public class MailTests
{
    [Fact]
    public void Two_players_exchange_letters()
    {
        // Name and text contain markup and an entity, and both must be shown letter for letter, in
        // the translation too.
        const string Sender = "<b>Astrid", Text = "Good luck, <#FF0000>friend &lt;3";
        using var astrid = Driver.Start(Account.Beginner, name: Sender);
        using var bjorn = Driver.Start(Account.Beginner, name: "Bjorn", server: astrid.Server, language: "DE");
        // "bjorn" finds the player Bjorn, so the recipient's capitals do not matter.
        astrid.Tap("Mail").Tap("SendNew").WritesLetter(Text, to: "bjorn", subject: "<i>Hello").Tap("Sent").Sees("Bjorn").Tap("<i>Hello").Sees(Text);
        // A letter in the sent list can be neither answered nor deleted.
        Assert.False(astrid.CanTap("Answer") || astrid.CanTap("Delete"));

        var unread = bjorn.Tap("Mail").Find<MailInbox>().InboxBower;
        Assert.Equal("2", unread.Text);
        bjorn.Tap("<i>Hello").Tap("<i>Hello").Sees(Text).Tap("Translate").Sees("Viel Glück, <#FF0000>friend &lt;3  (translated)");
        Assert.Equal("1", unread.Text);
        // The letter was tapped twice but marked as read once, so the count went from 2 to 1 and
        // no further.
        Assert.Single(bjorn.Server.Requests.To("MarkMailAsReaded.do"));

        // The answer goes by id, so it finds a sender who has another name by now.
        astrid.Server.Arrange(astrid.PlayerId, me => me.Rename("Astrid"));
        Assert.False(bjorn.Tap("Answer").CanTap("whom"));
        bjorn.WritesLetter("Danke").Tap("Delete").DoesNotSee(Sender).DoesNotSee("friend").Tap("Snorri").Tap("Close");
        Assert.Equal(0, bjorn.Player.Notification.Mails);

        astrid.Tap("Inbox").Tap("RE:<i>Hello").Sees("Danke").Tap("portrait");
        Assert.Equal("Bjorn", astrid.Find<PopupPlayerInfo>().player.Name);
    }

    /// <summary>
    /// All four put the day first; only the separator differs, slashes for EN and FR and dots for
    /// RU and DE.
    /// </summary>
    [Theory]
    [InlineData("EN", "30/12/2026 09:42")]
    [InlineData("FR", "30/12/2026 09:42")]
    [InlineData("RU", "30.12.2026 09:42")]
    [InlineData("DE", "30.12.2026 09:42")]
    public void A_letter_is_dated_as_its_reader_writes_dates(string language, string date)
    {
        var nobody = new Correspondent(0, LocalText.From(_ => "Snorri"), "snorri");
        // The 5 seconds are there to be left out of the date.
        var sent = new DateTimeOffset(2026, 12, 30, 9, 42, 5, TimeSpan.Zero).ToUnixTimeSeconds();

        var letter = new Letter(MailKind.News, nobody, nobody, LocalText.From(_ => ""), LocalText.From(_ => ""), sent);

        Assert.Equal(date, letter.ToWire(language).Date);
    }

    [Fact]
    public void A_refused_letter_stays_in_the_form()
    {
        using var game = Driver.Start(Account.Beginner);
        game.Tap("Mail").Tap("Write").WritesLetter("Skoal!", to: "Nobody").Sees("There is no such player.").Tap("OK").Sees("Skoal!");
        // Only the recipient is typed again: the text is still in the form after the refusal, and
        // it is cleared once the letter has gone.
        game.Type("whom", "Dagny").Tap("Send").DoesNotSee("Skoal!").Tap("Write").Tap("Cancel").Tap("Sent").Sees("Dagny");
        // The refused letter was sent as well, so the last request is the one to read. It goes by
        // name, with "0" as the id.
        Assert.Contains("\"toID\":\"0\",\"toName\":\"Dagny\",\"useToID\":\"false\"", game.Server.Requests.To("SendMail.do")[^1].Json);
    }

    [Fact]
    public void Rewards_are_paid_once_singly_or_all_together()
    {
        using var game = Driver.Start(Account.Beginner, me =>
        {
            me.State<Mailbox>().Letters.Clear();
            // Each sum of these amounts is unique, so the money shows which rewards were paid: 300
            // for the newest alone, 321 for all three.
            foreach (var amount in new[] { 1, 20, 300 })
            {
                me.MailReward(LocalText.From(_ => "Spoils"), Goods.Of(ItemKeys.Money, amount));
            }
        });
        var money = game.Player.AmountOf("Money");
        game.Tap("Mail").Sees("No letters").Tap("Rewards").Tap(game.Find<AchievementUI>().GetItButton).Find<PopupReward>().Close();
        Assert.Equal(money + 300, game.Settle().Player.AmountOf("Money"));
        game.Tap("Claim all").Find<PopupReward>().Close();
        Assert.False(game.Settle().Sees("No letters").CanTap("Claim all"));
        Assert.Equal(money + 321, game.Tap("Close").Player.AmountOf("Money"));
    }

    [Fact]
    public void Letters_are_listed_by_number_and_news_stay_unread()
    {
        using var game = Driver.Start(Account.Beginner);
        // As text "9" would come before "100". Sorting by number from the highest gives 100, 10,
        // 9, and the id that is no number goes last.
        string[] ids = ["9", "?", "100", "10"];
        game.Server.Faults.Rewrite<CheckMailsResponse>("CheckMail.do", answer =>
            answer.PlayersMail.Mails = [.. ids.Select(id => new MailData { Id = id, Header = id })]);
        Assert.Equal(["100", "10", "9", "?"], game.Tap("Mail").All<MailInboxPrefab>().Select(row => row.theme.Text));

        game.Tap("News").Tap("portrait").Sees("raise a banner of your own");
        // Opening a news letter sends no request to mark it as read.
        Assert.Empty(game.Server.Requests.To("MarkMailAsReaded.do"));
    }
}
