/*
 * Collects labelled pictures, lays them out from left to right in rows, and draws them onto one
 * sheet when it is saved. Add only gathers cells, in the order in which they will appear. Save
 * asks Arrange for one rectangle per cell in that same order, takes the sheet's height from the
 * last of them, and draws each picture with its label beneath.
 */
using System.Text;
using Svg.Skia;

namespace Brimvale.Lab;

/// <summary>Labelled pictures in rows of one height, saved as a PNG.</summary>
public sealed class ContactSheet(int rowHeight)
{
    private const int Width = 1800;
    private const int Gap = 8;
    private const int LabelHeight = 20;

    private readonly List<(string Label, SKPicture Picture)> cells = [];

    public int Count => cells.Count;

    public void Add(string label, SKPicture picture) => cells.Add((label, picture));

    public void Add(string label, byte[] svg) =>
        Add(label, new SKSvg().FromSvg(Encoding.UTF8.GetString(svg)) ?? throw new InvalidDataException($"{label} draws nothing."));

    public void Save(string path)
    {
        var places = Arrange();
        // Rows fill downwards, so the last place lies in the lowest row. An empty sheet still gets
        // a height of 8, since a surface cannot have none.
        var height = places.Count == 0 ? Gap : (int)places[^1].Top + rowHeight + LabelHeight + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(Width, height));
        using var font = new SKFont(SKTypeface.Default, 13);
        using var backing = new SKPaint { Color = new SKColor(0x3A, 0x4A, 0x62) };
        using var lettering = new SKPaint { Color = new SKColor(0xF1, 0xE3, 0xC2), IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x11, 0x1B, 0x2C));

        foreach (var ((label, picture), place) in cells.Zip(places))
        {
            canvas.DrawRect(place, backing);
            canvas.Save();
            canvas.ClipRect(place);
            canvas.Translate(place.Left, place.Top);
            canvas.Scale(place.Width / picture.CullRect.Width);
            canvas.DrawPicture(picture);
            canvas.Restore();

            // The end of a long name tells more than its folders do.
            var shown = label;
            while (shown.Length > 1 && font.MeasureText(shown) > place.Width + Gap / 2)
            {
                shown = shown[1..];
            }

            canvas.DrawText(shown, place.MidX, place.Top + rowHeight + 15, SKTextAlign.Center, font, lettering);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // GetFullPath gives a bare file name a folder; without it the folder's name would be empty
        // and CreateDirectory would throw.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    private List<SKRect> Arrange()
    {
        var places = new List<SKRect>();
        var (x, y) = ((float)Gap, (float)Gap);
        foreach (var size in cells.Select(cell => cell.Picture.CullRect.Size))
        {
            // A picture fills the row's height unless that makes it wider than four row heights or
            // the sheet: at a row height of 200, one of 1000 x 100 is scaled by 0.8 and not by 2,
            // to 800 x 80.
            var scale = Math.Min(rowHeight / size.Height, Math.Min(rowHeight * 4, Width - 2 * Gap) / size.Width);
            if (x + size.Width * scale > Width - Gap)
            {
                (x, y) = (Gap, y + rowHeight + LabelHeight + Gap);
            }

            places.Add(SKRect.Create(x, y, size.Width * scale, size.Height * scale));
            x += size.Width * scale + Gap;
        }

        return places;
    }
}
