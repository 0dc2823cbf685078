namespace Brimvale.Engine;

/// <summary>
/// The damage of a frame: the dirty rectangles of the canvas's pixels where something moved, changed, came or went since the last
/// frame drawn onto the same pixels. The frame's walk (<see cref="Node.Walk"/>) adds them; the frame then clears and draws only
/// those, and leaves the rest of the pixels as the last frame left them. A frame without damage draws nothing.
/// </summary>
internal sealed class Damage : IDisposable
{
    // Dirty rectangles are kept as the tiles of the canvas that they touch, of so many pixels a side, however many they are. Past
    // so much of the canvas, drawing all of it under a plain clip costs Skia less than drawing the tiles under a clip of many parts.
    private const int Tile = 16;
    private const float MostShare = 0.3f;

    private readonly SKRegion region = new();
    private bool[] tiles = [];
    private int across, down, dirty;
    private Target? kept, drawing;
    private bool whole, drawsWhole;

    /// <summary>The number of the walk under way, or of the last one; each node keeps the number of the last walk that saw it.</summary>
    public long Pass { get; private set; }

    /// <summary>Whether the frame being drawn was walked, so that only what the walk saw, where it found damage, is drawn.</summary>
    public bool Walked { get; private set; }

    /// <summary>The canvas's pixels that may be drawn on.</summary>
    public SKRectI Screen { get; private set; }

    /// <summary>Whether the frame draws nothing.</summary>
    public bool IsEmpty => !whole && dirty == 0;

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
        (across, down, dirty) = ((screen.Width + Tile - 1) / Tile, (screen.Height + Tile - 1) / Tile, 0);
        if (tiles.Length != across * down)
        {
            tiles = new bool[across * down];
        }

        Array.Clear(tiles);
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
        if (whole || area.IsEmpty)
        {
            return;
        }

        var (left, top) = ((area.Left - Screen.Left) / Tile, (area.Top - Screen.Top) / Tile);
        var (right, bottom) = ((area.Right - Screen.Left - 1) / Tile, (area.Bottom - Screen.Top - 1) / Tile);
        for (var row = top; row <= bottom; row++)
        {
            for (var column = left; column <= right; column++)
            {
                ref var tile = ref tiles[row * across + column];
                dirty += tile ? 0 : 1;
                tile = true;
            }
        }
    }

    /// <summary>Lets go of all that the walk has added so far, as a veil drawn over it hides it.</summary>
    public void ForgetSoFar()
    {
        Array.Clear(tiles);
        dirty = 0;
    }

    /// <summary>Ends the walk, and has the region made from what it added.</summary>
    public void End()
    {
        // Pixels that do not hold the last frame, such as a graphics card's back buffer, are drawn whole if at all.
        whole |= (drawsWhole && dirty > 0) || dirty > MostShare * across * down;
        region.SetEmpty();
        if (whole)
        {
            region.SetRect(Screen);
            return;
        }

        // Each row of tiles adds its runs of dirty ones.
        for (var row = 0; row < down; row++)
        {
            for (var column = 0; column < across; column++)
            {
                if (!tiles[row * across + column])
                {
                    continue;
                }

                var start = column;
                while (column + 1 < across && tiles[row * across + column + 1])
                {
                    column++;
                }

                var run = new SKRectI(Screen.Left + start * Tile, Screen.Top + row * Tile, Screen.Left + (column + 1) * Tile, Screen.Top + (row + 1) * Tile);
                run.Intersect(Screen);
                region.Op(run, SKRegionOperation.Union);
            }
        }
    }

    /// <summary>Whether pixels lie in what the frame draws.</summary>
    public bool Touches(SKRectI area) => whole || region.Intersects(area);

    public void Dispose() => region.Dispose();

    /// <summary>The pixels, their transform from the canvas's units and the resolution that a frame was drawn with, and its background.</summary>
    internal readonly record struct Target(object Pixels, SKMatrix Matrix, float Resolution, SKColor Background, SKRectI Screen);
}
