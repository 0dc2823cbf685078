/// <summary>The battles that were fought, with their replays. The outcomes can be hidden, to watch without knowing them.</summary>
public sealed class TourneyResults(Pages rounds) : TourneyRoundsTab(rounds)
{
    /// <summary>The words for the row being made; none for a battle that has not been fought.</summary>
    public string result1 = "", result2 = "";

    public Toggle ShowMineCheckBox = null!, ShowResultsCheckBox = null!;

    /// <summary>
    /// With myOnly, a battle still in the READY state is dropped. Without it the whole round is
    /// listed, and a READY battle gets a row with no outcome and no replay.
    /// </summary>
    public void UpdateLeagueResult(bool myOnly) => Load(myOnly, battle => !myOnly || battle.State != TourneyManager.Ready, RowOf);

    public void ShowMineCheckbox() => UpdateLeagueResult(ShowMineCheckBox.IsOn);

    public void ShowResultCheckBoxEvent() => ShowOutcomes(GridParent);

    /// <summary>
    /// Leaves its answer in result1 and result2, seen from the first member's side: WIN_SECOND
    /// gives "Defeat", "Victory". RowOf has to call it before it reads them.
    /// </summary>
    public void ShowResults(string State) => (result1, result2) = State switch
    {
        TourneyManager.FirstWon => ("Victory", "Defeat"),
        TourneyManager.SecondWon => ("Defeat", "Victory"),
        _ => ("", ""),
    };

    protected override void Reload() => ShowMineCheckbox();

    protected override void SetUpRounds()
    {
        (Pages.plusLimit, Pages.minValue, Pages.maxValue) = (Season.LastPlayedRound, 1, Season.LastRound);
        // Comes after the limits, because the new value loads the page. The tab opens on the
        // latest round played.
        Pages.currentValue = Season.LastPlayedRound;
    }

    /// <summary>
    /// The results toggle is switched on silently, since its callback reads GridParent, which is
    /// assigned only further down in this expression.
    /// </summary>
    protected override Node Layout() => Kit.Column(8,
        Kit.Row(
            Kit.Toggle("Only my battles", _ => ShowMineCheckbox()).Grow().As(out ShowMineCheckBox),
            Kit.Toggle("Show results", _ => ShowResultCheckBoxEvent()).With(box => box.SetSilently(true)).Grow().As(out ShowResultsCheckBox))
            .Margin(14, 0),
        Kit.Scroll(Kit.Column(16).As(out GridParent), empty: "No battles have been fought yet.", emptyIcon: "swords").Grow());

    /// <summary>
    /// Changes only the alpha, so the labels stay in the rows. It takes the whole list when the
    /// toggle changes, or a single new row.
    /// </summary>
    private void ShowOutcomes(Node within) =>
        within.FindTagged(TourneyResultManager.OutcomeTag).ForEach(word => word.Alpha = ShowResultsCheckBox.IsOn ? 1 : 0);

    private TourneyResultManager RowOf(BattleResult battle)
    {
        var row = new TourneyResultManager();
        var firstWon = battle.State == TourneyManager.FirstWon;
        ShowResults(battle.State);
        row.SetColor(firstWon ? Theme.Good : Theme.Bad, firstWon ? Theme.Bad : Theme.Good);
        row.SetResults(battle.EnemyFirstMember, battle.EnemySecondMember, result1, result2, result1 == "" ? 0 : battle.Battle);
        row.MarkOwn(TourneyManager.IsOwn(battle));
        // The row is not in the list yet, so it must be matched to the toggle here.
        ShowOutcomes(row);
        return row;
    }
}
