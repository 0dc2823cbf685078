namespace Brimvale.Engine;

/// <summary>A node that draws something of its own in a colour.</summary>
public abstract class Graphic(params Node?[] children) : Node(children)
{
    /// <summary>A label's ink, or the tint that a picture or box is multiplied by.</summary>
    public SKColor Color { get; set; } = SKColors.White;

    /// <inheritdoc/>
    protected override bool Paints => true;

    /// <inheritdoc/>
    protected override void AddLook(ref HashCode look) => look.Add(Color);

    private protected static void Tint(SKPaint paint, SKColor color, ref (SKColor Color, SKColorFilter? Filter) cached)
    {
        color = color.WithAlpha(255);
        if (color != SKColors.White && paint.ColorFilter == null)
        {
            cached = cached.Color == color ? cached : (color, SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate));
            paint.ColorFilter = cached.Filter;
        }
    }
}
