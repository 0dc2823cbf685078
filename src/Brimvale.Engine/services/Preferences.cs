using System.Globalization;
using System.Text.Json;

namespace Brimvale.Engine;

/// <summary>Small values by key that survive a restart once they are saved. Not for secrets: see <see cref="IProtectedStorage"/>.</summary>
public sealed class Preferences
{
    private const string FileName = "preferences.json";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly DataFolder? folder;
    private readonly Dictionary<string, string?> values = [];

    internal Preferences(DataFolder? folder)
    {
        this.folder = folder;
        try
        {
            values = folder?.Read(FileName) is { } stored ? JsonSerializer.Deserialize<Dictionary<string, string?>>(stored) ?? [] : [];
        }
        catch (JsonException)
        {
            folder!.SetAside(FileName, "malformed JSON");
        }
    }

    /// <summary>The keys that have a value now.</summary>
    public List<string> Keys => [.. values.Keys];

    /// <summary>Whether the key has a value.</summary>
    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>The key's text.</summary>
    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    /// <summary>The key's whole number.</summary>
    public int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>The key's number.</summary>
    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : fallback;

    /// <summary>Sets a text.</summary>
    public void SetString(string key, string? value) => values[key] = value ?? "";

    /// <summary>Sets a whole number.</summary>
    public void SetInt(string key, int value) => values[key] = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sets a number.</summary>
    public void SetFloat(string key, float value) => values[key] = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Forgets a key.</summary>
    public void Delete(string key) => values.Remove(key);

    /// <summary>Writes the values to the data folder.</summary>
    public void Save()
    {
        try
        {
            folder?.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(values, Indented));
        }
        catch (LinkedFileException)
        {
            // Told once, by the folder.
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {error.Message}");
        }
    }
}
