/*
 * Splits styled spans into words, shapes each through Fonts, and then breaks, cuts and draws them
 * without shaping the text again. The constructor records with each word the space and line feeds
 * before it; Break turns these into lines for a width, and Build sets those lines as text blobs at
 * a real size. A TextLine holds only indices into the words of the layout that made it, so it must
 * go back to that same layout. CutLines yields a new layout, which has to be broken again.
 */
using System.Globalization;

namespace Brimvale.Engine;

/// <summary>A text shaped once and broken into lines for any width. All lengths are for a font size of 1.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.22f;

    private const float Baseline = 0.95f;
    /// <summary>
    /// Counted in text elements, not in chars, so a letter with its combining marks is one.
    /// </summary>
    private const int LongestWord = 24;

    private readonly List<Word> words = [];

    private TextLayout(List<Word> words) => this.words = words;

    public TextLayout(IEnumerable<TextSpan> spans)
    {
        // These carry over from span to span, so a space at the end of one span still parts it
        // from the next. What follows the last word is dropped: "a\n" has one line.
        var (space, breaks, glued) = (0f, 0, false);
        foreach (var span in spans)
        {
            for (var i = 0; i < span.Text.Length;)
            {
                if (IsSeparator(span.Text[i]))
                {
                    (space, breaks) = span.Text[i] == '\n' ? (0, breaks + 1) : (space + Fonts.Shape(" ", span.Bold).Width, breaks);
                    (glued, i) = (false, i + 1);
                    continue;
                }

                var length = WordLength(span.Text, i);
                // A word that reaches the end of its span marks the next one as glued unless a
                // separator comes between, so a word that changes colour halfway isn't broken
                // there.
                words.Add(new Word(Fonts.Shape(span.Text.Substring(i, length), span.Bold), span, space, breaks, glued));
                i += length;
                (space, breaks, glued) = (0, 0, i == span.Text.Length);
            }
        }
    }

    public int GlyphCount => words.Sum(word => word.Shape.Runs.Sum(run => run.Glyphs.Length));

    /// <summary>
    /// Fills lines greedily. Even a text without words gives one line, empty and of width 0, so
    /// callers may take the maximum over the lines.
    /// </summary>
    public List<TextLine> Break(float width)
    {
        var lines = new List<TextLine>();
        var (first, x) = (0, 0f);
        for (var i = 0; i < words.Count; i++)
        {
            var word = words[i];
            // The first word of a line never overflows, however wide, or the line would stay
            // empty. Glued words are measured with the word they follow, so that they move down
            // together.
            var overflows = i > first && !word.Glued && x + word.Space + UnbrokenWidth(i) > width + 1e-3f;
            // An overflow at a line feed breaks once, not twice. With two line feeds before word
            // 5, the first pass closes the line and the second adds the empty line from 5 to 5.
            for (var n = overflows ? Math.Max(1, word.Breaks) : word.Breaks; n > 0; n--)
            {
                lines.Add(new TextLine(first, i, x));
                (first, x) = (i, 0);
            }

            x += (i > first ? word.Space : 0) + word.Shape.Width;
        }

        lines.Add(new TextLine(first, words.Count, x));
        return lines;
    }

    /// <summary>
    /// The same text with every line of <paramref name="lines"/> that is wider than <paramref name="width"/> cut after its last whole word
    /// that leaves room for <paramref name="ellipsis"/>, which takes that word's look. A line keeps its first word whatever its width.
    /// </summary>
    public TextLayout CutLines(List<TextLine> lines, float width, string ellipsis)
    {
        // Kept words retain their line feeds, which is what parts the lines when the result is
        // broken again. Lines that were wrapped by width would run together, so they should come
        // from a break at infinite width.
        var kept = new List<Word>();
        foreach (var line in lines)
        {
            if (line.Width <= width + 1e-3f)
            {
                kept.AddRange(words.Skip(line.First).Take(line.End - line.First));
                continue;
            }

            var x = 0f;
            for (var i = line.First; i < line.End; i++)
            {
                var word = words[i];
                var mark = Fonts.Shape(ellipsis, word.Span.Bold);
                var end = x + (i > line.First ? word.Space : 0) + word.Shape.Width;
                // With a width of 10 and a mark of 1, a word ending at 9.5 is dropped, since 10.5
                // is too wide, and the mark follows the word before it.
                if (i > line.First && end + mark.Width > width)
                {
                    kept.Add(new Word(mark, kept[^1].Span, 0, 0, true));
                    break;
                }

                x = end;
                kept.Add(word);
            }
        }

        return new TextLayout(kept);
    }

    /// <summary>The first glyphs of the lines as one blob for each colour, set at a size within a box.</summary>
    public (SKTextBlob Blob, SKColor? Color)[] Build(List<TextLine> lines, float size, SKRect box, Vector2 align, int glyphs)
    {
        var builders = new Dictionary<uint, (SKTextBlobBuilder Builder, SKColor? Color)>();
        // The free height is shared out by the alignment. One line at size 50 in a box 100 high
        // takes 61; centred, it starts at 19.5 and its baseline lies at 67.
        var y = box.Top + (box.Height - lines.Count * LineHeight * size) * align.Y + Baseline * size;
        foreach (var line in lines)
        {
            var x = box.Left + (box.Width - line.Width * size) * align.X;
            foreach (var (word, space) in InReadingOrder(line))
            {
                var key = (uint)(word.Span.Color ?? default);
                if (!builders.TryGetValue(key, out var entry))
                {
                    builders[key] = entry = (new SKTextBlobBuilder(), word.Span.Color);
                }

                x += space * size;
                // Once the glyphs run out, words add nothing but still advance x, so letters
                // already shown keep their places while a text is being revealed.
                glyphs -= AddWord(entry.Builder, word, size, new SKPoint(x, y), glyphs);
                x += word.Shape.Width * size;
            }

            y += LineHeight * size;
        }

        // A builder that got no glyphs builds null, which is left out. The array is made here
        // because the query is lazy and the builders are disposed next. The caller owns the blobs.
        var blobs = builders.Values.Select(entry => (Blob: entry.Builder.Build()!, entry.Color)).Where(entry => entry.Blob != null).ToArray();
        foreach (var (builder, _) in builders.Values)
        {
            builder.Dispose();
        }

        return blobs;
    }

    private static int AddWord(SKTextBlobBuilder builder, Word word, float size, SKPoint at, int most)
    {
        var added = 0;
        foreach (var run in word.Shape.Runs)
        {
            var count = Math.Min(run.Glyphs.Length, most - added);
            if (count > 0)
            {
                using var font = new SKFont(run.Face, size, 1, word.Span.Italic ? -0.2f : 0) { Subpixel = true, Hinting = SKFontHinting.None };
                var points = Array.ConvertAll(run.Points, point => new SKPoint(at.X + point.X * size, at.Y + point.Y * size));
                builder.AddPositionedRun(run.Glyphs.AsSpan(0, count), font, points.AsSpan(0, count));
                added += count;
            }
        }

        return added;
    }

    private static bool IsSeparator(char c) => c == ' ' || char.IsControl(c);

    // A line may also break after an ideograph, after a slash of a path, after the hyphen of a joined word ("Main-d'enclume", not
    // "-530"), and within a word that could never fit: there after its last dot, dash or underscore, if it has one.
    public static int WordLength(string text, int start)
    {
        // Gives 0 when the start is a separator or the end of the text. The soft end is the place
        // after the last dot, dash or underscore so far.
        var (end, soft) = (start, start);
        for (var count = 0; end < text.Length && !IsSeparator(text[end]) && count < LongestWord; count++)
        {
            var c = text[end];
            var joining = c == '-' && end > start && char.IsLetter(text[end - 1]) && end + 1 < text.Length && char.IsLetter(text[end + 1]);
            end += StringInfo.GetNextTextElementLength(text, end);
            if (c is >= '\u3000' and <= '\u9FFF' or '/' or '\\' || joining)
            {
                return end - start;
            }

            soft = c is '.' or '-' or '_' ? end : soft;
        }

        // Only a word stopped by the limit is cut: 30 plain letters give 24 and then 6, but with a
        // dot as the 10th the first piece is 10 long. A word of exactly 24 stays whole.
        var cut = end < text.Length && !IsSeparator(text[end]);
        return (cut && soft > start ? soft : end) - start;
    }

    /// <summary>
    /// Glued words have no space before them, so their widths alone make up the sum.
    /// </summary>
    private float UnbrokenWidth(int index)
    {
        var width = words[index].Shape.Width;
        while (++index < words.Count && words[index].Glued)
        {
            width += words[index].Shape.Width;
        }

        return width;
    }

    /// <summary>
    /// Neighbouring right-to-left words are yielded backwards, while the spaces stay with their
    /// slots. A, B, C come out as C, B, A with no space first, then B's, then C's, so the line
    /// keeps its measured width.
    /// </summary>
    private IEnumerable<(Word Word, float Space)> InReadingOrder(TextLine line)
    {
        for (var i = line.First; i < line.End;)
        {
            var end = i + 1;
            while (words[i].Shape.RightToLeft && end < line.End && words[end].Shape.RightToLeft)
            {
                end++;
            }

            for (var n = i; n < end; n++)
            {
                yield return (words[end - 1 - (n - i)], n > line.First ? words[n].Space : 0);
            }

            i = end;
        }
    }

    /// <summary>
    /// Space is the width of the spaces since the last line feed or word, and Breaks the number of
    /// line feeds before the word.
    /// </summary>
    private readonly record struct Word(ShapedWord Shape, TextSpan Span, float Space, int Breaks, bool Glued);
}

/// <summary>The words from <paramref name="First"/> up to <paramref name="End"/>.</summary>
internal readonly record struct TextLine(int First, int End, float Width);
