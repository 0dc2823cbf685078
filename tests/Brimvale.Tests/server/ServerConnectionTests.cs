using System.Net;
using System.Net.Sockets;
using System.Text;
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class ServerConnectionTests
{
    [Fact]
    public void A_newcomer_closes_the_oldest_idle_connection_of_its_address_or_else_of_all_and_never_a_busy_one()
    {
        var room = new ConnectionRoom(idlePerAddress: 2, inAll: 4);
        var closed = new List<string>();
        ConnectionRoom.Guest? Enter(string name, string address = "127.0.0.1") => room.Enter(IPAddress.Parse(address), () => closed.Add(name));
        var player = Enter("player")!;
        player.Busy();
        var (first, second, third) = (Enter("first")!, Enter("second")!, Enter("third")!);
        Assert.Equal(["first"], closed);

        // The room is full: the oldest idle one of any address makes way, and those that have gone count no more.
        Enter("other", "127.0.0.2");
        var another = Enter("another", "127.0.0.3")!;
        Assert.Equal(["first", "second"], closed);
        first.Dispose();
        second.Dispose();

        // A busy one that goes idle again is the newest idle one.
        third.Busy();
        third.Idle();
        var fourth = Enter("fourth")!;
        Assert.Equal(["first", "second", "other"], closed);

        // When all are busy, the newcomer is turned away and nobody is closed.
        Array.ForEach([third, fourth, another], guest => guest.Busy());
        Assert.Null(Enter("fifth", "127.0.0.4"));
        Assert.Equal(3, closed.Count);
        player.Dispose();
        Assert.NotNull(Enter("sixth", "127.0.0.4"));
    }

    [Fact]
    public async Task Idle_sockets_and_dribbled_headers_are_let_go_and_the_player_is_answered()
    {
        var limits = new ServerLimits { IdlePerAddress = 4, Connections = 8, RequestHeaders = TimeSpan.FromSeconds(1) };
        using var host = PracticeHost.Start(ServerOptions.ForTests() with { Limits = limits });
        var player = WireClient.Join(host);
        var port = new Uri(host.Settings.LiveServerAddress).Port;

        await IdleSockets.AllButHangUp(IdleSockets.Connect(40, port), limits.IdlePerAddress);
        using var dribbler = new TcpClient("127.0.0.1", port);
        dribbler.GetStream().Write(Encoding.ASCII.GetBytes("POST /Duskmere/api/GetPlayer HTTP/1.1\r\nHost: 127.0.0.1\r\n"));

        Assert.Equal("Astrid", player.GetPlayer().Name);
        Assert.True(IdleSockets.HungUp(dribbler));
    }
}
