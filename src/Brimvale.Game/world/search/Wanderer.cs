/// <summary>The hero who searches a location: with every stride they cross the clearing to another spot.</summary>
public sealed class Wanderer : Node
{
    /// <summary>The bundle of the walking heroes, and the figure of those without one of their own.</summary>
    public const string Graphic = "hero";

    private const float PaceSeconds = 0.46f;
    private const int PacesToAStride = 2;

    // Left and right in turn, so that he is always seen to go somewhere.
    private static readonly Vector2[] Spots = [new(-230, 0), new(260, -90), new(-300, -110), new(150, 70), new(-120, -170), new(300, 10)];

    private readonly Figure figure;
    private int spot;

    public Wanderer(Figure figure) => (this.figure, Position) = (Add(figure.Size(420, 560).On(Anchor.Center)), Spots[0]);

    /// <summary>
    /// The figure of the hero the player chose at the first start. The choice is known in the run that made it; later on it is the
    /// starting hero who leads the army or waits in the reserve, as the new character was given only that one.
    /// </summary>
    public static string FigureOf(Player player)
    {
        var owned = player.defaultArmy.Cards.Concat(player.cardsInReserv).Select(card => card.CardTypeId);
        var chosen = owned.Prepend(player.playerWay).FirstOrDefault(CardSelection.StartingHeroes.Contains);
        return Player.config.GetCardType(chosen)?.GraphicPartName ?? Graphic;
    }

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
