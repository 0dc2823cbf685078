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

    private const int KeptGrains = 6, LargestGrain = 1024, Steps = 4096;
    private static readonly List<BurnGrain> Grains = [];

    [ThreadStatic]
    private static BurnScratch? scratch;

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
    private int restoreTo;

    // Of a burn drawn in memory, from Begin to End: its grain, and the rows of it that the pass over the node must reach, as first
    // and last: those of the node that are not yet all burnt away, and of those, the ones the burn has reached.
    private BurnGrain? burning;
    private (int First, int Last) drawnRows, burningRows;

    /// <summary>What it does.</summary>
    public MaterialEffect Effect => effect;

    /// <summary>The colour of a glow or shimmer.</summary>
    public SKColor Color { get; set; } = new(255, 240, 200);

    private float Burnt => Math.Clamp(Math.Max(1 - Get("_DissolveAmount", 1), Get("_Destroyer_Value_1")), 0, 1);

    /// <summary>
    /// Whether the node lets through no more than it would without it. A glow and a shimmer only light what the node drew, and a
    /// grey tone only greys it; a burn lets what lies behind show once it has begun.
    /// </summary>
    internal bool KeepsOpacity => effect != MaterialEffect.Dissolve || Burnt <= 0;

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
        if (!layered)
        {
            return;
        }

        restoreTo = painter.Canvas.Save();
        var around = Around(box);
        if (effect == MaterialEffect.Dissolve && painter.InMemory)
        {
            // What is burnt away leaves the canvas as it is, so the node is drawn only where something of it is left.
            (var area, burning) = GrainOf(box, painter.State.Resolution);
            (drawnRows, burningRows) = burning.Rows(Level);
            var rows = Rows(area, burning, drawnRows);
            painter.Canvas.ClipRect(rows);
            around = SKRect.Intersect(around, rows);
        }

        painter.Canvas.SaveLayer(around, null);
        painter.Layers++;
    }

    // The band of an area that a span of rows of a grain over it covers.
    private static SKRect Rows(SKRect area, BurnGrain grain, (int First, int Last) rows) => rows.First > rows.Last
        ? SKRect.Empty
        : new SKRect(area.Left, area.Top + rows.First / grain.Scale, area.Right, area.Top + (rows.Last + 1) / grain.Scale);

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
        else if (painter.InMemory && burning != null)
        {
            BurnInMemory(painter, box, burning);
            burning = null;
        }
        else
        {
            using var burn = BurnShader(box, painter.State.Resolution);
            var paint = painter.Fill(SKColors.White);
            (paint.Color, paint.ColorFilter, paint.Shader, paint.Blender) = (SKColors.White, null, burn, Burning);
            painter.Canvas.DrawRect(SKRect.Inflate(Around(box), 4, 4), paint);
        }

        painter.Canvas.RestoreToCount(restoreTo);
        painter.Layers--;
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

    private float Level => Burnt * 1.12f - 0.11f;

    private SKShader BurnShader(SKRect box, float resolution)
    {
        var (area, grain) = GrainOf(box, resolution);
        using var field = grain.Shader(area);
        using var uniforms = new SKRuntimeEffectUniforms(Burn) { ["level"] = Level };
        using var children = new SKRuntimeEffectChildren(Burn) { ["grain"] = field };
        return Burn.ToShader(uniforms, children);
    }

    // Without a graphics card a shader is worked out pixel by pixel, which costs far more than the card it burns: there the heat and
    // what is left of each point are looked up from its grain for the burn's progress, and laid on with two plain blends. The embers
    // go on where the node has drawn (source atop), and what is left keeps that share of the node (destination in).
    // Only the rows that the burn has reached are worked out and laid on: elsewhere the embers are clear and all of the node is left,
    // which would leave it as it is.
    private unsafe void BurnInMemory(Painter painter, SKRect box, BurnGrain grain)
    {
        var area = SKRect.Inflate(Around(box), 4, 4);
        if (burningRows.First > burningRows.Last)
        {
            return;
        }

        var room = scratch ??= new BurnScratch();
        room.Fit(grain.Width * grain.Height);
        var level = Level;
        for (var step = 0; step < Steps; step++)
        {
            (room.Heat[step], room.Left[step]) = Progress(step, level);
        }

        // A row more on each side than is laid on is worked out, for what the edges of the rows sample.
        var steps = grain.Steps;
        var (from, to) = (Math.Max(0, burningRows.First - 1) * grain.Width, Math.Min(grain.Height, burningRows.Last + 2) * grain.Width);
        for (var i = from; i < to; i++)
        {
            (room.Embers[i], room.Kept[i]) = (room.Heat[steps[i]], room.Left[steps[i]]);
        }

        painter.Canvas.ClipRect(Rows(area, grain, burningRows));

        var paint = painter.Fill(SKColors.White);
        (paint.Color, paint.ColorFilter) = (SKColors.White, null);
        var sampling = SKSamplingOptions.Default;
        var placed = SKRect.Create(area.Left, area.Top, grain.Width / grain.Scale, grain.Height / grain.Scale);
        fixed (uint* embers = room.Embers)
        fixed (byte* kept = room.Kept)
        {
            using (var image = SKImage.FromPixels(new SKImageInfo(grain.Width, grain.Height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)embers))
            {
                paint.BlendMode = SKBlendMode.SrcATop;
                painter.Canvas.DrawImage(image, placed, sampling, paint);
            }

            using (var image = SKImage.FromPixels(new SKImageInfo(grain.Width, grain.Height, SKColorType.Alpha8, SKAlphaType.Premul), (nint)kept))
            {
                paint.BlendMode = SKBlendMode.DstIn;
                painter.Canvas.DrawImage(image, placed, sampling, paint);
            }
        }
    }

    /// <summary>
    /// At a step of a grain, for a burn that has come so far: the embers, premultiplied red, green, blue and alpha from the lowest
    /// byte up, and how much of the node is left. The heat falls and what is left grows from step to step.
    /// </summary>
    private static (uint Heat, byte Left) Progress(int step, float level)
    {
        var left = (step + 0.5f) / Steps - level;
        var heat = 1 - SmoothStep(0.11f, left);
        var (red, green, blue, alpha) = (heat, heat * heat * 0.7f, heat * heat * heat * 0.2f, heat);
        return (Byte(red) | (Byte(green) << 8) | (Byte(blue) << 16) | (Byte(alpha) << 24), (byte)Byte(SmoothStep(0.015f, left)));

        static float SmoothStep(float edge, float at) => Math.Clamp(at / edge, 0, 1) is var t ? t * t * (3 - 2 * t) : 0;
        static uint Byte(float share) => (uint)(share * 255 + 0.5f);
    }

    // The first step at which a test holds, where it holds from there on.
    private static int FirstStep(Func<int, bool> holds)
    {
        var (low, high) = (0, Steps);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = holds(middle) ? (low, middle) : (middle + 1, high);
        }

        return low;
    }

    private (SKRect Area, BurnGrain Grain) GrainOf(SKRect box, float resolution)
    {
        var area = SKRect.Inflate(Around(box), 4, 4);
        var scale = Math.Min(resolution, LargestGrain / Math.Max(area.Width, area.Height));
        var grain = BurnGrain.Of(box.Size, area, scale, out var made);
        GrainsMade += made ? 1 : 0;
        return (area, grain);
    }

    /// <summary>
    /// How far into a box of a size a burn must come to reach each point of an area around it, at a number of pixels for each unit:
    /// in steps of a 4096th from 0.01 at the top to 0.99 where the burn comes last. Kept for a few sizes, shared by all stages.
    /// </summary>
    private sealed class BurnGrain
    {
        private SKImage? picture;

        // The least and the most step of each row.
        private readonly ushort[] least, most;

        private BurnGrain(SKSize size, float scale, int width, int height, ushort[] steps)
        {
            (Size, Scale, Width, Height, Steps) = (size, scale, width, height, steps);
            (least, most) = (new ushort[height], new ushort[height]);
            for (var row = 0; row < height; row++)
            {
                var (low, high) = (ushort.MaxValue, ushort.MinValue);
                foreach (var step in steps.AsSpan(row * width, width))
                {
                    (low, high) = (Math.Min(low, step), Math.Max(high, step));
                }

                (least[row], most[row]) = (low, high);
            }
        }

        public SKSize Size { get; }

        public float Scale { get; }

        public int Width { get; }

        public int Height { get; }

        public ushort[] Steps { get; }

        /// <summary>
        /// For a burn that has come so far, the first and last rows of which something is left, and within those, the first and
        /// last that it has reached, with a margin of two rows; the first is past the last where there are none.
        /// </summary>
        public ((int First, int Last) Left, (int First, int Last) Reached) Rows(float level)
        {
            // Below one step all is burnt away, and from another on nothing is reached yet.
            var burntBelow = FirstStep(step => Progress(step, level).Left > 0);
            var untouchedFrom = FirstStep(step => Progress(step, level) == (0, 255));
            var (first, last) = (0, Height - 1);
            while (first <= last && most[first] < burntBelow)
            {
                first++;
            }

            while (last >= first && most[last] < burntBelow)
            {
                last--;
            }

            if (first > last)
            {
                return ((1, 0), (1, 0));
            }

            var left = (Math.Max(0, first - 2), Math.Min(Height - 1, last + 2));
            (first, last) = left;
            while (first <= last && least[first] >= untouchedFrom)
            {
                first++;
            }

            while (last >= first && least[last] >= untouchedFrom)
            {
                last--;
            }

            return (left, first > last ? (1, 0) : (Math.Max(left.Item1, first - 2), Math.Min(left.Item2, last + 2)));
        }

        public static BurnGrain Of(SKSize size, SKRect area, float scale, out bool made)
        {
            // Stages on several threads, as in tests, share the kept ones.
            lock (Grains)
            {
                made = false;
                var kept = Grains.FindIndex(grain => grain.Size == size && grain.Scale == scale);
                if (kept >= 0)
                {
                    var found = Grains[kept];
                    Grains.RemoveAt(kept);
                    Grains.Add(found);
                    return found;
                }

                var (width, height) = ((int)MathF.Ceiling(area.Width * scale), (int)MathF.Ceiling(area.Height * scale));
                var steps = new ushort[width * height];
                for (var row = 0; row < height; row++)
                {
                    for (var column = 0; column < width; column++)
                    {
                        var (x, y) = (area.Left + (column + 0.5f) / scale, area.Top + (row + 0.5f) / scale);
                        var (px, py) = (x / size.Width * 9, y / size.Width * 9);
                        var grain = MathF.Sin(px + 1.7f * MathF.Sin(py * 1.3f)) * MathF.Sin(py * 0.9f + 1.9f * MathF.Sin(px * 0.8f))
                            + 0.35f * MathF.Sin(px * 3.1f + py * 2.3f);
                        var reached = Math.Clamp(0.8f - 0.6f * y / size.Height + grain * 0.14f, 0.01f, 0.99f);
                        steps[row * width + column] = (ushort)Math.Min(Material.Steps - 1, (int)(reached * Material.Steps));
                    }
                }

                if (Grains.Count == KeptGrains)
                {
                    Grains[0].picture?.Dispose();
                    Grains.RemoveAt(0);
                }

                var grainOfSize = new BurnGrain(size, scale, width, height, steps);
                Grains.Add(grainOfSize);
                made = true;
                return grainOfSize;
            }
        }

        /// <summary>The grain as a shader over the area, made while it is sure to be kept, since the shader holds on to it.</summary>
        public SKShader Shader(SKRect area)
        {
            lock (Grains)
            {
                if (picture == null)
                {
                    var values = new Half[Width * Height * 4];
                    for (var i = 0; i < Steps.Length; i++)
                    {
                        (values[i * 4], values[i * 4 + 3]) = ((Half)((Steps[i] + 0.5f) / Material.Steps), Half.One);
                    }

                    picture = SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.RgbaF16, SKAlphaType.Opaque), MemoryMarshal.AsBytes(values.AsSpan()));
                }

                return picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear),
                    SKMatrix.CreateScaleTranslation(1 / Scale, 1 / Scale, area.Left, area.Top));
            }
        }
    }

    // Room for the tables of a burn's progress and the bitmaps looked up from them, grown as needed, one for each thread.
    private sealed class BurnScratch
    {
        public uint[] Heat { get; } = new uint[Steps];

        public byte[] Left { get; } = new byte[Steps];

        public uint[] Embers { get; private set; } = [];

        public byte[] Kept { get; private set; } = [];

        public void Fit(int pixels)
        {
            if (Embers.Length < pixels)
            {
                (Embers, Kept) = (new uint[pixels], new byte[pixels]);
            }
        }
    }
}
