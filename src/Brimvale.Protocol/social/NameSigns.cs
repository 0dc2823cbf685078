using System.Globalization;
using System.Text;

/// <summary>
/// The signs that a player's or a guild's name may hold. One that shows nothing could make a name pass for another's, so only
/// the plain space among the invisible signs is allowed.
/// </summary>
public static class NameSigns
{
    /// <summary>
    /// The one form in which names are sent, stored and compared: without blanks around it, and with each letter and its accents
    /// composed into one sign where Unicode has one, so that a name typed either way is the same name.
    /// </summary>
    public static string Normal(string? name) => Composition.Compose((name ?? "").Trim());

    public static bool AreAllVisible(string name)
    {
        foreach (var rune in name.EnumerateRunes())
        {
            if (IsInvisible(rune))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsInvisible(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Format or UnicodeCategory.Control or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
            or UnicodeCategory.Surrogate or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => true,
        UnicodeCategory.SpaceSeparator => rune.Value != ' ',

        // Letters and marks that are drawn as nothing: the Hangul fillers, the braille blank, the grapheme joiner,
        // the Khmer inherent vowels and the variation selectors.
        _ => rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800 or 0x034F or 0x17B4 or 0x17B5
            or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF),
    };
}
