namespace Brimvale.Engine;

/// <summary>
/// Text that never overflows: it wraps if it may, and shrinks until it fits, but not below <see cref="ReadableSize"/>; text that
/// still does not fit is cut short with an ellipsis. It is literal unless it opts in to markup.
/// </summary>
public class Label(string text = "") : Graphic
{
    /// <summary>
    /// The smallest letters on the canvas that a label shrinks to; one made smaller than this does not shrink. A label drawn smaller
    /// than its own units keeps to this size in them.
    /// </summary>
    public const float ReadableSize = 24;

    private const float ShrinkStep = 0.94f;
    private const string Ellipsis = "\u2026";

    private TextLayout? layout;
    private (SKTextBlob Blob, SKColor? Color)[]? blobs;

    // Where a bitmap of the text may be kept, which is let go with the text.
    private RasterCache? keptIn;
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

    /// <summary>The smallest letters it shrinks to, where that should be larger than <see cref="ReadableSize"/>: a name that is
    /// better cut short than made small.</summary>
    public float SmallestSize { get; set => SetText(ref field, value); }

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
    public float FittedFontSize => Fitted().Size;

    /// <summary>Whether the text had to be cut short to fit.</summary>
    public bool IsShortened => Fitted().Shaped != Shaped;

    /// <summary>The upright box on the canvas that its letters take, which may be much smaller than the label.</summary>
    public SKRect WorldTextBounds
    {
        get
        {
            LayOutNow();
            var room = Size - Padding.Total;
            var (lines, size, _) = Fit(room);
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
        Group?.Refresh();
        base.ArrangeContent(origin, room);
    }

    /// <inheritdoc/>
    protected override void AddLook(ref HashCode look)
    {
        // Its letters are made anew whenever the text, its size or its room changes.
        base.AddLook(ref look);
        look.Add(Outline);
        look.Add(blobs);
    }

    /// <inheritdoc/>
    protected override SKRect InkBounds => SKRect.Inflate(SKRect.Create(Size.X, Size.Y), FontSize / 2, FontSize / 2);

    /// <inheritdoc/>
    protected override void OnDraw(Painter painter)
    {
        if (blobs == null)
        {
            var room = Size - Padding.Total;
            (var lines, shownSize, var shaped) = Fit(room);
            var glyphs = Revealed >= 1 ? int.MaxValue : (int)(shaped.GlyphCount * Revealed);
            blobs = shaped.Build(lines, shownSize, SKRect.Create(Padding.Left, Padding.Top, room.X, room.Y), TextAlign, glyphs);
        }

        var shape = painter.Canvas.TotalMatrix with { TransX = 0, TransY = 0 };
        var morphing = lastShape != null && lastShape != shape;
        lastShape = shape;
        if (morphing)
        {
            // Once it holds still, its letters are drawn sharp again.
            painter.StoodIn();
        }

        // Letters are rasterised anew for every scale and angle, so while those change, a bitmap of the whole text stands in.
        var covered = SKRect.Inflate(SKRect.Create(Size.X, Size.Y), shownSize / 2, shownSize / 2);
        keptIn = morphing && Revealed >= 1 ? painter.Rasters : keptIn;
        if (!morphing || Revealed < 1 || !painter.TryDrawKept(blobs, covered, Color, mayKeep: true, passing: true, this, static (it, on, color) => it.DrawLetters(on, color)))
        {
            DrawLetters(painter, Color);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        DropBlobs();
        Group = null;
    }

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

    private (List<TextLine> Lines, float Size, TextLayout Shaped) Fitted()
    {
        LayOutNow();
        return Fit(Size - Padding.Total);
    }

    /// <summary>The labels that show their text at one size with this one, such as those of a row of tabs.</summary>
    public TextGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
            value?.Refresh();
        }
    }

    private (List<TextLine> Lines, float Size, TextLayout Shaped) Fit(Vector2 room)
    {
        var own = FitAlone(room);
        if (Group?.Smallest() is { } shared && shared < own.Size && own.Shaped == Shaped)
        {
            var lines = Shaped.Break(Wraps ? room.X / shared : float.PositiveInfinity);
            return (lines, shared, Shaped);
        }

        return own;
    }

    /// <summary>The size it would take on its own.</summary>
    internal float SizeAlone => FitAlone(Size - Padding.Total).Size;

    private (List<TextLine> Lines, float Size, TextLayout Shaped) FitAlone(Vector2 room)
    {
        // A label drawn larger than its own units, as on a card shown big, may shrink further in them.
        var floor = Math.Min(FontSize, Math.Max(ReadableSize / Math.Max(1, WorldScale.Y), SmallestSize));
        if (room.X <= 0 || room.Y <= 0)
        {
            return (Shaped.Break(float.PositiveInfinity), floor, Shaped);
        }

        var sizes = new List<float>();
        for (var size = FontSize; size >= floor; size *= ShrinkStep)
        {
            sizes.Add(size);
        }

        if (sizes[^1] > floor)
        {
            sizes.Add(floor);
        }

        foreach (var size in sizes)
        {
            var lines = Shaped.Break(Wraps ? room.X / size : float.PositiveInfinity);
            if (Fits(lines, size, room))
            {
                return (lines, size, Shaped);
            }
        }

        return Shorten(room, floor);
    }

    private static bool Fits(List<TextLine> lines, float size, Vector2 room) =>
        lines.Max(static line => line.Width) * size <= room.X + 1 && LinesHigh(lines.Count) * size <= room.Y + 1;

    // The line spacing of the last line may hang over.
    private static float LinesHigh(int count) => ((count - 1) * TextLayout.LineHeight) + 1;

    // As much of the text as fits in the lines that there is room for, and an ellipsis.
    private (List<TextLine> Lines, float Size, TextLayout Shaped) Shorten(Vector2 room, float size)
    {
        // Lines that may not wrap, such as those of a log, are each cut at a word and keep their colours.
        if (!Wraps && Shaped.Break(float.PositiveInfinity) is { Count: > 1 } hard && LinesHigh(hard.Count) * size <= room.Y + 1)
        {
            var cut = Shaped.CutLines(hard, room.X / size, Ellipsis);
            return (cut.Break(float.PositiveInfinity), size, cut);
        }

        var most = Wraps ? Math.Max(1, (int)(((room.Y + 1) / size - 1) / TextLayout.LineHeight) + 1) : 1;
        var text = PlainText.Trim();
        (List<TextLine> Lines, TextLayout Shaped)? fitting = null;
        var (low, high) = (0, text.Length);
        while (low < high)
        {
            var length = (low + high + 1) / 2;
            var shaped = new TextLayout([new TextSpan(text[..length].TrimEnd() + Ellipsis, Bold, false, null)]);
            var lines = shaped.Break(most > 1 ? room.X / size : float.PositiveInfinity);
            if (lines.Count <= most && Fits(lines, size, new Vector2(room.X, float.MaxValue)))
            {
                (low, fitting) = (length, (lines, shaped));
            }
            else
            {
                high = length - 1;
            }
        }

        if (fitting is { } found)
        {
            return (found.Lines, size, found.Shaped);
        }

        var ellipsis = new TextLayout([new TextSpan(Ellipsis, Bold, false, null)]);
        return (ellipsis.Break(float.PositiveInfinity), size, ellipsis);
    }

    private void SetText<T>(ref T target, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(target, value))
        {
            (target, layout) = (value, null);
            DropBlobs();
            Group?.Refresh();
            InvalidateLayout();
        }
    }

    internal void DropBlobs()
    {
        if (blobs != null)
        {
            keptIn?.Forget(blobs);
        }

        foreach (var (blob, _) in blobs ?? [])
        {
            blob.Dispose();
        }

        blobs = null;
    }
}
