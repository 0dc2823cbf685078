namespace Brimvale.Engine;

/// <summary>What rows and columns share.</summary>
public abstract class Line(float gap, Node?[] children) : Node(children)
{
    /// <summary>The room between neighbours.</summary>
    public float Gap { get; set => SetLayout(ref field, value); } = gap;

    /// <summary>Where the children sit along the line when none of them grows. Stretch spreads them to both ends.</summary>
    public Align Justify { get; set => SetLayout(ref field, value); }

    /// <summary>Where the children sit across the line.</summary>
    public Align Across { get; set => SetLayout(ref field, value); }

    /// <inheritdoc/>
    protected override bool CullsChildren => true;

    /// <summary>The children that are laid out.</summary>
    protected Node[] Flow() => [.. Children.Where(InFlow)];

    /// <summary>The room that the gaps between so many children take.</summary>
    protected float Gaps(int count) => Gap * Math.Max(0, count - 1);

    /// <summary>
    /// Turns the lengths that the children would like into those they get. Growing children share what is left over; where the
    /// line is too short, those without a fixed length give way in proportion.
    /// </summary>
    protected void Share(Node[] flow, float[] lengths, float room, Func<Node, float?> fixedLength)
    {
        float shares = 0, soft = 0, spare = room - Gaps(flow.Length);
        for (var i = 0; i < flow.Length; i++)
        {
            shares += flow[i].Grow;
            spare -= flow[i].Grow > 0 ? 0 : lengths[i];
            soft += flow[i].Grow > 0 || fixedLength(flow[i]) != null ? 0 : lengths[i];
        }

        for (var i = 0; i < flow.Length; i++)
        {
            if (flow[i].Grow > 0)
            {
                lengths[i] = Math.Max(0, spare) * flow[i].Grow / shares;
            }
            else if (spare < -0.5f && soft > 0 && fixedLength(flow[i]) == null)
            {
                lengths[i] *= Math.Max(0, 1 + spare / soft);
            }
        }
    }

    /// <summary>Where the first child begins, and the gap after each.</summary>
    protected (float Start, float Gap) Spread(float[] lengths, float room)
    {
        var spare = Math.Max(0, room - lengths.Sum() - Gaps(lengths.Length));
        return Justify == Align.Stretch && lengths.Length > 1 ? (0, Gap + spare / (lengths.Length - 1)) : (spare * Justify.Share(), Gap);
    }
}
