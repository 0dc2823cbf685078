/*
 * Talks to the chat port of a practice server over real sockets and checks who may speak, who
 * hears a line and which connections are closed. Players are made with WireClient.Join, and a
 * Talker then logs in to the chat with the device and id of that player. As sending gives no
 * receipt, the tests send SHOW_CHANNELS last and wait for its answer, which shows that the lines
 * before it have been handled. The outbox test needs no server and calls the queue directly.
 */
using System.Net.Sockets;
using System.Text;
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class ServerChatTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test has a world and a chat history of
    /// its own.
    /// </summary>
    private readonly PracticeHost host = PracticeHost.Start(ServerOptions.ForTests());

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_line_reaches_those_who_are_there_and_those_who_come_later()
    {
        var (astrid, bjorn) = (WireClient.Join(host, "Astrid"), WireClient.Join(host, "Bjorn"));
        using var speaker = new Talker(host).LogIn(astrid.Device, astrid.PlayerId);
        using var listener = new Talker(host).LogIn(bjorn.Device, bjorn.PlayerId);
        listener.Send("""{"Action":"SHOW_CHANNELS"}""");
        Assert.Contains("EN", listener.Until(line => line.Action == "AVALIABLE_CHANNELS")!.Channels);

        // A line that is not JSON must not cost the speaker the connection: the next one still has
        // to arrive, with its markup unchanged.
        speaker.Send("not json");
        speaker.Send("""{"Channel":"DE","Message":"<b>Skål</b>"}""");

        Assert.Equal("<b>Skål</b>", listener.Until(line => line.FromPlayer == "Astrid")?.Message);
        host.CutChat();
        // Nothing is wanted here, so this reads until the server hangs up and gives null only
        // then.
        Assert.Null(listener.Until(_ => false));
        using var back = new Talker(host).LogIn(bjorn.Device, bjorn.PlayerId);
        // The line was said before this login, so it can only come from the history sent to
        // newcomers.
        Assert.Equal("DE", back.Until(line => line.FromPlayer == "Astrid")?.Channel);
    }

    [Fact]
    public void The_first_lines_of_a_world_were_said_one_after_another_before_anybody_came()
    {
        // Takes the present time in the hours and minutes of the stamps, so that the two can be
        // compared as text.
        var (stamps, now) = host.InWorld(world => (
            world.State<ChatHistory>().Lines.Where(line => line.Channel == "EN").Select(line => line.Time).ToList(),
            world.Time.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture)));

        Assert.True(stamps.Count > 2);
        Assert.Equal(stamps.Count, stamps.Distinct().Count());
        Assert.DoesNotContain(now, stamps);
    }

    [Fact]
    public void Nobody_speaks_without_proving_who_they_are()
    {
        var (astrid, bjorn) = (WireClient.Join(host, "Astrid"), WireClient.Join(host, "Bjorn"));
        using var impostor = new Talker(host);
        // Speaks before logging in at all; the login below then pairs the device of one player
        // with the id of another.
        impostor.Send("""{"Channel":"EN","Message":"unproved"}""");

        impostor.LogIn(bjorn.Device, astrid.PlayerId);

        // Null means that the server hung up after sending nothing but requests to log in.
        Assert.Null(impostor.Until(line => line.Action != "DO_LOGIN"));
        Assert.DoesNotContain(host.InWorld(world => world.State<ChatHistory>().Lines), line => line.Message == "unproved");
    }

    [Fact]
    public void A_flood_is_held_to_a_few_lines_of_its_sender_and_nobody_else_is_dropped_or_misses_a_line()
    {
        var (astrid, bjorn, gudrun) = (WireClient.Join(host, "Astrid"), WireClient.Join(host, "Bjorn"), WireClient.Join(host, "Gudrun"));
        using var flooder = new Talker(host).LogIn(astrid.Device, astrid.PlayerId);
        using var reader = new Talker(host).LogIn(bjorn.Device, bjorn.PlayerId);
        using var speaker = new Talker(host).LogIn(gudrun.Device, gudrun.PlayerId);
        // The reader must be logged in before the flood begins, or it could miss lines for another
        // reason.
        Assert.NotNull(reader.Until(line => line.Action == "LOGIN_ALRIGHT"));

        // The reader reads nothing meanwhile, as a game does that draws its frames; the flooder's last line is answered after the rest.
        var flood = Enumerable.Range(0, 20_000).Select(i => $$"""{"Channel":"EN","Message":"flood {{i}}"}""");
        flooder.Send(string.Join('\n', flood.Append("""{"Action":"SHOW_CHANNELS"}""")));
        Assert.NotNull(flooder.Until(line => line.Action == "AVALIABLE_CHANNELS"));
        speaker.Send("""{"Channel":"EN","Message":"Skål!"}""");

        var heard = new List<ChatResponce>();
        Assert.NotNull(reader.Until(line =>
        {
            heard.Add(line);
            return line.FromPlayer == "Gudrun";
        }));
        // Of 20,000 lines at most 10 may get through, but at least 1, so the sender is held back
        // and not silenced.
        Assert.InRange(heard.Count(line => line.FromPlayer == "Astrid"), 1, 10);
        var history = host.InWorld(world => world.State<ChatHistory>().Lines.FindAll(line => line.Channel == "EN"));
        Assert.Equal("Skål!", history[^1].Message);
        Assert.InRange(history.Count(line => line.FromPlayer == "Astrid"), 1, 10);
    }

    [Fact]
    public void A_crowd_of_new_characters_speaks_from_one_allowance_and_an_older_one_is_still_heard()
    {
        var elder = WireClient.Join(host, "Gudrun");
        // Moves the clock on before the crowd joins, so that only the crowd still counts as new.
        host.Clock.Advance(new ServerLimits().NewSpeaker * 2);
        using var reader = new Talker(host).LogIn(elder.Device, elder.PlayerId);
        Assert.NotNull(reader.Until(line => line.Action == "LOGIN_ALRIGHT"));
        var crowd = Enumerable.Range(0, 40).Select(i => WireClient.Join(host, $"Thrall {i}"))
            .Select(thrall => new Talker(host).LogIn(thrall.Device, thrall.PlayerId)).ToList();

        // Forty speakers with 5 lines each make 200 lines, of which the shared allowance must let
        // through exactly NewSpeakersBurst.
        var lines = Enumerable.Range(0, 5).Select(i => $$"""{"Channel":"EN","Message":"line {{i}}"}""").Append("""{"Action":"SHOW_CHANNELS"}""");
        crowd.ForEach(talker => talker.Send(string.Join('\n', lines)));
        Assert.All(crowd, talker => Assert.NotNull(talker.Until(line => line.Action == "AVALIABLE_CHANNELS")));
        reader.Send("""{"Channel":"EN","Message":"Skål!"}""");

        var heard = new List<ChatResponce>();
        Assert.NotNull(reader.Until(line =>
        {
            heard.Add(line);
            return line.FromPlayer == "Gudrun";
        }));
        Assert.Equal(new ServerLimits().NewSpeakersBurst, heard.Count(line => line.FromPlayer.StartsWith("Thrall", StringComparison.Ordinal)));
        crowd.ForEach(talker => talker.Dispose());
    }

    [Fact]
    public async Task A_reader_that_falls_behind_misses_its_oldest_chat_lines_and_only_answers_left_unread_end_it()
    {
        var outbox = new ChatOutbox(3);
        static byte[] Line(string text) => Encoding.UTF8.GetBytes(text);
        // The outbox holds 3 entries. The login answer, "one" and "two" fill it; "three" pushes
        // out "one" and "four" pushes out "two", while the answer stays because it is not chat.
        Assert.True(outbox.Add(Line("LOGIN_ALRIGHT"), chat: false));
        Assert.All(new[] { "one", "two", "three", "four" }, said => Assert.True(outbox.Add(Line(said), chat: true)));

        Assert.Equal("LOGIN_ALRIGHT", Encoding.UTF8.GetString(await outbox.Next()));
        Assert.Equal("three", Encoding.UTF8.GetString(await outbox.Next()));
        // Only "four" is left, so two answers fit and the third pushes it out. One is then read
        // and one added, which makes three answers again.
        Assert.All(Enumerable.Range(0, 3), _ => Assert.True(outbox.Add(Line("channels"), chat: false)));
        Assert.Equal("channels", Encoding.UTF8.GetString(await outbox.Next()));
        Assert.True(outbox.Add(Line("channels"), chat: false));
        // With no chat line left to push out, the queue refuses the entry, which is the sign to
        // end the connection.
        Assert.False(outbox.Add(Line("channels"), chat: false));
    }

    [Fact]
    public async Task Idle_sockets_are_let_go_oldest_first_and_neither_a_player_who_has_logged_in_nor_a_newcomer_is_shut_out()
    {
        // An hour to log in rules out the time limit as the reason why sockets are closed; only
        // the limits on their number are left.
        var limits = new ServerLimits { IdlePerAddress = 4, Connections = 8, ChatLogin = TimeSpan.FromHours(1) };
        using var guarded = PracticeHost.Start(ServerOptions.ForTests() with { Limits = limits });
        var (astrid, bjorn) = (WireClient.Join(guarded, "Astrid"), WireClient.Join(guarded, "Bjorn"));
        using var player = new Talker(guarded).LogIn(astrid.Device, astrid.PlayerId);
        Assert.NotNull(player.Until(line => line.Action == "LOGIN_ALRIGHT"));

        // Of 40 silent sockets the server must close 36 by itself; the remaining 4 are closed by
        // the helper before the newcomer connects.
        await IdleSockets.AllButHangUp(IdleSockets.Connect(40, guarded.ChatPort), limits.IdlePerAddress);
        using var newcomer = new Talker(guarded).LogIn(bjorn.Device, bjorn.PlayerId);
        Assert.NotNull(newcomer.Until(line => line.Action == "LOGIN_ALRIGHT"));
        player.Send("""{"Channel":"EN","Message":"Still here"}""");

        Assert.NotNull(newcomer.Until(line => line.Message == "Still here"));
        Assert.NotNull(player.Until(line => line.Message == "Still here"));
    }

    [Fact]
    public void A_connection_that_does_not_log_in_within_its_time_is_let_go()
    {
        using var hurried = PracticeHost.Start(ServerOptions.ForTests() with { Limits = new() { ChatLogin = TimeSpan.FromSeconds(2) } });
        var astrid = WireClient.Join(hurried);
        using var player = new Talker(hurried).LogIn(astrid.Device, astrid.PlayerId);
        // Connects after the player, so once this socket has run out of time the player has
        // outlived the same limit and must still be heard.
        using var silent = new TcpClient("127.0.0.1", hurried.ChatPort);

        Assert.True(IdleSockets.HungUp(silent));
        player.Send("""{"Channel":"EN","Message":"Still here"}""");
        Assert.NotNull(player.Until(line => line.Message == "Still here"));
    }

    private sealed class Talker : IDisposable
    {
        private readonly TcpClient tcp;
        private readonly StreamReader reader;

        public Talker(PracticeHost host)
        {
            // The timeout keeps a missing line from blocking the test for ever. It surfaces as an
            // exception that Until does not catch, so the test fails instead of taking the silence
            // for a hang-up.
            tcp = new TcpClient(host.Settings.ChatHost, host.ChatPort) { ReceiveTimeout = 30_000 };
            reader = new StreamReader(tcp.GetStream());
            // Uses up the greeting, so that later calls of Until start with what follows it.
            Assert.Equal("DO_LOGIN", Until(_ => true)?.Action);
        }

        public Talker LogIn(string device, int player)
        {
            // Returns without waiting for the answer; a test that depends on being logged in has
            // to wait for LOGIN_ALRIGHT itself.
            Send($$"""{"Action":"LOGIN","deviceID":"{{device}}","email":"","passHash":"","playerID":"{{player}}"}""");
            return this;
        }

        /// <summary>
        /// A line break ends each message, so a caller can send many at once by joining them with
        /// line breaks.
        /// </summary>
        public void Send(string line) => tcp.GetStream().Write(Encoding.UTF8.GetBytes(line + "\n"));

        /// <summary>Null when the server hangs up first.</summary>
        public ChatResponce? Until(Func<ChatResponce, bool> wanted)
        {
            try
            {
                while (reader.ReadLine() is { } text)
                {
                    // Lines that are not wanted are read and lost, so a test must ask for lines in
                    // the order in which they arrive.
                    if (WireJson.Read<ChatResponce>(text) is { } line && wanted(line))
                    {
                        return line;
                    }
                }
            }
            catch (IOException e) when (e.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionReset })
            {
            }

            return null;
        }

        public void Dispose() => tcp.Dispose();
    }
}
