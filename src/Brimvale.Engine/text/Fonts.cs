/*
 * Shapes words into positioned glyphs with HarfBuzz, choosing a typeface for each character. Shape
 * answers from a concurrent cache without a lock. On a miss it takes the one lock, under which
 * ShapeAnew splits the word into runs of one typeface and joins them left to right. The shaper and
 * fallback tables are plain dictionaries, so ShaperOf and FaceFor may only be called with that
 * lock held.
 */
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp.HarfBuzz;

namespace Brimvale.Engine;

/// <summary>Glyphs of one typeface, placed for a font size of 1.</summary>
internal sealed record GlyphRun(SKTypeface Face, ushort[] Glyphs, SKPoint[] Points);

/// <summary>A shaped word, measured for a font size of 1.</summary>
internal sealed record ShapedWord(GlyphRun[] Runs, float Width, bool RightToLeft);

/// <summary>The system's fonts: a preferred serif family, then fallback character by character. Shared by all stages.</summary>
internal static class Fonts
{
    /// <summary>
    /// Words are shaped at this size and divided by it, so an advance of 128 is stored as 0.5 and
    /// callers multiply by their own font size.
    /// </summary>
    private const float ShapingSize = 256;
    private const int MostWords = 20_000;

    /// <summary>
    /// Static fields are initialised in the order they are written, so this list has to stay above
    /// the two typefaces that Preferred picks from it.
    /// </summary>
    private static readonly string[] Families = ["DejaVu Serif", "Georgia", "Noto Serif", "Liberation Serif", "Times New Roman"];
    private static readonly SKTypeface Regular = Preferred(SKFontStyle.Normal);
    private static readonly SKTypeface Bold = Preferred(SKFontStyle.Bold);
    private static readonly ConcurrentDictionary<(string Text, bool Bold), ShapedWord> Words = new();
    private static readonly Dictionary<SKTypeface, (SKShaper Shaper, SKFont Font)> Shapers = [];
    private static readonly Dictionary<(int Character, bool Bold), SKTypeface> Fallbacks = [];
    private static readonly Lock Shaping = new();

    public static ShapedWord Shape(string word, bool bold)
    {
        if (Words.TryGetValue((word, bold), out var shaped))
        {
            return shaped;
        }

        lock (Shaping)
        {
            // Emptying the cache only costs shaping again: layouts that hold a ShapedWord keep
            // their own reference to it.
            if (Words.Count > MostWords)
            {
                Words.Clear();
            }

            return Words[(word, bold)] = ShapeAnew(word, bold);
        }
    }

    private static ShapedWord ShapeAnew(string word, bool bold)
    {
        var (runs, x, pending) = (new List<GlyphRun>(), 0f, new StringBuilder());
        SKTypeface? face = null;
        foreach (var rune in word.EnumerateRunes())
        {
            // Marks, joiners and variation selectors stay with the character they belong to.
            var joins = Rune.GetUnicodeCategory(rune) is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.Format;
            // A mark at the very start of a word has no typeface to join, so it is looked up like
            // other characters.
            var next = joins && face != null ? face : FaceFor(rune.Value, bold);
            if (next != face)
            {
                Flush();
                face = next;
            }

            pending.Append(rune.ToString());
        }

        Flush();
        return new ShapedWord([.. runs], x, word.Any(static c => c is >= '\u0590' and <= '\u08FF'));

        void Flush()
        {
            if (face != null && pending.Length > 0)
            {
                var (shaper, font) = ShaperOf(face);
                var result = shaper.Shape(pending.ToString(), font);
                var start = x;
                // After shaping, the code points are glyph indices of this typeface. Points count
                // from the run's own start, so the width of the earlier runs is added.
                runs.Add(new GlyphRun(face, Array.ConvertAll(result.Codepoints, static glyph => (ushort)glyph),
                    Array.ConvertAll(result.Points, point => new SKPoint(start + point.X / ShapingSize, point.Y / ShapingSize))));
                x += result.Width / ShapingSize;
                pending.Clear();
            }
        }
    }

    private static (SKShaper Shaper, SKFont Font) ShaperOf(SKTypeface face) =>
        Shapers.TryGetValue(face, out var known) ? known : Shapers[face] = (new SKShaper(face), new SKFont(face, ShapingSize));

    private static SKTypeface FaceFor(int character, bool bold)
    {
        if (!Fallbacks.TryGetValue((character, bold), out var face))
        {
            var preferred = bold ? Bold : Regular;
            // If the system finds no typeface either, the preferred one is remembered, so the
            // search isn't repeated for that character and weight.
            Fallbacks[(character, bold)] = face = ShaperOf(preferred).Font.ContainsGlyph(character)
                ? preferred
                : SKFontManager.Default.MatchCharacter(null, preferred.FontStyle, null, character) ?? preferred;
        }

        return face;
    }

    /// <summary>
    /// A system may answer with a substitute for a family it lacks, so a match counts only if its
    /// own name is in the list.
    /// </summary>
    private static SKTypeface Preferred(SKFontStyle style) =>
        Families.Select(family => SKFontManager.Default.MatchFamily(family, style)).FirstOrDefault(face => Families.Contains(face?.FamilyName))
        ?? SKTypeface.FromFamilyName("serif", style);
}
