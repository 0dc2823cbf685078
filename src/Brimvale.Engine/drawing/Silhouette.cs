using System.Runtime.CompilerServices;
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
    /// <remarks>It is taken into the resampler's loops: a call there would make them keep their vectors in memory around it.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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

/// <summary>
/// Where a bitmap lets nothing through, in tiles of eight pixels, so that what it hides of the pictures drawn before it can be left
/// out of them, however it is turned or scaled.
/// </summary>
internal sealed class SolidTiles
{
    /// <summary>The tiles are this many pixels square, as a shift.</summary>
    public const int Shift = 3;

    // Rows of the canvas are worked out in bands of this many, and only a rectangle as tall as a whole band leaves anything out.
    private const int Band = 32, Across = 16;

    // Filtering reaches a pixel and a half beyond a place; a size of the picture other than the one looked at may be a pixel off.
    private const float Reach = 3;

    // The solid tiles above and to the left of each corner of a tile.
    private readonly int[] sums;
    private readonly int columns, rows;

    // The pixels that the solid tiles span.
    private readonly SKRect solid;

    private SolidTiles(int columns, int rows, int[] sums, SKRectI solid) =>
        (this.columns, this.rows, this.sums, this.solid) = (columns, rows, sums, SKRect.Create(solid.Left << Shift, solid.Top << Shift, solid.Width << Shift, solid.Height << Shift));

    /// <summary>The tiles of a bitmap; nothing when not one of them is solid, or its pixels cannot be read.</summary>
    public static SolidTiles? Of(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is not { BytesPerPixel: 4 })
        {
            return null;
        }

        // A tile at the right or bottom edge that the bitmap does not fill counts as not solid.
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var (stride, size) = (pixmap.RowBytes / 4, 1 << Shift);
        var (columns, rows) = (image.Width >> Shift, image.Height >> Shift);
        var solid = new bool[columns * rows];
        Array.Fill(solid, true);

        // The alpha is the top byte of each pixel in either order of the colours.
        var opaque = Vector256.Create(0xFF000000u);
        for (var y = 0; y < rows << Shift; y++)
        {
            var row = pixels.Slice(y * stride, image.Width);
            var tiles = solid.AsSpan((y >> Shift) * columns, columns);
            for (var column = 0; column < columns; column++)
            {
                tiles[column] &= Vector256.GreaterThanOrEqualAll(Vector256.Create<uint>(row.Slice(column << Shift, size)), opaque);
            }
        }

        var sums = new int[(columns + 1) * (rows + 1)];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                sums[(row + 1) * (columns + 1) + column + 1] = (solid[row * columns + column] ? 1 : 0)
                    + sums[row * (columns + 1) + column + 1] + sums[(row + 1) * (columns + 1) + column] - sums[row * (columns + 1) + column];
            }
        }

        var (left, top, right, bottom) = (columns, rows, 0, 0);
        for (var at = 0; at < solid.Length; at++)
        {
            if (solid[at])
            {
                (left, top) = (Math.Min(left, at % columns), Math.Min(top, at / columns));
                (right, bottom) = (Math.Max(right, at % columns + 1), Math.Max(bottom, at / columns + 1));
            }
        }

        return sums[^1] == 0 ? null : new SolidTiles(columns, rows, sums, new SKRectI(left, top, right, bottom));
    }

    /// <summary>
    /// Adds the rectangles of the canvas's pixels that the bitmap hides entirely when it is drawn with a transform and full opacity,
    /// as far as they lie within bounds. Each is as tall as two bands of rows, one band below the next, so that any band of rows
    /// lies within one of them.
    /// </summary>
    /// <param name="toDevice">From the bitmap's pixels to the canvas's.</param>
    /// <param name="bounds">Where they may lie.</param>
    /// <param name="into">Where the rectangles go.</param>
    public void AddCovers(SKMatrix toDevice, SKRectI bounds, List<SKRectI> into)
    {
        if (!toDevice.TryInvert(out var toSource))
        {
            return;
        }

        var area = SKRectI.Intersect(SKRectI.Round(toDevice.MapRect(solid)), bounds);
        var place = new Place(toSource);
        var upright = place is { ScaleX: > 0, SkewX: 0, SkewY: 0 };
        for (var top = (int)Math.Floor(area.Top / (double)Band) * Band; top < area.Bottom; top += Band)
        {
            // Upright, the rectangles of a band take their pixels from the same rows, and from columns that move on with them: past
            // those at its ends that reach beyond the bitmap, where all that the rest take from is solid, each of them hides, as over
            // most of a backdrop, and one look tells.
            if (upright && area.Right > area.Left && HidingStretch(place, area.Left, top, area.Right, top + 2 * Band) is var (from, to))
            {
                if (from < to)
                {
                    into.Add(new SKRectI(from, top, to, top + 2 * Band));
                }

                continue;
            }

            int? start = null;
            for (var left = area.Left; left < area.Right; left += Across)
            {
                var right = Math.Min(left + Across, area.Right);
                if (Hides(place, left, top, right, top + 2 * Band))
                {
                    start ??= left;
                    continue;
                }

                if (start != null)
                {
                    into.Add(new SKRectI(start.Value, top, left, top + 2 * Band));
                    start = null;
                }
            }

            if (start != null)
            {
                into.Add(new SKRectI(start.Value, top, area.Right, top + 2 * Band));
            }
        }
    }

    // Of the rectangles that a band is cut into, given a transform that neither turns nor mirrors it: where those that hide are all
    // those but the ones at its ends that reach beyond the bitmap's columns, the stretch that they span, which may be empty;
    // nothing where it takes a look at each. The first of the others takes from their leftmost columns, and the last of them, or
    // the one before it where that is the band's last, which may be narrower, from their rightmost.
    private (int From, int To)? HidingStretch(Place toSource, int bandLeft, int bandTop, int bandRight, int bandBottom)
    {
        var last = bandLeft + (bandRight - 1 - bandLeft) / Across * Across;
        int Right(int left) => Tiles(toSource, left, bandTop, Math.Min(left + Across, bandRight), bandBottom).Right;
        var (first, final) = (bandLeft, last);
        while (first <= last && Tiles(toSource, first, bandTop, Math.Min(first + Across, bandRight), bandBottom).Left < 0)
        {
            first += Across;
        }

        while (final >= first && Right(final) >= columns)
        {
            final -= Across;
        }

        if (first > final)
        {
            return (0, 0);
        }

        var (left, top, right, bottom) = Tiles(toSource, first, bandTop, Math.Min(first + Across, bandRight), bandBottom);
        right = Math.Max(right, Right(final));
        right = final == last && final > first ? Math.Max(right, Right(final - Across)) : right;
        return Solid(left, top, right, bottom) ? (first, final == last ? bandRight : final + Across) : null;
    }

    // Whether all the places that a rectangle of the canvas takes its pixels from, and their neighbours, lie in solid tiles.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Hides(in Place toSource, float deviceLeft, float deviceTop, float deviceRight, float deviceBottom)
    {
        var (left, top, right, bottom) = Tiles(toSource, deviceLeft, deviceTop, deviceRight, deviceBottom);
        return Solid(left, top, right, bottom);
    }

    // The tiles, first and last across and down, that the places a rectangle of the canvas takes its pixels from and their
    // neighbours lie in.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int Left, int Top, int Right, int Bottom) Tiles(in Place toSource, float deviceLeft, float deviceTop, float deviceRight, float deviceBottom)
    {
        // The transform is affine, so the corners of the rectangle bound what it takes from.
        var (deviceWidth, deviceHeight) = (deviceRight - deviceLeft, deviceBottom - deviceTop);
        var x = toSource.ScaleX * deviceLeft + toSource.SkewX * deviceTop + toSource.TransX;
        var y = toSource.SkewY * deviceLeft + toSource.ScaleY * deviceTop + toSource.TransY;
        var (acrossX, acrossY) = (toSource.ScaleX * deviceWidth, toSource.SkewY * deviceWidth);
        var (downX, downY) = (toSource.SkewX * deviceHeight, toSource.ScaleY * deviceHeight);
        var (fromX, toX) = (x + Math.Min(acrossX, 0) + Math.Min(downX, 0) - Reach, x + Math.Max(acrossX, 0) + Math.Max(downX, 0) + Reach);
        var (fromY, toY) = (y + Math.Min(acrossY, 0) + Math.Min(downY, 0) - Reach, y + Math.Max(acrossY, 0) + Math.Max(downY, 0) + Reach);
        var (left, top) = ((int)MathF.Floor(fromX / (1 << Shift)), (int)MathF.Floor(fromY / (1 << Shift)));
        var (right, bottom) = ((int)MathF.Floor(toX / (1 << Shift)), (int)MathF.Floor(toY / (1 << Shift)));
        return (left, top, right, bottom);
    }

    // Whether all the tiles within bounds are solid, and lie in the bitmap.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Solid(int left, int top, int right, int bottom)
    {
        if (left < 0 || top < 0 || right >= columns || bottom >= rows)
        {
            return false;
        }

        var width = columns + 1;
        var solid = sums[(bottom + 1) * width + right + 1] - sums[top * width + right + 1] - sums[(bottom + 1) * width + left] + sums[top * width + left];
        return solid == (right - left + 1) * (bottom - top + 1);
    }

    // The parts of a transform that places are worked out with, read once rather than for every rectangle.
    private readonly struct Place(SKMatrix matrix)
    {
        public readonly float ScaleX = matrix.ScaleX, SkewX = matrix.SkewX, TransX = matrix.TransX, SkewY = matrix.SkewY, ScaleY = matrix.ScaleY, TransY = matrix.TransY;
    }
}
