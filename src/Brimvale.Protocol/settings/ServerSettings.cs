using System.Text.RegularExpressions;

/// <summary>Where the servers are, and the values that a build shares with them. The optional ones are off while empty.</summary>
public sealed record ServerSettings
{
    /// <summary>The live game server, without the application path. Encrypted, unless it is on this machine.</summary>
    public string LiveServerAddress { get; init; } = "";

    /// <summary>The game server that testers use.</summary>
    public string TestServerAddress { get; init; } = "";

    /// <summary>The chat server's host until a login answer names another.</summary>
    public string ChatHost { get; init; } = "";

    /// <summary>The bundle store, ending in its version folder "2_2/".</summary>
    public string AssetBundlesLink { get; init; } = "";

    /// <summary>The 20 characters behind every request digest.</summary>
    public string RequestSalt { get; init; } = "";

    /// <summary>The 13 characters behind every password digest.</summary>
    public string LoginSalt { get; init; } = "";

    /// <summary>Optional: the game's seven digits at the rewarded-video service.</summary>
    public string GameAdsId { get; init; } = "";

    /// <summary>Optional: the project's GUID at the offer-tuning service.</summary>
    public string TunerProjectId { get; init; } = "";

    /// <summary>Optional: the page that a forced update opens.</summary>
    public string StorePageAddress { get; init; } = "";

    /// <summary>Optional: the first social page of the settings popup.</summary>
    public string FacebookPageAddress { get; init; } = "";

    /// <summary>Optional: the second social page of the settings popup.</summary>
    public string VkPageAddress { get; init; } = "";

    /// <summary>Optional: the chat text, an asterisk and six letters, that switches to the test server.</summary>
    public string TestModeText { get; init; } = "";

    /// <summary>Optional: the chat text that switches back to the live server.</summary>
    public string LiveModeText { get; init; } = "";

    /// <exception cref="SettingsException">The file cannot be read, or a setting is missing or malformed.</exception>
    public static ServerSettings Load(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new SettingsException($"{path}: the settings file cannot be read.");
        }

        if (!WireJson.TryRead<ServerSettings>(json, out var settings, out var problem) || (problem = settings.Problem()) is not null)
        {
            throw new SettingsException($"{path}: {problem}");
        }

        // The application path that follows an address brings its own slash.
        return settings with
        {
            LiveServerAddress = settings.LiveServerAddress.TrimEnd('/'),
            TestServerAddress = settings.TestServerAddress.TrimEnd('/'),
        };
    }

    /// <summary>The first setting that is missing or malformed, in one line; null when all is well.</summary>
    public string? Problem()
    {
        const string Web = "an http or https address";
        const string Switch = "an asterisk and six letters";
        return Required(nameof(LiveServerAddress), LiveServerAddress, IsPrivate, "an https address (http only on this machine)")
            ?? Required(nameof(TestServerAddress), TestServerAddress, IsWeb, Web)
            ?? Required(nameof(ChatHost), ChatHost, host => Uri.CheckHostName(host) != UriHostNameType.Unknown, "a host name")
            ?? Required(nameof(AssetBundlesLink), AssetBundlesLink, link => IsWeb(link) && link.EndsWith('/'), Web + " that ends in \"/\"")
            ?? Required(nameof(RequestSalt), RequestSalt, salt => salt.Length == 20, "20 characters long")
            ?? Required(nameof(LoginSalt), LoginSalt, salt => salt.Length == 13, "13 characters long")
            ?? Optional(nameof(GameAdsId), GameAdsId, id => id.Length == 7 && id.All(char.IsAsciiDigit), "seven digits")
            ?? Optional(nameof(TunerProjectId), TunerProjectId, id => Guid.TryParseExact(id, "D", out _), "a GUID of 36 characters")
            ?? Optional(nameof(StorePageAddress), StorePageAddress, IsWeb, Web)
            ?? Optional(nameof(FacebookPageAddress), FacebookPageAddress, IsWeb, Web)
            ?? Optional(nameof(VkPageAddress), VkPageAddress, IsWeb, Web)
            ?? Optional(nameof(TestModeText), TestModeText, IsSwitch, Switch)
            ?? Optional(nameof(LiveModeText), LiveModeText, IsSwitch, Switch);
    }

    /// <summary>Leaves the salts out, so that no log can come by them.</summary>
    public override string ToString() => $"Settings for {LiveServerAddress}";

    private static string? Required(string name, string value, Func<string, bool> fits, string form) =>
        value == "" ? $"the setting \"{name}\" is missing." : Optional(name, value, fits, form);

    private static string? Optional(string name, string value, Func<string, bool> fits, string form) =>
        value == "" || fits(value) ? null : $"the setting \"{name}\" must be {form}.";

    private static bool IsWeb(string address) => Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    private static bool IsPrivate(string address) => IsWeb(address) && new Uri(address) is { Scheme: "https" } or { IsLoopback: true };

    private static bool IsSwitch(string text) => Regex.IsMatch(text, @"^\*\p{L}{6}\z");
}
