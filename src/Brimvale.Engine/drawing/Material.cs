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

    private static readonly SKRuntimeEffect Burn = SKRuntimeEffect.CreateShader("""
        uniform float2 size;
        uniform float level;
        uniform float embers;
        half4 main(float2 at) {
            float2 p = at / size.x * 9;
            float grain = sin(p.x + 1.7 * sin(p.y * 1.3)) * sin(p.y * 0.9 + 1.9 * sin(p.x * 0.8)) + 0.35 * sin(p.x * 3.1 + p.y * 2.3);
            float left = clamp(0.8 - 0.6 * at.y / size.y + grain * 0.14, 0.01, 0.99) - level;
            float heat = 1 - smoothstep(0.0, 0.11, left);
            return embers > 0 ? half4(heat, heat * heat * 0.7, heat * heat * heat * 0.2, heat) : half4(smoothstep(0.0, 0.015, left));
        }
        """, out _);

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

    /// <summary>Adds what it draws with to the look of the node that wears it: all but a plain or grey one change with time while they show.</summary>
    internal void AddLook(ref HashCode look, double time)
    {
        look.Add(effect);
        look.Add(Color);
        foreach (var (name, value) in values)
        {
            look.Add(name);
            look.Add(value);
        }

        if (effect == MaterialEffect.Glow || (effect == MaterialEffect.Shimmer && Sweep(time) < 1))
        {
            look.Add(time);
        }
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
            using SKShader embers = BurnShader(box, 1), holes = BurnShader(box, 0);
            Cover(painter, box, SKBlendMode.SrcATop, SKColors.White, embers);
            Cover(painter, box, SKBlendMode.DstIn, SKColors.White, holes);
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

    private SKShader BurnShader(SKRect box, float embers)
    {
        using var uniforms = new SKRuntimeEffectUniforms(Burn) { ["size"] = box.Size, ["level"] = Burnt * 1.12f - 0.11f, ["embers"] = embers };
        return Burn.ToShader(uniforms);
    }
}
