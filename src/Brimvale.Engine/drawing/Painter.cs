using System.Runtime.InteropServices;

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
public sealed partial class Painter : IDisposable
{
    private const float MostEnlargement = 1.3f;
    private const int MostKeptPixels = 1 << 22, CoveredFrom = 40_000;

    // A copy this large is cut, band by band of so many rows of tiles, to where its bitmap shows: below it, the cuts cost more than
    // they spare.
    private const int CutFrom = 1 << 18, BandTiles = 16;

    private static readonly SKColorFilter?[] Shades =
    [
        null,
        SKColorFilter.CreateLighting(SKColors.White, new SKColor(26, 26, 26)),
        SKColorFilter.CreateLighting(new SKColor(200, 200, 200), SKColors.Black),
        SKColorFilter.CreateColorMatrix([0.3f, 0.38f, 0.08f, 0, 0, 0.2f, 0.5f, 0.08f, 0, 0.01f, 0.2f, 0.38f, 0.2f, 0, 0.04f, 0, 0, 0, 1, 0]),
    ];

    // While frames follow one another, a frame only records the new bitmaps of labels and boxes, for the background to make.
    private const int NewKeptPixelsPerFrame = 1 << 21;

    /// <summary>The least opacity of a veil: a box over all the canvas that lets through at most a fiftieth of what lies under it.</summary>
    internal const byte VeilAlpha = 250;

    private readonly SKPaint paint = new();
    private readonly SKRoundRect mask = new();
    private readonly Resampler resampler = new();
    private readonly List<Node> drawing = [];
    private readonly List<(SKRectI Area, int Drawn)> frameCovers = [];
    private readonly List<SKRectI> covers = [], parts = [];
    private SKMatrix canvasMatrix;
    private readonly SKPixmap canvasPixels = new();

    // The surface that the canvas draws on, where it is known.
    private SKSurface? onto;

    // What the nodes drawn on a bitmap of their own cover of it, numbered under a number that no frame has, a new one for each bitmap.
    private readonly List<(SKRectI Area, int Drawn)> apartCovers = [];
    private readonly List<SKRectI> apartAreas = [];
    private readonly List<SKRectI> clearedAround = [];
    private long apart = -1;

    // A node drawn at its scale at rest (see TryDrawAtRestScale) between these passing scales; beyond them its pictures would be
    // kept at another resolution anyway.
    private const float LeastRestZoom = 0.7f, MostRestZoom = 1.4f;
    private SKBitmap? restPixels, uprightPixels;
    private bool atRestScale;
    private (Node?, long, int, int?) coversFound;
    private long numbered = -1;
    private readonly Func<Func<CancellationToken, Task<Raster>>, BackgroundWork<Raster>> background;
    private bool inMemory;
    private bool keepsBitmaps;
    private bool recording;
    private long lastFrame = -2;
    private long keptLeft;
    private readonly List<Node> aboveVeil = [];
    private Node? veil;
    private Veiling veiling;
    private Underlay? underlay;
    private SKBitmap? underPixels;
    private readonly List<Node> tweenedUnder = [];

    // How many frames a picture must have been shown at one size before it is asked for at that size, and after how many frames
    // without it a place that drew it is forgotten.
    private const int SteadyFrames = 3, ForgetShowingsAfter = 120;

    // A picture of more pixels than this may be moved to the nearest whole pixel, and is then copied where it is shown unscaled.
    private const int PicturesSnapFrom = 20_000;
    private readonly Dictionary<(Node?, Sprite, int, int), Showing> showings = [];
    private long showingsForgotten;

    /// <param name="background">Runs a job off the frame's thread, as the stage does.</param>
    internal Painter(Func<Func<CancellationToken, Task<Raster>>, BackgroundWork<Raster>> background) => this.background = background;

    /// <summary>The inherited state.</summary>
    public PaintState State;

    /// <summary>The canvas, transformed to the node's own space.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    internal RasterCache Rasters { get; } = new();

    internal Resampler Resampler => resampler;

    /// <summary>How many pixels it has copied from bitmaps that are drawn unscaled; those that what is drawn later covers are not.</summary>
    internal long Copied { get; private set; }

    /// <summary>How many pixels it has cleared of the canvas and of the bitmaps that nodes are drawn on apart; those that they cover in full are not.</summary>
    internal long Cleared { get; private set; }

    /// <summary>How many pixels it has worked out for particles itself, in groups of eight.</summary>
    internal long ParticlePixels { get; private set; }

    /// <summary>How many layers are open on the canvas, into which drawing goes until each is laid on what lies under it.</summary>
    internal int Layers { get; set; }

    /// <summary>
    /// Draws particles, white sprites of their sheet multiplied by their colours and added to the canvas or laid over it, onto the
    /// canvas's own pixels where it is in memory and nothing comes between; false where Skia must draw them.
    /// </summary>
    internal bool TryDrawParticles(ReadOnlySpan<SKRect> cells, ReadOnlySpan<SKRotationScaleMatrix> places, ReadOnlySpan<SKColor> colours, SKPaint with)
    {
        if (with.ColorFilter != null || with.BlendMode is not (SKBlendMode.Plus or SKBlendMode.SrcOver) || CanvasPixels() is not { } pixels)
        {
            return false;
        }

        var worked = Engine.ParticlePixels.TryDraw(Canvas, pixels, cells, places, colours, with.Color.Alpha, with.BlendMode == SKBlendMode.Plus);
        ParticlePixels += Math.Max(worked, 0);
        return worked >= 0;
    }

    // The pixels that the canvas draws onto, where they are in memory, known, and no layer lies between.
    private SKPixmap? CanvasPixels() => inMemory && onto != null && Layers == 0 && onto.PeekPixels(canvasPixels) ? canvasPixels : null;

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
        if (recording)
        {
            Record(sprite, into, with, steadyTint);
            return;
        }

        var pixels = new Vector2(into.Width, into.Height) * State.Resolution;
        if (Canvas.QuickReject(into))
        {
            return;
        }

        // A steady colouring is drawn into a copy at the size wanted, for which a coloured copy of another size stands in meanwhile.
        // Only until there is one does the filter colour the plain picture, which costs many times as much.
        var colouring = inMemory && steadyTint is { } tint && with.ColorFilter != null ? tint.WithAlpha(255) : (SKColor?)null;
        pixels = SteadySize(sprite, into, pixels, colouring);
        if (colouring is { } colour && Rasters.Coloured(sprite, pixels, colour, State.Shade) is { } coloured)
        {
            with.ColorFilter = null;
            Draw(coloured, into, with, PicturesSnapFrom);
        }
        else if (Rasters.Get(sprite, pixels) is { } image)
        {
            Draw(image, into, with, PicturesSnapFrom);
        }
    }

    // The size in pixels to ask for a picture at. One that is shown upright at another size than that, and has been shown at that
    // one size for a few frames, is asked for at the size it is shown at, so that it is copied pixel for pixel instead of being
    // worked out anew on every frame; meanwhile the size it has stands in. One whose size changes from frame to frame, as a popup
    // that grows in, a button that pulses or a world that a camera glides over, keeps the bitmap it has and asks for no other. A
    // small one costs little either way, and keeps its size, and one whose bitmap at the size it is shown at is kept already uses
    // that at once.
    private Vector2 SteadySize(Sprite sprite, SKRect into, Vector2 pixels, SKColor? colouring)
    {
        var matrix = Canvas.TotalMatrix;
        if (!inMemory || !FollowsOn || matrix is not { SkewX: 0, SkewY: 0 } || matrix.ScaleX == 0 || matrix.ScaleY == 0)
        {
            return pixels;
        }

        // A mirrored picture, as one half of a flourish, is copied mirrored from a bitmap of the size it is shown at too.
        var shown = new Vector2(into.Width * Math.Abs(matrix.ScaleX), into.Height * Math.Abs(matrix.ScaleY));
        var (width, height) = ((int)(pixels.X + 0.5f), (int)(pixels.Y + 0.5f));
        if ((long)width * height <= PicturesSnapFrom || Math.Abs(shown.X - width) < 1 && Math.Abs(shown.Y - height) < 1)
        {
            return pixels;
        }

        // Each place that draws the picture at that size has its own count; one that draws it at two sizes in a frame is not steady.
        ref var seen = ref CollectionsMarshal.GetValueRefOrAddDefault(showings, (drawing.Count > 0 ? drawing[^1] : null, sprite, width, height), out var known);
        if (!known || seen.Last < lastFrame - 1 || Vector2.DistanceSquared(seen.Size, shown) > 1e-6f)
        {
            seen = new Showing(shown, lastFrame, lastFrame);
        }

        // Where a bitmap of the size it is shown at is kept already, as for a flourish that comes again, it costs nothing to use.
        seen.Last = lastFrame;
        var steady = lastFrame - seen.Since >= SteadyFrames;
        return steady || Rasters.Keeps(sprite, shown, colouring ?? default, colouring == null ? Shade.None : State.Shade) ? shown : pixels;
    }

    // Lets go of the places that have drawn nothing for a while, now and then.
    private void ForgetShowings()
    {
        if (lastFrame - showingsForgotten < ForgetShowingsAfter)
        {
            return;
        }

        showingsForgotten = lastFrame;
        foreach (var (place, seen) in showings)
        {
            if (seen.Last < lastFrame - ForgetShowingsAfter)
            {
                showings.Remove(place);
            }
        }
    }

    /// <summary>Whether the canvas is drawn by the processor, and not being recorded.</summary>
    internal bool InMemory => inMemory;

    /// <summary>Whether the frame follows the one before, so that work may be left to the background and picked up later.</summary>
    internal bool FollowsOn => Rasters.Background != null;

    /// <summary>Whether a node is being recorded for the background to draw.</summary>
    internal bool IsRecording => recording;

    /// <summary>Runs a job off the frame's thread, as the stage does.</summary>
    internal BackgroundWork<Raster> InBackground(Func<CancellationToken, Task<Raster>> job) => background(job);

    /// <summary>
    /// Records a node and all below it, as of now, onto a canvas that is played back in the background: nothing is rasterised here,
    /// and pictures are drawn from their shapes where no bitmap of their size is kept yet, which the background then makes.
    /// </summary>
    internal void Record(SKCanvas canvas, Node node, SKRect box)
    {
        var (shown, state, memory, surface) = (Canvas, State, inMemory, onto);
        (Canvas, State.Alpha, inMemory, recording, onto) = (canvas, 1, false, true, null);
        try
        {
            node.DrawOwn(this, box);
        }
        finally
        {
            (Canvas, State, inMemory, recording, onto) = (shown, state, memory, false, surface);
        }
    }

    /// <summary>Draws a bitmap of a whole node, with the opacity it has inherited, passing over its clear tiles.</summary>
    /// <param name="image">The bitmap, which the caller owns.</param>
    /// <param name="into">Where it goes.</param>
    /// <param name="clear">Its clear tiles, found where it was made; nothing where none is clear.</param>
    internal void DrawWhole(SKImage image, SKRect into, ClearTiles? clear)
    {
        Fill(SKColors.White).ColorFilter = null;
        Draw(image, into, paint, snapsFrom: 0, (true, clear));
    }

    private void Record(Sprite sprite, SKRect into, SKPaint with, SKColor? steadyTint)
    {
        if (Canvas.QuickReject(into))
        {
            return;
        }

        // Asking for the size has it made for the frames that draw the node as usual again; meanwhile another size of it will do,
        // which costs the background far less than its shapes. So is the coloured copy that those frames will draw a steady
        // colouring from, which they would otherwise have to colour with the filter until it came.
        var pixels = new Vector2(into.Width, into.Height) * State.Resolution;
        if (steadyTint is { } tint && with.ColorFilter != null)
        {
            _ = Rasters.Coloured(sprite, pixels, tint.WithAlpha(255), State.Shade);
        }

        if (Rasters.Get(sprite, pixels) is { } image)
        {
            Canvas.DrawImage(image, into, new SKSamplingOptions(SKFilterMode.Linear), with);
        }
        else if (sprite.Parsed is { CullRect.IsEmpty: false } shape)
        {
            var saved = Canvas.Save();
            Canvas.ClipRect(into);
            Canvas.Translate(into.Left, into.Top);
            Canvas.Scale(into.Width / shape.CullRect.Width, into.Height / shape.CullRect.Height);
            Canvas.DrawPicture(shape, with);
            Canvas.RestoreToCount(saved);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        DropUnderlay();
        underPixels?.Dispose();
        restPixels?.Dispose();
        uprightPixels?.Dispose();
        DisposeBetweenPixels();
        paint.Dispose();
        mask.Dispose();
        resampler.Dispose();
        Rasters.Dispose();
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
        var (canvas, state, matrix, drawnOnto) = (Canvas, State, Canvas.TotalMatrix, onto);

        // A passing subject shown larger than its bitmap may be enlarged, as a label that pops up is for a moment, is kept at twice
        // the resolution, which then serves it up to twice as large again.
        var (resolution, shown) = (state.Resolution, new Vector2(matrix.ScaleY, matrix.SkewX).Length());
        resolution *= passing && shown > resolution * MostEnlargement ? 2 : 1;
        var size = new SKSizeI((int)(covered.Width * resolution + 0.5f), (int)(covered.Height * resolution + 0.5f));
        var key = new RasterKey(look, size.Width, size.Height, color.WithAlpha(255), state.Shade);
        if (!keepsBitmaps || (long)size.Width * size.Height is <= 0 or > MostKeptPixels || shown > resolution * MostEnlargement)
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
            (Canvas, State.Alpha, onto) = (surface?.Canvas ?? recorder!.BeginRecording(SKRect.Create(size.Width, size.Height)), 1, surface);
            Canvas.Scale(size.Width / covered.Width, size.Height / covered.Height);
            Canvas.Translate(-covered.Left, -covered.Top);
            draw(subject, this, key.Tint);
            (Canvas, State, onto) = (canvas, state, drawnOnto);
            if (surface != null)
            {
                image = Rasters.Keep(key, surface.Snapshot());
            }
            else
            {
                Rasters.MakeFrom(key, recorder!.EndRecording());
            }
        }

        // A node that is being recorded draws its subjects directly, and leaves their bitmaps to the frames after it.
        if (image != null && !recording)
        {
            Fill(color).ColorFilter = null;
            Draw(image, covered, paint, snapsFrom: 0);
            return true;
        }

        return false;
    }

    internal void Begin(SKCanvas canvas, SKSurface? surface, float resolution, long frame)
    {
        // A frame may be drawn more than once, onto canvases of other sizes.
        (coversFound, numbered) = (default, -1);
        drawing.Clear();
        canvasMatrix = canvas.TotalMatrix;
        (Canvas, State, inMemory) = (canvas, new PaintState { Alpha = 1, Resolution = resolution }, canvas.Context == null);
        (keepsBitmaps, Layers, onto) = (inMemory, 0, surface);

        // A frame that is drawn on its own has no next one to leave anything to.
        Rasters.PickUp();
        Rasters.Background = frame == lastFrame + 1 ? background : null;
        keptLeft = frame == lastFrame + 1 ? NewKeptPixelsPerFrame : long.MaxValue;
        lastFrame = frame;
        ForgetShowings();
        ForgetBetweenPixels();
    }

    /// <summary>
    /// Draws a frame from its root. While frames follow one another and a veil hides all the canvas, what lies under the veil is
    /// drawn once, with the veil, into a bitmap, which the next frames copy instead until the veil goes: through it, no more than a
    /// fiftieth of the moving parts under it would show. A bitmap that a picture was still missing from is not kept, and it is drawn
    /// anew when what lies under the veil is laid out anew or a tween in it ends.
    /// </summary>
    internal void DrawFrame(Node root, SKColor? background = null)
    {
        aboveVeil.Clear();
        var screen = Canvas.DeviceClipBounds;
        var veiled = inMemory && FollowsOn;
        veil = veiled ? root.FindVeil(Canvas.TotalMatrix, screen, aboveVeil) : null;
        if (background is { } colour)
        {
            Clear(root, screen, colour);
        }

        if (veil == null)
        {
            // A frame drawn on its own draws all, and leaves the bitmap to the frames that follow on.
            if (veiled)
            {
                DropUnderlay();
                underPixels?.Dispose();
                underPixels = null;
            }

            root.Draw(this);
            return;
        }

        aboveVeil.Reverse();
        var matrix = Canvas.TotalMatrix;
        var layout = LayoutUnderVeil();
        if (underlay is not { } kept || kept.Veil != veil || kept.Matrix != matrix || kept.Screen != screen || kept.Layout != layout
            || kept.Tweened.Any(Settled))
        {
            DropUnderlay();
            underlay = kept = DrawUnderlay(root, matrix, screen, layout);
        }

        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.DrawImage(kept.Image, screen.Left, screen.Top, SKSamplingOptions.Default, null);
        Canvas.Restore();
        if (!kept.Whole)
        {
            DropUnderlay();
        }

        veiling = Veiling.Over;
        try
        {
            root.Draw(this);
        }
        finally
        {
            (veiling, veil) = (Veiling.None, null);
        }
    }

    // Clears the canvas's pixels but for what the frame's solid pictures will cover in full, which they are drawn over with anyway.
    // Under a veil, whose bitmap is laid on instead, and on a graphics card, where clearing costs next to nothing, all is cleared.
    private void Clear(Node root, SKRectI screen, SKColor colour)
    {
        clearedAround.Clear();
        if (veil == null && inMemory)
        {
            NumberFrame(root);
            foreach (var (area, _) in frameCovers)
            {
                clearedAround.Add(area);
            }
        }

        var saved = Canvas.Save();
        Canvas.ResetMatrix();
        foreach (var part in clearedAround.Count == 0 ? [screen] : Uncovered(screen, clearedAround))
        {
            Canvas.Save();
            Canvas.ClipRect(part);
            Canvas.Clear(colour);
            Canvas.Restore();
            Cleared += (long)part.Width * part.Height;
        }

        Canvas.RestoreToCount(saved);
    }

    // Draws all up to the veil and the veil itself into a bitmap of the canvas's pixels.
    private Underlay DrawUnderlay(Node root, SKMatrix matrix, SKRectI screen, int layout)
    {
        // The pixels stay while the veil does, so that drawing it anew asks for no new memory.
        if (underPixels is not { } pixels || pixels.Width != screen.Width || pixels.Height != screen.Height)
        {
            underPixels?.Dispose();
            underPixels = pixels = new SKBitmap(new SKImageInfo(screen.Width, screen.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        }

        var (shown, missed) = (Canvas, Rasters.Misses);
        tweenedUnder.Clear();
        using (var surface = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes))
        {
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-screen.Left, -screen.Top).PreConcat(matrix));
            var drawnOnto = onto;
            (Canvas, veiling, onto) = (surface.Canvas, Veiling.Under, surface);
            try
            {
                root.Draw(this);
            }
            finally
            {
                (Canvas, veiling, onto) = (shown, Veiling.None, drawnOnto);
            }
        }

        // Where all under the veil is opaque, as a scene is, the bitmap is copied instead of blended.
        using var pixmap = pixels.PeekPixels();
        var opaque = Silhouette.LetsNothingThrough(pixmap);
        var image = SKImage.FromPixels(pixels.Info.WithAlphaType(opaque ? SKAlphaType.Opaque : SKAlphaType.Premul), pixels.GetPixels(), pixels.RowBytes);
        return new Underlay(veil!, matrix, screen, layout, image, [.. tweenedUnder], Rasters.Misses == missed);
    }

    // Changes when the nodes drawn before the veil, or anything below them, are laid out anew, are shown or hidden, or come or go.
    private int LayoutUnderVeil()
    {
        var layout = new HashCode();
        for (var level = 0; level < aboveVeil.Count; level++)
        {
            var next = level + 1 < aboveVeil.Count ? aboveVeil[level + 1] : veil!;
            foreach (var child in aboveVeil[level].Children)
            {
                if (child == next)
                {
                    break;
                }

                layout.Add(child);
                layout.Add(child.Arrangements);
                layout.Add(child.Active);
            }
        }

        layout.Add(veil!.Arrangements);
        return layout.ToHashCode();
    }

    // A tween that has ended under the veil, or whose node has gone, has brought it to where it rests, which the bitmap must show.
    private static bool Settled(Node tweened) => !tweened.IsLive || !tweened.IsTweening;

    private void DropUnderlay()
    {
        underlay?.Image.Dispose();
        underlay = null;
    }

    /// <summary>Whether a node is left out: under a veil that a kept bitmap shows, or after the veil while that bitmap is drawn.</summary>
    internal bool PassesOver(Node node) => veiling switch
    {
        Veiling.Stopped => true,
        Veiling.Over => node != veil && !aboveVeil.Contains(node),
        _ => false,
    };

    /// <summary>
    /// Whether what is drawn is over the bitmap of what lies under the veil, in which the veil and those above it have drawn what
    /// lies under their children already.
    /// </summary>
    internal bool IsOverVeil => veiling == Veiling.Over;

    /// <summary>Tells that a node has drawn what lies under its children, which at the veil ends or begins what is drawn.</summary>
    internal void Pass(Node node)
    {
        if (node == veil)
        {
            veiling = veiling == Veiling.Under ? Veiling.Stopped : Veiling.None;
        }
    }

    /// <summary>Whether drawing has reached the veil while drawing what lies under it, so that nothing more is drawn.</summary>
    internal bool HasStopped => veiling == Veiling.Stopped;

    /// <summary>
    /// The picture of its own, numbered apart, that the innermost node is drawing, so that what it draws of its own after that
    /// covers it too; nothing once it has drawn them.
    /// </summary>
    internal int? OwnPicture { get; set; }

    /// <summary>Begins a node, which all that is drawn until it ends belongs to.</summary>
    internal void Enter(Node node)
    {
        OwnPicture = null;
        drawing.Add(node);
        if (veiling == Veiling.Under && node.IsTweening)
        {
            tweenedUnder.Add(node);
        }
    }

    internal void Leave() => drawing.RemoveAt(drawing.Count - 1);

    internal void Clip(SKRect box, float radius)
    {
        mask.SetRect(box, radius, radius);
        Canvas.ClipRoundRect(mask, antialias: radius > 0);
    }

    /// <summary>
    /// Draws a bitmap. One of more pixels than <paramref name="snapsFrom"/> may be moved to the nearest whole pixel. The clear tiles
    /// of one that is not kept here come with it, so that none are looked for on the frame's thread nor kept after it has gone.
    /// </summary>
    private void Draw(SKImage image, SKRect into, SKPaint with, int snapsFrom, (bool Given, ClearTiles? Tiles) own = default)
    {
        with.IsAntialias = false;
        var matrix = Canvas.TotalMatrix;
        var device = matrix.MapRect(into);
        var placing = SKMatrix.CreateScaleTranslation(into.Width / image.Width, into.Height / image.Height, into.Left, into.Top);
        var upright = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        var mirrored = !upright && matrix is { SkewX: 0, SkewY: 0 } && matrix.ScaleX != 0 && matrix.ScaleY != 0;
        if ((upright || mirrored) && image.Width * image.Height > snapsFrom && Math.Abs(device.Width - image.Width) < 1 && Math.Abs(device.Height - image.Height) < 1)
        {
            // A picture that is not scaled is copied pixel for pixel, which costs a fraction of filtering it; of a large one, only
            // what the nodes drawn later leave uncovered. One that is mirrored is copied mirrored, whole.
            var whole = SKRectI.Create((int)MathF.Round(device.Left), (int)MathF.Round(device.Top), image.Width, image.Height);
            var onto = SKMatrix.CreateScaleTranslation(
                Math.Sign(matrix.ScaleX), Math.Sign(matrix.ScaleY), matrix.ScaleX < 0 ? whole.Right : whole.Left, matrix.ScaleY < 0 ? whole.Bottom : whole.Top);
            Canvas.ResetMatrix();
            var tiles = image.Width * image.Height < CutFrom || mirrored ? null : own.Given ? own.Tiles : Rasters.KnownClearTilesOf(image);
            foreach (var part in Uncovered(whole, Covering(device)))
            {
                if (tiles == null)
                {
                    Copy(image, onto, whole, part, with);
                    continue;
                }

                // Of each band of rows, only the stretch from the first tile where anything shows to the last is laid on.
                for (var top = part.Top; top < part.Bottom;)
                {
                    var bottom = Math.Min(part.Bottom, whole.Top + ((((top - whole.Top) >> ClearTiles.Shift) + BandTiles) << ClearTiles.Shift));
                    var (upper, lower) = ((top - whole.Top) >> ClearTiles.Shift, (bottom - 1 - whole.Top) >> ClearTiles.Shift);
                    var (from, to) = ((part.Left - whole.Left) >> ClearTiles.Shift, (part.Right - 1 - whole.Left) >> ClearTiles.Shift);
                    while (from <= to && !tiles.Show(from, upper, from, lower))
                    {
                        from++;
                    }

                    while (to >= from && !tiles.Show(to, upper, to, lower))
                    {
                        to--;
                    }

                    if (from <= to)
                    {
                        var (left, right) = (whole.Left + (from << ClearTiles.Shift), whole.Left + ((to + 1) << ClearTiles.Shift));
                        Copy(image, onto, whole, new SKRectI(Math.Max(part.Left, left), top, Math.Min(part.Right, right), bottom), with);
                    }

                    top = bottom;
                }
            }

            Canvas.SetMatrix(matrix);
        }
        else if (upright && TryDrawBetweenPixels(image, device, with))
        {
            return;
        }
        else if (inMemory && (matrix.SkewX != 0 || matrix.SkewY != 0 || image.Width * image.Height > 20_000)
            && with is { BlendMode: SKBlendMode.SrcOver, ColorFilter: null } && resampler.TryDraw(Canvas, image, own.Given ? own.Tiles : Rasters.ClearTilesOf(image), Covering(device), matrix.PreConcat(placing), with, CanvasPixels()))
        {
            return;
        }
        else if (image.Width * image.Height > 10_000 && IsCostly(matrix, with) && Rasters.SilhouetteOf(image) is { } silhouette)
        {
            Canvas.Save();
            Canvas.Concat(placing);
            Canvas.ClipPath(silhouette);
            Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), with);
            Canvas.Restore();
        }
        else
        {
            Canvas.DrawImage(image, into, new SKSamplingOptions(SKFilterMode.Linear), with);
        }
    }

    // Copies the part of a bitmap that falls in a rectangle of the canvas's pixels, through a transform from its pixels to whole ones
    // of the canvas that at most mirrors it. A clip keeps the copy to the plainest and fastest way of laying a bitmap on.
    private void Copy(SKImage image, SKMatrix onto, SKRectI whole, SKRectI part, SKPaint with)
    {
        Copied += (long)part.Width * part.Height;
        var saved = Canvas.Save();
        if (part != whole)
        {
            Canvas.ClipRect(part);
        }

        if (onto is { ScaleX: > 0, ScaleY: > 0 })
        {
            Canvas.DrawImage(image, whole.Left, whole.Top, SKSamplingOptions.Default, with);
        }
        else
        {
            Canvas.SetMatrix(onto);
            Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, with);
        }

        Canvas.RestoreToCount(saved);
    }

    // The parts of a rectangle of the canvas's pixels that rectangles covering it leave uncovered: the rest of it around the one that
    // covers most of it, each cut short by those that cross it.
    private List<SKRectI> Uncovered(SKRectI area, IReadOnlyList<SKRectI> covered)
    {
        parts.Clear();
        var (most, hole) = (area.Width * (long)area.Height / 8, SKRectI.Empty);
        foreach (var cover in covered)
        {
            var overlap = SKRectI.Intersect(area, cover);
            if (!overlap.IsEmpty && (long)overlap.Width * overlap.Height > most)
            {
                (most, hole) = ((long)overlap.Width * overlap.Height, overlap);
            }
        }

        if (hole.IsEmpty)
        {
            AddUncovered(area, covered);
            return parts;
        }

        AddUncovered(area with { Bottom = hole.Top }, covered);
        AddUncovered(area with { Top = hole.Top, Right = hole.Left, Bottom = hole.Bottom }, covered);
        AddUncovered(area with { Left = hole.Right, Top = hole.Top, Bottom = hole.Bottom }, covered);
        AddUncovered(area with { Top = hole.Bottom }, covered);
        return parts;
    }

    // Adds what is left of a rectangle once those that cross it from side to side or from top to bottom have cut it short.
    private void AddUncovered(SKRectI area, IReadOnlyList<SKRectI> covered)
    {
        for (var cut = true; cut;)
        {
            cut = false;
            foreach (var cover in covered)
            {
                if (area.Width <= 0 || area.Height <= 0)
                {
                    return;
                }

                var before = area;
                if (cover.Left <= area.Left && cover.Right >= area.Right)
                {
                    area = cover.Top <= area.Top && cover.Bottom > area.Top ? area with { Top = cover.Bottom } : area;
                    area = cover.Bottom >= area.Bottom && cover.Top < area.Bottom ? area with { Bottom = cover.Top } : area;
                }

                if (cover.Top <= area.Top && cover.Bottom >= area.Bottom)
                {
                    area = cover.Left <= area.Left && cover.Right > area.Left ? area with { Left = cover.Right } : area;
                    area = cover.Right >= area.Right && cover.Left < area.Right ? area with { Right = cover.Left } : area;
                }

                cut |= area != before;
            }
        }

        if (area.Width > 0 && area.Height > 0)
        {
            parts.Add(area);
        }
    }

    // What the nodes drawn after this one will cover in full, for a picture large enough that it pays to leave that out. The
    // pictures that one node draws share what is found for the first of them, unless it numbers them apart, as a figure its parts.
    private IReadOnlyList<SKRectI> Covering(SKRect device)
    {
        // What is drawn after the veil does not lie over the bitmap of what lies under it in the frames to come.
        if (device.Width * device.Height < CoveredFrom || drawing.Count == 0 || veiling == Veiling.Under || atRestScale)
        {
            return [];
        }

        return CoveredAfter(drawing[^1], OwnPicture);
    }

    // What is drawn after all that a node holds, or after one of its own pictures, covers in full. The nodes are numbered once a
    // frame.
    private List<SKRectI> CoveredAfter(Node node, int? ownPicture)
    {
        if (coversFound != (node, lastFrame, drawing.Count, ownPicture))
        {
            NumberFrame(drawing[0]);
            covers.Clear();
            if (((ownPicture is { } own ? node.NumberOfOwn(own, lastFrame) : null) ?? node.LastDrawnWithin(lastFrame)) is { } last)
            {
                foreach (var (area, drawn) in frameCovers)
                {
                    if (drawn > last)
                    {
                        covers.Add(area);
                    }
                }
            }

            coversFound = (node, lastFrame, drawing.Count, ownPicture);
        }

        return covers;
    }

    // Numbers the nodes of the frame, drawn from its root, and finds what each covers in full; once a frame.
    private void NumberFrame(Node root)
    {
        if (numbered != lastFrame)
        {
            numbered = lastFrame;
            frameCovers.Clear();
            Node.NumberForCovers(root, canvasMatrix, Rasters, Canvas.DeviceClipBounds, lastFrame, frameCovers);
        }
    }

    private static SKSurface Blank(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));

    /// <summary>The filter of a shade; none for <see cref="Shade.None"/>. Safe to share between threads.</summary>
    internal static SKColorFilter? ShadeFilter(Shade shade) => Shades[(int)shade];

    /// <summary>A copy of a bitmap with a filter drawn into it.</summary>
    internal static SKImage Filtered(SKImage image, SKColorFilter filter)
    {
        using var surface = Blank(image.Width, image.Height);
        using var filtering = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, filtering);
        return surface.Snapshot();
    }

    /// <summary>A recording played into a new bitmap of that size, a band of rows on each of several threads. Meant for the background.</summary>
    internal static SKImage Rasterise(SKPicture recording, int width, int height)
    {
        const int LeastBand = 256;
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var pixels = new SKBitmap(info);
        var bands = Math.Clamp(height / LeastBand, 1, 4);
        var rows = (height + bands - 1) / bands;
        Parallel.For(0, bands, band =>
        {
            var top = band * rows;
            var rowsInfo = info.WithSize(width, Math.Min(rows, height - top));
            using var surface = SKSurface.Create(rowsInfo, pixels.GetPixels() + top * pixels.RowBytes, pixels.RowBytes);
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.Translate(0, -top);
            surface.Canvas.DrawPicture(recording);
        });
        return SKImage.FromPixelCopy(info, pixels.GetPixels(), pixels.RowBytes);
    }

    // Without a graphics card, a picture that is turned, tinted or added costs four times as much for each pixel, clear or not.
    private bool IsCostly(SKMatrix matrix, SKPaint with) =>
        (matrix.SkewX != 0 || matrix.SkewY != 0 || with.BlendMode == SKBlendMode.Plus || with.ColorFilter != null) && inMemory;

    private enum Veiling { None, Under, Stopped, Over }

    // Draws a node that is turned or stretched, and all below it, upright and at its scale at rest on a bitmap of its rectangle and
    // a margin around it, and lays that on the canvas with the node's transform: one bitmap is resampled instead of each of its
    // pictures. Not for one that is far larger than the bitmaps it would hold.
    private bool TryDrawUpright(Node node, SKRect box, SKMatrix matrix)
    {
        const float Margin = 0.05f;
        const int Largest = 2048;
        var resolution = State.Resolution;
        var area = SKRect.Inflate(box, box.Width * Margin + 4, box.Height * Margin + 4);
        var (width, height) = ((int)MathF.Ceiling(area.Width * resolution), (int)MathF.Ceiling(area.Height * resolution));
        if (box.IsEmpty || width is <= 0 or > Largest || height is <= 0 or > Largest)
        {
            return false;
        }

        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (uprightPixels is not { } pixels || pixels.Width < width || pixels.Height < height)
        {
            var (wide, high) = (Math.Max(width, uprightPixels?.Width ?? 0), Math.Max(height, uprightPixels?.Height ?? 0));
            uprightPixels?.Dispose();
            uprightPixels = pixels = new SKBitmap(info.WithSize(wide, high));
        }

        DrawThrough(node, box, pixels, info, SKMatrix.CreateScaleTranslation(resolution, resolution, -area.Left * resolution, -area.Top * resolution),
            matrix.PreConcat(SKMatrix.CreateScaleTranslation(1 / resolution, 1 / resolution, area.Left, area.Top)));
        return true;
    }

    // Draws a node and all below it on pixels, through a transform from its space to theirs, and lays them on the canvas through
    // another from theirs to the canvas's.
    private void DrawThrough(Node node, SKRect box, SKBitmap pixels, SKImageInfo info, SKMatrix onPixels, SKMatrix toDevice)
    {
        // Only the pixels that none of the node's pictures covers are cleared: the others are drawn over in full. Numbered for that,
        // the node keeps its place in the frame's order. Drawn up to a veil or over one, not all of it is drawn, and all is cleared.
        var (numbering, whole) = (node.Numbering, new SKRectI(0, 0, info.Width, info.Height));
        apartCovers.Clear();
        apartAreas.Clear();
        if (veiling == Veiling.None)
        {
            Node.NumberForCovers(node, onPixels, Rasters, whole, --apart, apartCovers, fromOwnSpace: true);
            node.Numbering = numbering;
            foreach (var (area, _) in apartCovers)
            {
                apartAreas.Add(area);
            }
        }

        foreach (var part in Uncovered(whole, apartAreas))
        {
            pixels.Erase(SKColors.Transparent, part);
            Cleared += (long)part.Width * part.Height;
        }

        using (var surface = SKSurface.Create(info, pixels.GetPixels(), pixels.RowBytes))
        {
            surface.Canvas.SetMatrix(onPixels);
            var (shown, drawnOnto) = (Canvas, onto);
            (Canvas, atRestScale, onto) = (surface.Canvas, true, surface);
            try
            {
                node.DrawOwn(this, box);
            }
            finally
            {
                (Canvas, atRestScale, onto) = (shown, false, drawnOnto);
            }
        }

        // Of the bitmap, what the nodes drawn after this one cover is left out, as of any large picture.
        using var image = SKImage.FromPixels(info, pixels.GetPixels(), pixels.RowBytes);
        IReadOnlyList<SKRectI> covered = drawing.Count == 0 || veiling == Veiling.Under ? [] : CoveredAfter(node, null);
        Fill(SKColors.White).ColorFilter = null;
        var saved = Canvas.Save();
        Canvas.ResetMatrix();
        if (!resampler.TryDraw(Canvas, image, null, covered, toDevice, paint, CanvasPixels()))
        {
            Canvas.SetMatrix(toDevice);
            Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }

        Canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Draws a node that is scaled, and all below it, on a bitmap at the scale it has at rest, and lays that on the canvas at the
    /// node's scale; false where that cannot be done, and the node is drawn as usual. Its pictures, boxes and texts are then copied
    /// from the bitmaps they are kept in, and only the one bitmap is worked out at the passing scale, instead of each of them.
    /// </summary>
    internal bool TryDrawAtRestScale(Node node, SKRect box)
    {
        var (matrix, zoom) = (Canvas.TotalMatrix, node.Scale.X);
        if (!inMemory || recording || !FollowsOn || atRestScale || State.Alpha < 1 || node.Material != null || node.ClipRadius != null)
        {
            return false;
        }

        // What is turned or stretched, such as a card that turns over, is drawn upright within its own rectangle.
        if (node.Scale.Y != zoom || matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 })
        {
            return TryDrawUpright(node, box, matrix);
        }

        if (zoom is < LeastRestZoom or > MostRestZoom || Math.Abs(zoom - 1) < 0.001f)
        {
            return false;
        }

        var clip = Canvas.DeviceClipBounds;
        var info = new SKImageInfo((int)MathF.Ceiling(clip.Width / zoom) + 1, (int)MathF.Ceiling(clip.Height / zoom) + 1, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (restPixels is not { } pixels || pixels.Width < info.Width || pixels.Height < info.Height)
        {
            restPixels?.Dispose();
            restPixels = pixels = new SKBitmap(info.WithSize(Math.Max(info.Width, clip.Width), Math.Max(info.Height, clip.Height)));
        }

        // From the node's space to the bitmap: the canvas's transform without the node's own scale, from the clip's corner.
        var onPixels = SKMatrix.CreateScaleTranslation(matrix.ScaleX / zoom, matrix.ScaleY / zoom, (matrix.TransX - clip.Left) / zoom, (matrix.TransY - clip.Top) / zoom);
        DrawThrough(node, box, pixels, info, onPixels, SKMatrix.CreateScaleTranslation(zoom, zoom, clip.Left, clip.Top));
        return true;
    }

    // The size on the canvas that a picture was last shown at, since when it has been, and the last frame that showed it.
    private record struct Showing(Vector2 Size, long Since, long Last);

    /// <summary>
    /// What lies under a veil, with the veil, in the canvas's pixels, as laid out then, and the nodes under it that were moved by
    /// tweens then; whole when no picture was missing from it.
    /// </summary>
    private sealed record Underlay(Node Veil, SKMatrix Matrix, SKRectI Screen, int Layout, SKImage Image, Node[] Tweened, bool Whole);
}
