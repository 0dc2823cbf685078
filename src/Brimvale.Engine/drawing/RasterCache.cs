namespace Brimvale.Engine;

/// <summary>What a bitmap shows, its size in pixels, and the colouring that is drawn into it.</summary>
internal readonly record struct RasterKey(object Source, int Width, int Height, SKColor Tint = default, Shade Shade = Shade.None);

/// <summary>
/// Pictures rasterised at the sizes they are shown in. Those unused for longest go when the budget is spent.
/// While frames follow one another, a picture that is new at a size is rasterised in the background and comes a frame or two later,
/// so that no frame waits for it; until then the picture is shown from a size that is kept, if there is one.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    private const long Budget = 72 << 20;
    private const int LongestSide = 6144;

    private readonly Dictionary<RasterKey, Entry> entries = [];
    private readonly Dictionary<SKImage, SKPath?> silhouettes = [];
    private readonly Dictionary<RasterKey, BackgroundWork<SKImage?>> rasterising = [];
    private readonly Dictionary<Sprite, RasterKey> latest = [];
    private long bytes;
    private long uses;

    /// <summary>Runs a job off the frame's thread, or is null while each frame must be drawn whole.</summary>
    public Func<Func<CancellationToken, Task<SKImage?>>, BackgroundWork<SKImage?>>? Background { get; set; }

    /// <summary>The picture at a size in pixels, or another size of it, or nothing while it is being rasterised.</summary>
    /// <param name="sprite">The picture.</param>
    /// <param name="pixels">The size.</param>
    /// <param name="standIn">Whether a bitmap of another size will do for the moment.</param>
    public SKImage? Get(Sprite sprite, Vector2 pixels, bool standIn = true)
    {
        pixels *= Math.Min(1, LongestSide / Math.Max(pixels.X, pixels.Y));
        if (!(pixels.X >= 0.5f && pixels.Y >= 0.5f))
        {
            return null;
        }

        var key = new RasterKey(sprite, (int)(pixels.X + 0.5f), (int)(pixels.Y + 0.5f));
        if (TryGet(key, out var image))
        {
            return image;
        }

        if (!rasterising.TryGetValue(key, out var job))
        {
            if (Background == null)
            {
                return Keep(key, sprite.Rasterise(key.Width, key.Height));
            }

            // The sprite is safe to share between threads, and the job touches nothing else.
            rasterising[key] = job = Background(_ => Task.FromResult(sprite.Rasterise(key.Width, key.Height)));
        }

        // A frame picks the result up once the stage has seen the work end.
        if (job.IsDone)
        {
            rasterising.Remove(key);
            return Keep(key, job.Error == null ? job.Result : null);
        }

        return standIn && latest.TryGetValue(sprite, out var kept) ? entries[kept].Image : null;
    }

    public bool TryGet(RasterKey key, out SKImage? image)
    {
        var known = entries.TryGetValue(key, out var entry);
        entry?.LastUse = ++uses;
        image = entry?.Image;
        return known;
    }

    /// <summary>Takes an image over. Any that was handed out before may be gone afterwards.</summary>
    public SKImage? Keep(RasterKey key, SKImage? image)
    {
        Trim();
        entries.Add(key, new Entry(image) { LastUse = ++uses });
        if (key is { Source: Sprite sprite, Tint.Alpha: 0, Shade: Shade.None } && image != null)
        {
            latest[sprite] = key;
        }

        bytes += 4L * key.Width * key.Height;
        return image;
    }

    /// <summary>The <see cref="Silhouette"/> of one of its images.</summary>
    public SKPath? SilhouetteOf(SKImage image) => silhouettes.TryGetValue(image, out var known) ? known : silhouettes[image] = Silhouette.Of(image);

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Release(entry.Image);
        }

        entries.Clear();
        foreach (var job in rasterising.Values)
        {
            job.Task.ContinueWith(static done => ((Task<SKImage?>)done).GetAwaiter().GetResult()?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }

        rasterising.Clear();
    }

    private void Release(SKImage? image)
    {
        if (image != null && silhouettes.Remove(image, out var silhouette))
        {
            silhouette?.Dispose();
        }

        image?.Dispose();
    }

    private void Trim()
    {
        while (bytes > Budget)
        {
            var (key, oldest) = entries.MinBy(static pair => pair.Value.LastUse);
            entries.Remove(key);
            if (key.Source is Sprite sprite && latest.TryGetValue(sprite, out var kept) && kept == key)
            {
                latest.Remove(sprite);
            }

            Release(oldest.Image);
            bytes -= 4L * key.Width * key.Height;
        }
    }

    private sealed record Entry(SKImage? Image)
    {
        public long LastUse { get; set; }
    }
}
