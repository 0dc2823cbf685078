/*
 * Drives the chat as a player would meet it and checks the strip in the city, the manager's list
 * of messages and the bytes on the socket. Two tests let the practice server carry the talk. The
 * third points the login answer at a bare TCP listener, so that it can write whatever lines it
 * likes and read what the client sends. The helpers at the end look the manager and the strip up
 * in the running game at each call, and Chatting holds a test back until the chat login is done.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brimvale.Tests.Net;

public class ChatLinkTests
{
    [Fact]
    public void Two_players_chat_and_markup_is_shown_as_it_was_typed()
    {
        const string Text = "<color=red>Skål</color> & <b>hail</b><br>";
        using var thea = Chatting(Driver.Start(Account.Beginner, name: "Thea"));
        using var ulf = Chatting(Driver.Start(Account.Beginner, name: "Ulfrik", server: thea.Server));
        Chat(thea).SendMessage(Text);
        // PlainText has to end with the text exactly as typed; a tag taken for markup would be
        // missing from it.
        ulf.Hears(() => Strip(ulf).PlainText.EndsWith($"Thea : {Text}\n", StringComparison.Ordinal));
        ulf.Tap(ulf.Find<ChatMiniUI>()).Find<PopupChat>();
    }

    [Fact]
    public void What_is_said_on_a_broken_connection_arrives_once_and_listeners_stay()
    {
        using var game = Chatting(Driver.Start(Account.Beginner));
        var heard = new List<string>();
        Chat(game).NewMessage.Add(line => heard.Add(line.Message));

        game.Server.CutChat();
        game.Hears(() => !Chat(game).IsLoggedIn);
        Chat(game).SendMessage("one");
        Chat(game).SendMessage("two");
        game.Hears(() => heard.Contains("two"));
        // Both texts were sent while logged out. The filter ignores other lines but keeps repeats,
        // so a text delivered twice or out of order fails here.
        Assert.Equal(["one", "two"], heard.Where(text => text is "one" or "two"));

        // Unnoticed by any message, a break is mended by the next ping.
        game.Server.CutChat();
        game.Hears(() => !Chat(game).IsLoggedIn).Wait(60).Hears(() => Chat(game).IsLoggedIn);
    }

    [Fact]
    public void The_strip_shows_the_last_26_lines_of_the_channel_and_survives_what_a_server_may_send()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var game = Driver.Start(Account.Beginner);
        game.Stage.Preferences.Store("DefaultChatChannel", "DE");
        game.Server.Faults.Rewrite<LoginResponse>("api/Login", it => it.Player!.Config!.ChatServerPort = ((IPEndPoint)listener.LocalEndpoint).Port);
        // The listener's port reaches the client only in a login answer, so the rewrite must be in
        // place before this new login.
        game.Restart();
        using var client = listener.AcceptTcpClient();
        // Without a limit, the reading loop below would hang if an expected line never came.
        client.ReceiveTimeout = 20_000;
        string[] lines =
        [
            """{"Action":"DO_LOGIN"}""", "", "{broken", """{"Channel":"DE","Message":"java.lang.NullPointerException"}""",
            """{"Action":"AVALIABLE_CHANNELS","Channels":["EN","DE","EN"]}""",
            .. Enumerable.Range(1, 30).Select(number => Line("DE", $"m{number}", "#FFFF66")),
            Line("EN", "elsewhere", "#FFFF66"), Line("DE", new string('x', ChatConnection.MaxLineLength), "#FFFF66"),
            Line("DE", "red", "#FF0000"), Line("DE", "odd", "b><i"), Line("DE", "", "#FFFF66"),
        ];
        client.GetStream().Write(Encoding.UTF8.GetBytes(string.Join("\r\n", lines) + "\n"));

        game.Hears(() => Chat(game).chatMesseges.Count == 34).Wait(2);
        Assert.Equal(["EN", "DE"], Player.config.ChatChannels);
        // The lines m7 to m30 are 24, and "red" and "odd" make 26. The other channel's line, the
        // overlong one and the empty one take no place, and the unusable colour costs "odd" only
        // its colouring.
        Assert.StartsWith("A : m7<br>", Strip(game).Text);
        Assert.EndsWith("A : m30<br><#FF0000>A : red</color><br>A : odd<br>", Strip(game).Text);
        Assert.Single(game.LogLines, line => line.Contains("A chat line is malformed."));
        Assert.Single(game.LogLines, line => line.Contains($"A chat line is longer than {ChatConnection.MaxLineLength} characters"));

        using var reader = new StreamReader(client.GetStream());
        var sent = new HashSet<string?>();
        // A set, because pings may repeat and the order does not matter.
        while (sent.Count < 3)
        {
            sent.Add(reader.ReadLine());
        }

        Assert.Contains($$"""{"Action":"LOGIN","deviceID":"{{DeviceIdentity.Id}}","email":"","passHash":"","playerID":"{{game.PlayerId}}"}""", sent);
        Assert.Contains("""{"Action":"PING"}""", sent);
        Assert.Contains("""{"Action":"SHOW_CHANNELS"}""", sent);

        static string Line(string channel, string text, string colour) =>
            $$"""{"Channel":"{{channel}}","FromPlayer":"A","Message":"{{text}}","color_html":"{{colour}}"}""";
    }

    private static ChatManager Chat(Driver game) => game.Stage.Get<ChatManager>();

    private static Label Strip(Driver game) => game.Find<ChatMiniUI>().MiniText;

    private static Driver Chatting(Driver game) => game.Hears(() => Chat(game).IsLoggedIn);
}
