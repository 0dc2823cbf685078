/// <summary>Keeps the connection to the chat server for the whole run, and the lines that it has brought.</summary>
public partial class ChatManager : Component
{
    private const float PingSeconds = 60;

    /// <summary>Every message since the connection was opened, in the order of arrival.</summary>
    public List<ChatResponce> chatMesseges = [];

    /// <summary>Raised when the chat server confirms the login.</summary>
    public readonly Signal loggedInEvent = new();

    /// <summary>Raised for every message. Its listeners outlast a reconnection.</summary>
    public readonly Signal<ChatResponce> NewMessage = new();

    private readonly Queue<string> unsent = new();
    private ChatConnection? tc;
    private Coroutine? pingLoop;
    private bool connecting;

    private ChatManager()
    {
        Stage.Persistent.Add(new Node { NodeName = "ChatManager" }).Attach(this);
        NewMessage.Add(UpdateMiniChat);
        loggedInEvent.Add(CatchUp);
    }

    public static ChatManager Instance => Stage.Current.Single(() => new ChatManager());

    /// <summary>Whether the chat server has confirmed the login on a connection that still stands.</summary>
    public bool IsLoggedIn { get => field && tc is { IsOpen: true }; private set; }

    /// <summary>Connects once the player is logged in. After a failed attempt the next call tries again.</summary>
    public void StartChat()
    {
        if (Player.instance.isLoggedIn && tc == null)
        {
            StartRoutine(Connect());
        }
    }

    /// <summary>Says something in the current channel. Where the connection has broken, it is said after a new login.</summary>
    public void SendMessage(string text) => Write(new ChatMessage { Channel = Player.config.DefaultChatChanel, Message = text }, () =>
    {
        unsent.Enqueue(text);
        Reconnect();
    });

    public void SendShowHistoryMessege() => Write(new ChatShowSingleChannnelHistory());

    /// <summary>Ends the connection and forgets all that was said, because another player has logged in.</summary>
    public void Disconnect()
    {
        StopAllRoutines();
        Close();
        (pingLoop, connecting) = (null, false);
        unsent.Clear();
        chatMesseges.Clear();
        MiniChatForceUpdate();
    }

    protected override void OnUpdate()
    {
        for (var dropped = tc?.TakeOverlongLines() ?? 0; dropped > 0; dropped--)
        {
            Log.Error($"A chat line is longer than {ChatConnection.MaxLineLength} characters, and was dropped.");
        }

        if (connecting || tc?.ReadLine() is not { Length: > 0 } line || line.Contains("java.lang.NullPointerException"))
        {
            return;
        }

        if (WireJson.TryRead<ChatResponce>(line, out var response, out var problem))
        {
            Dispatch(response);
        }
        else
        {
            Log.Error($"A chat line is malformed. {problem}");
        }
    }

    protected override void OnDestroy() => Close();

    private void Dispatch(ChatResponce line)
    {
        switch (line.Action)
        {
            case "DO_LOGIN":
                var full = SavedLogin.Type == LoginType.FULL;
                Write(new ChatLoginData
                {
                    deviceID = DeviceIdentity.Id,
                    email = full ? SavedLogin.Email : "",
                    passHash = full ? SavedLogin.PassHash : "",
                    playerID = WireNumber.Text(Player.instance.playerId),
                });
                break;
            case "LOGIN_ALRIGHT":
                IsLoggedIn = true;
                loggedInEvent.Raise();
                break;
            case "AVALIABLE_CHANNELS":
                Player.config.ChatChannels.AddRange([.. line.Channels.Except(Player.config.ChatChannels)]);
                if (Stage.Preferences.GetString("DefaultChatChannel") is { Length: > 0 } preferred)
                {
                    Player.config.SetDefaultChatChannel(preferred);
                }

                MiniChatForceUpdate();
                break;
            case null:
                chatMesseges.Add(line);
                NewMessage.Raise(line);
                break;
        }
    }

    private void CatchUp()
    {
        MiniChatForceUpdate();
        while (unsent.TryDequeue(out var text))
        {
            SendMessage(text);
        }
    }

    private Routine Connect()
    {
        var (connection, host, port) = (tc = new ChatConnection(), Player.config.ChatServerIP, Player.config.ChatServerPort);
        var attempt = Stage.Run(stop => connection.Connect(host, port, stop));
        connecting = true;
        yield return attempt;
        connecting = false;
        if (attempt.Result is { } error)
        {
            Log.Warning($"The chat server cannot be reached: {error}");
            Close();
            yield break;
        }

        chatMesseges = [];
        yield return Wait.Seconds(1);
        pingLoop ??= StartRoutine(Ping());
        Write(new ChatData { Action = "SHOW_CHANNELS" });
    }

    private Routine Ping()
    {
        while (true)
        {
            Write(new ChatData { Action = "PING" }, () =>
            {
                chatMesseges.Clear();
                Reconnect();
            });
            yield return Wait.Seconds(PingSeconds);
        }
    }

    // Several writes may fail on one broken connection; only the first builds the new one.
    private void Reconnect()
    {
        if (connecting || tc is { IsOpen: true })
        {
            return;
        }

        Close();
        StartChat();
    }

    private void Write(object line, Action? failed = null)
    {
        var written = !connecting && tc != null ? tc.WriteLine(WireJson.WritePlain(line)) : Task.FromResult(false);
        StartRoutine(Watch(Stage.Run(_ => written)));

        Routine Watch(BackgroundWork<bool> write)
        {
            yield return write;
            if (write.Result)
            {
                yield break;
            }

            Log.Warning("A line could not be written to the chat server.");
            failed?.Invoke();
        }
    }

    private void Close()
    {
        tc?.Dispose();
        (tc, IsLoggedIn) = (null, false);
    }
}
