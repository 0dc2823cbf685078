using System.IO.Compression;
using System.Text;
using System.Text.Json;

/// <summary>The one way to the game server: posts a body, shows that it is busy, reads the answer and offers to reconnect.</summary>
public partial class IOManager : Component
{
    public const string CannotConnect = "Cannot connect to server... Please try reconnect.";

    private const string ServerFault = "Something went wrong... Please reconnect and try again later.";

    private readonly LoginHandler _loginHandler = new();
    private string _server = Player.config.serverAddress + Player.config.defaultServer;

    private IOManager()
    {
        var node = Stage.Persistent.Add(new Node { NodeName = "IOManager" });
        node.Attach(this);
        node.Attach(_loginHandler);
    }

    public static IOManager Instance => Stage.Current.Single(() => new IOManager());

    public static LoginHandler LoginHandler => Instance._loginHandler;

    /// <summary>The address that every endpoint name is appended to, exactly as it is written.</summary>
    public static string server => Instance._server;

    /// <summary>How many static tables have failed to arrive in this run, so that whoever waits for them can tell.</summary>
    public int FailedGetRequests { get; private set; }

    private static BaseScene CurrentScene => GameController.Instance.scene;

    /// <summary>Tells the player that a transfer failed; the button begins again at the start scene.</summary>
    public static void OfferRestart(string message) => OfferReconnect(message, () => Stage.Current.Scenes.Load("Loading"));

    public void SetServer(string fullAdress) => _server = fullAdress;

    /// <summary>Sends a request behind the busy indicator. The callback also hears a refusal, after its error popup was asked for.</summary>
    public void SendNewRequest<T>(string controller, RequestData requestData, Action<T>? callback, bool noHashValidation = false)
        where T : class => StartRoutine(SendRequest(controller, requestData, callback, showLoader: true, noHashValidation));

    /// <summary>Sends a request without the busy indicator.</summary>
    public void SendHiddenRequest<T>(string controller, RequestData requestData, Action<T>? callback, bool noHashValidation = false)
        where T : class => StartRoutine(SendRequest(controller, requestData, callback, showLoader: false, noHashValidation));

    /// <summary>The routine of one request, for the caller to start. A failed transfer or a malformed answer ends it without a call.</summary>
    public Routine SendRequest<T>(string controller, RequestData requestData, Action<T>? callback, bool showLoader, bool noHashValidation = false)
        where T : class
    {
        var request = new Request(SerializeData(requestData), noHashValidation ? null : Stage.Get<ServerSettings>().RequestSalt);
        var (link, address) = (HttpLink.Current, _server + controller);
        var transfer = Stage.Run(async stop => Reply<T>.Of(await link.Post(address, request.form, stop)));
        var loader = showLoader ? GameController.Instance.ShowLoader() : null;
        try
        {
            yield return transfer;
        }
        finally
        {
            loader?.Destroy();
        }

        var reply = transfer.Result;
        if (reply.Http.Failed)
        {
            Log.Warning($"{controller} failed: {reply.Http.Error}");
            if (reply.Http.Status >= 500)
            {
                OfferRestart(ServerFault);
            }
            else
            {
                OfferReconnect(CannotConnect, () => SendNewRequest<T>(controller, requestData, Retried));
            }
        }
        else if (reply.Value is { } answer && Handle(answer))
        {
            callback?.Invoke(answer);
        }
        else
        {
            Log.Error($"The answer of {controller} is malformed. {reply.Problem ?? "A value is missing or unusable."}");

            // The callback that would have closed it never runs.
            PopupLoading.CloseAll();

            // Without its pre-login or login a start cannot go on, and only a new one finds out what the server has done.
            if (requestData is PreLoginData)
            {
                OfferRestart(ServerFault);
            }
        }

        void Retried(T answer)
        {
            PopupLoading.CloseAll();
            callback?.Invoke(answer);
        }
    }

    /// <summary>The routine that fetches a static table, for the caller to start. The callback gets nothing for an answer of "null".</summary>
    public Routine SendGetRequest<T>(string controller, Action<T?> callback) where T : class
    {
        var (link, address) = (HttpLink.Current, _server + controller);
        var transfer = Stage.Run(async stop => Reply<T>.Of(await link.Get(address, stop)));
        yield return transfer;

        if (transfer.Result.Problem is { } problem)
        {
            Log.Warning($"{controller} failed: {problem}");
            FailedGetRequests++;
            OfferRestart(CannotConnect);
        }
        else
        {
            callback(transfer.Result.Value);
        }
    }

    public void SendParallelRequests(IEnumerable<Routine> routines, Action<bool> callback) =>
        StartRoutine(CoroutineExtension.RunGroup(routines, this, CoroutineExtension.LoadingScene, callback));

    /// <summary>Downloads a PNG or JPEG picture; the callback gets nothing when there is none at the address.</summary>
    public void LoadImages(string url, Action<Sprite?> callback)
    {
        StartRoutine(Download(HttpLink.Current));

        Routine Download(HttpLink link)
        {
            var transfer = Stage.Run(async stop => await link.Get(url, stop) is { Body.Length: > 0 } file ? Sprite.FromBitmap(url, file.Body) : null);
            yield return transfer;
            callback(transfer.Result);
        }
    }

    public string SerializeData(object value) => WireJson.Write(value);

    /// <exception cref="JsonException">The text is malformed.</exception>
    public T? LoadJSONString<T>(string json) where T : class => WireJson.Read<T>(json);

    /// <summary>Saves a record that is only a cache: one that cannot be written is made again from the server's answers.</summary>
    public void SerializedDataToLocalFile(string directory, string fileName, object value)
    {
        try
        {
            JsonFile.Save(Stage.Get<DataFolder>(), $"{directory}/{fileName}", value);
        }
        catch (LinkedFileException)
        {
            // Told once, by the folder.
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The local file {directory}/{fileName} could not be written: {error.Message}");
        }
    }

    /// <summary>The record in a file of the data folder, or nothing. A damaged file is set aside, and the window says so.</summary>
    public T? LoadJSONFile<T>(string directory, string fileName) where T : class
    {
        var record = JsonFile.Load<T>(Stage.Get<DataFolder>(), $"{directory}/{fileName}");
        if (record is null && Stage.TryGet<GameClient>()?.TakeDamageNotice() is { } damage)
        {
            CurrentScene.ShowNotice(damage, GameController.GetTranslate("OK"), title: GameController.GetTranslate("ERROR"), waitsItsTurn: true);
        }

        return record;
    }

    public byte[] Decompress(byte[] data)
    {
        using var packed = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        packed.CopyTo(plain, 4096);
        return plain.ToArray();
    }

    private static void OfferReconnect(string message, Action reconnect) =>
        CurrentScene.ShowNotice(GameController.GetTranslate(message), GameController.GetTranslate("Reconnect"), reconnect, waitsItsTurn: true);

    /// <returns>False when the answer turned out to be malformed.</returns>
    private bool Handle(object answer)
    {
        if (answer is BaseResponseOld old)
        {
            return BaseResponseHandlerOld(old);
        }

        if (answer is LoginResponse { Succeeded: true, Player: null })
        {
            return false;
        }

        _loginHandler.HandleResponse(answer as LoginResponse);
        if (answer is BaseResponse standard)
        {
            ResponseHandlerBase(standard);
        }

        return true;
    }

    /// <summary>The form of one POST: the body and, given a salt, its digest.</summary>
    private sealed class Request(string json, string? salt)
    {
        public HttpContent form
        {
            get
            {
                var sections = new MultipartFormDataContent { { new StringContent(json, Encoding.UTF8, "application/json"), "\"data\"" } };
                if (salt != null)
                {
                    sections.Add(new StringContent(Digests.Request(json, salt), Encoding.UTF8, "text/plain"), "\"hash\"");
                }

                return sections;
            }
        }
    }

    /// <summary>An answer, read on the transfer's thread so that a large one holds no frame up. The problem never quotes a value.</summary>
    private sealed record Reply<T>(HttpAnswer Http, T? Value, string? Problem) where T : class
    {
        public static Reply<T> Of(HttpAnswer http)
        {
            try
            {
                return new(http, http.Failed ? null : WireJson.Read<T>(http.Body), http.Error);
            }
            catch (JsonException error)
            {
                return new(http, null, WireJson.ProblemOf(error));
            }
        }
    }
}
