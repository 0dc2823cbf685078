using System.Text.Json.Nodes;

namespace Brimvale.Testing;

/// <summary>The machine that a driven game runs on: a temporary data folder, and services that record what they were asked.</summary>
public sealed class Machine : IPlatform, IProtectedStorage, IAnalytics
{
    public DataFolder Data { get; } = new(Directory.CreateTempSubdirectory("brimvale-").FullName);

    public Dictionary<string, string> Secrets { get; } = [];

    public List<Uri> Browsed { get; } = [];

    /// <summary>The analytics events in the order they were reported.</summary>
    public List<(string Name, JsonObject? Values)> Events { get; } = [];

    public bool HasQuit { get; private set; }

    public string SystemLanguage { get; init; } = "en";

    public string TimeZone => "Coordinated Universal Time";

    public string GraphicsInterface => "Memory";

    public string Clipboard { get; set; } = "";

    public string? ProfileName { get; private set; }

    void IAnalytics.ReportEvent(string name, JsonObject? values) => Events.Add((name, values));

    void IAnalytics.SetProfileName(string name) => ProfileName = name;

    void IPlatform.KeepAwake() { }

    void IPlatform.Browse(Uri address) => Browsed.Add(address);

    void IPlatform.Quit() => HasQuit = true;

    string? IProtectedStorage.Get(string key) => Secrets.GetValueOrDefault(key);

    void IProtectedStorage.Set(string key, string? secret)
    {
        Secrets.Remove(key);
        if (secret != null)
        {
            Secrets[key] = secret;
        }
    }

    // Not IDisposable: a stage disposes its services, and a machine outlives a restart.
    internal void Dispose() => Directory.Delete(Data.Directory, recursive: true);
}
