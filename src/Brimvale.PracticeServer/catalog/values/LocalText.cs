/*
 * Keeps one text for each language code and builds new texts language by language. Join and With
 * go through From, so their results have an entry for each of the Languages, while a text read
 * from JSON keeps just the keys it came with. The indexer covers such gaps with English.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brimvale.PracticeServer;

/// <summary>A text in each of the game's languages. It may hold places such as {count}, which <c>With</c> fills.</summary>
[JsonConverter(typeof(Converter))]
public sealed class LocalText
{
    private readonly Dictionary<string, string> texts;

    private LocalText(Dictionary<string, string> texts) => this.texts = texts;

    public static ImmutableArray<string> Languages { get; } = ["EN", "RU", "FR", "DE", "IT"];

    public string English => this["EN"];

    /// <summary>
    /// Asks the dictionary and not the indexer, which would hide a gap behind the English text.
    /// </summary>
    internal IEnumerable<string> Missing => Languages.Where(language => string.IsNullOrWhiteSpace(texts.GetValueOrDefault(language)));

    /// <summary>The text in a language; English for one that the game does not have.</summary>
    public string this[string language] => texts.GetValueOrDefault(language) ?? texts.GetValueOrDefault("EN", "");

    public static LocalText From(Func<string, string> textIn) => new(Languages.ToDictionary(language => language, textIn));

    public static LocalText Join(string separator, IEnumerable<LocalText> parts) =>
        From(language => string.Join(separator, parts.Select(part => part[language])));

    /// <summary>
    /// Replaces each occurrence of the place: with count and 3, "Win {count} games" becomes "Win 3
    /// games".
    /// </summary>
    public LocalText With(string place, LocalText value) => From(language => this[language].Replace($"{{{place}}}", value[language]));

    public LocalText With(string place, string value) => With(place, From(_ => value));

    public LocalText With(string place, int value) => With(place, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Hands out a copy, so that changes to it leave this text as it was.
    /// </summary>
    public Dictionary<string, string> ToWire() => new(texts);

    public override string ToString() => English;

    private sealed class Converter : JsonConverter<LocalText>
    {
        public override LocalText Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(JsonSerializer.Deserialize<Dictionary<string, string>>(ref reader, options) ?? []);

        public override void Write(Utf8JsonWriter writer, LocalText value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.texts, options);
    }
}
