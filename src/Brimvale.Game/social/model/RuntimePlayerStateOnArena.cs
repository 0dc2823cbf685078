/// <summary>The player's standing in one arena. It is updated in place, so its listeners last as long as the arena.</summary>
public class RuntimePlayerStateOnArena
{
    public TimerRuntime? BlessedRemainingTime;
    public bool CanPay;

    /// <summary>The opponents on offer, the most rewarding first.</summary>
    public List<Enemy> Enemies = [];

    /// <summary>The player's own stock of the arena's battle item.</summary>
    public ResourceRuntime? Items;

    public readonly Stat Losses = Stat.Counter(0);
    public ArenaNearestReward? NearestReward;
    public bool Participate;
    public readonly Stat Place = Stat.Counter(0);
    public readonly Stat Power = Stat.Counter(0);
    public readonly Stat Series = Stat.Counter(0);
    public readonly Stat SeriesBonus = Stat.Counter(0);
    public bool SeriesBonusActivated;
    public Stat? SeriesBonusExpiredAt;
    public ResourceRuntime? SeriesBonusItem;
    public TimerRuntime? SeriesBonusRemainingTime;

    /// <summary>Raised once at the end of every <see cref="UpdateState"/>.</summary>
    public readonly Signal StateChanged = new();

    public readonly Stat Wins = Stat.Counter(0);

    public RuntimePlayerStateOnArena(ArenaData arena)
    {
        Items = Player.instance.GetResource(arena.BattleForItem);
        SeriesBonusItem = Player.instance.GetResource("Seria bonus");
        var state = arena.PlayerState;
        CanPay = state.CanPay;
        SeriesBonusActivated = state.SeriesBonusActivated;
        TakeOffer(state);
        TakeScore(state);
    }

    public void UpdateState(ArenaPlayerState state)
    {
        TakeOffer(state);
        Items?.Amount = state.ItemsCount;
        TakeScore(state);
        StateChanged.Raise();
    }

    private void TakeOffer(ArenaPlayerState state)
    {
        Participate = state.Participate;
        Enemies = state.Enemies;
        Enemies.Sort((a, b) => b.powerForWin.CompareTo(a.powerForWin));
    }

    private void TakeScore(ArenaPlayerState state)
    {
        Wins.baseValue = state.Wins;
        Losses.baseValue = state.Losses;
        Power.baseValue = state.Power;
        Place.baseValue = state.Place;
        Series.baseValue = state.Series;
        SeriesBonus.baseValue = state.SeriesBonus;
        NearestReward = state.NearestReward;
    }
}
