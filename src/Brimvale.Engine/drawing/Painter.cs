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

/// <summary>
/// The canvas of the frame being drawn, with a shared paint so that drawing allocates nothing. Skia does all the rasterising: the
/// painter keeps pictures, boxes and labels as bitmaps (<see cref="RasterCache"/>), subtrees as layers (<see cref="Layer"/>), and
/// draws only the frame's damage (<see cref="Damage"/>).
/// </summary>
public sealed class Painter : IDisposable
{
    private const float MostEnlargement = 1.3f;
    private const int MostKeptPixels = 1 << 22;

    // A picture of more pixels than this is moved to the nearest whole pixel, and then copied where it is shown unscaled.
    private const int PicturesSnapFrom = 20_000;

    // While frames follow one another, a frame only records the new bitmaps of labels and boxes, for the background to make.
    private const int NewKeptPixelsPerFrame = 1 << 21;

    private static readonly SKColorFilter?[] Shades =
    [
        null,
        SKColorFilter.CreateLighting(SKColors.White, new SKColor(26, 26, 26)),
        SKColorFilter.CreateLighting(new SKColor(200, 200, 200), SKColors.Black),
        SKColorFilter.CreateColorMatrix([0.3f, 0.38f, 0.08f, 0, 0, 0.2f, 0.5f, 0.08f, 0, 0.01f, 0.2f, 0.38f, 0.2f, 0, 0.04f, 0, 0, 0, 1, 0]),
    ];

    private readonly SKPaint paint = new();
    private readonly SKRoundRect mask = new();
    private readonly Func<Func<CancellationToken, Task<SKImage?>>, BackgroundWork<SKImage?>> background;
    private bool keepsBitmaps;
    private bool recording;
    private bool keepsWhileRecording;
    private long lastFrame = -2;
    private long keptLeft;

    /// <param name="background">Runs a job off the frame's thread, as the stage does.</param>
    internal Painter(Func<Func<CancellationToken, Task<SKImage?>>, BackgroundWork<SKImage?>> background) => this.background = background;

    /// <summary>The inherited state.</summary>
    public PaintState State;

    /// <summary>The canvas, transformed to the node's own space.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    internal RasterCache Rasters { get; } = new();

    /// <summary>What the frames draw anew, and what they leave as it is.</summary>
    internal Damage Damage { get; } = new();

    /// <summary>
    /// Whether layers and damage are used. Without them each frame draws every node from scratch, as a frame that is drawn on its
    /// own does: the tests compare the two.
    /// </summary>
    internal bool Caches { get; set; } = true;

    /// <summary>How often a node has drawn something in the place of what it will draw once the background is done, so that it is drawn again.</summary>
    internal long StandIns { get; private set; }

    /// <summary>Counts something drawn for the moment, such as another size of a picture that is still being made.</summary>
    internal void StoodIn() => StandIns++;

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
    /// <param name="sprite">The picture.</param>
    /// <param name="into">Where it goes.</param>
    /// <param name="with">The paint.</param>
    /// <param name="steadyTint">The colour that the paint's filter stands for, when that is not changing from frame to frame.</param>
    public void Draw(Sprite sprite, SKRect into, SKPaint with, SKColor? steadyTint = null)
    {
        if (Canvas.QuickReject(into))
        {
            return;
        }

        // A steady colouring is drawn into a copy at the size wanted, for which a coloured copy of another size stands in meanwhile.
        // Only until there is one does the filter colour the plain picture, which costs many times as much.
        var pixels = new Vector2(into.Width, into.Height) * State.Resolution;
        var colouring = keepsBitmaps && steadyTint is { } tint && with.ColorFilter != null ? tint.WithAlpha(255) : (SKColor?)null;
        var misses = Rasters.Misses;
        if (colouring is { } colour && Rasters.Coloured(sprite, pixels, colour, State.Shade) is { } coloured)
        {
            with.ColorFilter = null;
            DrawImage(coloured, into, with, PicturesSnapFrom);
        }
        else if (Rasters.Get(sprite, pixels) is { } image)
        {
            DrawImage(image, into, with, PicturesSnapFrom);
        }
        else if (recording && sprite.Parsed is { CullRect.IsEmpty: false } shape)
        {
            // A layer being recorded for the background has a picture not made yet drawn there from its shapes.
            var saved = Canvas.Save();
            Canvas.ClipRect(into);
            Canvas.Translate(into.Left, into.Top);
            Canvas.Scale(into.Width / shape.CullRect.Width, into.Height / shape.CullRect.Height);
            Canvas.DrawPicture(shape, with);
            Canvas.RestoreToCount(saved);
        }

        if (Rasters.Misses != misses && !recording)
        {
            StoodIn();
        }
    }

    /// <summary>Whether the frame follows the one before, so that work may be left to the background and picked up later.</summary>
    internal bool FollowsOn => Rasters.Background != null;

    /// <summary>Whether a layer is being recorded for the background to draw.</summary>
    internal bool IsRecording => recording;

    /// <summary>Runs a job off the frame's thread, as the stage does.</summary>
    internal BackgroundWork<SKImage?> InBackground(Func<CancellationToken, Task<SKImage?>> job) => background(job);

    /// <summary>
    /// Records a node and all below it, as of now, onto a canvas that is played back in the background: nothing is rasterised here,
    /// and pictures are drawn from their shapes where no bitmap of their size is kept yet.
    /// </summary>
    internal void Record(SKCanvas canvas, Node node, SKRect box)
    {
        var (shown, state, keeps) = (Canvas, State, keepsBitmaps);
        (Canvas, State.Alpha, keepsBitmaps, recording, keepsWhileRecording) = (canvas, 1, false, true, keeps);
        try
        {
            node.DrawOwn(this, box);
        }
        finally
        {
            (Canvas, State, keepsBitmaps, recording) = (shown, state, keeps, false);
        }
    }

    /// <summary>Draws the bitmap of a layer with the opacity that its node has inherited.</summary>
    internal void DrawLayer(SKImage image, SKRect into)
    {
        Fill(SKColors.White).ColorFilter = null;
        DrawImage(image, into, paint, snapsFrom: 0);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        paint.Dispose();
        mask.Dispose();
        Rasters.Dispose();
        Damage.Dispose();
    }

    /// <summary>Copies a subject from a kept bitmap, or answers false where drawing it directly is cheaper or sharper.</summary>
    /// <param name="look">Equal for all subjects that are drawn alike at one size and colour.</param>
    /// <param name="covered">What the subject draws on.</param>
    /// <param name="color">The subject's colour.</param>
    /// <param name="mayKeep">Whether a bitmap is made when there is none yet.</param>
    /// <param name="passing">
    /// Whether the subject is shown so only while its scale or angle changes, so that one shown larger than a kept bitmap may be
    /// enlarged is kept at twice the resolution rather than drawn anew at each passing scale.
    /// </param>
    /// <param name="subject">What is drawn.</param>
    /// <param name="draw">Draws it directly, in a colour.</param>
    internal bool TryDrawKept<T>(object look, SKRect covered, SKColor color, bool mayKeep, bool passing, T subject, Action<T, Painter, SKColor> draw)
    {
        var (canvas, state, matrix) = (Canvas, State, Canvas.TotalMatrix);

        // A passing subject shown larger than its bitmap may be enlarged, as a label that pops up is for a moment, is kept at twice
        // the resolution, which then serves it up to twice as large again.
        var (resolution, shown) = (state.Resolution, new Vector2(matrix.ScaleY, matrix.SkewX).Length());
        resolution *= passing && shown > resolution * MostEnlargement ? 2 : 1;
        var size = new SKSizeI((int)(covered.Width * resolution + 0.5f), (int)(covered.Height * resolution + 0.5f));
        var key = new RasterKey(look, size.Width, size.Height, color.WithAlpha(255), state.Shade);

        // A layer being recorded has the bitmaps of its labels and boxes made meanwhile, so that they are ready when its node is
        // drawn as usual again; it draws them from their shapes until then.
        if (!(keepsBitmaps || (recording && keepsWhileRecording)) || (long)size.Width * size.Height is <= 0 or > MostKeptPixels || shown > resolution * MostEnlargement)
        {
            return false;
        }

        // A frame keeps only so many new ones, and draws the rest directly until a later frame has room for them. While frames follow
        // one another, it only records them, and the background rasterises the recording for a later frame to pick up.
        if (!Rasters.TryGet(key, out var image) && mayKeep && keptLeft > 0 && !Rasters.IsMaking(key))
        {
            keptLeft -= (long)size.Width * size.Height;
            using var surface = FollowsOn ? null : Blank(size.Width, size.Height);
            using var recorder = FollowsOn ? new SKPictureRecorder() : null;
            (Canvas, State.Alpha) = (surface?.Canvas ?? recorder!.BeginRecording(SKRect.Create(size.Width, size.Height)), 1);
            Canvas.Scale(size.Width / covered.Width, size.Height / covered.Height);
            Canvas.Translate(-covered.Left, -covered.Top);
            draw(subject, this, key.Tint);
            (Canvas, State) = (canvas, state);
            if (surface != null)
            {
                image = Rasters.Keep(key, surface.Snapshot());
            }
            else
            {
                Rasters.MakeFrom(key, recorder!.EndRecording());
            }
        }

        if (image == null)
        {
            // Drawn directly for now, it is copied once its bitmap comes.
            if (!recording)
            {
                StoodIn();
            }

            return false;
        }

        Fill(color).ColorFilter = null;
        DrawImage(image, covered, paint, snapsFrom: 0);
        return true;
    }

    internal void Begin(SKCanvas canvas, float resolution, long frame)
    {
        (Canvas, State, keepsBitmaps) = (canvas, new PaintState { Alpha = 1, Resolution = resolution }, canvas.Context == null);

        // A frame that is drawn on its own has no next one to leave anything to.
        Rasters.PickUp();
        Rasters.Background = frame == lastFrame + 1 ? background : null;
        keptLeft = frame == lastFrame + 1 ? NewKeptPixelsPerFrame : long.MaxValue;
        lastFrame = frame;
    }

    /// <summary>
    /// Draws a frame from its root onto the canvas, clipped to the stage. Onto a surface, the frame is walked first for its damage,
    /// and only that is cleared and drawn where the surface's pixels hold the last frame; a frame without damage draws nothing.
    /// Answers whether anything was drawn.
    /// </summary>
    internal bool DrawFrame(Node root, SKSurface? surface, SKColor? background)
    {
        var screen = Canvas.DeviceClipBounds;
        if (!Caches || surface == null)
        {
            Damage.BeginWhole(screen);
        }
        else
        {
            var matrix = Canvas.TotalMatrix;
            var keepsPixels = Canvas.Context == null && background != null;
            Damage.Begin(screen, new Damage.Target(surface, matrix, State.Resolution, background ?? default, screen), keepsPixels);
            root.Walk(Damage, new Matrix3x2(matrix.ScaleX, matrix.SkewY, matrix.SkewX, matrix.ScaleY, matrix.TransX, matrix.TransY), 1, screen, counted: false);
            Damage.End();
            if (Damage.IsEmpty)
            {
                Damage.Done();
                return false;
            }

            Canvas.ClipRegion(Damage.Region);
        }

        if (background is { } colour)
        {
            Canvas.Clear(colour);
        }

        root.Draw(this);
        Damage.Done();
        return true;
    }

    internal void Clip(SKRect box, float radius)
    {
        mask.SetRect(box, radius, radius);
        Canvas.ClipRoundRect(mask, antialias: radius > 0);
    }

    /// <summary>Draws a bitmap. One of more pixels than <paramref name="snapsFrom"/> is moved to the nearest whole pixel where it is not scaled.</summary>
    private void DrawImage(SKImage image, SKRect into, SKPaint with, int snapsFrom)
    {
        with.IsAntialias = false;
        var matrix = Canvas.TotalMatrix;
        var device = matrix.MapRect(into);
        var upright = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        if (upright && image.Width * image.Height > snapsFrom && Math.Abs(device.Width - image.Width) < 1 && Math.Abs(device.Height - image.Height) < 1)
        {
            // A picture that is not scaled is copied pixel for pixel, which costs a fraction of filtering it.
            Canvas.ResetMatrix();
            Canvas.DrawImage(image, MathF.Round(device.Left), MathF.Round(device.Top), SKSamplingOptions.Default, with);
            Canvas.SetMatrix(matrix);
        }
        else
        {
            Canvas.DrawImage(image, into, new SKSamplingOptions(SKFilterMode.Linear), with);
        }
    }

    private static SKSurface Blank(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));

    internal static SKColorFilter? ShadeFilter(Shade shade) => Shades[(int)shade];

    internal static SKImage Filtered(SKImage image, SKColorFilter filter)
    {
        using var surface = Blank(image.Width, image.Height);
        using var filtering = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, filtering);
        return surface.Snapshot();
    }

    /// <summary>Plays a recording back onto a new bitmap of its size, as the background does for layers and kept labels and boxes.</summary>
    internal static SKImage? Rasterise(SKPicture recording, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (surface == null)
        {
            return null;
        }

        surface.Canvas.DrawPicture(recording);
        return surface.Snapshot();
    }
}
