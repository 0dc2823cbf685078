using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Brimvale.Engine;

/// <summary>
/// Draws a turned or scaled bitmap without a graphics card, at a fraction of what it costs Skia. It filters a band of rows
/// at a time, eight pixels at once, and leaves the clip and the blending to a plain copy of that band. The bands of a large one
/// laid straight onto the canvas's pixels are shared with the threads of the <see cref="BandCrew"/>.
/// </summary>
internal sealed unsafe class Resampler : IDisposable
{
    private const int BandWidth = 784, BandHeight = 32, Lanes = 8;

    // A picture laid straight onto the canvas's pixels is worked out by several threads from this many pixels; below it, handing
    // out its bands would cost more than it spares.
    internal const long SideBySideFrom = 150_000;

    // Places in the bitmap are fixed-point numbers with sixteen bits of fraction.
    private const float One = 1 << 16;
    private const int LongestSide = 1 << 13;

    private readonly SKPixmap source = new();
    private readonly List<(int From, int To)> spans = [];

    // For a bitmap that is only scaled: each column's place in it, which stays the same down the rows, and two rows of it
    // already mixed across, which the rows below share while it is enlarged.
    private readonly int[] lefts = new int[BandWidth], shares = new int[BandWidth], insides = new int[BandWidth], beyonds = new int[BandWidth];
    private readonly int[] bases = new int[BandWidth / Lanes], orders = new int[BandWidth], tileSpans = new int[BandWidth / Lanes * 2];
    private readonly int[] across = new int[2 * BandWidth];
    private readonly bool[] anyInGroup = new bool[BandWidth / Lanes];
    private (SKBitmap Pixels, SKImage Image)? band;

    /// <summary>Draws the image with a transform from its pixels to the canvas's, unless the processor or the image does not allow it.</summary>
    /// <param name="canvas">Where it goes.</param>
    /// <param name="image">The bitmap.</param>
    /// <param name="tiles">Where the bitmap is clear, so that those places are passed over; nothing to filter it all.</param>
    /// <param name="covered">Rectangles of the canvas's pixels that what is drawn later covers, which are left out.</param>
    /// <param name="toDevice">From the bitmap's pixels to the canvas's.</param>
    /// <param name="paint">How it is laid on.</param>
    /// <param name="canvasPixels">
    /// The canvas's own pixels, where nothing comes between them and what it draws, so that each band is laid straight onto them
    /// rather than by Skia; nothing where they are not known.
    /// </param>
    public bool TryDraw(SKCanvas canvas, SKImage image, ClearTiles? tiles, IReadOnlyList<SKRectI> covered, SKMatrix toDevice, SKPaint paint,
        SKPixmap? canvasPixels = null)
    {
        if (!Avx2.IsSupported || !image.PeekPixels(source)
            || source is not { BytesPerPixel: 4, Width: > 1 and <= LongestSide, Height: > 1 and <= LongestSide } || !toDevice.TryInvert(out var toSource))
        {
            return false;
        }

        var area = SKRectI.Intersect(SKRectI.Ceiling(toDevice.MapRect(SKRect.Create(image.Width, image.Height)), true), canvas.DeviceClipBounds);

        // Skia lays a band on by the plain blend that is worked out here, byte for byte, at a cost of two or three calls for each band.
        var direct = canvasPixels is { AlphaType: SKAlphaType.Premul } && canvasPixels.ColorType == SKImageInfo.PlatformColorType && canvas.IsClipRect
            && paint is { BlendMode: SKBlendMode.SrcOver, ColorFilter: null, Shader: null, MaskFilter: null, ImageFilter: null, Blender: null };
        var onto = new Onto(direct ? (int*)canvasPixels!.GetPixels() : null, direct ? canvasPixels!.RowBytes / 4 : 0, paint.Color.Alpha);
        area = direct ? SKRectI.Intersect(area, new SKRectI(0, 0, canvasPixels!.Width, canvasPixels.Height)) : area;
        var bands = area.IsEmpty ? 0 : (area.Height + BandHeight - 1) / BandHeight;
        var saved = canvas.Save();
        canvas.ResetMatrix();
        if (direct && bands > 1 && (long)area.Width * area.Height >= SideBySideFrom && BandCrew.Size > 0)
        {
            // Laid straight onto the pixels, each band touches only its own rows of them, so the bands of a large picture are worked
            // out side by side; the pixels come out the same in any order.
            var job = new BandCrew.Job(bands, (resampler, band) =>
                resampler.DrawBand(canvas, source, tiles, covered, toSource, paint, area, area.Top + band * BandHeight, onto));
            BandCrew.Run(job, this);
            (Filtered, LaidStraight, Copied) = (Filtered + job.Filtered, LaidStraight + job.LaidStraight, Copied + job.Copied);
            DrawnSideBySide++;
        }
        else
        {
            for (var band = 0; band < bands; band++)
            {
                DrawBand(canvas, source, tiles, covered, toSource, paint, area, area.Top + band * BandHeight, onto);
            }
        }

        canvas.RestoreToCount(saved);
        return true;
    }

    // Filters the rows of an area from one top to the band's height below it, and lays them on: straight onto the canvas's pixels,
    // or, where those are not known, by Skia, which only the frame's own thread may do.
    internal void DrawBand(SKCanvas canvas, SKPixmap source, ClearTiles? tiles, IReadOnlyList<SKRectI> covered, SKMatrix toSource, SKPaint paint,
        SKRectI area, int top, Onto onto)
    {
        var (pixels, shown) = band ??= NewBand();
        var bottom = Math.Min(top + BandHeight, area.Bottom);
        Uncovered(area.Left, area.Right, top, bottom, covered);
        foreach (var (from, to) in spans)
        {
            for (var left = from; left < to; left += BandWidth)
            {
                var part = new SKRectI(left, top, Math.Min(left + BandWidth, to), bottom);
                var solid = false;
                var shows = toSource is { SkewX: 0, SkewY: 0 }
                    ? FilterUpright(source, tiles, toSource, part, (int*)pixels.GetPixels(), out var worked, out solid)
                    : Filter(source, tiles, toSource, part, (int*)pixels.GetPixels(), out worked);
                Filtered += worked;

                // Only the part of the band that shows is laid on: the rest would leave the canvas as it is. Where all of it, or
                // a long stretch of its columns, lets nothing through, that is copied over what is there instead of blended with it.
                if (!shows.IsEmpty && onto.Pixels != null)
                {
                    var laid = (int*)pixels.GetPixels() + shows.Top * BandWidth + shows.Left;
                    shows.Offset(left, top);
                    var under = onto.Pixels + (long)shows.Top * onto.Stride + shows.Left;
                    if (solid && onto.Opacity == 255)
                    {
                        for (var row = 0; row < shows.Height; row++)
                        {
                            Buffer.MemoryCopy(laid + row * BandWidth, under + (long)row * onto.Stride, shows.Width * 4L, shows.Width * 4L);
                        }

                        Copied += shows.Width * shows.Height;
                    }
                    else
                    {
                        LayOnto(laid, BandWidth, under, onto.Stride, shows.Width, shows.Height, onto.Opacity);
                    }

                    LaidStraight += shows.Width * shows.Height;
                }
                else if (!shows.IsEmpty)
                {
                    var corner = new SKPointI(left, top);
                    var blends = paint is { BlendMode: SKBlendMode.SrcOver, Color.Alpha: 255 };
                    var (opaqueFrom, opaqueTo) = !blends ? (0, 0) : solid ? (shows.Left, shows.Right) : OpaqueColumns((int*)pixels.GetPixels(), shows);
                    shows.Offset(left, top);
                    if (opaqueFrom < opaqueTo)
                    {
                        var copy = new SKRectI(left + opaqueFrom, shows.Top, left + opaqueTo, shows.Bottom);
                        Lay(canvas, shown, corner, new SKRectI(shows.Left, shows.Top, copy.Left, shows.Bottom), paint);
                        Lay(canvas, shown, corner, new SKRectI(copy.Right, shows.Top, shows.Right, shows.Bottom), paint);
                        paint.BlendMode = SKBlendMode.Src;
                        Lay(canvas, shown, corner, copy, paint);
                        paint.BlendMode = SKBlendMode.SrcOver;
                        Copied += copy.Width * copy.Height;
                    }
                    else
                    {
                        Lay(canvas, shown, corner, shows, paint);
                    }
                }
            }
        }
    }

    // The canvas's own pixels where a band is laid straight onto them, the pixels from one of their rows to the next, and the
    // paint's opacity; no pixels where Skia lays it on.
    internal readonly struct Onto(int* pixels, int stride, byte opacity)
    {
        public readonly int* Pixels = pixels;
        public readonly int Stride = stride;
        public readonly byte Opacity = opacity;
    }

    // The longest stretch of whole groups of columns of the band that let nothing through in any of its rows, where it is long
    // enough that copying it spares more than drawing twice more costs; an empty stretch where there is none.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (int From, int To) OpaqueColumns(int* pixels, SKRectI shows)
    {
        const int LeastGroups = 16;
        var opaque = Vector256.Create(unchecked((int)0xFF000000));
        var (first, last) = ((shows.Left + Lanes - 1) / Lanes, shows.Right / Lanes);
        var (best, bestLength, start) = (0, 0, first);
        for (var group = first; group <= last; group++)
        {
            var whole = group < last;
            for (var row = shows.Top; whole && row < shows.Bottom; row++)
            {
                whole = (Vector256.Load(pixels + row * BandWidth + group * Lanes) & opaque) == opaque;
            }

            if (!whole)
            {
                (best, bestLength) = group - start > bestLength ? (start, group - start) : (best, bestLength);
                start = group + 1;
            }
        }

        return bestLength >= LeastGroups ? (best * Lanes, (best + bestLength) * Lanes) : (0, 0);
    }

    // Lays on a rectangle of the canvas from the band placed at a corner. Clipped to it, the band is drawn whole and unscaled, which
    // Skia does by its plainest and fastest blend; drawn from a rectangle of it, it takes a general way that costs twice as much,
    // and a copy many times as much.
    private static void Lay(SKCanvas canvas, SKImage band, SKPointI corner, SKRectI into, SKPaint paint)
    {
        if (into.IsEmpty)
        {
            return;
        }

        var saved = canvas.Save();
        canvas.ClipRect(into);
        canvas.DrawImage(band, corner.X, corner.Y, SKSamplingOptions.Default, paint);
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Lays premultiplied pixels over those of a canvas, at an opacity, working out each byte as Skia does for a bitmap drawn
    /// unscaled at whole pixels.
    /// </summary>
    /// <param name="from">The first pixel laid on.</param>
    /// <param name="fromStride">Pixels from one row of them to the next.</param>
    /// <param name="onto">Where it goes on the canvas.</param>
    /// <param name="ontoStride">Pixels from one row of the canvas to the next.</param>
    /// <param name="width">Pixels in a row.</param>
    /// <param name="height">Rows.</param>
    /// <param name="opacity">The paint's opacity.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void LayOnto(int* from, int fromStride, int* onto, int ontoStride, int width, int height, byte opacity)
    {
        var (pairs, alphas) = (Vector256.Create(0x00FF00FF), Vector256.Create(unchecked((int)0xFF000000)));
        for (var row = 0; row < height; row++, from += fromStride, onto += ontoStride)
        {
            var x = 0;
            for (; x + Lanes <= width; x += Lanes)
            {
                // Eight pixels that let all through leave the canvas as it is, and eight that let nothing through at full opacity
                // are copied; writing back what is there would cost as much as blending.
                var laid = Avx.LoadVector256(from + x);
                if (Avx.TestZ(laid, alphas))
                {
                    continue;
                }

                if (opacity == 255 && Avx.TestC(laid, alphas))
                {
                    Avx.Store(onto + x, laid);
                    continue;
                }

                var under = Avx.LoadVector256(onto + x);
                Avx.Store(onto + x, opacity == 255 ? Over(laid, under, pairs) : Faded(laid, under, opacity, pairs));
            }

            for (; x < width; x++)
            {
                var (laid, under) = ((uint)from[x], (uint)onto[x]);
                onto[x] = (int)(opacity == 255 ? Over(laid, under) : Faded(laid, under, opacity));
            }
        }
    }

    // A pixel over another: its own channels, and those under it times what its alpha leaves out of 256.
    private static Vector256<int> Over(Vector256<int> laid, Vector256<int> under, Vector256<int> pairs)
    {
        var left = Vector256.Create(256) - Avx2.ShiftRightLogical(laid, 24);
        return laid + Mixed(Vector256<int>.Zero, under, Vector256<int>.Zero, left | Avx2.ShiftLeftLogical(left, 16), pairs);
    }

    private static uint Over(uint laid, uint under)
    {
        var left = 256 - (laid >> 24);
        return laid + ((under & 0x00FF00FF) * left >> 8 & 0x00FF00FF) + ((under >> 8 & 0x00FF00FF) * left & 0xFF00FF00);
    }

    // A pixel at an opacity over another, both scaled out of 256 and added, each channel in sixteen bits.
    private static Vector256<int> Faded(Vector256<int> laid, Vector256<int> under, byte opacity, Vector256<int> pairs)
    {
        var scale = Vector256.Create((opacity + 1) | (opacity + 1) << 16);
        var left = Vector256.Create(0xFFFF) - Avx2.MultiplyLow(Avx2.ShiftRightLogical(laid, 24), Vector256.Create(opacity + 1));
        left = Avx2.ShiftRightLogical(left + Avx2.ShiftRightLogical(left, 8), 8);
        return Mixed(laid, under, scale, left | Avx2.ShiftLeftLogical(left, 16), pairs);
    }

    private static uint Faded(uint laid, uint under, byte opacity)
    {
        var scale = opacity + 1u;
        var left = 0xFFFF - (laid >> 24) * scale;
        left = (left + (left >> 8)) >> 8;
        var (even, odd) = ((laid & 0x00FF00FF) * scale + (under & 0x00FF00FF) * left, (laid >> 8 & 0x00FF00FF) * scale + (under >> 8 & 0x00FF00FF) * left);
        return (even >> 8 & 0x00FF00FF) | (odd & 0xFF00FF00);
    }

    // Two pixels' channels times their scales, in pairs of sixteen bits, added and brought back to bytes.
    private static Vector256<int> Mixed(Vector256<int> laid, Vector256<int> under, Vector256<int> laidScale, Vector256<int> underScale, Vector256<int> pairs)
    {
        var even = Avx2.MultiplyLow((laid & pairs).AsInt16(), laidScale.AsInt16()) + Avx2.MultiplyLow((under & pairs).AsInt16(), underScale.AsInt16());
        var odd = Avx2.MultiplyLow(Avx2.ShiftRightLogical(laid.AsInt16(), 8), laidScale.AsInt16())
            + Avx2.MultiplyLow(Avx2.ShiftRightLogical(under.AsInt16(), 8), underScale.AsInt16());
        return Avx2.ShiftRightLogical(even, 8).AsInt32() | Avx2.AndNot(pairs, odd.AsInt32());
    }

    /// <summary>How many pixels it has worked out from the bitmap; those that fall in its clear tiles are not.</summary>
    internal long Filtered { get; private set; }

    /// <summary>How many pixels it has laid straight onto the canvas's own pixels.</summary>
    internal long LaidStraight { get; private set; }

    /// <summary>How many of the pixels it has laid on were copied over what was there, as nothing showed through them.</summary>
    internal long Copied { get; private set; }

    /// <summary>How many pictures it has had worked out by the threads of the <see cref="BandCrew"/> beside its own.</summary>
    internal long DrawnSideBySide { get; private set; }

    // The stretches of a band's rows that no rectangle covers from its top to its bottom.
    private void Uncovered(int left, int right, int top, int bottom, IReadOnlyList<SKRectI> covered)
    {
        spans.Clear();
        spans.Add((left, right));
        foreach (var cover in covered)
        {
            if (cover.Top > top || cover.Bottom < bottom)
            {
                continue;
            }

            for (var i = spans.Count - 1; i >= 0; i--)
            {
                var (from, to) = spans[i];
                if (cover.Left < to && cover.Right > from)
                {
                    spans.RemoveAt(i);
                    if (from < cover.Left)
                    {
                        spans.Add((from, cover.Left));
                    }

                    if (cover.Right < to)
                    {
                        spans.Add((cover.Right, to));
                    }
                }
            }
        }
    }

    public void Dispose()
    {
        source.Dispose();
        band?.Image.Dispose();
        band?.Pixels.Dispose();
    }

    private static (SKBitmap, SKImage) NewBand()
    {
        var pixels = new SKBitmap(new SKImageInfo(BandWidth, BandHeight, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        return (pixels, SKImage.FromPixels(pixels.Info, pixels.GetPixels()));
    }

    /// <summary>
    /// As <see cref="Filter"/>, for a bitmap that is neither turned nor skewed: each row of it is mixed across once for all the rows
    /// of the band that fall between it and the next, and then only mixed down. It works out exactly the same pixels.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private SKRectI FilterUpright(SKPixmap source, ClearTiles? tiles, SKMatrix toSource, SKRectI area, int* into, out long worked, out bool solid)
    {
        worked = 0;
        var opaque = Vector256.Create(unchecked((int)0xFF000000));
        var all = opaque;
        var from = (int*)source.GetPixels();
        var stride = source.RowBytes / 4;
        var (width, height, half) = (source.Width << 16, source.Height << 16, 1 << 15);
        var (lastX, lastY) = (width - 2 * half - 1, height - 2 * half - 1);
        var (stepX, downY) = ((int)(toSource.ScaleX * One), (int)(toSource.ScaleY * One));
        var groups = (area.Width + Lanes - 1) / Lanes;
        var columns = groups * Lanes;

        fixed (int* left = lefts, share = shares, inside = insides, beyond = beyonds, start = bases, order = orders, tileSpan = tileSpans, mixed = across)
        {
            // The columns' places, as the general filter works them out for each group of eight.
            for (var group = 0; group < groups; group++)
            {
                var column = group * Lanes;
                var x0 = (int)((toSource.ScaleX * (area.Left + column + 0.5f) + toSource.TransX) * One);
                var (least, most) = (int.MaxValue, int.MinValue);
                for (var lane = 0; lane < Lanes; lane++)
                {
                    var x = x0 + stepX * lane;
                    var clamped = Math.Clamp(x - half, 0, lastX);
                    var at = column + lane;
                    left[at] = clamped >> 16;
                    share[at] = ((clamped >>> 8) & 0xFF) * 0x10001;
                    inside[at] = (uint)x < (uint)width ? -1 : 0;
                    beyond[at] = at < area.Width ? 0 : unchecked((int)0xFF000000);
                    (least, most) = (Math.Min(least, left[at]), Math.Max(most, left[at]));
                }

                // Eight pixels from the leftmost, and eight from the one after it, hold every pair that the group needs.
                start[group] = most - least < Lanes && least + Lanes + 1 <= source.Width ? least : -1;
                for (var lane = 0; lane < Lanes; lane++)
                {
                    order[column + lane] = left[column + lane] - least;
                }

                tileSpan[2 * group] = least >> ClearTiles.Shift;
                tileSpan[2 * group + 1] = (most + 1) >> ClearTiles.Shift;
                anyInGroup[group] = false;
            }

            int* upper = mixed, lower = mixed + BandWidth;
            var (upperRow, lowerRow) = (-1, -1);
            var y = (int)((toSource.ScaleY * (area.Top + 0.5f) + toSource.TransY) * One);
            for (var row = 0; row < area.Height; row++, y += downY)
            {
                var line = into + row * BandWidth;
                if ((uint)y >= (uint)height)
                {
                    new Span<int>(line, columns).Clear();
                    all = Vector256<int>.Zero;
                    continue;
                }

                var top = Math.Clamp(y - half, 0, lastY);
                var sourceRow = top >> 16;
                if (sourceRow == lowerRow)
                {
                    var swapped = upper;
                    upper = lower;
                    lower = swapped;
                    (upperRow, lowerRow) = (lowerRow, -1);
                }

                if (sourceRow != upperRow)
                {
                    MixAcross(from + sourceRow * stride, sourceRow, upper, groups, tiles, new Columns(left, share, start, order, tileSpan), ref worked);
                    upperRow = sourceRow;
                }

                if (sourceRow + 1 != lowerRow)
                {
                    MixAcross(from + (sourceRow + 1) * stride, sourceRow + 1, lower, groups, tiles, new Columns(left, share, start, order, tileSpan), ref worked);
                    lowerRow = sourceRow + 1;
                }

                var fraction = (top >>> 8) & 0xFF;
                var down = Vector256.Create((ushort)fraction);
                for (var group = 0; group < groups; group++)
                {
                    var column = group * Lanes;
                    var colours = MixShared(Vector256.Load(upper + column), Vector256.Load(lower + column), down) & Vector256.Load(inside + column);
                    colours.Store(line + column);
                    anyInGroup[group] |= colours != Vector256<int>.Zero;
                    all &= colours | Vector256.Load(beyond + column);
                }
            }
        }

        solid = (all & opaque) == opaque;
        var (firstColumn, lastColumn) = (area.Width, -1);
        for (var group = 0; group < groups; group++)
        {
            if (anyInGroup[group])
            {
                (firstColumn, lastColumn) = (Math.Min(firstColumn, group * Lanes), group * Lanes);
            }
        }

        return lastColumn < 0 ? SKRectI.Empty : new SKRectI(firstColumn, 0, Math.Min(lastColumn + Lanes, area.Width), area.Height);
    }

    // Mixes each column's pair of pixels in a row of the bitmap; nothing where the row's tiles under the group are clear.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void MixAcross(int* pixels, int sourceRow, int* into, int groups, ClearTiles? tiles, Columns columns, ref long worked)
    {
        for (var group = 0; group < groups; group++)
        {
            var column = group * Lanes;
            if (tiles != null && !tiles.Show(columns.TileSpan[2 * group], sourceRow >> ClearTiles.Shift, columns.TileSpan[2 * group + 1], sourceRow >> ClearTiles.Shift))
            {
                Vector256<int>.Zero.Store(into + column);
                continue;
            }

            worked += Lanes;
            var shared = Vector256.Load(columns.Share + column).AsUInt16();
            Vector256<int> lefts, rights;
            if (columns.Start[group] >= 0)
            {
                var lanes = Vector256.Load(columns.Order + column);
                lefts = Avx2.PermuteVar8x32(Vector256.Load(pixels + columns.Start[group]), lanes);
                rights = Avx2.PermuteVar8x32(Vector256.Load(pixels + columns.Start[group] + 1), lanes);
            }
            else
            {
                // Each pair is read at once, in the order that sorting them into left and right ones, which works on each half
                // apart, undoes.
                var at = columns.Left + column;
                var first = Vector256.Create(Pair(pixels, at[0]), Pair(pixels, at[1]), Pair(pixels, at[4]), Pair(pixels, at[5])).AsSingle();
                var second = Vector256.Create(Pair(pixels, at[2]), Pair(pixels, at[3]), Pair(pixels, at[6]), Pair(pixels, at[7])).AsSingle();
                (lefts, rights) = (Avx.Shuffle(first, second, 0b10_00_10_00).AsInt32(), Avx.Shuffle(first, second, 0b11_01_11_01).AsInt32());
            }

            MixShared(lefts, rights, shared).Store(into + column);
        }
    }

    // Where the columns of a band fall in the bitmap.
    private readonly struct Columns(int* left, int* share, int* start, int* order, int* tileSpan)
    {
        public readonly int* Left = left, Share = share, Start = start, Order = order, TileSpan = tileSpan;
    }

    /// <summary>Mixes colours by a share out of 256 of the second, given for each channel pair.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> MixShared(Vector256<int> from, Vector256<int> to, Vector256<ushort> share)
    {
        // From times the rest plus to times the share is from times 256 plus their difference times the share: one product for
        // each channel instead of two. That wraps around in sixteen bits, but the sum it comes to fits them, so it comes out whole.
        // Shifted up by eight, a pair keeps only its lower channel, times 256.
        var low = Vector256.Create((ushort)0xFF);
        var (one, other) = (from.AsUInt16(), to.AsUInt16());
        var even = (one << 8) + ((other & low) - (one & low)) * share;
        var odd = (one & ~low) + ((other >>> 8) - (one >>> 8)) * share;
        return ((even >>> 8) | (odd & ~low)).AsInt32();
    }

    /// <summary>Fills the band with the pixels of an area of the canvas, and tells the columns of it where anything shows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static SKRectI Filter(SKPixmap source, ClearTiles? tiles, SKMatrix toSource, SKRectI area, int* into, out long worked)
    {
        long work = 0;
        var from = (int*)source.GetPixels();
        var stride = source.RowBytes / 4;
        var (width, height, half) = (Vector256.Create(source.Width << 16), Vector256.Create(source.Height << 16), Vector256.Create(1 << 15));
        var (lastX, lastY) = (width - half - half - Vector256<int>.One, height - half - half - Vector256<int>.One);
        var (stepX, stepY) = (Vector256.Create((int)(toSource.ScaleX * One)), Vector256.Create((int)(toSource.SkewY * One)));
        var (downX, downY) = (Vector256.Create((int)(toSource.SkewX * One)), Vector256.Create((int)(toSource.ScaleY * One)));
        var (firstColumn, lastColumn) = (area.Width, -1);

        // Going down narrow columns keeps to a small patch of the bitmap; a whole row would cross it and miss the cache at every step.
        for (var column = 0; column < area.Width; column += Lanes)
        {
            var (across, down) = (area.Left + column + 0.5f, area.Top + 0.5f);
            var x = Vector256.Create((int)((toSource.ScaleX * across + toSource.SkewX * down + toSource.TransX) * One));
            var y = Vector256.Create((int)((toSource.SkewY * across + toSource.ScaleY * down + toSource.TransY) * One));
            (x, y) = (x + stepX * Vector256<int>.Indices, y + stepY * Vector256<int>.Indices);
            var any = Vector256<int>.Zero;
            for (int row = 0, rows = area.Height; row < rows; row++, x += downX, y += downY)
            {
                // Eight rows at a time, the places and their neighbours lie in a parallelogram that its corners bound. Where all
                // its tiles are clear, the eight rows are cleared at once.
                if (tiles != null && (row & (Lanes - 1)) == 0)
                {
                    var last = Math.Min(Lanes, rows - row) - 1;
                    if (!Shows(tiles, x - half, y - half, x - half + downX * last, y - half + downY * last, lastX, lastY))
                    {
                        for (var clear = row + last; row < clear; row++, x += downX, y += downY)
                        {
                            Vector256<int>.Zero.Store(into + row * BandWidth + column);
                        }

                        Vector256<int>.Zero.Store(into + row * BandWidth + column);
                        continue;
                    }
                }

                var inside = (Vector256.LessThan(x.AsUInt32(), width.AsUInt32()) & Vector256.LessThan(y.AsUInt32(), height.AsUInt32())).AsInt32();
                var colours = Vector256<int>.Zero;
                if (inside != Vector256<int>.Zero)
                {
                    // Clamped, a place has all four of its neighbours in the bitmap, so no foreign memory is read.
                    var left = Vector256.Clamp(x - half, Vector256<int>.Zero, lastX);
                    var top = Vector256.Clamp(y - half, Vector256<int>.Zero, lastY);
                    var index = (top >> 16) * stride + (left >> 16);
                    work += Lanes;

                    // Of a picture that is upright or little turned, the next group of columns takes its pixels a little to the
                    // right of these, from rows that have long left the cache since the last frame: asked for now, they have
                    // come by the time it gets there. Elsewhere the request costs next to nothing.
                    Sse.Prefetch0(from + index.GetElement(Lanes - 1) + 2 * Lanes);
                    colours = MixAround(from, stride, index, Shares(left), Shares(top)) & inside;
                }

                colours.Store(into + row * BandWidth + column);
                any |= colours;
            }

            if (any != Vector256<int>.Zero)
            {
                (firstColumn, lastColumn) = (Math.Min(firstColumn, column), column);
            }
        }

        worked = work;
        return lastColumn < 0 ? SKRectI.Empty : new SKRectI(firstColumn, 0, Math.Min(lastColumn + Lanes, area.Width), area.Height);
    }

    /// <summary>Whether anything shows in the tiles under a parallelogram of places, given by two of its edges, or their neighbours.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Shows(ClearTiles tiles, Vector256<int> x, Vector256<int> y, Vector256<int> lowerX, Vector256<int> lowerY, Vector256<int> lastX, Vector256<int> lastY)
    {
        var (fromX, toX) = Span(x, lowerX, lastX);
        var (fromY, toY) = Span(y, lowerY, lastY);
        return tiles.Show(fromX >> ClearTiles.Shift, fromY >> ClearTiles.Shift, (toX + 1) >> ClearTiles.Shift, (toY + 1) >> ClearTiles.Shift);
    }

    // The first and last pixel that places on two lines fall in, clamped as the filter clamps them.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int From, int To) Span(Vector256<int> upper, Vector256<int> lower, Vector256<int> last)
    {
        var (a, b, c, d) = (upper.GetElement(0), upper.GetElement(Lanes - 1), lower.GetElement(0), lower.GetElement(Lanes - 1));
        var (least, most) = (Math.Min(Math.Min(a, b), Math.Min(c, d)), Math.Max(Math.Max(a, b), Math.Max(c, d)));
        var bound = last.GetElement(0);
        return (Math.Clamp(least, 0, bound) >> 16, Math.Clamp(most, 0, bound) >> 16);
    }

    /// <summary>The pixels at eight places, each mixed with the one to its right, and then with those two below them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> MixAround(int* pixels, int stride, Vector256<int> index, Vector256<ushort> across, Vector256<ushort> down)
    {
        // The places are taken from the vector itself, which waits on nothing; read back from memory, they would wait on its store.
        // Pairs are fetched in the order that sorting them into left and right ones, which works on each half apart, undoes. Both
        // rows share the places and the shares across.
        var (low, high) = (index.GetLower(), index.GetUpper());
        var (i0, i1, i2, i3) = (low.ToScalar(), Sse41.Extract(low, 1), Sse41.Extract(low, 2), Sse41.Extract(low, 3));
        var (i4, i5, i6, i7) = (high.ToScalar(), Sse41.Extract(high, 1), Sse41.Extract(high, 2), Sse41.Extract(high, 3));
        var below = pixels + stride;
        var first = Vector256.Create(Pair(pixels, i0), Pair(pixels, i1), Pair(pixels, i4), Pair(pixels, i5)).AsSingle();
        var second = Vector256.Create(Pair(pixels, i2), Pair(pixels, i3), Pair(pixels, i6), Pair(pixels, i7)).AsSingle();
        var upper = MixShared(Avx.Shuffle(first, second, 0b10_00_10_00).AsInt32(), Avx.Shuffle(first, second, 0b11_01_11_01).AsInt32(), across);
        first = Vector256.Create(Pair(below, i0), Pair(below, i1), Pair(below, i4), Pair(below, i5)).AsSingle();
        second = Vector256.Create(Pair(below, i2), Pair(below, i3), Pair(below, i6), Pair(below, i7)).AsSingle();
        var lower = MixShared(Avx.Shuffle(first, second, 0b10_00_10_00).AsInt32(), Avx.Shuffle(first, second, 0b11_01_11_01).AsInt32(), across);
        return MixShared(upper, lower, down);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long Pair(int* pixels, int index) => *(long*)(pixels + (uint)index);

    /// <summary>The fractions of eight places, as shares out of 256 for each channel pair.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Shares(Vector256<int> place)
    {
        var fraction = (place >>> 8) & Vector256.Create(0xFF);
        return (fraction | (fraction << 16)).AsUInt16();
    }
}
