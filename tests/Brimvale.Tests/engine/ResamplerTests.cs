using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

namespace Brimvale.Tests.Engine;

/// <summary>The resampler's short cuts must work out every pixel as a plain bilinear filter of the same fixed-point places would.</summary>
public sealed class ResamplerTests
{
    private const int Band = 32, BandWidth = 784, Lanes = 8;

    [Theory]
    [InlineData(20, 1, 1, 0, 310, -60)]
    [InlineData(4, 1, 1, 0, 140, 30.5f)]
    [InlineData(-7, -0.95f, 0.95f, 0, 480, 90)]
    [InlineData(-33, 2.7f, 2.7f, 0, 420, 80)]
    [InlineData(90, 0.43f, 0.43f, 0, 200, 30)]
    [InlineData(180, 1.6f, 0.8f, 0, 700, 500)]
    [InlineData(-100, -1.3f, 1, 0, 260, 420)]
    [InlineData(3, 5, 5, 0, -300, -200)]
    [InlineData(0, 1, 1, 0.4f, 100, 20)]
    [InlineData(0, 3.3f, 2.9f, 0, -250.3f, -90.7f)]
    [InlineData(0, 0.37f, 0.61f, 0, 40.25f, 300.5f)]
    [InlineData(0, -2.2f, 1.7f, 0, 820.6f, 10)]
    [InlineData(0, 1, 1, 0, 17.5f, 12.25f)]
    public void Every_pixel_of_a_turned_skewed_or_scaled_bitmap_is_the_bilinear_mix_of_its_four_neighbours(
        float degrees, float scaleX, float scaleY, float skew, float dx, float dy)
    {
        Assert.SkipUnless(Avx2.IsSupported, "The resampler needs AVX2.");
        using var image = Source(203, 157);
        var toDevice = SKMatrix.CreateTranslation(dx, dy)
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PreConcat(SKMatrix.CreateSkew(skew, 0))
            .PreConcat(SKMatrix.CreateScale(scaleX, scaleY));
        var (expected, area) = Bilinear(image, toDevice, 900, 700);

        // Each way: laid by Skia from the band, and laid straight onto the canvas's pixels, which over clear ones is a copy; a large
        // picture laid straight is worked out by the threads of the crew too.
        foreach (var (tiles, straight) in new[] { (ClearTiles.Of(image), false), (null, false), (ClearTiles.Of(image), true), (null, true) })
        {
            using var resampler = new Resampler();
            using var drawn = new SKBitmap(new SKImageInfo(900, 700, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            drawn.Erase(SKColors.Transparent);
            using (var canvas = new SKCanvas(drawn))
            using (var pixmap = drawn.PeekPixels())
            using (var paint = new SKPaint { BlendMode = straight ? SKBlendMode.SrcOver : SKBlendMode.Src })
            {
                Assert.True(resampler.TryDraw(canvas, image, tiles, [], toDevice, paint, straight ? pixmap : null));
                Assert.Equal(straight, resampler.LaidStraight > 0);
                Assert.Equal(straight && (long)area.Width * area.Height >= Resampler.SideBySideFrom && BandCrew.Size > 0, resampler.DrawnSideBySide > 0);
            }

            var pixels = MemoryMarshal.Cast<byte, uint>(drawn.GetPixelSpan()).ToArray();
            var wrong = Enumerable.Range(0, expected.Length).Where(at => pixels[at] != expected[at]).ToList();
            Assert.True(wrong.Count == 0, $"{wrong.Count} pixels differ (tiles: {tiles != null}, straight: {straight}), the first at {wrong.FirstOrDefault() % 900}, {wrong.FirstOrDefault() / 900}.");
            Assert.Contains(expected, pixel => pixel != 0);
        }
    }

    // A bitmap with clear tiles around a disc of all sorts of colours and alphas, opaque in its middle, some specks beyond it, and
    // its last row and column, so that the last pixels of a band are never all clear.
    private static SKImage Source(int width, int height)
    {
        var random = new Random(18);
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var distance = MathF.Sqrt((x - 90) * (x - 90) + (y - 70) * (y - 70));
                var speck = (x % 37 == 5 && y % 29 == 3) || x == width - 1 || y == height - 1;
                if (distance > 60 && !speck)
                {
                    continue;
                }

                var alpha = distance < 25 ? 255u : (uint)random.Next(256);
                var (one, two, three) = ((uint)random.Next((int)alpha + 1), (uint)random.Next((int)alpha + 1), (uint)random.Next((int)alpha + 1));
                pixels[y * width + x] = alpha << 24 | three << 16 | two << 8 | one;
            }
        }

        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            return SKImage.FromPixelCopy(info, handle.AddrOfPinnedObject(), width * 4);
        }
        finally
        {
            handle.Free();
        }
    }

    // Each pixel of the canvas takes its place in the bitmap from the corner of its group of eight columns at the top of its band
    // of rows, in sixteen bits of fraction, and steps from there; it mixes the four pixels around it by shares out of 256. The
    // area of the canvas that the bitmap falls in comes with them.
    private static (uint[] Pixels, SKRectI Area) Bilinear(SKImage image, SKMatrix toDevice, int canvasWidth, int canvasHeight)
    {
        using var pixmap = image.PeekPixels();
        var source = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan()).ToArray();
        var stride = pixmap.RowBytes / 4;
        Assert.True(toDevice.TryInvert(out var m));
        const float One = 1 << 16;
        var area = SKRectI.Intersect(SKRectI.Ceiling(toDevice.MapRect(SKRect.Create(image.Width, image.Height)), true), SKRectI.Create(canvasWidth, canvasHeight));
        var (stepX, stepY, downX, downY) = ((int)(m.ScaleX * One), (int)(m.SkewY * One), (int)(m.SkewX * One), (int)(m.ScaleY * One));
        var (width, height, half) = (image.Width << 16, image.Height << 16, 1 << 15);
        var into = new uint[canvasWidth * canvasHeight];
        for (var canvasY = area.Top; canvasY < area.Bottom; canvasY++)
        {
            for (var canvasX = area.Left; canvasX < area.Right; canvasX++)
            {
                var bandTop = area.Top + (canvasY - area.Top) / Band * Band;
                var partLeft = area.Left + (canvasX - area.Left) / BandWidth * BandWidth;
                var groupLeft = partLeft + (canvasX - partLeft) / Lanes * Lanes;
                var (lane, row) = (canvasX - groupLeft, canvasY - bandTop);
                var (across, down) = (groupLeft + 0.5f, bandTop + 0.5f);
                var x = unchecked((int)((m.ScaleX * across + m.SkewX * down + m.TransX) * One) + stepX * lane + downX * row);
                var y = unchecked((int)((m.SkewY * across + m.ScaleY * down + m.TransY) * One) + stepY * lane + downY * row);
                if ((uint)x >= (uint)width || (uint)y >= (uint)height)
                {
                    continue;
                }

                var left = Math.Clamp(x - half, 0, width - 2 * half - 1);
                var top = Math.Clamp(y - half, 0, height - 2 * half - 1);
                var at = (top >> 16) * stride + (left >> 16);
                var (shareX, shareY) = ((left >> 8) & 0xFF, (top >> 8) & 0xFF);
                into[canvasY * canvasWidth + canvasX] = Mix(Mix(source[at], source[at + 1], shareX), Mix(source[at + stride], source[at + stride + 1], shareX), shareY);
            }
        }

        return (into, area);
    }

    private static uint Mix(uint from, uint to, int share)
    {
        var mixed = 0u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var (one, other) = ((int)(from >> shift) & 0xFF, (int)(to >> shift) & 0xFF);
            mixed |= (uint)((one * (256 - share) + other * share) >> 8) << shift;
        }

        return mixed;
    }
}
