/// <summary>Holds the squad widgets of both sides of a card duel. There is at most one in a run.</summary>
public sealed class StandartPlayer : Component
{
    public readonly List<BoardSquad> playerBoardSquads = [], opponentBoardSquads = [];

    /// <summary>The registered one, if any.</summary>
    public static StandartPlayer? instance => Stage.Current.TryGet<StandartPlayer>().OrNull();

    public static StandartPlayer Instance
    {
        get
        {
            if (instance == null)
            {
                Stage.Current.Persistent.Add(new Node { NodeName = "BattlePlayer" }).Attach(new StandartPlayer()).Initialize();
            }

            return Stage.Current.Get<StandartPlayer>();
        }
    }

    /// <summary>Registers this one, or removes its node when there is another.</summary>
    public void Initialize()
    {
        if (instance == null)
        {
            Stage.Set(this);
        }
        else if (instance != this)
        {
            Node.Destroy();
        }
    }
}
