using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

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

    /// <summary>
    /// The bitmap, marked as opaque when not one of its pixels lets anything through, so that it is copied over what lies behind
    /// instead of being blended with it. An image that it replaces is let go.
    /// </summary>
    public static SKImage? MarkOpaque(SKImage? image)
    {
        using var pixmap = image?.PeekPixels();
        if (pixmap is not { BytesPerPixel: 4, AlphaType: SKAlphaType.Premul })
        {
            return image;
        }

        if (!LetsNothingThrough(pixmap))
        {
            return image;
        }

        using (image)
        {
            return SKImage.FromPixelCopy(pixmap.Info.WithAlphaType(SKAlphaType.Opaque), pixmap.GetPixels(), pixmap.RowBytes);
        }
    }

    /// <summary>Whether every pixel of four bytes is opaque.</summary>
    public static bool LetsNothingThrough(SKPixmap pixmap)
    {
        // The alpha is the top byte of each pixel in either order of the colours.
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var stride = pixmap.RowBytes / 4;
        for (var y = 0; y < pixmap.Height; y++)
        {
            var row = pixels.Slice(y * stride, pixmap.Width);
            var all = uint.MaxValue;
            var wide = MemoryMarshal.Cast<uint, Vector<uint>>(row);
            var lanes = Vector<uint>.AllBitsSet;
            foreach (var pixel in wide)
            {
                lanes &= pixel;
            }

            foreach (var pixel in row[(wide.Length * Vector<uint>.Count)..])
            {
                all &= pixel;
            }

            for (var lane = 0; lane < Vector<uint>.Count; lane++)
            {
                all &= lanes[lane];
            }

            if (all >> 24 != 0xFF)
            {
                return false;
            }
        }

        return true;
    }

    internal static bool Shows(ReadOnlySpan<uint> pixels, int stride, SKRectI tile)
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

/// <summary>Which tiles of eight by eight pixels of a bitmap show anything, so that a resampler can pass over the clear ones.</summary>
internal sealed class ClearTiles
{
    /// <summary>The tiles are this many pixels square, as a shift.</summary>
    public const int Shift = 3;

    private readonly bool[] shows;

    private ClearTiles(int columns, bool[] shows) => (Columns, this.shows) = (columns, shows);

    public int Columns { get; }

    /// <summary>Whether anything shows in the tiles from one to another, both included.</summary>
    public bool Show(int left, int top, int right, int bottom)
    {
        for (var row = top; row <= bottom; row++)
        {
            for (var column = left; column <= right; column++)
            {
                if (shows[row * Columns + column])
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The tiles of a bitmap; nothing when no tile of it is clear, or its pixels cannot be read.</summary>
    public static ClearTiles? Of(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is not { BytesPerPixel: 4 })
        {
            return null;
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var (stride, size) = (pixmap.RowBytes / 4, 1 << Shift);
        var (columns, rows) = ((image.Width + size - 1) >> Shift, (image.Height + size - 1) >> Shift);
        var shows = new bool[columns * rows];

        // A tile is as wide as a vector of pixels, so each row is read a tile at a time.
        for (var y = 0; y < image.Height; y++)
        {
            var row = pixels.Slice(y * stride, image.Width);
            var tiles = shows.AsSpan((y >> Shift) * columns, columns);
            var column = 0;
            for (; (column + 1) << Shift <= image.Width; column++)
            {
                tiles[column] |= Vector256.Create<uint>(row.Slice(column << Shift, size)) != Vector256<uint>.Zero;
            }

            if (column < columns)
            {
                tiles[column] |= row[(column << Shift)..].ContainsAnyExcept(0u);
            }
        }

        var clear = shows.Count(tile => !tile);
        return clear == 0 ? null : new ClearTiles(columns, shows);
    }
}
