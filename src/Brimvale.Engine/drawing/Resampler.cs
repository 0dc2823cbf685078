using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Brimvale.Engine;

/// <summary>
/// Draws a turned or scaled bitmap without a graphics card, at a fraction of what it costs Skia. It filters a band of rows
/// at a time, eight pixels at once, and leaves the clip and the blending to a plain copy of that band.
/// </summary>
internal sealed unsafe class Resampler : IDisposable
{
    private const int BandWidth = 784, BandHeight = 32, Lanes = 8;

    // Places in the bitmap are fixed-point numbers with sixteen bits of fraction.
    private const float One = 1 << 16;
    private const int LongestSide = 1 << 13;

    private readonly SKPixmap source = new();
    private (SKBitmap Pixels, SKImage Image)? band;

    /// <summary>Draws the image with a transform from its pixels to the canvas's, unless the processor or the image does not allow it.</summary>
    public bool TryDraw(SKCanvas canvas, SKImage image, SKMatrix toDevice, SKPaint paint)
    {
        if (!Avx2.IsSupported || !image.PeekPixels(source)
            || source is not { BytesPerPixel: 4, Width: > 1 and <= LongestSide, Height: > 1 and <= LongestSide } || !toDevice.TryInvert(out var toSource))
        {
            return false;
        }

        var area = SKRectI.Intersect(SKRectI.Ceiling(toDevice.MapRect(SKRect.Create(image.Width, image.Height)), true), canvas.DeviceClipBounds);
        var (pixels, shown) = band ??= NewBand();
        var saved = canvas.Save();
        canvas.ResetMatrix();
        for (var top = area.Top; top < area.Bottom; top += BandHeight)
        {
            for (var left = area.Left; left < area.Right; left += BandWidth)
            {
                var part = SKRect.Create(Math.Min(BandWidth, area.Right - left), Math.Min(BandHeight, area.Bottom - top));
                Filter(source, toSource, SKRectI.Create(left, top, (int)part.Width, (int)part.Height), (int*)pixels.GetPixels());
                canvas.DrawImage(shown, part, SKRect.Create(left, top, part.Width, part.Height), SKSamplingOptions.Default, paint);
            }
        }

        canvas.RestoreToCount(saved);
        return true;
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Filter(SKPixmap source, SKMatrix toSource, SKRectI area, int* into)
    {
        var from = (int*)source.GetPixels();
        var stride = source.RowBytes / 4;
        var (width, height, half) = (Vector256.Create(source.Width << 16), Vector256.Create(source.Height << 16), Vector256.Create(1 << 15));
        var (lastX, lastY) = (width - half - half - Vector256<int>.One, height - half - half - Vector256<int>.One);
        var (stepX, stepY) = (Vector256.Create((int)(toSource.ScaleX * One)), Vector256.Create((int)(toSource.SkewY * One)));
        var (downX, downY) = (Vector256.Create((int)(toSource.SkewX * One)), Vector256.Create((int)(toSource.ScaleY * One)));

        // Going down narrow columns keeps to a small patch of the bitmap; a whole row would cross it and miss the cache at every step.
        for (var column = 0; column < area.Width; column += Lanes)
        {
            var (across, down) = (area.Left + column + 0.5f, area.Top + 0.5f);
            var x = Vector256.Create((int)((toSource.ScaleX * across + toSource.SkewX * down + toSource.TransX) * One));
            var y = Vector256.Create((int)((toSource.SkewY * across + toSource.ScaleY * down + toSource.TransY) * One));
            (x, y) = (x + stepX * Vector256<int>.Indices, y + stepY * Vector256<int>.Indices);
            for (int row = 0, rows = area.Height; row < rows; row++, x += downX, y += downY)
            {
                var inside = (Vector256.LessThan(x.AsUInt32(), width.AsUInt32()) & Vector256.LessThan(y.AsUInt32(), height.AsUInt32())).AsInt32();
                var colours = Vector256<int>.Zero;
                if (inside != Vector256<int>.Zero)
                {
                    // Clamped, a place has all four of its neighbours in the bitmap, so no foreign memory is read.
                    var left = Vector256.Clamp(x - half, Vector256<int>.Zero, lastX);
                    var top = Vector256.Clamp(y - half, Vector256<int>.Zero, lastY);
                    var index = (top >> 16) * stride + (left >> 16);
                    colours = Mix(MixNeighbours(from, index, left), MixNeighbours(from + stride, index, left), top) & inside;
                }

                colours.Store(into + row * BandWidth + column);
            }
        }
    }

    /// <summary>The pixels at eight places, each mixed with the one to its right.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> MixNeighbours(int* pixels, Vector256<int> index, Vector256<int> place)
    {
        // Pairs are fetched in the order that sorting them into left and right ones, which works on each half apart, undoes.
        var first = Vector256.Create(Pair(pixels, index[0]), Pair(pixels, index[1]), Pair(pixels, index[4]), Pair(pixels, index[5])).AsSingle();
        var second = Vector256.Create(Pair(pixels, index[2]), Pair(pixels, index[3]), Pair(pixels, index[6]), Pair(pixels, index[7])).AsSingle();
        return Mix(Avx.Shuffle(first, second, 0b10_00_10_00).AsInt32(), Avx.Shuffle(first, second, 0b11_01_11_01).AsInt32(), place);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long Pair(int* pixels, int index) => *(long*)(pixels + (uint)index);

    /// <summary>Mixes colours by the fraction of a place, two channels at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Mix(Vector256<int> from, Vector256<int> to, Vector256<int> place)
    {
        var low = Vector256.Create((ushort)0xFF);
        var fraction = (place >>> 8) & Vector256.Create(0xFF);
        var share = (fraction | (fraction << 16)).AsUInt16();
        var rest = Vector256.Create((ushort)256) - share;
        var even = (from.AsUInt16() & low) * rest + (to.AsUInt16() & low) * share;
        var odd = (from.AsUInt16() >>> 8) * rest + (to.AsUInt16() >>> 8) * share;
        return ((even >>> 8) | (odd & ~low)).AsInt32();
    }
}
