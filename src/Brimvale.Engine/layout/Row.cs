/*
 * Measures and arranges children side by side, taking widths from one helper in both passes, so
 * heights are measured at the widths the children get if the room stays the same.
 */
namespace Brimvale.Engine;

/// <summary>Lays its children out from left to right, centred in its height.</summary>
public class Row : Line
{
    /// <summary>Makes a row.</summary>
    public Row(float gap = 0, params Node?[] children) : base(gap, children) => Across = Align.Center;

    /// <inheritdoc/>
    protected override Vector2 MeasureContent(float room)
    {
        var flow = Flow();
        var widths = Widths(flow, room);
        var size = new Vector2(Gaps(flow.Length), 0);
        for (var i = 0; i < flow.Length; i++)
        {
            // The width adds up what the children wish for, so one that grows does not claim the
            // spare room here; the height is measured at the shared width, on which it may depend.
            size = new Vector2(size.X + flow[i].Measure(room).X, Math.Max(size.Y, flow[i].Measure(widths[i]).Y));
        }

        return size with { X = Math.Min(size.X, room) };
    }

    /// <inheritdoc/>
    protected override void ArrangeContent(Vector2 origin, Vector2 room)
    {
        var flow = Flow();
        var widths = Widths(flow, room.X);
        var (x, gap) = Spread(widths, room.X);
        for (var i = 0; i < flow.Length; i++)
        {
            flow[i].Place(origin + new Vector2(x, 0), new Vector2(widths[i], room.Y), y: Across);
            x += widths[i] + gap;
        }
    }

    private float[] Widths(Node[] flow, float room)
    {
        var widths = Array.ConvertAll(flow, child => child.Measure(room).X);
        // With infinite room the spare would be infinite too, and so would a growing child's
        // width; the wished widths stand instead.
        if (float.IsFinite(room))
        {
            Share(flow, widths, room, static child => child.Width);
        }

        return widths;
    }
}
