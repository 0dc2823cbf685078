namespace Brimvale.Engine;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum ImageFit { Contain, Cover, Stretch }

/// <summary>A picture. Given one side, it measures the other to keep the picture's shape.</summary>
public class Image(Sprite? sprite = null) : Graphic
{
    private (SKColor, SKColorFilter?) tint;
    private SKColor? lastColor;

    /// <summary>The picture; without one nothing is drawn.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            var resized = field?.Size != value?.Size && (Width == null || Height == null);
            field = value;
            if (resized)
            {
                InvalidateLayout();
            }
        }
    } = sprite;

    /// <summary>How it meets the rectangle.</summary>
    public ImageFit Fit { get; set; }

    /// <summary>When above 0, a border this wide keeps its size and only the middle stretches.</summary>
    public float Slice { get; set; }

    /// <summary>Whether it adds its light to what lies behind instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>Shows a picture together with its material.</summary>
    public void Show((Sprite? Picture, Material? Material) graphic) => (Sprite, Material) = graphic;

    /// <inheritdoc/>
    protected override Vector2 MeasureContent(float room) => Sprite is not { Size: var size } ? default
        : size * (Height / size.Y ?? (Width != null ? room / size.X : Math.Min(1, room / size.X)));

    /// <inheritdoc/>
    private protected override SKRect OpaqueIn(RasterCache rasters) =>
        Sprite is { } sprite && Slice == 0 && !Additive && Color.Alpha == 255 && DrawerOf(this) == typeof(Image) && rasters.IsOpaque(sprite)
            ? Fit == ImageFit.Cover ? SKRect.Create(Size.X, Size.Y) : Shown(sprite)
            : SKRect.Empty;

    /// <inheritdoc/>
    private protected override void AddCovers(SKMatrix matrix, RasterCache rasters, SKRectI bounds, int drawn, List<(SKRectI Area, int Drawn)> into)
    {
        // An upright picture covers its rectangle where it lets nothing through; a turned one, such as the face of a card that sways,
        // hides what lies under its solid parts, as a figure's parts do.
        if (matrix is { SkewX: 0, SkewY: 0 } || Sprite is not { } sprite || Slice > 0 || Additive || Color.Alpha < 255
            || DrawerOf(this) != typeof(Image) || rasters.SolidTilesOf(sprite) is not var (image, tiles) || !matrix.TryInvert(out var inverse))
        {
            return;
        }

        var (shown, covers) = (Shown(sprite), solidCovers ??= []);
        covers.Clear();
        tiles.AddCovers(matrix.PreConcat(SKMatrix.CreateScaleTranslation(shown.Width / image.Width, shown.Height / image.Height, shown.Left, shown.Top)), bounds, covers);
        foreach (var area in covers)
        {
            if (Fit != ImageFit.Cover)
            {
                into.Add((area, drawn));
                continue;
            }

            // Of a picture that overflows its rectangle, only what lies within it is drawn: each stretch is cut to where the rectangle
            // spans all of its rows.
            var (left, right) = Across(inverse, area.Top);
            var (lower, upper) = Across(inverse, area.Bottom);
            var cut = area with { Left = Math.Max(area.Left, (int)MathF.Ceiling(Math.Max(left, lower)) + 1), Right = Math.Min(area.Right, (int)MathF.Floor(Math.Min(right, upper)) - 1) };
            if (cut.Width > 0)
            {
                into.Add((cut, drawn));
            }
        }
    }

    // Room for what a turned picture hides, for each thread that draws.
    [ThreadStatic]
    private static List<SKRectI>? solidCovers;

    // The stretch of a row of the canvas, through the transform from the canvas to the node's space, that lies within its rectangle.
    private (float Left, float Right) Across(SKMatrix inverse, float y)
    {
        var (left, right) = (float.NegativeInfinity, float.PositiveInfinity);
        Keep(inverse.ScaleX, inverse.SkewX * y + inverse.TransX, Size.X);
        Keep(inverse.SkewY, inverse.ScaleY * y + inverse.TransY, Size.Y);
        return (left, right);

        // Keeps to where a coordinate of the node's space, moving by a step for each pixel from where it is at the canvas's left, lies
        // between 0 and the end.
        void Keep(float step, float at, float end)
        {
            if (Math.Abs(step) < 1e-6f)
            {
                (left, right) = at >= 0 && at <= end ? (left, right) : (float.PositiveInfinity, float.NegativeInfinity);
                return;
            }

            var (one, other) = (-at / step, (end - at) / step);
            (left, right) = (Math.Max(left, Math.Min(one, other)), Math.Min(right, Math.Max(one, other)));
        }
    }

    /// <inheritdoc/>
    protected override void OnDraw(Painter painter)
    {
        if (Sprite == null)
        {
            return;
        }

        var paint = painter.Fill(Color);
        Tint(paint, Color, ref tint);
        if (Additive)
        {
            paint.BlendMode = SKBlendMode.Plus;
        }

        if (Slice > 0)
        {
            DrawSliced(painter, Sprite, paint);
            return;
        }

        if (Fit == ImageFit.Cover)
        {
            painter.Canvas.ClipRect(SKRect.Create(Size.X, Size.Y));
        }

        var steady = lastColor == null || lastColor == Color.WithAlpha(255);
        lastColor = Color.WithAlpha(255);
        painter.Draw(Sprite, Shown(Sprite), paint, steady ? Color : null);
    }

    // Where the picture goes in its rectangle.
    private SKRect Shown(Sprite sprite)
    {
        var ratio = Size / sprite.Size;
        var shown = Fit == ImageFit.Stretch ? Size : sprite.Size * (Fit == ImageFit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y));
        return SKRect.Create((Size.X - shown.X) / 2, (Size.Y - shown.Y) / 2, shown.X, shown.Y);
    }

    private void DrawSliced(Painter painter, Sprite picture, SKPaint paint)
    {
        var resolution = painter.State.Resolution;
        // Its borders are measured in the pixels of this size, so no other size will do.
        if (painter.Rasters.Get(picture, picture.Size * resolution, standIn: false) is { } image)
        {
            var border = Math.Min((int)(Slice * resolution), (Math.Min(image.Width, image.Height) - 1) / 2);
            var middle = new SKRectI(border, border, image.Width - border, image.Height - border);
            painter.Canvas.Save();
            painter.Canvas.Scale(1 / resolution);
            painter.Canvas.DrawImageNinePatch(image, middle, SKRect.Create(Size.X * resolution, Size.Y * resolution), SKFilterMode.Linear, paint);
            painter.Canvas.Restore();
        }
    }
}
