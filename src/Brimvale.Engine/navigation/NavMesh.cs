namespace Brimvale.Engine;

/// <summary>Walkable ground: rectangles that join where they touch or overlap.</summary>
public sealed class NavMesh(IEnumerable<SKRect> shapes)
{
    /// <summary>The rectangles, in the space that its agents move in.</summary>
    public IReadOnlyList<SKRect> Shapes { get; set; } = [.. shapes];

    /// <summary>
    /// The corners of a way over the fewest shapes, ending on the walkable point nearest the goal. Where no shapes join the two ends
    /// the way is straight, so that nobody waits for ever on an agent.
    /// </summary>
    public static List<Vector2> FindPath(IReadOnlyList<SKRect> shapes, Vector2 from, Vector2 to)
    {
        if (shapes.Count == 0)
        {
            return [to];
        }

        var (start, goal) = (Nearest(from), Nearest(to));
        var towardsGoal = new Dictionary<SKRect, SKRect> { [goal] = goal };
        for (var open = new Queue<SKRect>([goal]); open.TryDequeue(out var shape);)
        {
            foreach (var next in shapes.Where(other => other.IntersectsWithInclusive(shape) && towardsGoal.TryAdd(other, shape)))
            {
                open.Enqueue(next);
            }
        }

        List<Vector2> corners = [];
        for (var shape = start; shape != goal && towardsGoal.TryGetValue(shape, out var next); shape = next)
        {
            var doorway = SKRect.Intersect(shape, next);
            corners.Add(new Vector2(doorway.MidX, doorway.MidY));
        }

        return [.. corners, Into(goal, to)];

        SKRect Nearest(Vector2 point) => shapes.MinBy(shape => Vector2.DistanceSquared(point, Into(shape, point)));
    }

    private static Vector2 Into(SKRect shape, Vector2 point) => Vector2.Clamp(point, new(shape.Left, shape.Top), new(shape.Right, shape.Bottom));
}
