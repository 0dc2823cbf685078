public partial class TourneyManager
{
    /// <summary>
    /// Assigned while Layout runs; GetStatic asks it for the standings once the first schedule has
    /// arrived.
    /// </summary>
    private Tourney standings = null!;

    protected override Node Layout()
    {
        // One stepper serves both Schedule and Results. Its row starts hidden, and those tabs show
        // or hide it through Pages.Parent, which takes the heading along.
        var rounds = new Pages();
        return Kit.TallWindow("Tourney", Leave,
            Kit.Column(22,
                new Dropdowns().As(out dropdowns),
                new TabController(
                    (new TabWithIcon("Standings", "cup"), new Tourney().As(out standings)),
                    (new TabWithIcon("Schedule", "clock"), new TourneySchedule(rounds)),
                    (new TabWithIcon("Results", "swords"), new TourneyResults(rounds)),
                    (new TabWithIcon("Rewards", "gift"), new TourneyRewardsTab())).Grow(),
                Kit.Row(Kit.Heading("Round"), rounds).Centered().Hidden()))
            .CloseAs(out closeButton);
    }
}
