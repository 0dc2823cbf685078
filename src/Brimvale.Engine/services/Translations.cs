namespace Brimvale.Engine;

/// <summary>Interface texts by key. A key that is not in the tables is its own English text.</summary>
public sealed class Translations
{
    private const string English = "EN";

    private HashSet<string>? translated;

    /// <summary>For each key, its text by language code.</summary>
    public IReadOnlyDictionary<string, Dictionary<string, string>> Table
    {
        get;
        set => (field, translated) = (value, null);
    } = new Dictionary<string, Dictionary<string, string>>();

    /// <summary>The current language's code.</summary>
    public string Language { get; set; } = English;

    /// <summary>
    /// The keys that were asked for and that the tables lack, for the tools to report. A text that is itself a translation, as a
    /// widget that translates its words again gets, with blanks around it or not, is no missing key.
    /// </summary>
    public HashSet<string> Missing { get; } = [];

    /// <summary>Joins the tables of a folder of JSON files. Where files share a key, the first by name holds.</summary>
    public static Dictionary<string, Dictionary<string, string>> ReadTables(string directory)
    {
        var table = new Dictionary<string, Dictionary<string, string>>();
        foreach (var file in Directory.GetFiles(directory, "*.json").Order(StringComparer.Ordinal))
        {
            foreach (var (key, texts) in System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(File.ReadAllBytes(file))!)
            {
                table.TryAdd(key, texts);
            }
        }

        return table;
    }

    /// <summary>The key's text in the current language, else in English, else the key.</summary>
    public string Translate(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return "";
        }

        if (Table.TryGetValue(key, out var texts))
        {
            return texts.GetValueOrDefault(Language) ?? texts.GetValueOrDefault(English) ?? key;
        }

        translated ??= [.. Table.Values.SelectMany(texts => texts.Values)];
        if (!translated.Contains(key.Trim()))
        {
            Missing.Add(key);
        }

        return key;
    }
}
