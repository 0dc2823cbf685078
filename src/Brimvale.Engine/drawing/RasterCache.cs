namespace Brimvale.Engine;

/// <summary>What a bitmap shows, its size in pixels, and the colouring that is drawn into it.</summary>
internal readonly record struct RasterKey(object Source, int Width, int Height, SKColor Tint = default, Shade Shade = Shade.None);

/// <summary>
/// Pictures rasterised at the sizes they are shown in. Those unused for longest go when the budget is spent. A subject keeps only a few
/// sizes that the last frames did not draw, so that a picture, text or box that a tween grows or shrinks leaves no trail of bitmaps
/// that no frame will ask for again.
/// While frames follow one another, a picture that is new at a size is rasterised in the background and comes a frame or two later,
/// so that no frame waits for it; until then the picture is shown from a size that is kept, if there is one.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    private const long Budget = 48 << 20;
    private const int LongestSide = 6144;

    /// <summary>How many bitmaps of one subject are kept beyond those that the last two frames drew.</summary>
    internal const int MostIdleSizes = 3;

    private readonly Dictionary<RasterKey, Entry> entries = [];
    private readonly Dictionary<RasterKey, BackgroundWork<SKImage?>> rasterising = [];
    private readonly Dictionary<Sprite, RasterKey> latest = [];
    private readonly Dictionary<(Sprite, SKColor, Shade), RasterKey> latestColoured = [];
    private readonly Dictionary<object, List<RasterKey>> bySubject = [];
    private readonly List<RasterKey> finished = [];
    private long bytes;
    private long uses;
    private long frame;

    /// <summary>The bitmaps kept.</summary>
    internal int Count => entries.Count;

    /// <summary>The bytes of the bitmaps kept.</summary>
    internal long Bytes => bytes;

    /// <summary>How often a frame has asked for a bitmap that was not made yet, and drew another size or nothing in its place.</summary>
    internal long Misses { get; private set; }

    /// <summary>Counts a bitmap that a frame was shown without.</summary>
    internal void Missed() => Misses++;

    /// <summary>Runs a job off the frame's thread, or is null while each frame must be drawn whole.</summary>
    public Func<Func<CancellationToken, Task<SKImage?>>, BackgroundWork<SKImage?>>? Background { get; set; }

    /// <summary>The picture at a size in pixels, or another size of it, or nothing while it is being rasterised.</summary>
    /// <param name="sprite">The picture.</param>
    /// <param name="pixels">The size.</param>
    /// <param name="standIn">Whether a bitmap of another size will do for the moment.</param>
    public SKImage? Get(Sprite sprite, Vector2 pixels, bool standIn = true)
    {
        if (KeyOf(sprite, pixels, default, Shade.None) is not { } key)
        {
            return null;
        }

        return Made(key, out var image) ? image : standIn && latest.TryGetValue(sprite, out var kept) && TryGet(kept, out var kin) ? kin : null;
    }

    /// <summary>Whether a bitmap of the picture at a size in pixels, with a colouring or none, is kept, so that asking for it makes nothing.</summary>
    public bool Keeps(Sprite sprite, Vector2 pixels, SKColor tint, Shade shade) =>
        KeyOf(sprite, pixels, tint, shade) is { } key && entries.TryGetValue(key, out var entry) && entry.Image != null;

    // The key of a picture at a size, which is made no larger than the largest bitmap; none for a size of no pixels.
    private static RasterKey? KeyOf(Sprite sprite, Vector2 pixels, SKColor tint, Shade shade)
    {
        pixels *= Math.Min(1, LongestSide / Math.Max(pixels.X, pixels.Y));
        return pixels.X >= 0.5f && pixels.Y >= 0.5f ? new RasterKey(sprite, (int)(pixels.X + 0.5f), (int)(pixels.Y + 0.5f), tint, shade) : null;
    }

    /// <summary>
    /// The picture at a size in pixels with a colouring drawn into it, or another size of it so coloured while that is being made, or
    /// nothing. The colouring is the shade where there is one, else the tint, multiplied in.
    /// </summary>
    public SKImage? Coloured(Sprite sprite, Vector2 pixels, SKColor tint, Shade shade)
    {
        if (KeyOf(sprite, pixels, tint, shade) is not { } key)
        {
            return null;
        }

        return Made(key, out var image) ? image : latestColoured.TryGetValue((sprite, tint, shade), out var kept) && TryGet(kept, out var kin) ? kin : null;
    }

    // Whether the bitmap of a key is kept, made now, or has just been picked up from the background.
    private bool Made(RasterKey key, out SKImage? image)
    {
        if (TryGet(key, out image))
        {
            return true;
        }

        var pending = rasterising.TryGetValue(key, out var job);
        if (Background == null && job is not { IsDone: true })
        {
            // A frame drawn on its own cannot wait for the background, whose result is then let go.
            if (pending)
            {
                rasterising.Remove(key);
                Abandon(job!);
            }

            image = Keep(key, Make(key));
            return true;
        }

        if (!pending)
        {
            // The sprite and the shades are safe to share between threads, and the job touches nothing else.
            rasterising[key] = job = Start(key);
        }

        // A frame picks the result up once the stage has seen the work end.
        if (!job!.IsDone)
        {
            Misses++;
            return false;
        }

        image = Take(key, job);
        return true;
    }

    /// <summary>
    /// Begins a frame. Keeps all that the background has made by now, whether a frame has asked for it again or not: a size that a
    /// tween passed through is asked for once, and must come under the budget like the rest.
    /// </summary>
    public void PickUp()
    {
        frame++;
        foreach (var (key, job) in rasterising)
        {
            if (job.IsDone)
            {
                finished.Add(key);
            }
        }

        foreach (var key in finished)
        {
            Take(key, rasterising[key]);
        }

        finished.Clear();
    }

    /// <summary>Has the bitmap of a key made in the background from a recording of it; a later frame picks it up.</summary>
    public void MakeFrom(RasterKey key, SKPicture recording) => rasterising[key] = Background!(_ =>
    {
        using (recording)
        {
            return Task.FromResult(Painter.Rasterise(recording, key.Width, key.Height));
        }
    });

    /// <summary>Whether the bitmap of a key is being made in the background.</summary>
    public bool IsMaking(RasterKey key) => rasterising.ContainsKey(key);

    // Apart from the lookups, whose every call would otherwise make the closure that captures the key.
    private BackgroundWork<SKImage?> Start(RasterKey key) => Background!(_ => Task.FromResult(Make(key)));

    private SKImage? Take(RasterKey key, BackgroundWork<SKImage?> job)
    {
        rasterising.Remove(key);
        return Keep(key, job.Error == null ? job.Result : null);
    }

    public bool TryGet(RasterKey key, out SKImage? image)
    {
        var known = entries.TryGetValue(key, out var entry);
        if (entry != null)
        {
            (entry.LastUse, entry.LastFrame) = (++uses, frame);
        }

        image = entry?.Image;
        return known;
    }

    /// <summary>Lets go of what the work makes, which no frame will pick up.</summary>
    internal static void Abandon(BackgroundWork<SKImage?> job) => job.Task.ContinueWith(
        static done => ((Task<SKImage?>)done).GetAwaiter().GetResult()?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

    private static SKImage? Make(RasterKey key)
    {
        var plain = ((Sprite)key.Source).Rasterise(key.Width, key.Height);
        if (plain == null || key is { Tint.Alpha: 0, Shade: Shade.None })
        {
            return Opaque(plain);
        }

        using (plain)
        {
            using var tint = key.Shade == Shade.None ? SKColorFilter.CreateBlendMode(key.Tint, SKBlendMode.Modulate) : null;
            return Opaque(Painter.Filtered(plain, tint ?? Painter.ShadeFilter(key.Shade)!));
        }
    }

    /// <summary>
    /// The bitmap itself, or where it lets nothing through, as a backdrop or a card's art, the same pixels marked opaque: Skia then
    /// copies them over what lies behind instead of blending them.
    /// </summary>
    private static SKImage? Opaque(SKImage? image)
    {
        using var pixmap = image?.PeekPixels();
        if (pixmap is not { BytesPerPixel: 4, AlphaType: SKAlphaType.Premul } || !LetsNothingThrough(pixmap))
        {
            return image;
        }

        using (image)
        {
            return SKImage.FromPixelCopy(pixmap.Info.WithAlphaType(SKAlphaType.Opaque), pixmap.GetPixels(), pixmap.RowBytes);
        }
    }

    // The alpha is the top byte of each pixel in either order of the colours.
    private static bool LetsNothingThrough(SKPixmap pixmap)
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var stride = pixmap.RowBytes / 4;
        for (var y = 0; y < pixmap.Height; y++)
        {
            var all = uint.MaxValue;
            foreach (var pixel in pixels.Slice(y * stride, pixmap.Width))
            {
                all &= pixel;
            }

            if (all >> 24 != 0xFF)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Takes an image over. Any that was handed out before may be gone afterwards.</summary>
    public SKImage? Keep(RasterKey key, SKImage? image)
    {
        Trim();
        entries.Add(key, new Entry(image) { LastUse = ++uses, LastFrame = frame });
        if (key is { Source: Sprite sprite } && image != null)
        {
            if (key is { Tint.Alpha: 0, Shade: Shade.None })
            {
                latest[sprite] = key;
            }
            else
            {
                latestColoured[(sprite, key.Tint, key.Shade)] = key;
            }
        }

        bytes += 4L * key.Width * key.Height;
        if (!bySubject.TryGetValue(key.Source, out var sizes))
        {
            bySubject[key.Source] = sizes = [];
        }

        sizes.Add(key);
        DropIdleSizes(sizes);
        return image;
    }

    // The sizes of one subject that the last two frames did not draw go, those unused for longest first, down to the few allowed.
    private void DropIdleSizes(List<RasterKey> sizes)
    {
        var idle = sizes.Count(key => entries[key].LastFrame < frame - 1);
        while (idle-- > MostIdleSizes)
        {
            Evict(sizes.Where(key => entries[key].LastFrame < frame - 1).MinBy(key => entries[key].LastUse));
        }
    }

    /// <summary>Lets every bitmap of a subject go, as none will be asked for again.</summary>
    public void Forget(object subject)
    {
        while (bySubject.TryGetValue(subject, out var sizes))
        {
            Evict(sizes[^1]);
        }

        foreach (var (key, job) in rasterising)
        {
            if (key.Source == subject)
            {
                finished.Add(key);
                Abandon(job);
            }
        }

        foreach (var key in finished)
        {
            rasterising.Remove(key);
        }

        finished.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Release(entry.Image);
        }

        entries.Clear();
        bySubject.Clear();
        latest.Clear();
        latestColoured.Clear();
        bytes = 0;
        foreach (var job in rasterising.Values)
        {
            Abandon(job);
        }

        rasterising.Clear();
    }

    private static void Release(SKImage? image) => image?.Dispose();

    private void Trim()
    {
        while (bytes > Budget)
        {
            Evict(entries.MinBy(static pair => pair.Value.LastUse).Key);
        }
    }

    private void Evict(RasterKey key)
    {
        entries.Remove(key, out var entry);
        if (key.Source is Sprite sprite)
        {
            Forget(latest, sprite, key);
            Forget(latestColoured, (sprite, key.Tint, key.Shade), key);
        }

        var sizes = bySubject[key.Source];
        sizes.Remove(key);
        if (sizes.Count == 0)
        {
            bySubject.Remove(key.Source);
        }

        Release(entry!.Image);
        bytes -= 4L * key.Width * key.Height;
    }

    private static void Forget<T>(Dictionary<T, RasterKey> kept, T of, RasterKey key) where T : notnull
    {
        if (kept.TryGetValue(of, out var known) && known == key)
        {
            kept.Remove(of);
        }
    }

    private sealed record Entry(SKImage? Image)
    {
        public long LastUse { get; set; }

        public long LastFrame { get; set; }
    }
}
