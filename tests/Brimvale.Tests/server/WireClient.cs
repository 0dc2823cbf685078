using System.Net;
using System.Text;
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

/// <summary>One device that talks to a practice server over HTTP, without the game.</summary>
public sealed class WireClient(PracticeHost host, string device = "device")
{
    public static HttpClient Http { get; } =
        new(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.GZip, UseProxy = false });

    public PracticeHost Host { get; set; } = host;

    public string Device => device;

    public string? SessionId { get; set; }

    public int PlayerId { get; private set; }

    /// <summary>A new character, logged in.</summary>
    public static WireClient Join(PracticeHost host, string name = "Astrid", bool veteran = false)
    {
        var client = new WireClient(host, $"device of {name}");
        host.AddPlayer(client.Device, name, veteran);
        Assert.True(client.LogIn().Succeeded);
        return client;
    }

    public LoginResponse LogIn(LoginData? body = null)
    {
        body ??= new LoginData();
        (body.deviceID, body.version) = (device, body.version == "" ? "1.0.0" : body.version);
        var answer = Post<LoginResponse>("api/Login", body);
        if (answer.Succeeded)
        {
            (SessionId, PlayerId) = (answer.SessionID, answer.playerId);
        }

        return answer;
    }

    public PlayerServerData GetPlayer() => Post<EmptyResponse>("api/GetPlayer").Player!;

    public T Post<T>(string endpoint, RequestData? body = null) where T : class
    {
        body ??= new SimpleData();
        (body as SimpleData)?.sessionID = SessionId;
        using var response = PostText(endpoint, WireJson.Write(body));
        Assert.Empty(Host.Errors);
        return WireJson.Read<T>(TextOf(response.EnsureSuccessStatusCode()))!;
    }

    public HttpResponseMessage PostText(string endpoint, string json, string? hash = null) => PostText(Host.Settings, endpoint, json, hash);

    public static HttpResponseMessage PostText(ServerSettings server, string endpoint, string json, string? hash = null) =>
        Http.Send(Request(server, endpoint, json, hash));

    /// <summary>Posts without holding a thread, for many requests at once.</summary>
    public async Task<T> PostAsync<T>(string endpoint, RequestData body) where T : class
    {
        (body as LoginData)?.deviceID = device;
        (body as LoginData)?.version = "1.0.0";
        using var response = await Http.SendAsync(Request(Host.Settings, endpoint, WireJson.Write(body), null));
        return WireJson.Read<T>(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
    }

    private static HttpRequestMessage Request(ServerSettings server, string endpoint, string json, string? hash) =>
        new(HttpMethod.Post, $"{server.LiveServerAddress}/Duskmere/{endpoint}")
        {
            Content = new MultipartFormDataContent
            {
                { new StringContent(json, Encoding.UTF8, "application/json"), "data" },
                { new StringContent(hash ?? Digests.Request(json, server.RequestSalt)), "hash" },
            },
        };

    public static string TextOf(HttpResponseMessage response) => new StreamReader(response.Content.ReadAsStream()).ReadToEnd();
}
