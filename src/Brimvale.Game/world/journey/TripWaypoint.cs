/// <summary>The place of one cell on a board, and the spots beside it where a chest, a boss or a defender stands.</summary>
public sealed class TripWaypoint : Node
{
    public Node? SpawnPoint, BossPoint, DefenderPoint;

    protected override void OnStart()
    {
        var scene = FindAbove<Scene>();
        SpawnPoint ??= scene?.FindNamed(nameof(SpawnPoint));
        BossPoint ??= scene?.FindNamed(nameof(BossPoint));
        DefenderPoint ??= scene?.FindNamed(nameof(DefenderPoint));
    }
}
