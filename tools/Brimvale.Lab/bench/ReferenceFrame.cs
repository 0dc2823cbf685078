/*
 * Draws a fixed amount of work on a canvas and returns its cost, so that budgets can be set in
 * proportion to the machine. The pictures are rasterised when the object is made, so Draw times
 * only the drawing. Each call moves the scene on by one frame's time, whatever the clock says.
 */
using Brimvale.Art;

namespace Brimvale.Lab;

/// <summary>
/// The yardstick of a frame, drawn straight on a canvas without the engine: a backdrop, 40 cards, 80 labels, 300 particles and one shader.
/// </summary>
internal sealed class ReferenceFrame : IDisposable
{
    private const int Cards = 40, Columns = 5, Motes = 300;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKRuntimeEffect Shimmer = SKRuntimeEffect.CreateShader("""
        uniform float time;
        half4 main(float2 at) { return half4(1, 0.9, 0.6, 1) * (0.2 + 0.2 * sin((at.x + at.y) * 0.03 + time)); }
        """, out _);

    private readonly SKImage backdrop = Picture("UI/night", 720, 1280);
    private readonly SKImage card = Picture("UI/night", 132, 184);
    private readonly SKFont font = new(SKTypeface.FromFamilyName("serif", SKFontStyle.Bold), 22) { Subpixel = true };
    private readonly SKPaint paint = new() { IsAntialias = true };
    private float time;

    /// <summary>Draws it once and tells how many milliseconds that took.</summary>
    public double Draw(SKCanvas canvas)
    {
        var start = FrameClock.Now;
        time += Driver.FrameSeconds;
        canvas.DrawImage(backdrop, 0, 0, SKSamplingOptions.Default);
        paint.Color = SKColors.White;
        for (var i = 0; i < Cards; i++)
        {
            // Five columns and eight rows, each card swaying by up to 4 pixels: card 7 is in
            // column 2 of row 1, around (294, 161). Rows are 155 apart and cards 184 high, so they
            // overlap.
            var (x, y) = (10 + i % Columns * 142 + 4 * MathF.Sin(time + i), 6 + i / Columns * 155 + 4 * MathF.Cos(time + i));
            canvas.DrawImage(card, x, y, Smooth);
            canvas.DrawText("Shieldmaid", x + 4, y + 26, SKTextAlign.Left, font, paint);
            canvas.DrawText("1250 / 340", x + 4, y + 146, SKTextAlign.Left, font, paint);
        }

        paint.Color = new SKColor(255, 220, 140, 160);
        for (var i = 0; i < Motes; i++)
        {
            // The remainders bring a mote that leaves the canvas back in at the opposite edge.
            canvas.DrawCircle((i * 97 + time * 20) % 720, (i * 211 + time * 60) % 1280, 3 + i % 6, paint);
        }

        using var uniforms = new SKRuntimeEffectUniforms(Shimmer) { ["time"] = time };
        using var shader = Shimmer.ToShader(uniforms);
        paint.Shader = shader;
        // This is the resting place of card 17, in column 2 of row 3.
        canvas.DrawRect(294, 471, card.Width, card.Height, paint);
        // The paint is shared, so a shader left on it would colour the labels and motes of the
        // next frame.
        paint.Shader = null;
        return FrameClock.Now - start;
    }

    /// <summary>
    /// Shimmer stays, as it is static and serves every instance.
    /// </summary>
    public void Dispose()
    {
        backdrop.Dispose();
        card.Dispose();
        font.Dispose();
        paint.Dispose();
    }

    private static SKImage Picture(string name, int width, int height) =>
        Sprite.FromSvg(name, System.Text.Encoding.UTF8.GetString(ArtFolder.BuiltIn.Read(name + ".svg")))!.Rasterise(width, height)!;
}
