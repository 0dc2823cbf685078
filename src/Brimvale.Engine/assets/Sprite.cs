using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using Svg.Skia;

namespace Brimvale.Engine;

/// <summary>A picture: SVG that is parsed when it is first needed, or a decoded bitmap. Safe to share between threads.</summary>
public sealed partial class Sprite
{
    private readonly Lazy<SKPicture?> picture;

    private Sprite(string name, Vector2 size, Func<SKPicture?> parse) => (Name, Size, picture) = (name, size, new(parse));

    /// <summary>The name it has in its pack.</summary>
    public string Name { get; }

    /// <summary>Its natural size in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>Where its top left corner lies in the coordinates that it was drawn in.</summary>
    public Vector2 Corner { get; private init; }

    /// <summary>The picture of an SVG text, or nothing when the text is malformed or points outside itself.</summary>
    public static Sprite? FromSvg(string name, string svg) =>
        Inspect(svg) is { } box ? new Sprite(name, new Vector2(box.Width, box.Height), () => Parse(svg)) { Corner = new(box.Left, box.Top) } : null;

    /// <summary>The picture of a PNG or JPEG file, or nothing when it cannot be decoded.</summary>
    public static Sprite? FromBitmap(string name, byte[] file) => SKImage.FromEncodedData(file) is not { } image ? null
        : new Sprite(name, new Vector2(image.Width, image.Height), () =>
        {
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(SKRect.Create(image.Width, image.Height)).DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
            return recorder.EndRecording();
        });

    /// <summary>Its shapes, if they have been parsed by now.</summary>
    internal SKPicture? Parsed => picture.IsValueCreated ? picture.Value : null;

    /// <summary>Parses it now, so that no frame has to.</summary>
    public void Prepare() => _ = picture.Value;

    /// <summary>Draws it into a new bitmap of that size.</summary>
    public SKImage? Rasterise(int width, int height)
    {
        if (picture.Value is not { CullRect.IsEmpty: false } parsed)
        {
            return null;
        }

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Scale(width / parsed.CullRect.Width, height / parsed.CullRect.Height);
        surface.Canvas.DrawPicture(parsed);
        return surface.Snapshot();
    }

    private static SKPicture? Parse(string svg)
    {
        try
        {
            // The parser's own picture dies with it and would keep its whole document alive, so a copy is kept.
            using var parser = new SKSvg();
            using var recorded = parser.FromSvg(svg)?.Serialize();
            return recorded == null ? null : SKPicture.Deserialize(recorded);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"A picture could not be parsed: {error.Message}");
            return null;
        }
    }

    /// <summary>The view box, if the text is well formed and loads no file, address or entity.</summary>
    private static SKRect? Inspect(string svg)
    {
        SKRect? box = null;
        try
        {
            using var reader = XmlReader.Create(new StringReader(svg), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.ProcessingInstruction || reader.Depth > 64
                    || reader.LocalName is "image" or "feImage" or "script" or "style" or "foreignObject")
                {
                    return null;
                }

                box ??= reader.LocalName == "svg" ? ViewBox(reader.GetAttribute("viewBox")) : null;
                while (reader.MoveToNextAttribute())
                {
                    if (reader.LocalName == "base" || (reader.LocalName == "href" ? !reader.Value.StartsWith('#') : Outside().IsMatch(reader.Value)))
                    {
                        return null;
                    }
                }
            }
        }
        catch (XmlException)
        {
            return null;
        }

        return box;
    }

    private static SKRect? ViewBox(string? box) =>
        box?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is [var x, var y, var w, var h]
        && float.TryParse(x, CultureInfo.InvariantCulture, out var left) && float.TryParse(y, CultureInfo.InvariantCulture, out var top)
        && float.TryParse(w, CultureInfo.InvariantCulture, out var width) && float.TryParse(h, CultureInfo.InvariantCulture, out var height)
        && width is > 0 and < 1e5f && height is > 0 and < 1e5f
            ? SKRect.Create(left, top, width, height)
            : null;

    [GeneratedRegex("""url\s*\((?!\s*['"]?#)|\\""", RegexOptions.IgnoreCase)]
    private static partial Regex Outside();
}
