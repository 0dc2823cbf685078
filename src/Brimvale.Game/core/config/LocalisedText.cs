/// <summary>Picks the player's language from the server's maps of language code to text.</summary>
public static class LocalisedText
{
    /// <summary>The text in the current language, else in English, else in any language, else empty.</summary>
    public static string Localised(this IReadOnlyDictionary<string, string>? texts) => texts.In(Player.config.Localisation);
}
