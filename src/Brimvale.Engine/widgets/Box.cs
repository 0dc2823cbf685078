namespace Brimvale.Engine;

/// <summary>A colour that runs from top to bottom.</summary>
public sealed record Gradient(SKColor Top, SKColor Bottom)
{
    // One shader of unit height serves boxes of every size, through the canvas's transform.
    internal SKShader? Shader { get; } =
        Top == Bottom ? null : SKShader.CreateLinearGradient(default, new SKPoint(0, 1), [Top, Bottom], SKShaderTileMode.Clamp);

    /// <summary>A flat colour.</summary>
    public static implicit operator Gradient(SKColor color) => new(color, color);
}

/// <summary>How a box looks.</summary>
/// <param name="Fill">The inside.</param>
/// <param name="Radius">The radius of the corners; anything above half the height gives a pill.</param>
/// <param name="Border">The rim.</param>
/// <param name="BorderWidth">The width of the rim, drawn inside the rectangle.</param>
/// <param name="Gloss">The opacity of the highlight across the upper part.</param>
/// <param name="Shadow">How far a shadow drops below it.</param>
/// <param name="Pointed">Whether its ends are points, like a name plate's, instead of corners.</param>
public sealed record BoxStyle(
    Gradient? Fill, float Radius = 0, Gradient? Border = null, float BorderWidth = 0, float Gloss = 0, float Shadow = 0, bool Pointed = false);

/// <summary>A drawn panel that stacks its children.</summary>
public class Box(BoxStyle style, params Node?[] children) : Graphic(children)
{
    private static readonly Gradient ShadowColor = new SKColor(4, 8, 16, 140);

    private (SKColor, SKColorFilter?) tint;
    private (Vector2 Size, BoxStyle? Style, SKPath? Path) pointed;
    private (float Height, Gradient? Source, SKShader? Shader) fill, border;
    private (BoxStyle, Vector2, SKColor)? lastLook;

    /// <summary>How it looks.</summary>
    public BoxStyle Style { get; set; } = style;

    /// <inheritdoc/>
    protected override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        look.Add(Style);
    }

    /// <inheritdoc/>
    private protected override bool Veils(in Matrix3x2 matrix, SKRectI screen)
    {
        const byte Opaque = 250;
        if (GetType() != typeof(Box) || Style is not { Fill: { Top.Alpha: >= Opaque, Bottom.Alpha: >= Opaque }, Pointed: false } || Color.Alpha < 255
            || matrix.M12 != 0 || matrix.M21 != 0)
        {
            return false;
        }

        // A canvas that a window places a fraction of a pixel off has a row or column at its edge that is covered in part.
        var inner = SKRect.Inflate(SKRect.Create(Size.X, Size.Y), -Style.Radius - Style.BorderWidth, -Style.Radius - Style.BorderWidth);
        return matrix.ToSkia().MapRect(inner).Contains(new SKRect(screen.Left + 1, screen.Top + 1, screen.Right - 1, screen.Bottom - 1));
    }

    /// <inheritdoc/>
    protected override SKRect InkBounds => SKRect.Inflate(SKRect.Create(Size.X, Size.Y + Style.Shadow), Style.BorderWidth + 2, Style.BorderWidth + 2);

    /// <inheritdoc/>
    protected override void OnDraw(Painter painter)
    {
        var covered = SKRect.Create(Size.X, Size.Y + Style.Shadow);
        if (Size.X <= Style.BorderWidth || Size.Y <= Style.BorderWidth || painter.Canvas.QuickReject(covered))
        {
            return;
        }

        // A box that is growing or changing colour would leave a bitmap behind for every frame.
        var look = (Style, Size, Color.WithAlpha(255));
        var steady = lastLook == null || lastLook == look;
        lastLook = look;
        if (!steady)
        {
            // Once it holds still, it is copied from a kept bitmap instead.
            painter.StoodIn();
        }

        // Gradients and smooth rims are most of an interface's cost without a graphics card, so boxes that look alike share a bitmap.
        if (Style is { Fill.Shader: null, Border: null, Radius: 0, Gloss: 0, Pointed: false }
            || !painter.TryDrawKept(Style, covered, Color, steady, passing: false, this, static (box, on, color) => box.DrawShapes(on, color)))
        {
            DrawShapes(painter, Color);
        }
    }

    private void DrawShapes(Painter painter, SKColor color)
    {
        var (style, canvas) = (Style, painter.Canvas);
        var box = SKRect.Inflate(SKRect.Create(Size.X, Size.Y), -style.BorderWidth / 2, -style.BorderWidth / 2);
        if (style.Shadow > 0)
        {
            canvas.Translate(0, style.Shadow);
            DrawShape(canvas, box, painter.Fill(ShadowColor.Top));
            canvas.Translate(0, -style.Shadow);
        }

        if (style.Fill != null)
        {
            DrawShape(canvas, box, Inked(painter.Fill(Ink(style.Fill, color)), style.Fill, ref fill));
        }

        if (style.Gloss > 0 && box.Width > box.Height * 0.4f)
        {
            var inset = Math.Min(box.Height * 0.12f, 16);
            var shine = SKRect.Create(box.Left + inset * 1.3f, box.Top + inset * 0.8f, box.Width - inset * 2.6f, Math.Min(box.Height * 0.32f, 48));
            canvas.DrawRoundRect(shine, shine.Height / 2, shine.Height / 2, painter.Fill(SKColors.White.WithAlpha((byte)(255 * style.Gloss))));
        }

        if (style.Border != null)
        {
            DrawShape(canvas, box, Inked(painter.Stroke(Ink(style.Border, color), style.BorderWidth), style.Border, ref border));
        }
    }

    private static SKColor Ink(Gradient gradient, SKColor color) =>
        gradient.Shader == null ? gradient.Top.WithAlpha((byte)(gradient.Top.Alpha * color.Alpha / 255)) : color;

    private SKPaint Inked(SKPaint paint, Gradient gradient, ref (float Height, Gradient? Source, SKShader? Shader) cached)
    {
        if (gradient.Shader != null)
        {
            if (cached.Height != Size.Y || !ReferenceEquals(cached.Source, gradient))
            {
                cached.Shader?.Dispose();
                cached = (Size.Y, gradient, gradient.Shader.WithLocalMatrix(SKMatrix.CreateScale(1, Size.Y)));
            }

            paint.Shader = cached.Shader;
        }

        Tint(paint, Color, ref tint);
        return paint;
    }

    private void DrawShape(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        if (!Style.Pointed)
        {
            var radius = Math.Min(Style.Radius, Math.Min(box.Width, box.Height) / 2);
            canvas.DrawRoundRect(box, radius, radius, paint);
            return;
        }

        if (pointed.Size != Size || !ReferenceEquals(pointed.Style, Style))
        {
            var tip = Math.Min(box.Height * 0.35f, box.Width / 2);
            using var outline = new SKPathBuilder();
            outline.AddPoly([new(box.Left, box.MidY), new(box.Left + tip, box.Top), new(box.Right - tip, box.Top),
                new(box.Right, box.MidY), new(box.Right - tip, box.Bottom), new(box.Left + tip, box.Bottom)], true);
            pointed = (Size, Style, outline.Detach());
        }

        canvas.DrawPath(pointed.Path, paint);
    }
}
