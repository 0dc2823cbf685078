/*
 * Covers guilds from founding to leaving: the hall, the list of guilds, applications, members,
 * ranks and the guild's shops. Most tests play a veteran through a Driver, whose EnterGuildHall
 * and FoundsGuild helpers lead to the screen in question. Some rewrite the server's answers to see
 * how the client copes with gaps in them. The test of rights leaves the client out and posts as
 * three separate players, so the server alone must refuse what is not allowed.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public class GuildTests
{
    /// <summary>
    /// The applicant who is waiting in the guild that the first test founds.
    /// </summary>
    private const string Hopeful = "Jorunn the Bold";

    [Fact]
    public void A_master_founds_a_guild_accepts_and_kicks_a_member_and_leaves()
    {
        using var game = Driver.Start(Account.Veteran);
        var money = game.Player.AmountOf("Money");
        Assert.False(game.EnterGuildHall().CanTap("Leave guild"));
        // Three letters are one short of the minimum.
        game.FoundsGuild("Orm").Sees("It must contain 4 letters or more.").Tap("OK");
        // The name is taken by "Winter Wolves", so capitals do not make a name different.
        game.Type("nameField", "winter wolves").Tap("Create").Sees("A guild of this name already exists.").Tap("OK");
        game.Type("nameField", "<b>Orms</b>").Tap("Badge 2").Tap("Badge 4").Tap("Create");
        // Of the two badges tapped the last one counts, and the 5000 is paid once although two
        // earlier names were turned down.
        Assert.Equal(("4", money - 5000), (game.Player.guild.GraphicPartName, game.Player.AmountOf("Money")));
        Assert.Equal(2, game.Server.Requests.To("ChangeGuildAdmissionPolicy.do").Count);

        game.Tap("<b>Orms</b>").Sees("Guild master").Tap("Applicants").Tap(Hopeful).Tap("Accept").Sees("2 / 20").Sees("Oathsworn");
        // The only applicant is a member now, so the list of applicants has nothing to open.
        Assert.False(game.CanTap("Applicants"));
        // The first row is the player's own, and nobody writes to himself.
        Assert.Equal([false, true], game.All<GuildMemberSlotUi>().Select(row => row.sendMessegeButton.Active));
        // The first Kick asks for confirmation and the second carries it out.
        game.Tap(Hopeful).Tap("Kick").Tap("Kick").Sees("1 / 20").DoesNotSee(Hopeful).Tap("Close");

        // Leaving destroys something, so its popup says what it does, in plain words, over a red button.
        var warning = Assert.IsType<PopupOneButton>(game.Tap("Leave guild").TopPopup);
        Assert.Equal(("Leave guild", false, Theme.Button(Tone.Red)), (warning.Title.Text, warning.Message.UsesMarkup, warning.button.Find<Box>()!.Style));
        game.Tap("Leave guild").Sees("Create Guild");
        Assert.Null(game.TopPopup);
        // The first tap on "Leave guild" only opened the warning; the second sent this one
        // request.
        Assert.Single(game.Server.Requests.To("LeaveGuild.do"));
        // The master was the last member, so the guild is gone from the list.
        game.Tap("All guilds").Sees("Winter Wolves").DoesNotSee("Orms");
    }

    [Fact]
    public void An_application_waits_for_the_master_and_an_open_guild_admits_at_once()
    {
        using var game = Driver.Start(Account.Veteran);
        // Looks the row up anew at each call, because the list is built again whenever it is
        // opened.
        GuildSlotUi Row(string name) => game.Find<GuildSlotUi>(row => row.guild.Name == name);

        game.EnterGuildHall().Tap("All guilds");
        Assert.False(Row("Ravens of the Fjord").actionButton.Active);
        // The list is closed and opened again to show that the request is remembered beyond the
        // row that was tapped.
        game.Tap("Join", Row("Winter Wolves")).Sees("Request sent").Tap("Close").Sees("Create Guild").Tap("All guilds").Sees("Request sent");
        game.Server.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Tap("Close").Arrange(_ => { }).Tap("All guilds");
        // A minute later the application has been accepted. The row is the player's own guild now:
        // it shines and has neither a join button nor the note about the request.
        Assert.True(Row("Winter Wolves") is { Shine.Active: true, actionButton.Active: false, afterActionText.Active: false });

        game.Tap("Join", Row("The Long Oars")).Sees("You are already in a guild.").Tap("OK").Tap("Close").Tap("Leave guild").Tap("Leave guild");
        game.Tap("All guilds").Tap("Join", Row("The Long Oars")).Sees("You have joined").DoesNotSee("Request sent");
        game.Tap("Close").Tap("The Long Oars").Sees("6 / 20").Sees("Halvard");
        game.Tap(game.Find<GuildMemberSlotUi>().sendMessegeButton).WritesLetter("Thank you");
        var letter = game.Server.Requests.To("SendMail.do").Single().Body<SendMailRequest>();
        // An answer from the member list is addressed by name, as useToID is "false", and its
        // empty subject gives a bare "RE:".
        Assert.Equal(("Yngvar Farwalker", "RE:", "false"), (letter.toName, letter.header, letter.useToID));
    }

    [Fact]
    public void The_hall_leads_to_the_pets_and_to_the_shops_of_a_member()
    {
        using var game = Driver.Start(Account.Veteran);
        // Leaves the shop popup open, so a caller must tap Close before going on in the hall.
        int ShopCount() => game.Tap("Guild shop").Find<PopupShop>().Find<TabController>()!.Tabs.Count();

        game.EnterGuildHall().Tap("Pet shards");
        Assert.False(game.CanTap("All guilds"));

        // The glade's platform shows the pet of the list's first row, not an empty stone.
        Assert.NotNull(game.Find<DefenderShards>().BossPlatform.animator);
        game.Tap(game.Find<DefenderShards>().closeButton);
        Assert.Equal(1, ShopCount());
        game.Tap("Close").FoundsGuild("Orms");
        // Founding a guild adds a second shop to the one open to everybody.
        Assert.Equal(2, ShopCount());
        game.Tap("Close").Tap("HomeButton").Reaches("City");
    }

    [Fact]
    public void What_a_record_lacks_is_hidden_and_a_record_that_cannot_be_read_is_skipped()
    {
        // 49 gems do not cover the founding price, so Create is disabled. Without a NeedCost there
        // is nothing to compare, and it is enabled.
        using var game = Driver.Start(Account.Veteran, me => me.SetAmount(ItemKeys.Gems, 49));
        Assert.False(game.EnterGuildHall().Tap("Create Guild").CanTap("Create"));
        game.Player.guild.NeedCost = null;
        Assert.True(game.Tap("Close").Tap("Create Guild").CanTap("Create"));

        // "much" cannot be read as a number, and the answer is dropped as a whole: no popup opens.
        game.Server.Faults.Rewrite<ShowGuildsResponse>("ShowGuilds.do", answer => answer.PlayerGold = "much");
        Assert.Null(game.Tap("Close").Tap("All guilds").TopPopup);

        // The guild with the id "x" gets no row. The next one, without a size, keeps its row but
        // hides the member count, which makes it the first of the four below.
        game.Server.Faults.Rewrite<ShowGuildsResponse>("ShowGuilds.do", answer =>
            (answer.Guilds![0].GuildID, answer.Guilds[1].GuildSize) = ("x", ""));
        game.Server.Faults.Rewrite<ShowGuildResponse>("ShowGuildData.do", answer =>
        {
            answer.Guild!.GuildLevel = answer.Guild.GuildMaxSize = answer.Guild.Experience = answer.Guild.Members[1].PlayerID = "";
            // The members arrive in reverse, so the order of ranks checked below has to come from
            // the client.
            answer.Guild.Members.Reverse();
        });
        game.Tap("All guilds");
        Assert.Equal([false, true, true, true], game.All<GuildSlotUi>().Select(row => row.membersCount.Active));

        var card = game.Tap("Winter Wolves").Find<PopupGuild>();
        // The three bars whose values were emptied are hidden; the power bar kept its value and
        // stays.
        Assert.Equal([false, false, false, true], new[] { card.Level, card.sizeBar, card.guildExp, card.powerBar }.Select(bar => bar.Active));
        Assert.Equal(["Guild master", "Standard-bearer", "Hall warden", "Oathsworn", "Oathsworn"], game.All<GuildMemberSlotUi>().Select(row => row.rankText.Text));
    }

    [Fact]
    public void The_server_checks_the_right_to_every_action()
    {
        using var host = PracticeHost.Start(ServerOptions.ForTests());
        var master = WireClient.Join(host, "Master", veteran: true);
        var (soldier, stranger) = (WireClient.Join(host, "Soldier"), WireClient.Join(host, "Stranger"));
        static bool Does(WireClient who, string what, WireClient whom) =>
            who.Post<EmptyResponse>(what, new GuildMemberRequest { memberID = whom.PlayerId }).Succeeded;

        var founding = new NewGuildRequest { newName = "Orms", graphicPartName = "1" };
        Assert.False(stranger.Post<ShowGuildResponse>("CreateNewGuild.do", founding).Succeeded);
        master.Post<ShowGuildResponse>("CreateNewGuild.do", founding);
        var guild = new GuildRequest { guildID = master.GetPlayer().Guild!.Id };
        // The soldier has not applied yet, so even the master cannot accept him.
        Assert.False(Does(master, "AcceptApplication.do", soldier));
        soldier.Post<EmptyResponse>("JoinToGuild.do", guild);
        stranger.Post<EmptyResponse>("JoinToGuild.do", guild);
        // An applicant cannot let himself in.
        Assert.False(Does(soldier, "AcceptApplication.do", soldier));
        Assert.True(Does(master, "AcceptApplication.do", soldier));

        // The stranger's application is still open, but an ordinary member is not shown it.
        Assert.Empty(soldier.Post<ShowGuildResponse>("ShowGuildData.do", guild).Guild!.Applicants);
        Assert.False(soldier.Post<ShowGuildResponse>("ChangeGuildAdmissionPolicy.do", founding).Succeeded);
        Assert.False(Does(soldier, "CancelApplication.do", stranger) || Does(soldier, "KickGuildMember.do", master));
        // Naming someone else in a request to leave must not remove that person.
        Assert.False(Does(soldier, "LeaveGuild.do", master));
        Assert.False(Does(master, "KickGuildMember.do", stranger) || Does(master, "KickGuildMember.do", master));
        // The operands run in order: the application is cancelled first, while the master still
        // has the right to do it.
        Assert.True(Does(master, "CancelApplication.do", stranger) && Does(master, "LeaveGuild.do", master));
        // Once the master has left, the remaining member takes over the rank.
        Assert.Equal("Guild master", soldier.GetPlayer().Guild!.Rank["EN"]);
    }

    /// <summary>
    /// 90061 seconds are 1 day, 1 hour, 1 minute and 1 second, and the last two units are dropped.
    /// Seconds carry no letter, and 0 still shows its minutes.
    /// </summary>
    [Theory]
    [InlineData(90_061, "1D : 1H")]
    [InlineData(3661, "1H : 1M")]
    [InlineData(61, "1M : 1")]
    [InlineData(0, "0M : 0")]
    public void The_time_away_shows_its_two_largest_units(long seconds, string shown) =>
        Assert.Equal(shown, GuildMemberSlotUi.FormatElapsed(seconds));
}
