/// <summary>The coming battles, with the choice of an army for each of the player's own.</summary>
public sealed class TourneySchedule(Pages rounds) : TourneyRoundsTab(rounds)
{
    public Toggle CheckBox = null!;

    /// <summary>
    /// Fought battles are left out in both modes; myOnly widens the list from the current round to
    /// all rounds.
    /// </summary>
    public void GetLeagueSchedule(bool myOnly) => Load(myOnly, battle => battle.State == TourneyManager.Ready, RowOf);

    public void TourneyCheckbox() => GetLeagueSchedule(CheckBox.IsOn);

    /// <summary>Sends the choice of the first of the player's battles on show.</summary>
    public void SendArmy() => FindAll<TourneyScheduleList>().Find(row => row.SquadSelecter.Active)?.SendArmy();

    protected override void Reload() => TourneyCheckbox();

    /// <summary>
    /// The range starts at the round after the last one played. With 9 of 9 rounds played it would
    /// run from 10 to 9, and Load keeps the stepper hidden for such a range.
    /// </summary>
    protected override void SetUpRounds() =>
        Pages.PopulateWithInfo(Season.LastPlayedRound + 1, Season.LastRound, Season.LastPlayedRound + 1, true);

    protected override Node Layout() => Kit.Column(8,
        Kit.Toggle("Only my battles", _ => TourneyCheckbox()).Margin(14, 0).As(out CheckBox),
        Kit.Scroll(Kit.Column(16).As(out GridParent), empty: "No battles are coming up.", emptyIcon: "clock").Grow());

    private static TourneyScheduleList RowOf(BattleResult battle)
    {
        var row = new TourneyScheduleList().Named("TourneySheduleMatch");
        row.SetSchedule(battle);
        if (TourneyManager.IsOwn(battle))
        {
            // The options have to be filled before the next line selects one of them.
            row.SquadSelect();
            row.SquadSelecterSetValue(battle.Army);
            // The row keeps the round because SendArmy names the battle by round, not by its
            // number.
            row.getGroupID(battle.Round);
        }
        else
        {
            row.HideDropdown();
        }

        return row;
    }
}
