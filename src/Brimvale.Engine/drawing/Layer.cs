namespace Brimvale.Engine;

/// <summary>
/// A node and all below it kept as one picture while frames follow one another: recorded on the frame's thread, rasterised in the
/// background, and drawn with the node's own transform and opacity until something in it changes. Then it is recorded again, the bitmap before standing in until the new one comes. Recording costs little: the letters,
/// shapes and pictures are drawn by the background.
/// </summary>
internal sealed class Layer : IDisposable
{
    // How far the content may draw outside the node's rectangle, in its units: a title ribbon or a close button sits on its rim.
    private const float Overhang = 120;
    private const int LongestSide = 4096;

    private BackgroundWork<SKImage?>? making;
    private SKImage? image;
    private SKRect area, makingArea;
    private float resolution, makingResolution;

    /// <summary>Whether something in the node has changed since it was last recorded, as the frame's walk tells.</summary>
    public bool IsStale { get; set; } = true;

    /// <summary>Draws the node from its bitmap, recording it first where it is stale, or answers false where it must be drawn as usual.</summary>
    /// <param name="painter">Drawing the frame, in the node's space.</param>
    /// <param name="node">The node.</param>
    /// <param name="box">Its rectangle.</param>
    /// <param name="blankUntilMade">Whether nothing of the node is drawn until the first bitmap comes, rather than all of it as usual.</param>
    public bool Draw(Painter painter, Node node, SKRect box, bool blankUntilMade)
    {
        if (making is { IsDone: true } done)
        {
            making = null;
            if ((done.Error == null ? done.Result : null) is { } made)
            {
                image?.Dispose();
                (image, area, resolution) = (made, makingArea, makingResolution);
            }
        }

        // A bitmap of another resolution, as when the window is given a new size, is as stale as one of other content.
        IsStale |= image != null && resolution != painter.State.Resolution;
        if (IsStale && making == null)
        {
            // A node of no size has nothing to record.
            IsStale = false;
            Record(painter, node, box);
        }

        // Until its bitmap comes, the node is drawn again on every frame.
        if (making != null || IsStale)
        {
            painter.StoodIn();
        }

        if (image == null)
        {
            return blankUntilMade;
        }

        painter.DrawLayer(image, area);
        return true;
    }

    public void Dispose()
    {
        image?.Dispose();
        image = null;
        if (making != null)
        {
            RasterCache.Abandon(making);
            making = null;
        }
    }

    private void Record(Painter painter, Node node, SKRect box)
    {
        var around = SKRect.Inflate(box, Overhang, Overhang);
        var pixels = new Vector2(around.Width, around.Height) * painter.State.Resolution;
        pixels *= Math.Min(1, LongestSide / Math.Max(pixels.X, pixels.Y));
        var (width, height) = ((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y));
        if (width <= 0 || height <= 0)
        {
            return;
        }

        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(width, height));
        canvas.Scale(width / around.Width, height / around.Height);
        canvas.Translate(-around.Left, -around.Top);
        painter.Record(canvas, node, box);
        var picture = recorder.EndRecording();
        (makingArea, makingResolution) = (around, painter.State.Resolution);

        // The recording holds its own references to the bitmaps, text and pictures in it, so the frames may let theirs go meanwhile.
        making = painter.InBackground(_ =>
        {
            using (picture)
            {
                return Task.FromResult(Painter.Rasterise(picture, width, height));
            }
        });
    }
}
