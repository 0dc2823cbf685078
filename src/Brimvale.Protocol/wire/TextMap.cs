/// <summary>Reads the maps from a language code to a text that the server sends.</summary>
public static class TextMap
{
    public static IReadOnlyList<string> Languages { get; } = ["EN", "RU", "FR", "DE", "IT"];

    /// <summary>The text in that language, else in English, else in any, else empty.</summary>
    public static string In(this IReadOnlyDictionary<string, string>? texts, string language) =>
        texts is null ? "" : texts.GetValueOrDefault(language) ?? texts.GetValueOrDefault("EN") ?? texts.Values.FirstOrDefault() ?? "";
}
