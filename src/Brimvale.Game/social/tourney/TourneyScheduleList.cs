/// <summary>One coming battle: who fights, when, and for the player's own with which army.</summary>
public sealed class TourneyScheduleList : View
{
    public Label enemyFirstMember = null!, enemySecondMember = null!;
    /// <summary>
    /// Goes out with the army in SendArmy, so it must be set before the player can choose.
    /// </summary>
    public int PrefabRound;
    public Dropdown SquadSelecter = null!;
    public TimerUI timer = null!;

    private Box face = null!;

    public void SetSchedule(BattleResult battle)
    {
        (enemyFirstMember.Text, enemySecondMember.Text) = (battle.EnemyFirstMember, battle.EnemySecondMember);
        // The battle's number is part of the timer's name, which keeps the timers of different
        // battles apart.
        timer.PopulateWithInfo(new TimerRuntime(battle.LeftTime, $"Tourney battle timer {battle.Battle}"), false);
    }

    public void SquadSelect()
    {
        // One option for each army in the last schedule answer, so the season must be loaded
        // before rows are made.
        SquadSelecter.Options = Dropdowns.Numbers(TourneyManager.Instance.MyArmies.Count);
        ShowChoice(true);
    }

    public void HideDropdown() => ShowChoice(false);

    /// <summary>Shows an army as the chosen one, without sending it.</summary>
    public void SquadSelecterSetValue(int Army) => SquadSelecter.SetSilently(Army);

    public void getGroupID(int Round) => PrefabRound = Round;

    /// <summary>
    /// Sends the dropdown's value unchanged, together with the stored round. No callback is given,
    /// so nothing here reacts to the answer.
    /// </summary>
    public void SendArmy() => IOManager.Instance.SendNewRequest<SendArmyResponse>(
        "ChangeArmyTourney.do", new SendArmyRequest { army = SquadSelecter.Value, round = PrefabRound }, null);

    /// <summary>
    /// A pick in the dropdown is sent at once, with no confirming step, which is why code that only
    /// displays an army has to set it silently.
    /// </summary>
    protected override Node Layout() =>
        Kit.Panel(Kit.Column(14,
            Kit.Row(20,
                Kit.Name().Right().Grow().As(out enemyFirstMember),
                Kit.Icon("swords", 84),
                Kit.Name().Left().Grow().As(out enemySecondMember)),
            Kit.Row(60,
                TimerUI.Pill().As(out timer),
                Kit.Row(20, Kit.Label("Your army"), Kit.Dropdown(_ => SendArmy()).As(out SquadSelecter))).Centered()))
        .As(out face);

    /// <summary>
    /// The parent is the row that also holds the "Your army" caption, so both vanish together. The
    /// dropdown's own flag is set too, because TourneySchedule.SendArmy looks for it to find the
    /// player's rows.
    /// </summary>
    private void ShowChoice(bool own) =>
        (SquadSelecter.Active, SquadSelecter.Parent!.Active, face.Style) = (own, own, own ? Theme.MarkedPanel : Theme.Panel);
}
