using System.Globalization;

/// <summary>Numbers and flags that travel as text. Reading never throws and never depends on the player's culture.</summary>
public static class WireNumber
{
    private const NumberStyles Decimal = NumberStyles.Integer;

    /// <summary>The whole number in the text, or null when there is none.</summary>
    public static int? Int(string? text) => int.TryParse(text, Decimal, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>The whole number in a text of decimal digits, with a minus sign before them or none; null for any other text, blanks and plus signs included.</summary>
    public static int? Exact(string? text) =>
        text is { Length: > 0 } && text[0] != '+' && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    /// <inheritdoc cref="Int"/>
    public static long? Long(string? text) => long.TryParse(text, Decimal, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>The finite number in the text, or null when there is none.</summary>
    public static float? Float(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : null;

    /// <summary>True for "true" and false for "false", in any letter case; null for any other text, blanks or padding included.</summary>
    public static bool? Bool(string? text) =>
        string.Equals(text, "true", StringComparison.OrdinalIgnoreCase) ? true
        : string.Equals(text, "false", StringComparison.OrdinalIgnoreCase) ? false
        : null;

    /// <summary>True for "true" in any letter case; false for anything else.</summary>
    public static bool Flag(string? text) => Bool(text) == true;

    public static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Text(bool flag) => flag ? "true" : "false";
}
