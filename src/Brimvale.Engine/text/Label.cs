namespace Brimvale.Engine;

/// <summary>Text that never overflows: it wraps if it may, and shrinks until it fits. It is literal unless it opts in to markup.</summary>
public class Label(string text = "") : Graphic
{
    private const float ShrinkStep = 0.94f;

    private TextLayout? layout;
    private (SKTextBlob Blob, SKColor? Color)[]? blobs;
    private float shownSize;
    private SKMatrix? lastShape;

    /// <summary>The text.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => SetText(ref field, value ?? ""); } = text;

    /// <summary>Whether tags in the text are obeyed; see <see cref="Markup"/>.</summary>
    public bool UsesMarkup { get; set => SetText(ref field, value); }

    /// <summary>Whether the whole text is bold.</summary>
    public bool Bold { get; set => SetText(ref field, value); }

    /// <summary>The size of the letters where there is room.</summary>
    public float FontSize { get; set => SetText(ref field, value); } = 44;

    /// <summary>Whether lines break at the label's width.</summary>
    public bool Wraps { get; set => SetText(ref field, value); }

    /// <summary>Where the text sits in the label, as an <see cref="Anchor"/>.</summary>
    public Vector2 TextAlign { get; set => SetText(ref field, value); } = Anchor.Center;

    /// <summary>The colour of the rim around the letters; transparent for none.</summary>
    public SKColor Outline { get; set; }

    /// <summary>The part of the text, from 0 to 1, that is drawn.</summary>
    public float Revealed
    {
        get;
        set
        {
            field = value;
            DropBlobs();
        }
    } = 1;

    /// <summary>The text as the player reads it, without tags.</summary>
    public string PlainText => UsesMarkup ? string.Concat(Markup.Parse(Text, Bold).Select(span => span.Text)) : Text;

    /// <summary>The size that the letters have after shrinking.</summary>
    public float FittedFontSize => Fit(Size - Padding.Total).Size;

    /// <summary>The upright box on the canvas that its letters take, which may be much smaller than the label.</summary>
    public SKRect WorldTextBounds
    {
        get
        {
            LayOutNow();
            var room = Size - Padding.Total;
            var (lines, size) = Fit(room);
            var text = Vector2.Min(new Vector2(lines.Max(static line => line.Width), lines.Count * TextLayout.LineHeight) * size, room);
            var corner = new Vector2(Padding.Left, Padding.Top) + (room - text) * TextAlign;
            var (a, b) = (ToWorld(corner), ToWorld(corner + text));
            return new SKRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
        }
    }

    private TextLayout Shaped => layout ??= new TextLayout(UsesMarkup ? Markup.Parse(Text, Bold) : [new TextSpan(Text, Bold, false, null)]);

    /// <inheritdoc/>
    protected override Vector2 MeasureContent(float room)
    {
        var lines = Shaped.Break(Wraps ? room / FontSize : float.PositiveInfinity);
        return new Vector2(Math.Min(room, MathF.Ceiling(lines.Max(static line => line.Width) * FontSize)), lines.Count * TextLayout.LineHeight * FontSize);
    }

    /// <inheritdoc/>
    protected override void ArrangeContent(Vector2 origin, Vector2 room)
    {
        DropBlobs();
        base.ArrangeContent(origin, room);
    }

    /// <inheritdoc/>
    protected override void OnDraw(Painter painter)
    {
        if (blobs == null)
        {
            var room = Size - Padding.Total;
            (var lines, shownSize) = Fit(room);
            var glyphs = Revealed >= 1 ? int.MaxValue : (int)(Shaped.GlyphCount * Revealed);
            blobs = Shaped.Build(lines, shownSize, SKRect.Create(Padding.Left, Padding.Top, room.X, room.Y), TextAlign, glyphs);
        }

        var shape = painter.Canvas.TotalMatrix with { TransX = 0, TransY = 0 };
        var morphing = lastShape != null && lastShape != shape;
        lastShape = shape;

        // Letters are rasterised anew for every scale and angle, so while those change, a bitmap of the whole text stands in.
        var covered = SKRect.Inflate(SKRect.Create(Size.X, Size.Y), shownSize / 2, shownSize / 2);
        if (!morphing || Revealed < 1 || !painter.TryDrawKept(blobs, covered, Color, mayKeep: true, this, static (it, on, color) => it.DrawLetters(on, color)))
        {
            DrawLetters(painter, Color);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => DropBlobs();

    private void DrawLetters(Painter painter, SKColor ink)
    {
        foreach (var (blob, color) in blobs!)
        {
            if (Outline.Alpha > 0)
            {
                painter.Canvas.DrawText(blob, 0, 0, painter.Stroke(Outline.WithAlpha((byte)(Outline.Alpha * ink.Alpha / 255)), shownSize / 6));
            }

            painter.Canvas.DrawText(blob, 0, 0, painter.Fill(color ?? ink));
        }
    }

    private (List<TextLine> Lines, float Size) Fit(Vector2 room)
    {
        for (var size = FontSize; ; size *= ShrinkStep)
        {
            var lines = Shaped.Break(Wraps ? room.X / size : float.PositiveInfinity);
            // The line spacing of the last line may hang over.
            var height = (lines.Count - 1) * TextLayout.LineHeight + 1;
            if (size < 8 || (lines.Max(static line => line.Width) * size <= room.X + 1 && height * size <= room.Y + 1))
            {
                return (lines, size);
            }
        }
    }

    private void SetText<T>(ref T target, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(target, value))
        {
            (target, layout) = (value, null);
            DropBlobs();
            InvalidateLayout();
        }
    }

    private void DropBlobs()
    {
        foreach (var (blob, _) in blobs ?? [])
        {
            blob.Dispose();
        }

        blobs = null;
    }
}
