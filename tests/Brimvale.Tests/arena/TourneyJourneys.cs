/*
 * Visits the tourney hall: its schedule, results, standings and rewards, and the change from one
 * season to the next. The tests move the server's clock to have rounds fought and seasons ended,
 * and rewrite answers for tables that play would not bring about. Division and group are chosen in
 * the Dropdowns, and the lists on show follow that choice, so rows must be read again after each
 * change. Rounds and options are shown from 1, whereas an army is sent by its index from 0.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests.Arena;

public class TourneyJourneys
{
    private const string Schedule = "ShowScheduleTourney.do", ChangeArmy = "ChangeArmyTourney.do";
    /// <summary>
    /// In seconds, the unit in which the timers give their remaining time.
    /// </summary>
    private const int Hour = 3600;

    [Fact]
    public void The_army_is_sent_only_when_it_is_chosen_and_fights_its_round()
    {
        using var game = Driver.Start(Account.Veteran).EnterTourney().Tap("Schedule").Sees("3 / 7").Tap("right").Sees("4 / 7");
        // Only the player's own battle has an active selector, and there is one such battle in a
        // round.
        var own = Assert.Single(game.All<TourneyScheduleList>(), row => row.SquadSelecter.Active);
        Assert.Equal(["1", "2", "3", "4"], own.SquadSelecter.Options);

        game.Choose(own.SquadSelecter, "2").Tap("Only my battles").DoesNotSee("Round");
        // Rounds 3 to 7 are still to come, five battles in all. Round 4 is the second of them, and
        // its option "2" has the value 1.
        Assert.Equal([0, 1, 0, 0, 0], game.All<TourneyScheduleList>().Select(row => row.SquadSelecter.Value));
        // Some time has passed since the start, so the hours fall a little short of whole numbers:
        // 4.99 has to be rounded, as a mere cast would make it 4.
        Assert.Equal([1, 2, 3, 4, 5], game.All<TourneyScheduleList>().Select(row => (int)Math.Round(row.timer.Timer!.TimeRemain / (double)Hour)));
        // Turning the pages and filtering the list sent nothing; the one request comes from the
        // choice itself.
        Assert.True(Assert.Single(game.Server.Requests.To(ChangeArmy)).Body<SendArmyRequest>() is { army: 1, round: 4 });

        // Two hours bring rounds 3 and 4 to their end, but the list on show still has round 3 in
        // its first row, so the server has to turn the late choice down.
        game.Server.Clock.Advance(TimeSpan.FromHours(2));
        game.Choose(game.All<TourneyScheduleList>()[0].SquadSelecter, "2").Sees("This battle has already been fought.").Tap("OK");
        game.Tap("Results").Tap("Only my battles").Tap(game.All<TourneyResultManager>()[3].watchButton).SitOutBattle();
        var record = GameController.Instance.BattleStarter.CurrentBattle.BattleData!;
        // Both sides are sorted, because only the same card types matter here and not their places
        // in the army.
        Assert.Equal(game.Player.Armies[1].CardTypeIDs.Order(), new Army(record.Armies.Player).CardTypeIDs.Order());
    }

    [Fact]
    public void A_replay_of_another_division_ends_as_listed_and_returns_to_the_same_page()
    {
        using var game = Driver.Start(Account.Veteran).EnterTourney();
        var choice = game.Find<Dropdowns>();
        game.Choose(choice.Division, "2").Choose(choice.Group, "2").DoesNotSee(game.Player.playerName);
        // The standings are noted before the results replace them. Names serve as keys, so two
        // players of one name would throw here.
        var wins = game.All<TourneyPlayersList>().ToDictionary(row => row.playerName.Text, row => row.wins.Text);

        // The elements are evaluated from left to right: page 2 is read first, then the tap leads
        // to page 1. Two rounds have been fought, so together they must explain every win in the
        // standings.
        List<string> winners = [.. Winners(game.Tap("Results").Sees("2 / 7")), .. Winners(game.Tap("left").Sees("1 / 7"))];
        Assert.All(wins, entry => Assert.Equal(entry.Value, $"{winners.Count(name => name == entry.Key)}"));

        // This tap hides the outcomes. The row still holds its text, with which the replay's
        // result is compared further down.
        var first = game.Tap("Show results").DoesNotSee("Victory").Find<TourneyResultManager>();
        game.Tap(first.watchButton).FinishBattle().Reaches("ActivitiesScene").Sees("1 / 7");
        Assert.Equal(first.result1.Text == "Victory", GameController.Instance.BattleStarter.CurrentBattle.result);
        // Coming back from the battle must not reset the choice to the player's own division.
        Assert.Equal((2, 2), (choice.CurrentDivision, choice.CurrentGroup));

        Assert.Equal(["1 - 2", "3 - 4", "5 - 8"], game.Tap("Rewards").All<RewadSlotUI>().Select(row => row.RewardCost.Text));
        game.Choose(choice.Division, "1").Sees("1 - 1").DoesNotSee("YOU ARE HERE");
        game.Tap("Standings").Tap("Vemund the Grim").Sees("Trophies").Tap("Close").Tap("Close").Reaches("City");
    }

    [Fact]
    public void A_chosen_division_or_group_is_shown_at_once_and_the_player_stands_only_in_his_own()
    {
        using var game = Driver.Start(Account.Veteran).EnterTourney();
        var choice = game.Find<Dropdowns>();
        // The first list is read before any choice, so it is that of the player's own division and
        // group.
        List<string[]> shown = [Names()];
        game.Choose(choice.Division, "1");
        shown.Add(Names());
        game.Choose(choice.Division, "2").Choose(choice.Group, "2");
        shown.Add(Names());

        Assert.Equal([true, false, false], shown.Select(names => names.Contains(game.Player.playerName)));
        Assert.Equal(3, shown.Select(names => string.Join(",", names)).Distinct().Count());
        // Choosing a division asks for its group 1 at once, so going to division 2, group 2 takes
        // two requests: (2, 1), then (2, 2).
        Assert.Equal([(3, 1), (1, 1), (2, 1), (2, 2)],
            game.Server.Requests.To("ShowMembersTourney.do").Select(sent => sent.Body<TourneyInfoDataRequest>()).Select(it => (it.Division, it.Group)));

        string[] Names() => [.. game.Settle().All<TourneyPlayersList>().Select(row => row.playerName.Text)];
    }

    [Fact]
    public void A_season_ends_with_a_prize_and_a_promotion_and_the_next_shows_no_outcome_before_its_battles()
    {
        using var game = Driver.Start(Account.Veteran).EnterTourney();
        // The last battle was at most five hours away, so none is left now, though the next season
        // has not begun.
        game.Server.Clock.Advance(TimeSpan.FromHours(5));
        game.Tap("Schedule").Sees("No battles are coming up.").Tap("Close").Reaches("City");

        // The sixth hour starts the next season. The hall has to be entered anew, and the player
        // who stood in division 3 is now in 2.
        game.Server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(2, game.EnterTourney().Find<Dropdowns>().CurrentDivision);
        // The first round is listed with its players, but it has not been fought: no outcome may
        // show and there is nothing to play.
        game.Tap("Schedule").Sees("1 / 7").Tap("Results").Sees(game.Player.playerName).DoesNotSee("Victory").DoesNotSee("Defeat");
        Assert.False(game.CanTap("play"));
        Assert.Equal(1, Assert.Single(game.PrizesInMail("Tourney")).AmountOf("cup_bronze"));
    }

    /// <summary>
    /// Division 1 has one group and each further one twice as many: 3 gives 4, and 4 would give 8
    /// but for a LastGroup of 7. However large the numbers in the answer, the lists end at 16
    /// divisions and 1024 groups, and negative numbers leave both empty.
    /// </summary>
    [Theory]
    [InlineData(4, 7, 1, 4, 1)]
    [InlineData(4, 7, 3, 4, 4)]
    [InlineData(4, 7, 4, 4, 7)]
    [InlineData(int.MaxValue, int.MaxValue, 40, 16, 1024)]
    [InlineData(-3, -3, 0, 0, 0)]
    public void The_groups_double_with_each_division_and_the_counts_are_bounded(
        int lastDivision, int lastGroup, int mine, int divisions, int groups)
    {
        using var game = Driver.Start(Account.Veteran);
        // Has to stand before the hall is entered, as the schedule's answer fills both lists.
        game.Server.Faults.Rewrite<TourneyScheduleResponse>(
            Schedule, answer => (answer.LastDivision, answer.LastGroup, answer.MyDivision) = (lastDivision, lastGroup, mine));
        var choice = game.EnterTourney().Find<Dropdowns>();
        Assert.Equal((divisions, groups), (choice.Division.Options.Count, choice.Group.Options.Count));
    }

    [Fact]
    public void The_standings_colour_both_ends_mark_the_own_row_and_skip_unknown_results()
    {
        using var game = Driver.Start(Account.Veteran);
        // Of the four results 1 is a win and 0 a defeat; the 2 is neither and gets no mark, which
        // leaves three.
        game.Server.Faults.Rewrite<TourneyInfoDataResponse>("ShowMembersTourney.do", answer => answer.Members[0].Series = [1, 0, 2, 1]);
        var rows = game.EnterTourney().All<TourneyPlayersList>();
        Assert.Equal(["Win", "Defeat", "Win"], rows[0].Serie.Children.Select(mark => mark.NodeName));
        // Eight rows from the top: two promoted, two without a colour, four relegated.
        SKColor[] edges = [Theme.Promoted, Theme.Promoted, SKColors.Empty, SKColors.Empty, .. Enumerable.Repeat(Theme.Relegated, 4)];
        Assert.Equal(edges, rows.Select(row => row.Zone.Style.Fill!.Top));
        Assert.Equal(game.Player.playerName, Assert.Single(rows, row => row.Shine.Active).playerName.Text);
        Assert.Contains(Assert.Single(rows, row => !row.HasAction).playerName.Text, GameContent.Shared.Get<TourneyRules>().StandInNames);
    }

    [Fact]
    public void A_hall_whose_tourney_is_closed_by_something_else_gives_way_to_the_city()
    {
        using var game = Driver.Start(Account.Veteran);
        // Closes the hall from code instead of by its button, so the way out must not hang on the
        // tap.
        game.EnterTourney().Find<TourneyManager>().Close();
        game.Reaches("City");
    }

    /// <summary>
    /// The first result is that of the first member; whatever it is but "Victory" counts as a win
    /// of the second.
    /// </summary>
    private static List<string> Winners(Driver game) =>
        game.All<TourneyResultManager>().ConvertAll(row => (row.result1.Text == "Victory" ? row.enemyFirstMember : row.enemySecondMember).Text);
}
