/// <summary>The tourney: the season as last loaded, the choice of division and group, and the four tabs that show them.</summary>
[Template("_Popups/Tourney")]
public partial class TourneyManager : Popup
{
    public const string Ready = "READY", FirstWon = "WIN_FIRST", SecondWon = "WIN_SECOND";

    /// <summary>The battles of the group last asked for, by round.</summary>
    public List<BattleResult> Battles = [];

    public Button closeButton = null!;
    public Dropdowns dropdowns = null!;
    public int LastDivision, LastGroup, LastPlayedRound, LastRound;
    public List<int> MyArmies = [];
    public int MyDivision, MyGroup;
    public List<TourneyReward> rewards = [];
    public int Round;

    /// <summary>The popup that was shown last.</summary>
    public static TourneyManager Instance => Stage.Current.Get<TourneyManager>();

    public static void Leave() => GameController.Instance.LoadScene("City");

    /// <summary>The schedule names its fighters but has no ids.</summary>
    public static bool IsOwn(BattleResult battle) =>
        battle.EnemyFirstMember == Player.instance.playerName || battle.EnemySecondMember == Player.instance.playerName;

    /// <summary>The first load: the player's own group, its standings, and the rewards.</summary>
    public void GetStatic() => UpdateScheduler(succeeded =>
    {
        if (!succeeded)
        {
            return;
        }

        dropdowns.DropdownFulfill(MyDivision, MyGroup);
        standings.GetTourneyStanding();
        IOManager.Instance.SendNewRequest<TourneyRewardsResponse>(
            "ShowInfoTourney.do", new SimpleData(), answer => rewards = answer.TourneyRewards ?? rewards);
    }, init: true);

    /// <summary>Loads the schedule of the chosen group or, with <paramref name="init"/>, of the player's own.</summary>
    public void UpdateScheduler(Action<bool>? isDone, bool init)
    {
        var request = new TourneyScheduleRequest { Division = init ? 0 : dropdowns.CurrentDivision, Group = init ? 0 : dropdowns.CurrentGroup };
        IOManager.Instance.SendNewRequest<TourneyScheduleResponse>("ShowScheduleTourney.do", request, answer =>
        {
            (LastDivision, LastRound, LastGroup) = (answer.LastDivision, answer.LastRound, answer.LastGroup);
            (Round, MyArmies) = (answer.Round, answer.MyArmies);
            (MyDivision, MyGroup) = (Math.Max(1, answer.MyDivision), Math.Max(1, answer.MyGroup));
            Battles = [.. answer.Battles.OrderBy(battle => battle.Round)];
            LastPlayedRound = Battles.FindLast(battle => battle.State != Ready)?.Round ?? Round;
            isDone?.Invoke(answer.Succeeded);
        });
    }

    protected override void OnWake()
    {
        base.OnWake();
        Stage.Set(this);
    }

    // Not on every enabling: coming back from a replay must leave the chosen group as it is.
    protected override void OnStart() => GetStatic();
}
