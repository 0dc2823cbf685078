/// <summary>What a board's map template holds. Pictures are of its own pack; points are measured from the top left of its landscape.</summary>
public sealed class BoardTemplate
{
    /// <summary>The whole landscape with its road, as one picture.</summary>
    public string? Picture;

    /// <summary>The stone that marks a cell.</summary>
    public string? Cell;

    /// <summary>The figures that stand on a portal's cell and on the last one.</summary>
    public string? Portal, Ending;

    /// <summary>The hero's place before the first step.</summary>
    public Vector2 HeroPlace;
    public List<Vector2>? Waypoints;

    /// <summary>The walkable rectangles.</summary>
    public List<SKRect>? Ground;

    /// <summary>"snow", or anything else for drifting lights.</summary>
    public string? Weather;
}
