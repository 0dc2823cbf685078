namespace Brimvale.Engine;

/// <summary>
/// The damage of a frame: the dirty rectangles of the canvas's pixels where something moved, changed, came or went since the last
/// frame drawn onto the same pixels. The frame's walk (<see cref="Node.Walk"/>) adds them; the frame then clears and draws only
/// those, and leaves the rest of the pixels as the last frame left them. A frame without damage draws nothing.
/// </summary>
internal sealed class Damage : IDisposable
{
    // Past so many rectangles, or so much of the canvas, one rectangle around them all costs less to clip to than each of them.
    private const int MostRectangles = 12;
    private const float MostShare = 0.6f;

    private readonly List<SKRectI> rectangles = [];
    private readonly SKRegion region = new();
    private Target? kept, drawing;
    private bool whole, drawsWhole;

    /// <summary>The number of the walk under way, or of the last one; each node keeps the number of the last walk that saw it.</summary>
    public long Pass { get; private set; }

    /// <summary>Whether the frame being drawn was walked, so that only what the walk saw, where it found damage, is drawn.</summary>
    public bool Walked { get; private set; }

    /// <summary>The canvas's pixels that may be drawn on.</summary>
    public SKRectI Screen { get; private set; }

    /// <summary>Whether the frame draws nothing.</summary>
    public bool IsEmpty => !whole && rectangles.Count == 0;

    /// <summary>Whether the frame draws all the canvas.</summary>
    public bool IsWhole => whole;

    /// <summary>What the frame clears and draws, in the canvas's pixels.</summary>
    public SKRegion Region => region;

    /// <summary>Begins a walk of the frame.</summary>
    /// <param name="screen">The canvas's pixels that may be drawn on.</param>
    /// <param name="target">What the frame is drawn onto.</param>
    /// <param name="keepsPixels">Whether the pixels hold the last frame drawn onto them, so that only the damage need be drawn.</param>
    public void Begin(SKRectI screen, Target target, bool keepsPixels)
    {
        (Pass, Walked, Screen) = (Pass + 1, true, screen);
        rectangles.Clear();
        (whole, drawsWhole) = (kept != target, !keepsPixels);

        // Until the frame is drawn, the pixels hold no frame that a later one could draw its damage over.
        (kept, drawing) = (null, target);
    }

    /// <summary>Tells that the frame walked last has been drawn in full, or had nothing to draw.</summary>
    public void Done() => kept = drawing;

    /// <summary>Begins a frame that is drawn whole and not walked, onto pixels that hold anything.</summary>
    public void BeginWhole(SKRectI screen) => (Walked, Screen, whole) = (false, screen, true);

    /// <summary>Has the next frame drawn whole, as when the window shows again what was hidden.</summary>
    public void Forget() => kept = null;

    /// <summary>Adds pixels that the frame must draw anew.</summary>
    public void Add(SKRectI area)
    {
        area.Intersect(Screen);
        if (!whole && !area.IsEmpty)
        {
            rectangles.Add(area);
        }
    }

    /// <summary>Ends the walk, and has the region made from what it added.</summary>
    public void End()
    {
        // Pixels that do not hold the last frame, such as a graphics card's back buffer, are drawn whole if at all.
        whole |= drawsWhole && rectangles.Count > 0;
        if (!whole && rectangles.Count > MostRectangles)
        {
            var around = rectangles[0];
            foreach (var rectangle in rectangles)
            {
                around.Union(rectangle);
            }

            rectangles.Clear();
            rectangles.Add(around);
        }

        var area = 0L;
        foreach (var rectangle in rectangles)
        {
            area += (long)rectangle.Width * rectangle.Height;
        }
        whole |= area > MostShare * Screen.Width * Screen.Height;
        region.SetEmpty();
        if (whole)
        {
            region.SetRect(Screen);
            return;
        }

        foreach (var rectangle in rectangles)
        {
            region.Op(rectangle, SKRegionOperation.Union);
        }
    }

    /// <summary>Whether pixels lie in what the frame draws.</summary>
    public bool Touches(SKRectI area) => whole || region.Intersects(area);

    public void Dispose() => region.Dispose();

    /// <summary>The pixels, their transform from the canvas's units and the resolution that a frame was drawn with, and its background.</summary>
    internal readonly record struct Target(object Pixels, SKMatrix Matrix, float Resolution, SKColor Background, SKRectI Screen);
}
