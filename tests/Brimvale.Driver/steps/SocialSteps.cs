using Brimvale.PracticeServer;

namespace Brimvale.Testing;

/// <summary>The steps of guilds, mail and chat.</summary>
public static class SocialSteps
{
    public static Driver EnterGuildHall(this Driver game) => game.Visit("Guild").Reaches("GuildScene");

    /// <summary>From the guild hall.</summary>
    public static Driver FoundsGuild(this Driver game, string name) => game.Tap("Create Guild").Type("nameField", name).Tap("Create");

    /// <summary>Fills in the open form and sends it. Without a recipient it goes to the one that the form names.</summary>
    public static Driver WritesLetter(this Driver game, string text, string? to = null, string? subject = null)
    {
        if (to != null)
        {
            game.Type("whom", to);
        }

        return (subject == null ? game : game.Type("Subject", subject)).Type("mailText", text).Tap("Send");
    }

    /// <summary>Opens the chat window once the channels and their first lines have come.</summary>
    public static Driver OpensChat(this Driver game) => game
        .Hears(() => Player.config.ChatChannels.Count > 0
            && ChatManager.Instance.chatMesseges.Exists(line => line.Channel == ChatHistory.Channels[^1]))
        .Tap("Chat");

    /// <summary>Says something in the open chat window, and waits until it has come back.</summary>
    public static Driver Says(this Driver game, string text) =>
        game.Type("MessegeText", text).Tap("Send").Hears(() => ChatManager.Instance.chatMesseges.Exists(line => line.Message == text));
}
