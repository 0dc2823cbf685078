/*
 * Turns a label's tagged text into spans of one style each, and provides the escaping and colour
 * parsing that go with it. Parse walks the tag matches in order, collects the text between them,
 * and flushes it as a span before each tag changes the style. Unrecognised tags never match, so
 * they remain in the text.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Brimvale.Engine;

/// <summary>A stretch of text in one style.</summary>
internal readonly record struct TextSpan(string Text, bool Bold, bool Italic, SKColor? Color);

/// <summary>The markup that a label may opt in to: br, b, i, color=… and #RRGGBB tags. Anything else is shown as it stands.</summary>
public static partial class Markup
{
    /// <summary>Makes foreign text safe to join into markup.</summary>
    public static string Escape(string? text) => (text ?? "").Replace("&", "&amp;").Replace("<", "&lt;");

    /// <summary>The colour that "#" and 6 or 8 hex digits stand for; nothing for any other text.</summary>
    public static SKColor? ParseColor(string? text) => text != null && HexColor().IsMatch(text)
        ? SKColor.Parse(text[..7]).WithAlpha(text.Length == 9 ? Convert.ToByte(text[7..], 16) : (byte)255)
        : default(SKColor?);

    internal static List<TextSpan> Parse(string text, bool bold)
    {
        var (spans, colors, pending) = (new List<TextSpan>(), new Stack<SKColor?>(), new StringBuilder());
        var (bolds, italics, end) = (bold ? 1 : 0, 0, 0);
        foreach (Match tag in Tags().Matches(text))
        {
            pending.Append(text, end, tag.Index - end);
            end = tag.Index + tag.Length;
            // Text before the tag must leave with the old style, so this comes before the switch.
            // A line feed from br is appended afterwards and so opens the next span.
            Flush();
            switch (tag.Groups[1].Value.ToLowerInvariant())
            {
                case "br" or "br/": pending.Append('\n'); break;
                case "b": bolds++; break;
                // In a bold label the count stays at 1 or more, so a stray closing tag can't make
                // it regular.
                case "/b": bolds = Math.Max(bold ? 1 : 0, bolds - 1); break;
                case "i": italics++; break;
                case "/i": italics = Math.Max(0, italics - 1); break;
                case "/color": colors.TryPop(out _); break;
                // Both colour forms end here. An unknown name pushes null, the label's own colour,
                // so its closing tag still has an entry to pop.
                case var color: colors.Push(ColorOf(color.Replace("color=", "").Trim('"'))); break;
            }
        }

        pending.Append(text, end, text.Length - end);
        Flush();
        return spans;

        void Flush()
        {
            if (pending.Length > 0)
            {
                // The ampersand goes last: "&amp;lt;" becomes the literal "&lt;", where the other
                // order would give "<".
                var plain = pending.Replace("&lt;", "<").Replace("&amp;", "&").ToString();
                spans.Add(new TextSpan(plain, bolds > 0, italics > 0, colors.TryPeek(out var color) ? color : null));
                pending.Clear();
            }
        }
    }

    private static SKColor? ColorOf(string name) => ParseColor(name switch
    {
        "red" => "#FF6A55",
        "green" => "#6FE39A",
        "blue" => "#7CC4FF",
        "yellow" => "#FFD257",
        "orange" => "#F2914A",
        "white" => "#FFFFFF",
        _ => name,
    });

    [GeneratedRegex("<(br/?|/?b|/?i|/color|color=[^<>]{0,24}|#[0-9a-f]{6}(?:[0-9a-f]{2})?)>", RegexOptions.IgnoreCase)]
    private static partial Regex Tags();

    [GeneratedRegex(@"\A#[0-9a-fA-F]{6}([0-9a-fA-F]{2})?\z")]
    private static partial Regex HexColor();
}
