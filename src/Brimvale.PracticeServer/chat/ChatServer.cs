/*
 * Runs the chat on a loopback port. Accept starts two tasks for each client: Serve, which handles
 * its lines until the connection ends, and LetGoUnlessLoggedIn, which ends it if no login came in
 * time. A line goes through Handle, which prepares the password, to Obey, which acts on it under
 * the lock on connections. That lock guards the list, the logins and the speaking rate, and is
 * taken before the store is entered.
 */
using System.Net;
using System.Net.Sockets;

namespace Brimvale.PracticeServer;

/// <summary>
/// The chat: one JSON object a line over TCP. Only a client that has proved who it is may read or speak, and only so fast; one that has
/// not done so within a few seconds is let go, and so is the oldest such one when too many are waiting.
/// </summary>
internal sealed class ChatServer : IDisposable
{
    private const int MaxMessageLength = 500;

    private readonly WorldStore store;
    private readonly Passwords passwords;
    private readonly Faults faults;
    private readonly Action<Exception> failed;
    private readonly ServerLimits limits;
    private readonly ConnectionRoom room;
    /// <summary>
    /// Port 0 lets the system choose a free port.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    // Also held while a line is handled, so that every client sees the lines in one order and none twice.
    private readonly List<ChatConnection> connections = [];
    private readonly SpeakingRate rate;
    private bool closed;

    public ChatServer(WorldStore store, Passwords passwords, Faults faults, ServerOptions options, Action<Exception> failed)
    {
        (this.store, this.passwords, this.faults, this.failed, limits) = (store, passwords, faults, failed, options.Limits);
        room = new ConnectionRoom(limits.IdlePerAddress, limits.Connections);
        rate = new SpeakingRate(options.Clock, limits);
        // The port is known only once the listener has started, and Accept comes last, when the
        // fields it needs are set.
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(Accept);
    }

    public int Port { get; }

    /// <summary>
    /// Leaves the listener running. Disposing a connection ends its Run, and the Remove in its
    /// Serve then finds nothing left to take out.
    /// </summary>
    public void DropAll()
    {
        lock (connections)
        {
            connections.ForEach(connection => connection.Dispose());
            connections.Clear();
        }
    }

    public void Dispose()
    {
        // Set before the connections are dropped, so that a Serve which gets the lock after
        // DropAll sees it and adds nothing to the list. It also ends the loop in Accept once the
        // closed listener has broken off the pending wait.
        Volatile.Write(ref closed, true);
        listener.Dispose();
        DropAll();
    }

    /// <summary>The character that the login proves, and when it was made.</summary>
    private static (int Id, long MadeAt)? Identify(World world, ClientLine login)
    {
        var accounts = world.State<Accounts>();
        // With an email, the account must exist and open to the password hash. Without one, the
        // device's character counts only while it is not registered, so a registered character
        // cannot be reached by its device alone.
        var proved = login.email != ""
            ? accounts.Find(login.email) is { } account && account.OpensTo(login.passHash, world.Password) ? account.Character : (int?)null
            : accounts.CharacterOn(login.deviceID) is { } id && !accounts.IsRegistered(id) ? id : null;
        // The character found must also be the one that the client names, or the login fails.
        return proved is { } character && proved == WireNumber.Int(login.playerID)
            ? (character, world.Character(character).Profile.CreatedAt)
            : null;
    }

    private async Task Accept()
    {
        while (!Volatile.Read(ref closed))
        {
            try
            {
                var socket = await listener.AcceptSocketAsync();
                // Chat lines are short, and the system might otherwise hold them back to fill a
                // packet.
                socket.NoDelay = true;
                var connection = new ChatConnection(socket, limits.LinesOwed);
                // Neither task is awaited, so the loop can take the next client while this one is
                // still connected.
                if (room.Enter(((IPEndPoint)socket.RemoteEndPoint!).Address, connection.Dispose) is { } guest)
                {
                    connection.Guest = guest;
                    _ = Serve(connection);
                    _ = LetGoUnlessLoggedIn(connection);
                }
                else
                {
                    connection.Dispose();
                }
            }
            catch (Exception e) when (e is SocketException or IOException or InvalidOperationException)
            {
                // The listener was closed, or a client left before it was taken.
            }
        }
    }

    private async Task LetGoUnlessLoggedIn(ChatConnection connection)
    {
        await Task.Delay(limits.ChatLogin);
        // Under the lock, the check cannot fall in the middle of a login that is being handled.
        lock (connections)
        {
            if (connection.Character is null)
            {
                connection.Dispose();
            }
        }
    }

    private async Task Serve(ChatConnection connection)
    {
        // Both are disposed on every way out, the early return included: the guest first, then the
        // connection.
        using var _ = connection;
        using var __ = connection.Guest;
        lock (connections)
        {
            if (closed || faults.Down)
            {
                return;
            }

            connections.Add(connection);
        }

        try
        {
            connection.Send(new ChatResponce { Action = "DO_LOGIN" });
            await connection.Run(text => Handle(connection, text));
        }
        catch (Exception e)
        {
            // Run already swallows the errors of a closed connection, so what arrives here is
            // another failure; it is reported and ends this connection alone.
            failed(e);
        }

        lock (connections)
        {
            connections.Remove(connection);
        }
    }

    private async Task Handle(ChatConnection from, string text)
    {
        // A line that cannot be read is ignored, and the connection stays open.
        if (!WireJson.TryRead<ClientLine>(text, out var line, out _))
        {
            return;
        }

        try
        {
            // The password is stretched before the lock that every line waits for.
            var password = line.Action == "LOGIN" ? await passwords.Prepare(line.email, line.passHash, newAccount: false) : null;
            Obey(from, line, password);
        }
        catch (DamagedDocument)
        {
            // The requests of the same player are refused and logged; the chat only leaves the line unheard.
        }
    }

    /// <summary>
    /// A line that fits no case gets no answer: an unknown action, or a history request or chat
    /// line before the login.
    /// </summary>
    private void Obey(ChatConnection from, ClientLine line, PasswordProof? password)
    {
        lock (connections)
        {
            switch (line.Action)
            {
                case "LOGIN":
                    LogIn(from, line, password);
                    break;
                case "SHOW_CHANNELS":
                    from.Send(new ChatResponce { Action = "AVALIABLE_CHANNELS", Channels = [.. ChatHistory.Channels] });
                    break;
                case "SHOW_HISTORY" when from.Character is not null:
                    History().FindAll(earlier => earlier.Channel == line.ChannelName).ForEach(from.Send);
                    break;
                // The rate is asked last because asking uses up allowance: a line for an unknown
                // channel costs the speaker nothing.
                case null when from.Character is { } sender && ChatHistory.Channels.Contains(line.Channel)
                    && rate.Allows(sender, from.CharacterMadeAt):
                    Broadcast(sender, line.Channel, line.Message);
                    break;
            }
        }
    }

    private void LogIn(ChatConnection from, ClientLine login, PasswordProof? password)
    {
        // A failed login is not answered; the connection just closes.
        if (store.Run("chat", world => Identify(world, login), password) is not { } proved)
        {
            from.Dispose();
            return;
        }

        (from.Character, from.CharacterMadeAt) = proved;
        from.Guest?.Busy();
        // No Broadcast can come between these steps, since the lock is still held: the client gets
        // the confirmation, then the history, then newer lines.
        from.Send(new ChatResponce { Action = "LOGIN_ALRIGHT" });
        History().ForEach(from.Send);
    }

    /// <summary>
    /// Callers go through the lines under the lock on connections, which Broadcast also holds while
    /// it adds one.
    /// </summary>
    private List<ChatResponce> History() => store.Run("chat", world => world.State<ChatHistory>().Lines);

    private void Broadcast(int sender, string channel, string message)
    {
        // Cuts by runes and not by chars, so that a surrogate pair is never split. A message of
        // nothing but spaces becomes empty and is dropped, though it has already counted against
        // the rate.
        message = string.Concat(message.Trim().EnumerateRunes().Take(MaxMessageLength));
        if (message != "")
        {
            var line = ChatConnection.Encode(store.Run("chat", world => world.State<ChatHistory>().Add(world.Character(sender), channel, message)));
            // The speaker's own connection is among these, so the speaker gets the line back too.
            connections.FindAll(connection => connection.Character is not null).ForEach(connection => connection.Send(line));
        }
    }

    /// <summary>The keys of every line that a client sends.</summary>
    private sealed class ClientLine
    {
        /// <summary>
        /// Null when the key is absent, which is how Obey tells a spoken line from a command.
        /// </summary>
        public string? Action { get; init; }
        public string Channel { get; init; } = "";
        public string ChannelName { get; init; } = "";
        public string Message { get; init; } = "";
        public string deviceID { get; init; } = "";
        public string email { get; init; } = "";
        public string passHash { get; init; } = "";
        public string playerID { get; init; } = "";
    }
}
