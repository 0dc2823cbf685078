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
    protected override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        look.Add(Sprite);
        look.Add(Fit);
        look.Add(Slice);
        look.Add(Additive);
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
        if (!steady)
        {
            // Its tint is changing: once it holds, the tinted copy is drawn instead.
            painter.StoodIn();
        }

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
        if (painter.Rasters.Get(picture, picture.Size * resolution, standIn: false) is not { } image)
        {
            painter.StoodIn();
        }
        else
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
