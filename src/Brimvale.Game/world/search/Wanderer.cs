/// <summary>The hero who searches a location: with every stride he crosses the clearing to another spot.</summary>
public sealed class Wanderer : Node
{
    public const string Graphic = "hero";

    private const float PaceSeconds = 0.46f;
    private const int PacesToAStride = 2;

    // Left and right in turn, so that he is always seen to go somewhere.
    private static readonly Vector2[] Spots = [new(-230, 0), new(260, -90), new(-300, -110), new(150, 70), new(-120, -170), new(300, 10)];

    private readonly Figure figure;
    private int spot;

    public Wanderer(Figure figure) => (this.figure, Position) = (Add(figure.Size(420, 560).On(Anchor.Center)), Spots[0]);

    public void Stride()
    {
        var goal = Spots[spot = (spot + 1) % Spots.Length];
        figure.Scale = new(Math.Sign(goal.X - Position.X), 1);
        this.MoveTo(goal, PacesToAStride * PaceSeconds).Eased(Ease.Linear);
        var paces = Sequence();
        for (var pace = 0; pace < PacesToAStride; pace++)
        {
            paces.Then(() => figure.Trigger("walk")).Interval(PaceSeconds);
        }
    }
}
