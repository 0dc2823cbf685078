using System.Globalization;

namespace Brimvale.Engine;

/// <summary>The lines of a text that is being edited, and the place of every caret stop in them.</summary>
internal sealed class CaretMap
{
    private readonly List<(int Index, int Line, float X)> stops = [];

    /// <summary>Breaks the text at line feeds and, after a space where there is one, at a width. Lengths are for a font size of 1.</summary>
    public CaretMap(string text, float width)
    {
        var start = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            var bounds = StringInfo.ParseCombiningCharacters(paragraph).Append(paragraph.Length).ToArray();
            var xs = Edges(paragraph, bounds);
            var first = 0;
            do
            {
                var end = LineEnd(paragraph, bounds, xs, first, width);
                // The stop between two wrapped lines belongs to the lower one.
                for (var i = first; i < end || (i == end && end == bounds.Length - 1); i++)
                {
                    stops.Add((start + bounds[i], Lines.Count, xs[i] - xs[first]));
                }

                Lines.Add((start + bounds[first], paragraph[bounds[first]..bounds[end]], xs[end] - xs[first]));
                first = end;
            }
            while (first < bounds.Length - 1);
            start += paragraph.Length + 1;
        }
    }

    public List<(int Start, string Text, float Width)> Lines { get; } = [];

    public (int Line, float X) PlaceOf(int index)
    {
        var found = stops[0];
        foreach (var stop in stops)
        {
            found = stop.Index <= index ? stop : found;
        }

        return (found.Line, found.X);
    }

    public int IndexAt(int line, float x) =>
        stops.Where(stop => stop.Line == Math.Clamp(line, 0, Lines.Count - 1)).MinBy(stop => Math.Abs(stop.X - x)).Index;

    private static int LineEnd(string text, int[] bounds, float[] xs, int first, float width)
    {
        var afterSpace = -1;
        for (var i = first; i < bounds.Length - 1; i++)
        {
            if (text[bounds[i]] == ' ')
            {
                afterSpace = i + 1;
            }
            else if (i > first && xs[i + 1] - xs[first] > width)
            {
                return afterSpace > 0 ? afterSpace : i;
            }
        }

        return bounds.Length - 1;
    }

    // A label shapes whole words, so the characters of a word are fitted to its shaped width.
    private static float[] Edges(string text, int[] bounds)
    {
        var xs = new float[bounds.Length];
        for (int first = 0, end; first < bounds.Length - 1; first = end)
        {
            var length = Math.Max(1, TextLayout.WordLength(text, bounds[first]));
            for (end = first; bounds[end] < bounds[first] + length; end++)
            {
                xs[end + 1] = xs[end] + Fonts.Shape(text[bounds[end]..bounds[end + 1]], bold: false).Width;
            }

            var squeeze = Fonts.Shape(text[bounds[first]..bounds[end]], bold: false).Width / Math.Max(1e-4f, xs[end] - xs[first]);
            for (var i = first + 1; i <= end; i++)
            {
                xs[i] = xs[first] + (xs[i] - xs[first]) * squeeze;
            }
        }

        return xs;
    }
}
