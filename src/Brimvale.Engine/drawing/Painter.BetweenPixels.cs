using System.Runtime.InteropServices;

namespace Brimvale.Engine;

// A small picture that stands still where its corner falls between the canvas's pixels, as a cell of a board or an icon at
// half a pixel does, would have every pixel of it worked out from four of its bitmap on every frame. Once it has stood at one
// such place for a few frames, it is worked out there once, onto a bitmap a pixel larger, which the frames after copy to the
// whole pixel below. What moves is drawn as it is.
public sealed partial class Painter
{
    // All the bitmaps kept for pictures between pixels together hold no more pixels than this.
    private const long MostBetweenPixels = 1 << 19;

    private readonly Dictionary<(SKImage Image, float X, float Y), Standing> betweenPixels = [];
    private readonly List<(SKImage, float, float)> leftBetween = [];
    private long betweenPixelsKept;

    /// <summary>How many times a picture between pixels was copied from the bitmap worked out where it stands.</summary>
    internal long CopiedBetweenPixels { get; private set; }

    // Copies a picture that is not scaled and has stood between pixels for a few frames from the bitmap worked out there, which is
    // made on the first frame that finds it steady. Answers false where it is drawn as usual: a frame drawn on its own, a picture
    // that is scaled, large, on whole pixels, laid on otherwise than plainly, or not yet steady.
    private bool TryDrawBetweenPixels(SKImage image, SKRect device, SKPaint with)
    {
        if (!inMemory || !FollowsOn || (long)image.Width * image.Height > PicturesSnapFrom
            || Math.Abs(device.Width - image.Width) > 1e-3f || Math.Abs(device.Height - image.Height) > 1e-3f
            || with is not { BlendMode: SKBlendMode.SrcOver, ColorFilter: null, Shader: null, ImageFilter: null, MaskFilter: null })
        {
            return false;
        }

        // The place is matched exactly: filtering tells apart fractions that look alike, and a picture that moves never matches.
        var (left, top) = (MathF.Floor(device.Left), MathF.Floor(device.Top));
        var (x, y) = (device.Left - left, device.Top - top);
        if (x == 0 && y == 0)
        {
            return false;
        }

        ref var standing = ref CollectionsMarshal.GetValueRefOrAddDefault(betweenPixels, (image, x, y), out var known);
        if (!known || standing.Last < lastFrame - 1)
        {
            standing.Since = lastFrame;
        }

        standing.Last = lastFrame;
        if (standing.Bitmap == null)
        {
            var (width, height) = (image.Width + (x > 0 ? 1 : 0), image.Height + (y > 0 ? 1 : 0));
            if (lastFrame - standing.Since < SteadyFrames || betweenPixelsKept + (long)width * height > MostBetweenPixels)
            {
                return false;
            }

            standing.Bitmap = WorkOutBetween(image, width, height, x, y);
            betweenPixelsKept += (long)width * height;
        }

        var matrix = Canvas.TotalMatrix;
        Canvas.ResetMatrix();
        Canvas.DrawImage(standing.Bitmap, left, top, SKSamplingOptions.Default, with);
        Canvas.SetMatrix(matrix);
        CopiedBetweenPixels++;
        return true;
    }

    // The picture filtered onto a clear bitmap at a fraction of a pixel from its corner, as it is drawn there on the canvas.
    private static SKImage WorkOutBetween(SKImage image, int width, int height, float x, float y)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(image, SKRect.Create(x, y, image.Width, image.Height), new SKSamplingOptions(SKFilterMode.Linear));
        return surface.Snapshot();
    }

    // The bitmaps of places that the last frame did not draw go: a picture that moves on leaves nothing behind.
    private void ForgetBetweenPixels()
    {
        foreach (var (place, standing) in betweenPixels)
        {
            if (standing.Last < lastFrame - 1)
            {
                leftBetween.Add(place);
            }
        }

        foreach (var place in leftBetween)
        {
            betweenPixels.Remove(place, out var standing);
            if (standing.Bitmap is { } bitmap)
            {
                betweenPixelsKept -= (long)bitmap.Width * bitmap.Height;
                bitmap.Dispose();
            }
        }

        leftBetween.Clear();
    }

    private void DisposeBetweenPixels()
    {
        foreach (var standing in betweenPixels.Values)
        {
            standing.Bitmap?.Dispose();
        }

        betweenPixels.Clear();
    }

    private record struct Standing(long Since, long Last, SKImage? Bitmap);
}
