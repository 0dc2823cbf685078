using System.Globalization;

namespace Brimvale.Art;

/// <summary>Derives shadows, highlights and gradients from one colour, so that a part needs one value for each material.</summary>
internal static class Tones
{
    // Shadows lean to the night blue and highlights to firelight; plain black and white would look muddy.
    private const int Night = 0x141230;
    private const int Firelight = 0xFFF8E6;

    public static bool TryParse(string text, out int colour)
    {
        colour = 0;
        return text is ['#', _, _, _, _, _, _] && int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, null, out colour);
    }

    /// <summary>The flat colour of a tone, or nothing when the tone is not a flat one.</summary>
    public static string? Flat(int colour, string tone) => tone switch
    {
        "light" => Mix(colour, Firelight, 0.32),
        "pale" => Mix(colour, Firelight, 0.68),
        "dark" => Mix(colour, Night, 0.32),
        "deep" => Mix(colour, Night, 0.64),
        _ => null,
    };

    /// <summary>The definition of a tone's gradient, or nothing when the tone is not a gradient.</summary>
    public static string? Gradient(int colour, string tone, string id) => tone switch
    {
        "lit" => Linear(id, 0.55, Stop(0, Mix(colour, Firelight, 0.3)) + Stop(0.45, Hex(colour)) + Stop(1, Mix(colour, Night, 0.36))),
        "sky" => Linear(id, 0, Stop(0, Mix(colour, Night, 0.8)) + Stop(0.6, Hex(colour)) + Stop(1, Mix(colour, Firelight, 0.55))),
        "fade" => Linear(id, 0, Stop(0, Hex(colour), 0) + Stop(1, Hex(colour))),
        "glow" => $"<radialGradient id=\"{id}\">{Stop(0, Hex(colour), 0.9)}{Stop(0.45, Hex(colour), 0.38)}{Stop(1, Hex(colour), 0)}</radialGradient>",
        _ => null,
    };

    private static string Linear(string id, double slant, string stops) =>
        FormattableString.Invariant($"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"{slant}\" y2=\"1\">{stops}</linearGradient>");

    private static string Stop(double offset, string colour, double opacity = 1) =>
        FormattableString.Invariant($"<stop offset=\"{offset}\" stop-color=\"{colour}\" stop-opacity=\"{opacity}\"/>");

    private static string Mix(int from, int to, double amount)
    {
        return Hex(Channel(16) | Channel(8) | Channel(0));

        int Channel(int shift) => (int)Math.Round(double.Lerp((from >> shift) & 255, (to >> shift) & 255, amount)) << shift;
    }

    private static string Hex(int colour) => $"#{colour:X6}";
}
