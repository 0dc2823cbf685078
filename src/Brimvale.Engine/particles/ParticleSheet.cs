namespace Brimvale.Engine;

/// <summary>The one white picture that holds every <see cref="ParticleForm"/>, side by side. Shared by all stages.</summary>
internal static class ParticleSheet
{
    public const int Cell = 64;

    public static readonly SKImage Image = Draw();

    /// <summary>The part of the picture that shows a form. A streak is thin, and clear pixels cost as much to draw as any.</summary>
    public static SKRect CellOf(ParticleForm form) =>
        SKRect.Inflate(SKRect.Create((int)form * Cell, 0, Cell, Cell), 0, form == ParticleForm.Streak ? -Cell * 3 / 8 : 0);

    private static SKImage Draw()
    {
        var forms = Enum.GetValues<ParticleForm>().Length;
        using var bitmap = new SKBitmap(new SKImageInfo(Cell * forms, Cell, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < pixels.Length / 4; i++)
        {
            var (x, y) = (i % bitmap.Width, i / bitmap.Width);
            var point = Vector2.Abs(new Vector2(x % Cell + 0.5f, y + 0.5f) / (Cell / 2) - Vector2.One) * 1.04f;
            pixels.Slice(i * 4, 4).Fill((byte)(255 * Math.Clamp(Cover((ParticleForm)(x / Cell), point), 0, 1)));
        }

        return SKImage.FromBitmap(bitmap);
    }

    private static float Cover(ParticleForm form, Vector2 point) => form switch
    {
        ParticleForm.Dot => (1 - point.Length()) * 3,
        ParticleForm.Star => Math.Max((1 - MathF.Sqrt(point.X) - MathF.Sqrt(point.Y) + 0.12f) * 5, 0) + Soft(point.Length()) * 0.4f,
        ParticleForm.Streak => Soft((point * new Vector2(1, 5)).Length()) * 2,
        _ => Soft(point.Length()),
    };

    private static float Soft(float distance) => distance >= 1 ? 0 : (1 - distance) * (1 - distance) * (1 + distance);
}
