/*
 * Stacks the children in flow in two passes. Measuring adds up their heights and the gaps and
 * keeps the greatest width; arranging measures them again at the width really given, then walks
 * down placing each one.
 */
namespace Brimvale.Engine;

/// <summary>Lays its children out from top to bottom, each stretched to its width.</summary>
public class Column : Line
{
    /// <summary>Makes a column.</summary>
    public Column(float gap = 0, params Node?[] children) : base(gap, children) => Across = Align.Stretch;

    /// <inheritdoc/>
    protected override Vector2 MeasureContent(float room)
    {
        var flow = Flow();
        var size = new Vector2(0, Gaps(flow.Length));
        foreach (var child in flow)
        {
            var wanted = child.Measure(room);
            size = new Vector2(Math.Max(size.X, wanted.X), size.Y + wanted.Y);
        }

        return size;
    }

    /// <inheritdoc/>
    protected override void ArrangeContent(Vector2 origin, Vector2 room)
    {
        var flow = Flow();
        var heights = Array.ConvertAll(flow, child => child.Measure(room.X).Y);
        // Share comes before Spread, so the first position and the gap are worked out from the
        // heights it leaves.
        Share(flow, heights, room.Y, static child => child.Height);
        var (y, gap) = Spread(heights, room.Y);
        for (var i = 0; i < flow.Length; i++)
        {
            flow[i].Place(origin + new Vector2(0, y), new Vector2(room.X, heights[i]), x: Across);
            y += heights[i] + gap;
        }
    }
}
