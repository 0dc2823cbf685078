/*
 * Pictures what players do together, the guild, the mail and the chat, and also the settings. Each
 * tour plays one session through taps and typing, and the guild tour changes the world as it goes:
 * the player has no guild at first, founds one halfway and is its member from then on.
 */
namespace Brimvale.Lab;

internal static class SocialShots
{
    [Shots("GuildScene", "PopupGuildList", "PopupGuild", "PopupCreateGuild")]
    public static void Guilds(Studio studio)
    {
        using var game = studio.Start();
        studio.Take(game.EnterGuildHall(), "GuildScene-none");
        // Asks to join before the list is pictured, so that the list shows the request.
        game.Tap("All guilds").Tap("Join");
        studio.Take(game, "PopupGuildList");
        studio.Take(game.Tap("Ravens of the Fjord"), "PopupGuild");
        // Two popups are open here, the guild and the list beneath it, hence two closings before
        // "Create Guild" can be tapped.
        game.Tap("Close").Tap("Close").Tap("Create Guild").Type("nameField", "Sons of the Storm").Tap("Badge 6");
        studio.Take(game, "PopupCreateGuild");
        studio.Take(game.Tap("Create"), "GuildScene");
        // Applicants, leaving and pet shards come after "Create" because they are reached from the
        // new guild.
        studio.Take(game.Tap("Sons of the Storm").Tap("Applicants"), "PopupGuild-applicants");
        studio.Take(game.Tap("Close").Tap("Leave guild"), "GuildScene-leaving");
        studio.Take(game.Tap("Close").Tap("Pet shards"), "GuildScene-pets");
    }

    [Shots("PopupMailBox", "PopupWriteNewMail")]
    public static void Mail(Studio studio)
    {
        using var game = studio.Start();
        game.Tap("Mail").Tap("Write").Type("whom", "Halvard").Type("Subject", "Do not forget").Type("mailText", "Feed the ravens before dusk.");
        studio.Take(game, "PopupWriteNewMail");
        // Sending the letter returns to the mailbox, where the news is opened next.
        studio.Take(game.Tap("Send").Tap("News").Tap<MailInboxPrefab>(), "PopupMailBox-news");
        studio.Take(game.Tap("Rewards"), "PopupMailBox-rewards");
        studio.Take(game.Tap("Inbox").Tap("Snorri"), "PopupMailBox");
    }

    [Shots("PopupChat")]
    public static void Chat(Studio studio)
    {
        using var game = studio.Start();

        // A channel in the player's own language offers no translation.
        var foreign = studio.Language == "DE" ? "FR" : "DE";
        // The channel is French when the interface is German and German otherwise. The message
        // carries a tag to show that chat text is displayed as typed and not formatted.
        studio.Take(game.OpensChat().Tap(foreign).Says("Hail! <b>Markup</b> stays as it is typed.").Tap("translate"), "PopupChat");
    }

    [Shots("PopupSettings", "PopupSelectFromGrid")]
    public static void Settings(Studio studio)
    {
        using var game = studio.Start(Account.Beginner);
        studio.Take(game.Tap("Settings"), "PopupSettings");
        // The grid opens from the avatar button, and an avatar is tapped so that the picture shows
        // one chosen.
        studio.Take(game.Tap("Change avatar").Tap("avatar_hunter"), "PopupSelectFromGrid");
        studio.Take(game.Tap("Close").Tap("Change name"), "PopupSettings-name");
    }
}
