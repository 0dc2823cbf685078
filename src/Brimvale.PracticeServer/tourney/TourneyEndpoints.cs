/*
 * Answers the client's tourney requests from the season that the world keeps. Except for the
 * reward list, which comes from the rules alone, each handler starts with TourneySeason.For, which
 * begins a new season when one is due, seats the player and plays the rounds whose time has come.
 * Even a request that only looks can therefore change state. Matches name their sides by seat, and
 * a group's Seats turns a seat into a player id.
 */
namespace Brimvale.PracticeServer;

/// <summary>The tourney's schedule, standings, rewards and replays, and the choice of an army.</summary>
internal static class TourneyEndpoints
{
    [Endpoint("ShowScheduleTourney.do")]
    private static TourneyScheduleResponse Schedule(Character me, TourneyScheduleRequest body)
    {
        var season = TourneySeason.For(me);
        var own = season.GroupOf(me);
        // Division 0 asks for the player's own group, which exists because For has just seated the
        // player; another pair must name an existing group.
        var asked = body.Division == 0 ? own : Find(season, body.Division, body.Group);
        return new()
        {
            LastDivision = season.Groups[^1].Division,
            LastGroup = season.Groups[^1].Number,
            LastRound = TourneyGroup.Rounds,
            MyDivision = own.Division,
            MyGroup = own.Number,
            Round = season.RoundsPlayed,
            MyArmies = [.. Enumerable.Range(0, me.ArmyCount)],
            Battles = [.. asked.Matches.Select(match => ToWire(me, asked, match, season.TimeOf(match.Round)))],
        };
    }

    [Endpoint("ShowMembersTourney.do")]
    private static TourneyInfoDataResponse Standings(Character me, TourneyInfoDataRequest body)
    {
        // Divisions count from 1, so 0 is refused here instead of meaning the player's own group.
        var group = Find(TourneySeason.For(me), body.Division, body.Group);
        return new()
        {
            Members =
            [
                .. group.Standings().Select(seat => (Seat: seat, Results: group.ResultsOf(seat))).Select((row, index) => new Member
                {
                    Position = index + 1,
                    PlayerID = group.Seats[row.Seat],
                    Name = NameOf(me, group, row.Seat),
                    Wins = row.Results.Count(won => won),
                    Defeats = row.Results.Count(won => !won),
                    Series = [.. row.Results.Select(won => won ? 1 : 0)],
                }),
            ],
        };
    }

    [Endpoint("ShowInfoTourney.do")]
    private static TourneyRewardsResponse Rewards(Character me) => new()
    {
        TourneyRewards =
        [
            .. me.Content.Get<TourneyRules>().Divisions.Select((division, index) =>
                new TourneyReward { Division = index + 1, PositionRewards = [.. division.Places.Select(prize => prize.ToWire())] }),
        ],
    };

    [Endpoint("ChangeArmyTourney.do")]
    private static SendArmyResponse ChooseArmy(Character me, SendArmyRequest body)
    {
        var group = TourneySeason.For(me).GroupOf(me);
        // A seat fights once in each round, so round and side single out one match; a round
        // outside 1 to 7 finds none.
        var match = group.Matches.Find(it => it.Round == body.round && SideOf(me, group, it) is not null);
        Refusal.If(match is null || body.army >= me.ArmyCount);
        Refusal.If(match.Winner != null, "This battle has already been fought.");
        Refusal.If(
            me.Barracks.Army(body.army).Squads.Count == 0,
            "You can't fight with empty army! Please add minimum 1 card to your army in Barracks.");
        // Only the army's number is stored. Its squads are copied when the round is played, so
        // changes in the Barracks until then still count, and an army emptied meanwhile gives way
        // to the best one.
        SideOf(me, group, match)!.Army = body.army;
        return new();
    }

    [Endpoint("ShowBattleTourney.do")]
    private static BattleReplayResponse Replay(Character me, BattleReplayRequest body)
    {
        // Searches the groups of the current season only. Match ids keep counting from season to
        // season, so an old id cannot bring up a newer battle.
        var match = TourneySeason.For(me).Groups.SelectMany(group => group.Matches).FirstOrDefault(it => it.Id == body.battleID);
        Refusal.If(match is not { HasRecord: true }, "There is no record of this battle.");
        var record = match.Record();
        (record.Back, record.Success) = ("hall", "true");
        return new() { Battle = record };
    }

    private static TourneyGroup Find(TourneySeason season, int division, int number) =>
        season.Groups.Find(group => group.Division == division && group.Number == number) ?? throw new Refusal(Refusal.BadRequest);

    private static TourneySide? SideOf(Character me, TourneyGroup group, TourneyMatch match) =>
        match.Sides.Find(side => group.Seats[side.Seat] == me.Id);

    private static string NameOf(Character viewer, TourneyGroup group, int seat)
    {
        var standIns = viewer.Content.Get<TourneyRules>().StandInNames;
        return viewer.World.Find(group.Seats[seat])?.Name ?? standIns[(group.Number * group.Seats.Count + seat) % standIns.Length];
    }

    private static BattleResult ToWire(Character me, TourneyGroup group, TourneyMatch match, long time)
    {
        var day = DateTimeOffset.FromUnixTimeSeconds(time);
        // Winner is a seat, not a position in Sides: with sides in seats 5 and 2, a Winner of 2
        // gives WIN_SECOND. A fought battle without a record gets id 0.
        return new BattleResult
        {
            // A coming battle has its id already: the client names its countdown after it.
            Battle = match.Winner == null || match.HasRecord ? match.Id : 0,
            Round = match.Round,
            LeftTime = me.World.SecondsUntil(time),
            Date = new Date { year = day.Year, monthValue = day.Month, dayOfMonth = day.Day },
            EnemyFirstMember = NameOf(me, group, match.Sides[0].Seat),
            EnemySecondMember = NameOf(me, group, match.Sides[1].Seat),
            Army = SideOf(me, group, match)?.Army ?? 0,
            State = match.Winner == null ? "READY" : match.Winner == match.Sides[0].Seat ? "WIN_FIRST" : "WIN_SECOND",
        };
    }
}
