/*
 * Tests the chat window, its message rows and the secret texts that switch test mode. The first
 * test lets two drivers share one practice server, so a line typed in one game arrives in the
 * other over the chat connection. Hears waits for such an arrival before anything is asserted.
 * Test mode is kept as the preference "isTester" and takes effect when the game is started again.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public class ChatWindowTests
{
    [Fact]
    public void Two_players_talk_across_channels_and_through_a_dropped_connection()
    {
        // Both strings contain markup, which must appear as typed wherever they are shown.
        const string Name = "<color=red>Loki", Line = "<b>Hail</b><br>&amp;";
        using var loki = Driver.Start(Account.Beginner, name: Name);
        using var game = Driver.Start(Account.Beginner, server: loki.Server);
        game.OpensChat().Sees("See you in the arena").Tap("Send");
        loki.OpensChat().Tap("DE").Says(Line);

        // The wait comes first: without it DoesNotSee could pass merely because the line had not
        // arrived. It has, but in the DE channel, which is not open here.
        game.Hears(() => ChatManager.Instance.chatMesseges.Exists(line => line.Message == Line)).DoesNotSee(Line);
        game.Tap("DE").Sees(Name).Sees(Line).DoesNotSee("See you in the arena");
        var window = game.Find<PopupChat>();
        var rows = window.MessegesUI.Count;

        game.Server.CutChat();
        game.Hears(() => !ChatManager.Instance.IsLoggedIn).Says("Danke");
        // One more row means that "Danke" got through after the cut and that no earlier line was
        // listed twice.
        Assert.Equal((rows + 1, ""), (window.MessegesUI.Count, window.MessegeText.Text));
        game.Tap(window.MessegesUI[^1].translateButton).Sees("Thank you  (translated)").Tap(Name);
        Assert.Equal(loki.PlayerId, game.Find<PopupPlayerInfo>().player.PlayerId);

        game.Tap("Close").Tap("Close");
        Assert.Contains($"{Name} : {Line}", game.Find<ChatMiniUI>().MiniText.PlainText);
    }

    /// <summary>
    /// The reader's language is FR, so only the FR line lacks a translate button. "#12AB34" becomes
    /// a tag before the text, while "b&gt;&lt;i" is no colour and is dropped. The senders "" and
    /// "x" are not numbers, so their rows do nothing when tapped.
    /// </summary>
    [Theory]
    [InlineData("EN", "356", "#FFFF66", "Hi", true, true)]
    [InlineData("FR", "", "#12AB34", "<#12AB34>Hi", false, false)]
    [InlineData("IT", "x", "b><i", "Hi", true, false)]
    public void A_row_follows_its_channel_sender_and_colour(string channel, string sender, string colour, string text, bool translates, bool known)
    {
        using var game = Driver.Start(Account.Beginner, language: "FR");
        var line = new ChatResponce { Channel = channel, FromPlayerID = sender, color_html = colour, Message = "Hi" };
        var row = game.Stage.Persistent.Add(new ChatMessegePrefab(line));
        Assert.Equal((text, translates), (row.Messege.Text, row.translateButton.Active));
        Assert.Equal((known, known), (row.HasAction, row.border.Style == ChatMessegePrefab.specialFrame));
    }

    [Fact]
    public void Test_mode_switched_on_in_the_chat_leads_from_the_city_to_the_older_battle_player_after_a_restart()
    {
        using var game = Driver.Start(Account.Veteran);
        game.OpensChat().Type("MessegeText", PracticeHost.TestModeText).Press(Key.Enter).Sees("TEST MODE IS ON - RELOAD APP");

        game.Restart().EnterWorld().Tap("Bosses").Tap<SingleBossPrefab>().FinishBattle().Reaches("WorldsScene").ClosePopups();
        game.Tap("home").Reaches("City").ClosePopups().Tap("Test battle").Reaches("Battle").Sees("Skip");
    }

    [Fact]
    public void The_secret_texts_choose_the_server_only_where_they_are_set()
    {
        using var game = Driver.Start(Account.Beginner);
        // The settings do not name this text yet, so it goes out as ordinary talk and sets no
        // preference.
        game.OpensChat().Says("*trials");
        Assert.False(game.Stage.Preferences.Has("isTester"));

        game.Stage.Set(game.Server.Settings with { TestModeText = "*trials", LiveModeText = "*normal" });
        game.Type("MessegeText", "*trials").Press(Key.Enter).Sees("TEST MODE IS ON - RELOAD APP");
        Assert.Equal(1, game.Stage.Preferences.GetInt("isTester"));
        game.Type("MessegeText", "*normal").Tap("Send").Sees("TEST MODE IS OFF - RELOAD APP").Says("Done");
        Assert.Equal(0, game.Stage.Preferences.GetInt("isTester"));
        // Only the first "*trials" was sent as talk. "Done" follows the two switching texts, so by
        // now either of them would be listed had it been sent.
        Assert.Single(ChatManager.Instance.chatMesseges, line => line.Message.StartsWith('*'));
    }
}
