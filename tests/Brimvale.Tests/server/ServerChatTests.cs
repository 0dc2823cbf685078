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
