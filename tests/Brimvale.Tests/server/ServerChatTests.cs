using System.Net.Sockets;
using System.Text;
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class ServerChatTests : IDisposable
{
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

        speaker.Send("not json");
        speaker.Send("""{"Channel":"DE","Message":"<b>Skål</b>"}""");

        Assert.Equal("<b>Skål</b>", listener.Until(line => line.FromPlayer == "Astrid")?.Message);
        host.CutChat();
        Assert.Null(listener.Until(_ => false));
        using var back = new Talker(host).LogIn(bjorn.Device, bjorn.PlayerId);
        Assert.Equal("DE", back.Until(line => line.FromPlayer == "Astrid")?.Channel);
    }

    [Fact]
    public void The_first_lines_of_a_world_were_said_one_after_another_before_anybody_came()
    {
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
        impostor.Send("""{"Channel":"EN","Message":"unproved"}""");

        impostor.LogIn(bjorn.Device, astrid.PlayerId);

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
        Assert.InRange(heard.Count(line => line.FromPlayer == "Astrid"), 1, 10);
        var history = host.InWorld(world => world.State<ChatHistory>().Lines.FindAll(line => line.Channel == "EN"));
        Assert.Equal("Skål!", history[^1].Message);
        Assert.InRange(history.Count(line => line.FromPlayer == "Astrid"), 1, 10);
    }

    private sealed class Talker : IDisposable
    {
        private readonly TcpClient tcp;
        private readonly StreamReader reader;

        public Talker(PracticeHost host)
        {
            tcp = new TcpClient(host.Settings.ChatHost, host.ChatPort) { ReceiveTimeout = 30_000 };
            reader = new StreamReader(tcp.GetStream());
            Assert.Equal("DO_LOGIN", Until(_ => true)?.Action);
        }

        public Talker LogIn(string device, int player)
        {
            Send($$"""{"Action":"LOGIN","deviceID":"{{device}}","email":"","passHash":"","playerID":"{{player}}"}""");
            return this;
        }

        public void Send(string line) => tcp.GetStream().Write(Encoding.UTF8.GetBytes(line + "\n"));

        /// <summary>Null when the server hangs up first.</summary>
        public ChatResponce? Until(Func<ChatResponce, bool> wanted)
        {
            try
            {
                while (reader.ReadLine() is { } text)
                {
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
