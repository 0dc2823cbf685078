using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Brimvale.Engine;

/// <summary>
/// Draws particles straight onto the pixels of a canvas in memory, eight pixels at once. Skia draws each of them as a shaded quad
/// at several times the cost, which in a burst of a hundred streaks took a millisecond a frame. The result is Skia's: the pixels
/// whose middles fall in the turned cell, each the bilinear mix of the sheet under it, clamped at the sheet's edges, times the
/// particle's colour and the paint's opacity, added to the canvas or laid over it.
/// </summary>
internal static unsafe class ParticlePixels
{
    private const int Lanes = 8;

    // Rows of the taps are a power of two apart, for a place in them to be found by a shift.
    private const byte SheetShift = 8;

    private static readonly (int Width, int Height) Sheet = (ParticleSheet.Image.Width, ParticleSheet.Image.Height);

    // For each pixel of the sheet, its own cover and those of its neighbours to the right, below and below to the right, one
    // byte each: the four a bilinear mix takes, in one load. Neighbours beyond the edge are the edge's own, as Skia clamps.
    private static readonly int* Taps = FourNeighbours(ParticleSheet.Image);

    /// <summary>
    /// Draws the sprites onto the canvas's pixels, unless the processor, the pixels, the canvas's clip or its transform do not
    /// allow it; then nothing is drawn. The canvas must have no layer open, for its pixels to be those its transform maps to.
    /// </summary>
    /// <param name="canvas">Where they go.</param>
    /// <param name="pixels">The canvas's pixels.</param>
    /// <param name="cells">The part of the sheet each shows.</param>
    /// <param name="places">Where each goes, from its cell's corner.</param>
    /// <param name="colours">Their colours, by which the sheet's white is multiplied.</param>
    /// <param name="opacity">The paint's opacity.</param>
    /// <param name="additive">Whether they are added to what is there, instead of laid over it.</param>
    /// <returns>The pixels worked out, or -1 where it could not draw.</returns>
    public static long TryDraw(SKCanvas canvas, SKPixmap pixels, ReadOnlySpan<SKRect> cells, ReadOnlySpan<SKRotationScaleMatrix> places,
        ReadOnlySpan<SKColor> colours, byte opacity, bool additive)
    {
        var matrix = canvas.TotalMatrix;
        if (!Avx2.IsSupported || !Fma.IsSupported || matrix is not { Persp0: 0, Persp1: 0, Persp2: 1 } || !canvas.IsClipRect
            || pixels is not { AlphaType: SKAlphaType.Premul, ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 })
        {
            return -1;
        }

        var clip = SKRectI.Intersect(canvas.DeviceClipBounds, new SKRectI(0, 0, pixels.Width, pixels.Height));
        var start = (int*)pixels.GetPixels();
        var (stride, redFirst) = (pixels.RowBytes / 4, pixels.ColorType == SKColorType.Rgba8888);
        long worked = 0;
        for (var i = 0; i < cells.Length && !clip.IsEmpty; i++)
        {
            var place = places[i];
            var toDevice = matrix.PreConcat(new SKMatrix(place.SCos, -place.SSin, place.TX, place.SSin, place.SCos, place.TY, 0, 0, 1));
            if (toDevice.TryInvert(out var toCell))
            {
                worked += Sprite(start, stride, clip, cells[i], toDevice, toCell, Scaled(colours[i], opacity, redFirst), additive);
            }
        }

        return worked;
    }

    // The particle's colour, premultiplied and scaled by the opacity, in the order of the canvas's bytes, each from 0 to 1.
    private static Vector256<float> Scaled(SKColor colour, byte opacity, bool redFirst)
    {
        var alpha = colour.Alpha / 255f * (opacity / 255f);
        var (first, third) = redFirst ? (colour.Red, colour.Blue) : (colour.Blue, colour.Red);
        return Vector256.Create(first / 255f * alpha, colour.Green / 255f * alpha, third / 255f * alpha, alpha, 0, 0, 0, 0);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static long Sprite(int* start, int stride, SKRectI clip, SKRect cell, SKMatrix toDevice, SKMatrix toCell, Vector256<float> colour,
        bool additive)
    {
        // The cell's own corner is its origin, as the place is given from it.
        var (width, height) = (cell.Width, cell.Height);
        var bounds = toDevice.MapRect(SKRect.Create(width, height));
        var area = SKRectI.Intersect(SKRectI.Round(SKRect.Inflate(bounds, 1, 1)), clip);
        if (area.IsEmpty)
        {
            return 0;
        }

        var lane = Vector256.Create(0.5f, 1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 7.5f);
        var (stepX, stepY) = (Vector256.Create(toCell.ScaleX * Lanes), Vector256.Create(toCell.SkewY * Lanes));
        var (lastX, lastY) = (Vector256.Create(Sheet.Width - 1f), Vector256.Create(Sheet.Height - 1f));
        var (cellWidth, cellHeight) = (Vector256.Create(width), Vector256.Create(height));
        var (cornerX, cornerY) = (Vector256.Create(cell.Left - 0.5f), Vector256.Create(cell.Top - 0.5f));
        var (first, second, third, alpha) = (Vector256.Create(colour[0]), Vector256.Create(colour[1]), Vector256.Create(colour[2]),
            Vector256.Create(colour[3]));
        var (low, columns, clipRight) = (Vector256.Create(0xFF), Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7), Vector256.Create(area.Right));
        var taps = Taps;
        long worked = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            // Where the row's middle line crosses the cell, give or take a pixel: the lanes themselves say which pixels are in it.
            var middle = y + 0.5f;
            var (from, to) = ((float)area.Left, (float)area.Right);
            Cut(toCell.ScaleX, toCell.SkewX * middle + toCell.TransX, width, ref from, ref to);
            Cut(toCell.SkewY, toCell.ScaleY * middle + toCell.TransY, height, ref from, ref to);
            if (from >= to)
            {
                continue;
            }

            var (begin, end) = (Math.Max(area.Left, (int)MathF.Floor(from) - 1), Math.Min(area.Right, (int)MathF.Ceiling(to) + 1));
            var row = start + y * stride;
            var across = Vector256.Create((float)begin) + lane;
            var u = Fma.MultiplyAdd(Vector256.Create(toCell.ScaleX), across, Vector256.Create(toCell.SkewX * (y + 0.5f) + toCell.TransX));
            var v = Fma.MultiplyAdd(Vector256.Create(toCell.SkewY), across, Vector256.Create(toCell.ScaleY * (y + 0.5f) + toCell.TransY));
            for (var x = begin; x < end; x += Lanes, u += stepX, v += stepY)
            {
                var inside = Avx.CompareGreaterThanOrEqual(u, Vector256<float>.Zero) & Avx.CompareLessThan(u, cellWidth)
                    & Avx.CompareGreaterThanOrEqual(v, Vector256<float>.Zero) & Avx.CompareLessThan(v, cellHeight);
                var mask = inside.AsInt32() & Avx2.CompareGreaterThan(clipRight, Vector256.Create(x) + columns);
                if (Avx.TestZ(mask, mask))
                {
                    continue;
                }

                // The place in the sheet, less half a pixel to the middles of its pixels, clamped to its edges.
                var sheetX = Avx.Min(Avx.Max(u + cornerX, Vector256<float>.Zero), lastX);
                var sheetY = Avx.Min(Avx.Max(v + cornerY, Vector256<float>.Zero), lastY);
                var (leftX, topY) = (Avx.ConvertToVector256Int32WithTruncation(sheetX), Avx.ConvertToVector256Int32WithTruncation(sheetY));
                var (right, down) = (sheetX - Avx.ConvertToVector256Single(leftX), sheetY - Avx.ConvertToVector256Single(topY));
                var four = Avx2.GatherVector256(taps, Avx2.ShiftLeftLogical(topY, SheetShift) + leftX, 4);
                var (topLeft, topRight) = (Avx.ConvertToVector256Single(four & low), Avx.ConvertToVector256Single(Avx2.ShiftRightLogical(four, 8) & low));
                var (lowLeft, lowRight) = (Avx.ConvertToVector256Single(Avx2.ShiftRightLogical(four, 16) & low),
                    Avx.ConvertToVector256Single(Avx2.ShiftRightLogical(four, 24)));
                var upper = Fma.MultiplyAdd(topRight - topLeft, right, topLeft);
                var lower = Fma.MultiplyAdd(lowRight - lowLeft, right, lowLeft);
                var cover = Fma.MultiplyAdd(lower - upper, down, upper);

                // A group of lanes all within the canvas's row is read and written whole, the pixels outside the sprite as they were.
                var pixel = row + x;
                var whole = x + Lanes <= stride;
                var under = whole ? Avx.LoadVector256(pixel) : Avx2.MaskLoad(pixel, mask);
                var (b, g, r, a) = (cover * first, cover * second, cover * third, cover * alpha);
                Vector256<int> drawn;
                if (additive)
                {
                    drawn = Avx2.AddSaturate(under.AsByte(), Pack(b, g, r, a).AsByte()).AsInt32();
                }
                else
                {
                    var through = Vector256.Create(1f) - a * (1 / 255f);
                    b = Fma.MultiplyAdd(Avx.ConvertToVector256Single(under & low), through, b);
                    g = Fma.MultiplyAdd(Avx.ConvertToVector256Single(Avx2.ShiftRightLogical(under, 8) & low), through, g);
                    r = Fma.MultiplyAdd(Avx.ConvertToVector256Single(Avx2.ShiftRightLogical(under, 16) & low), through, r);
                    a = Fma.MultiplyAdd(Avx.ConvertToVector256Single(Avx2.ShiftRightLogical(under, 24)), through, a);
                    drawn = Pack(b, g, r, a);
                }

                if (whole)
                {
                    Avx.Store(pixel, Avx2.BlendVariable(under.AsByte(), drawn.AsByte(), mask.AsByte()).AsInt32());
                }
                else
                {
                    Avx2.MaskStore(pixel, mask, drawn);
                }

                worked += Lanes;
            }
        }

        return worked;
    }

    // Channels from 0 to 255, rounded to the nearest, into pixels.
    private static Vector256<int> Pack(Vector256<float> b, Vector256<float> g, Vector256<float> r, Vector256<float> a) =>
        Byte(b) | Avx2.ShiftLeftLogical(Byte(g), 8) | Avx2.ShiftLeftLogical(Byte(r), 16) | Avx2.ShiftLeftLogical(Byte(a), 24);

    // The processor rounds to the nearest, as it has not been told otherwise.
    private static Vector256<int> Byte(Vector256<float> channel) => Avx.ConvertToVector256Int32(Avx.Min(channel, Vector256.Create(255f)));

    // Narrows a stretch of columns to where a place that goes up by a step a column, from the given one at column nought, lies
    // between nought and a bound.
    private static void Cut(float step, float at, float bound, ref float from, ref float to)
    {
        if (MathF.Abs(step) < 1e-6f)
        {
            (from, to) = at >= 0 && at < bound ? (from, to) : (0, 0);
            return;
        }

        var (first, second) = (-at / step, (bound - at) / step);
        (from, to) = (Math.Max(from, Math.Min(first, second) - 0.5f), Math.Min(to, Math.Max(first, second) - 0.5f));
    }

    private static int* FourNeighbours(SKImage sheet)
    {
        using var pixmap = sheet.PeekPixels();
        var (width, height) = (pixmap.Width, pixmap.Height);
        if (width > 1 << SheetShift)
        {
            throw new InvalidOperationException($"The particles' sheet is {width} pixels wide, more than the {1 << SheetShift} its taps hold.");
        }

        var alphas = pixmap.GetPixelSpan<uint>();
        var taps = (int*)NativeMemory.AlignedAlloc((nuint)((height << SheetShift) * 4), 64);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (right, down) = (Math.Min(x + 1, width - 1), Math.Min(y + 1, height - 1) * width);
                var (here, beside, under, across) = (alphas[y * width + x], alphas[y * width + right], alphas[down + x], alphas[down + right]);
                taps[(y << SheetShift) + x] = (int)(here >>> 24 | (beside >>> 24) << 8 | (under >>> 24) << 16 | (across >>> 24) << 24);
            }
        }

        return taps;
    }
}
