using System.Runtime.InteropServices;

namespace Brimvale.Engine;

/// <summary>What a material does to the node that wears it.</summary>
public enum MaterialEffect { Plain, Glow, Grey, Shimmer, Dissolve }

/// <summary>
/// An effect over a node and all below it, steered by named values. Glow and shimmer read "_Speed" and "_Strength". Dissolve reads
/// "_DissolveAmount" (1 is whole) and "_Destroyer_Value_1" (1 is burnt away).
/// </summary>
public sealed class Material(MaterialEffect effect = MaterialEffect.Plain)
{
    // Room for what a node draws outside its rectangle.
    private const float Overhang = 0.15f;

    // How far a burn has eaten into each point: its grain depends only on the size of what burns, so it is worked out once for a
    // size and kept as a bitmap (see Grain), and each frame only compares it with how far the burn has come.
    private static readonly SKRuntimeEffect Burn = SKRuntimeEffect.CreateShader("""
        uniform shader grain;
        uniform float level;
        half4 main(float2 at) {
            float left = grain.eval(at).r - level;
            return half4(1 - smoothstep(0.0, 0.11, left), smoothstep(0.0, 0.015, left), 0, 1);
        }
        """, out _);

    private const int KeptGrains = 6, LargestGrain = 1024;
    private static readonly List<(SKSize Size, float Resolution, SKImage Grain)> Grains = [];

    // Lays the embers over what the node drew and cuts the holes in it, in one pass: the burn gives the heat in red and what is
    // left in green, so that its costly grain is worked out once for each pixel.
    private static readonly SKBlender Burning = SKRuntimeEffect.CreateBlender("""
        half4 main(half4 burn, half4 drawn) {
            half heat = burn.r;
            half4 embers = half4(heat, heat * heat * 0.7, heat * heat * heat * 0.2, heat);
            return (embers * drawn.a + drawn * (1 - heat)) * burn.g;
        }
        """, out _).ToBlender();

    private readonly Dictionary<string, float> values = [];
    private bool layered;

    /// <summary>What it does.</summary>
    public MaterialEffect Effect => effect;

    /// <summary>The colour of a glow or shimmer.</summary>
    public SKColor Color { get; set; } = new(255, 240, 200);

    private float Burnt => Math.Clamp(Math.Max(1 - Get("_DissolveAmount", 1), Get("_Destroyer_Value_1")), 0, 1);

    /// <summary>A named value.</summary>
    public float Get(string name, float fallback = 0) => values.GetValueOrDefault(name, fallback);

    /// <summary>Sets a named value.</summary>
    public Material Set(string name, float value)
    {
        values[name] = value;
        return this;
    }

    internal void Begin(Painter painter, SKRect box, double time)
    {
        painter.State.Shade = effect == MaterialEffect.Grey ? Shade.Grey : painter.State.Shade;
        layered = !box.IsEmpty && effect switch
        {
            MaterialEffect.Glow => true,
            MaterialEffect.Shimmer => Sweep(time) < 1,
            MaterialEffect.Dissolve => Burnt > 0,
            _ => false,
        };
        if (layered)
        {
            painter.Canvas.SaveLayer(Around(box), null);
        }
    }

    internal void End(Painter painter, SKRect box, double time)
    {
        if (!layered)
        {
            return;
        }

        var light = Color.WithAlpha((byte)(255 * Math.Clamp(Get("_Strength", 0.35f), 0, 1)));
        if (effect == MaterialEffect.Glow)
        {
            var pulse = 0.6f + 0.4f * (float)Math.Sin(time * 4 * Get("_Speed", 1));
            Cover(painter, box, SKBlendMode.SrcATop, light.WithAlpha((byte)(light.Alpha * pulse)), null);
        }
        else if (effect == MaterialEffect.Shimmer)
        {
            // The band crosses the node and waits outside it for the rest of its round.
            var (band, x) = (box.Width * 0.5f, float.Lerp(-box.Width * 0.5f - box.Height * 0.5f, box.Width * 1.2f, Sweep(time)));
            painter.Canvas.Skew(-0.5f, 0);
            var paint = painter.Fill(light);
            paint.BlendMode = SKBlendMode.SrcATop;
            for (var i = 0; i < 3; i++)
            {
                paint.Color = light.WithAlpha((byte)(light.Alpha / 3));
                painter.Canvas.DrawRect(x + box.Height * 0.5f + band * i / 7, -box.Height, band * (1 - 2 * i / 7f), box.Height * 3, paint);
            }
        }
        else
        {
            using var burn = BurnShader(box, painter.State.Resolution);
            var paint = painter.Fill(SKColors.White);
            (paint.Color, paint.ColorFilter, paint.Shader, paint.Blender) = (SKColors.White, null, burn, Burning);
            painter.Canvas.DrawRect(SKRect.Inflate(Around(box), 4, 4), paint);
        }

        painter.Canvas.Restore();
    }

    private static SKRect Around(SKRect box) => SKRect.Inflate(box, box.Width * Overhang, box.Height * Overhang);

    private static void Cover(Painter painter, SKRect box, SKBlendMode mode, SKColor color, SKShader? shader)
    {
        var paint = painter.Fill(color);
        (paint.Color, paint.BlendMode, paint.Shader) = (color, mode, shader);
        painter.Canvas.DrawRect(SKRect.Inflate(Around(box), 4, 4), paint);
    }

    private float Sweep(double time) => (float)(time * Get("_Speed", 1) % 3.5);

    /// <summary>How many bitmaps of a burn's grain this material has had to work out.</summary>
    internal int GrainsMade { get; private set; }

    private SKShader BurnShader(SKRect box, float resolution)
    {
        var area = SKRect.Inflate(Around(box), 4, 4);
        var scale = Math.Min(resolution, LargestGrain / Math.Max(area.Width, area.Height));
        using var field = Grain(box.Size, area, scale, out var made);
        GrainsMade += made ? 1 : 0;
        using var uniforms = new SKRuntimeEffectUniforms(Burn) { ["level"] = Burnt * 1.12f - 0.11f };
        using var children = new SKRuntimeEffectChildren(Burn) { ["grain"] = field };
        return Burn.ToShader(uniforms, children);
    }

    // The grain over an area of a box of a size, at a number of pixels for each unit: one to 0.99 where the burn comes last. It is
    // made into a shader while it is sure to be kept, since the shader holds on to it.
    private static SKShader Grain(SKSize size, SKRect area, float scale, out bool made)
    {
        SKShader Placed(SKImage grain) => grain.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScaleTranslation(1 / scale, 1 / scale, area.Left, area.Top));

        // Stages on several threads, as in tests, share the kept ones.
        lock (Grains)
        {
            made = false;
            var kept = Grains.FindIndex(grain => grain.Size == size && grain.Resolution == scale);
            if (kept >= 0)
            {
                var found = Grains[kept];
                Grains.RemoveAt(kept);
                Grains.Add(found);
                return Placed(found.Grain);
            }

            var (width, height) = ((int)MathF.Ceiling(area.Width * scale), (int)MathF.Ceiling(area.Height * scale));
            var values = new Half[width * height * 4];
            for (var row = 0; row < height; row++)
            {
                for (var column = 0; column < width; column++)
                {
                    var (x, y) = (area.Left + (column + 0.5f) / scale, area.Top + (row + 0.5f) / scale);
                    var (px, py) = (x / size.Width * 9, y / size.Width * 9);
                    var grain = MathF.Sin(px + 1.7f * MathF.Sin(py * 1.3f)) * MathF.Sin(py * 0.9f + 1.9f * MathF.Sin(px * 0.8f))
                        + 0.35f * MathF.Sin(px * 3.1f + py * 2.3f);
                    var at = (row * width + column) * 4;
                    values[at] = (Half)Math.Clamp(0.8f - 0.6f * y / size.Height + grain * 0.14f, 0.01f, 0.99f);
                    values[at + 3] = Half.One;
                }
            }

            var info = new SKImageInfo(width, height, SKColorType.RgbaF16, SKAlphaType.Opaque);
            var image = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(values.AsSpan()));
            if (Grains.Count == KeptGrains)
            {
                Grains[0].Grain.Dispose();
                Grains.RemoveAt(0);
            }

            Grains.Add((size, scale, image));
            made = true;
            return Placed(image);
        }
    }
}
