namespace Brimvale.Engine;

/// <summary>What a bitmap shows, its size in pixels, and the colouring that is drawn into it.</summary>
internal readonly record struct RasterKey(object Source, int Width, int Height, SKColor Tint = default, Shade Shade = Shade.None);

/// <summary>Pictures rasterised at the sizes they are shown in. Those unused for longest go when the budget is spent.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long Budget = 72 << 20;
    private const int LongestSide = 6144;

    private readonly Dictionary<RasterKey, Entry> entries = [];
    private readonly Dictionary<SKImage, SKPath?> silhouettes = [];
    private long bytes;
    private long uses;

    /// <summary>The pixels of all the bitmaps that it has ever been given.</summary>
    public long PixelsMade { get; private set; }

    public SKImage? Get(Sprite sprite, Vector2 pixels, bool onlyIfKept = false)
    {
        pixels *= Math.Min(1, LongestSide / Math.Max(pixels.X, pixels.Y));
        if (!(pixels.X >= 0.5f && pixels.Y >= 0.5f))
        {
            return null;
        }

        var key = new RasterKey(sprite, (int)(pixels.X + 0.5f), (int)(pixels.Y + 0.5f));
        return TryGet(key, out var image) || onlyIfKept ? image : Keep(key, sprite.Rasterise(key.Width, key.Height));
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
        PixelsMade += key.Width * key.Height;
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
            Release(oldest.Image);
            bytes -= 4L * key.Width * key.Height;
        }
    }

    private sealed record Entry(SKImage? Image)
    {
        public long LastUse { get; set; }
    }
}
