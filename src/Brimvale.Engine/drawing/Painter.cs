namespace Brimvale.Engine;

/// <summary>A tone laid over everything a node draws.</summary>
public enum Shade { None, Bright, Dark, Grey }

/// <summary>What a node inherits from those above it while it draws.</summary>
public struct PaintState
{
    /// <summary>The opacity.</summary>
    public float Alpha;

    /// <summary>Pixels for each unit of the node's own space, leaving passing scales aside.</summary>
    public float Resolution;

    /// <summary>The tone. A node may set it while it draws, for itself and all below it.</summary>
    public Shade Shade;
}

/// <summary>The canvas of the frame being drawn, with a shared paint so that drawing allocates nothing.</summary>
public sealed class Painter : IDisposable
{
    private static readonly SKColorFilter?[] Shades =
    [
        null,
        SKColorFilter.CreateLighting(SKColors.White, new SKColor(26, 26, 26)),
        SKColorFilter.CreateLighting(new SKColor(200, 200, 200), SKColors.Black),
        SKColorFilter.CreateColorMatrix([0.3f, 0.38f, 0.08f, 0, 0, 0.2f, 0.5f, 0.08f, 0, 0.01f, 0.2f, 0.38f, 0.2f, 0, 0.04f, 0, 0, 0, 1, 0]),
    ];

    private readonly SKPaint paint = new();
    private readonly SKRoundRect mask = new();

    /// <summary>The inherited state.</summary>
    public PaintState State;

    /// <summary>The canvas, transformed to the node's own space.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    internal RasterCache Rasters { get; } = new();

    /// <summary>The shared paint, reset to fill with a colour. Good until the next call.</summary>
    public SKPaint Fill(SKColor color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha((byte)(color.Alpha * State.Alpha));
        if (State.Shade != Shade.None)
        {
            paint.ColorFilter = Shades[(int)State.Shade];
        }

        return paint;
    }

    /// <summary>The shared paint, reset to draw lines with round joins. Good until the next call.</summary>
    public SKPaint Stroke(SKColor color, float width)
    {
        Fill(color);
        (paint.Style, paint.StrokeWidth, paint.StrokeJoin, paint.StrokeCap) = (SKPaintStyle.Stroke, width, SKStrokeJoin.Round, SKStrokeCap.Round);
        return paint;
    }

    /// <summary>Draws a picture into a rectangle, rasterised once for that size.</summary>
    public void Draw(Sprite sprite, SKRect into, SKPaint with)
    {
        if (Canvas.QuickReject(into) || Rasters.Get(sprite, new Vector2(into.Width, into.Height) * State.Resolution) is not { } image)
        {
            return;
        }

        with.IsAntialias = false;
        var matrix = Canvas.TotalMatrix;
        var device = matrix.MapRect(into);
        var upright = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        if (upright && image.Width * image.Height > 20_000 && Math.Abs(device.Width - image.Width) < 1 && Math.Abs(device.Height - image.Height) < 1)
        {
            // A large picture that is not scaled is copied pixel for pixel, which costs a fraction of filtering it.
            Canvas.ResetMatrix();
            Canvas.DrawImage(image, MathF.Round(device.Left), MathF.Round(device.Top), SKSamplingOptions.Default, with);
            Canvas.SetMatrix(matrix);
        }
        else if (image.Width * image.Height > 10_000 && IsCostly(matrix, with) && Rasters.SilhouetteOf(image) is { } silhouette)
        {
            Canvas.Save();
            Canvas.Translate(into.Left, into.Top);
            Canvas.Scale(into.Width / image.Width, into.Height / image.Height);
            Canvas.ClipPath(silhouette);
            Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), with);
            Canvas.Restore();
        }
        else
        {
            Canvas.DrawImage(image, into, new SKSamplingOptions(SKFilterMode.Linear), with);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        paint.Dispose();
        mask.Dispose();
        Rasters.Dispose();
    }

    internal void Begin(SKCanvas canvas, float resolution) => (Canvas, State) = (canvas, new PaintState { Alpha = 1, Resolution = resolution });

    internal void Clip(SKRect box, float radius)
    {
        mask.SetRect(box, radius, radius);
        Canvas.ClipRoundRect(mask, antialias: radius > 0);
    }

    // Without a graphics card, a picture that is turned, tinted or added costs six times as much for each pixel, clear or not.
    private bool IsCostly(SKMatrix matrix, SKPaint with) =>
        (matrix.SkewX != 0 || matrix.SkewY != 0 || with.BlendMode == SKBlendMode.Plus || with.ColorFilter != null) && Canvas.Context == null;
}
