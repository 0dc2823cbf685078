using System.Runtime.InteropServices;

namespace Brimvale.Engine;

/// <summary>Finds the part of a bitmap that is not clear, so that costly ways of drawing it can leave the rest out.</summary>
internal static class Silhouette
{
    private const int Tile = 12;

    /// <summary>A coarse outline around all that shows, in pixels; nothing when it would save too little.</summary>
    public static SKPath? Of(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is not { BytesPerPixel: 4 })
        {
            return null;
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var (stride, covered) = (pixmap.RowBytes / 4, 0);
        using var region = new SKRegion();
        for (var top = 0; top < image.Height; top += Tile)
        {
            for (var left = 0; left < image.Width; left += Tile)
            {
                var tile = new SKRectI(left, top, Math.Min(left + Tile, image.Width), Math.Min(top + Tile, image.Height));
                if (Shows(pixels, stride, tile))
                {
                    // Filtering spreads a pixel into its neighbours.
                    region.Op(SKRectI.Inflate(tile, 1, 1), SKRegionOperation.Union);
                    covered += tile.Width * tile.Height;
                }
            }
        }

        return covered < 0.85 * image.Width * image.Height ? region.GetBoundaryPath() : null;
    }

    private static bool Shows(ReadOnlySpan<uint> pixels, int stride, SKRectI tile)
    {
        for (var y = tile.Top; y < tile.Bottom; y++)
        {
            if (pixels.Slice(y * stride + tile.Left, tile.Width).ContainsAnyExcept(0u))
            {
                return true;
            }
        }

        return false;
    }
}
