namespace Brimvale.Engine;

/// <summary>Moves its node's <see cref="Node.Position"/> over the walkable ground at an even pace.</summary>
public sealed class NavAgent : Component
{
    private List<Vector2> corners = [];
    private Vector2? asked;

    /// <summary>Units in a second.</summary>
    public float Speed { get; set; } = 600;

    /// <summary>The way that it went in this frame, as a unit vector; zero at rest.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>True from <see cref="SetDestination"/> until the next update has found the way.</summary>
    public bool PathPending => asked != null;

    /// <summary>The length of the way that is left.</summary>
    public float RemainingDistance => corners.Select((corner, i) => Vector2.Distance(i == 0 ? Node.Position : corners[i - 1], corner)).Sum();

    /// <summary>Sends it to the walkable point nearest a place, instead of wherever it was going.</summary>
    public void SetDestination(Vector2 place) => asked = place;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (asked is { } goal)
        {
            (corners, asked) = (NavMesh.FindPath(Navigation.Current.Ground, Node.Position, goal), null);
        }

        Direction = default;
        for (var stride = Speed * Stage.DeltaTime; corners.Count > 0; corners.RemoveAt(0))
        {
            var way = corners[0] - Node.Position;
            var length = way.Length();
            Direction = length > 0 ? way / length : Direction;
            if (length > stride)
            {
                Node.Position += Direction * stride;
                return;
            }

            (Node.Position, stride) = (corners[0], stride - length);
        }
    }
}
