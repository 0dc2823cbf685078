/// <summary>Icons of rewards in a row that wraps where it runs out of room.</summary>
/// <param name="iconSize">The side of one icon.</param>
/// <param name="align">Where a row that is not full sits.</param>
/// <param name="gap">The room between icons.</param>
public class RewardList(float iconSize = 200, Align align = Align.Center, float gap = 24) : Node
{
    /// <summary>Replaces the icons with a <see cref="RewardIconUI"/> for each reward.</summary>
    public void Show(IEnumerable<ResourceRuntime> rewards) =>
        SetChildren(rewards.Select(reward => new RewardIconUI(iconSize).With(icon => icon.PopulateWithInfo(reward))));

    /// <inheritdoc cref="Show(IEnumerable{ResourceRuntime})"/>
    public void Show(IEnumerable<ResourceData>? rewards) => Show(ResourceRuntime.ListOf(rewards));

    /// <summary>Replaces the icons with a <see cref="UI_ResourceIcon"/> for each reward.</summary>
    public void ShowResources(IEnumerable<ResourceRuntime> rewards, bool framed = true) =>
        SetChildren(rewards.Select(reward => new UI_ResourceIcon(iconSize).With(icon =>
        {
            icon.PopulateWithInfo(reward);
            icon.ShowBackground(framed);
        })));

    /// <inheritdoc cref="ShowResources(IEnumerable{ResourceRuntime}, bool)"/>
    public void ShowResources(IEnumerable<ResourceData>? rewards, bool framed = true) => ShowResources(ResourceRuntime.ListOf(rewards), framed);

    protected override Vector2 MeasureContent(float room)
    {
        var rows = Rows(room);
        return rows.Length == 0 ? default : new Vector2(Span(rows[0].Length), Span(rows.Length));
    }

    protected override void ArrangeContent(Vector2 origin, Vector2 room)
    {
        foreach (var row in Rows(room.X))
        {
            var indent = (room.X - Span(row.Length)) * align switch { Align.Start => 0, Align.End => 1, _ => 0.5f };
            for (var i = 0; i < row.Length; i++)
            {
                row[i].Place(origin + new Vector2(indent + i * (iconSize + gap), 0), new Vector2(iconSize));
            }

            origin.Y += iconSize + gap;
        }
    }

    private float Span(int icons) => icons * (iconSize + gap) - gap;

    private Node[][] Rows(float room) => [.. Children.Where(InFlow).Chunk((int)Math.Clamp((room + gap + 1) / (iconSize + gap), 1, 1000))];
}
