namespace Brimvale.Engine;

/// <summary>
/// A node and all below it, recorded on the frame's thread and rasterised in the background into one bitmap, which stands in for
/// them while they grow or fade in. Recording costs little: the letters, shapes and pictures are drawn by the background, and
/// every frame after that draws one bitmap.
/// </summary>
internal sealed class OnePicture : IDisposable
{
    // How far the content may draw outside the node's rectangle, in its units: a title ribbon or a close button sits on its rim.
    private const float Overhang = 120;
    private const int LongestSide = 4096;

    private BackgroundWork<Raster>? making;
    private SKImage? image;
    private ClearTiles? clear;
    private SKRect area, makingArea;
    private int recordedLayout = -1;
    private bool failed;

    /// <summary>Draws the node from its bitmap, recording it first where that has not been done, or answers false where it must be drawn as usual.</summary>
    /// <param name="painter">Drawing the frame, in the node's space.</param>
    /// <param name="node">The node.</param>
    /// <param name="box">Its rectangle.</param>
    /// <param name="layout">Changes whenever something below the node has been laid out anew, which the bitmap does not show yet.</param>
    /// <param name="blankUntilMade">Whether nothing of the node is drawn until the first bitmap comes, rather than all of it as usual.</param>
    public bool Draw(Painter painter, Node node, SKRect box, int layout, bool blankUntilMade)
    {
        if (failed)
        {
            return false;
        }

        if (making is { IsDone: true } done)
        {
            making = null;
            if ((done.Error == null ? done.Result.Image : null) is { } made)
            {
                image?.Dispose();
                (image, area, clear) = (made, makingArea, done.Result.Tiles);
            }
            else if (image == null)
            {
                failed = true;
                return false;
            }
        }

        // What was laid out anew is recorded again once the bitmap before it has come, which stands in meanwhile.
        if (making == null && layout != recordedLayout)
        {
            if (!Record(painter, node, box))
            {
                return image != null && Show(painter);
            }

            recordedLayout = layout;
        }

        // Until the first bitmap comes, the node is drawn either not at all or as usual.
        if (making != null)
        {
            painter.Rasters.Missed();
        }

        return image == null ? blankUntilMade : Show(painter);
    }

    public void Dispose()
    {
        image?.Dispose();
        (image, clear) = (null, null);
        if (making != null)
        {
            RasterCache.Abandon(making);
            making = null;
        }
    }

    private bool Show(Painter painter)
    {
        painter.DrawWhole(image!, area, clear);
        return true;
    }

    private bool Record(Painter painter, Node node, SKRect box)
    {
        var around = SKRect.Inflate(box, Overhang, Overhang);
        var pixels = new Vector2(around.Width, around.Height) * painter.State.Resolution;
        pixels *= Math.Min(1, LongestSide / Math.Max(pixels.X, pixels.Y));
        var (width, height) = ((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y));
        if (width <= 0 || height <= 0)
        {
            return false;
        }

        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(width, height));
        canvas.Scale(width / around.Width, height / around.Height);
        canvas.Translate(-around.Left, -around.Top);
        painter.Record(canvas, node, box);
        var picture = recorder.EndRecording();
        makingArea = around;

        // The recording holds its own references to the bitmaps, text and pictures in it, so the frames may let theirs go meanwhile.
        making = painter.InBackground(_ =>
        {
            // Most of a popup's bitmap is clear around its panel, and is passed over by the frames that draw it.
            using (picture)
            {
                var made = Painter.Rasterise(picture, width, height);
                return Task.FromResult(new Raster(made, null, false, ClearTiles.Of(made)));
            }
        });
        return true;
    }
}
