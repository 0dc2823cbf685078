namespace Brimvale.PracticeServer;

/// <summary>The season under way. It is played when somebody looks at it, up to the round that the clock has reached.</summary>
public sealed class TourneySeason
{
    private const int MovingUp = 2, MovingDown = 4;

    public long StartsAt { get; set; }

    public List<TourneyGroup> Groups { get; set; } = [];

    public int LastMatchId { get; set; }

    public int RoundsPlayed => Groups[0].Matches.FindLast(match => match.Winner != null)?.Round ?? 0;

    private static TourneyRules Rules => GameContent.Shared.Get<TourneyRules>();

    // The final standings stay on show for the length of one more round.
    private static long Length => (TourneyGroup.Rounds + 1L) * Rules.SecondsPerRound;

    /// <summary>The season as it stands now, with a seat for the player.</summary>
    public static TourneySeason For(Character me)
    {
        var (world, season) = (me.World, me.World.State<TourneySeason>());
        if (season.Groups.Count == 0)
        {
            var first = world.FoundedAt - (long)Rules.HeadStart * Rules.SecondsPerRound;
            season.Begin(LastStart(first, world.Now), world.ComputerPlayers.Reverse().Select(player => player.Id));
        }
        else if (world.Now >= season.StartsAt + Length)
        {
            season.Play(world);
            season.Begin(LastStart(season.StartsAt, world.Now), season.Finish(world));
        }

        season.Seat(me);
        season.Play(world);
        return season;
    }

    public long TimeOf(int round) => StartsAt + (long)round * Rules.SecondsPerRound;

    public TourneyGroup GroupOf(Character player) => Groups.First(group => group.Seats.Contains(player.Id));

    // Seasons in which nobody looked are skipped.
    private static long LastStart(long earlierStart, long now) => now - Math.Max(0, now - earlierStart) % Length;

    private static Lineup ArmyOf(Character? player, int chosen) =>
        player is null ? Lineup.Of(Rules.StandInArmy, Rules.StandInLevel)
        : player.Barracks.Army(chosen) is { Squads.Count: > 0 } army ? army
        : player.Barracks.BestArmy;

    private void Begin(long startsAt, IEnumerable<int> bestFirst)
    {
        (StartsAt, Groups) = (startsAt, []);
        foreach (var players in bestFirst.Chunk(TourneyGroup.Size))
        {
            AddGroup(players);
        }
    }

    // Each division has twice the groups of the one above it, and the last takes all that are left.
    private void AddGroup(int[] players)
    {
        var division = Math.Min(int.Log2(Groups.Count + 1) + 1, Rules.Divisions.Length);
        var group = new TourneyGroup
        {
            Division = division,
            Number = Groups.Count(other => other.Division == division) + 1,
            Seats = [.. players, .. Enumerable.Repeat(TourneyGroup.StandIn, TourneyGroup.Size - players.Length)],
        };

        // The last seat stays put while the others turn around it.
        const int Turning = TourneyGroup.Size - 1;
        for (var round = 0; round < TourneyGroup.Rounds; round++)
        {
            for (var pair = 0; pair < TourneyGroup.Size / 2; pair++)
            {
                var second = pair == 0 ? Turning : (round + Turning - pair) % Turning;
                group.Matches.Add(
                    new TourneyMatch { Id = ++LastMatchId, Round = round + 1, Sides = [new((round + pair) % Turning), new(second)] });
            }
        }

        Groups.Add(group);
    }

    /// <summary>A newcomer takes over from a stand-in of the last division, results and all.</summary>
    private void Seat(Character me)
    {
        if (Groups.Exists(group => group.Seats.Contains(me.Id)))
        {
            return;
        }

        if (Groups[^1].Seats.IndexOf(TourneyGroup.StandIn) is >= 0 and var free)
        {
            Groups[^1].Seats[free] = me.Id;
        }
        else
        {
            AddGroup([me.Id]);
        }
    }

    private void Play(World world)
    {
        foreach (var group in Groups)
        {
            foreach (var match in group.Matches.Where(match => match.Winner == null && TimeOf(match.Round) <= world.Now))
            {
                // A replay is told from the first side, which should be the human's.
                match.Sides = [.. match.Sides.OrderBy(side => world.Find(group.Seats[side.Seat])?.IsComputer ?? true)];
                foreach (var side in match.Sides)
                {
                    side.Squads = [.. ArmyOf(world.Find(group.Seats[side.Seat]), side.Army).Squads.Select(squad => squad.Cards.ToList())];
                }

                match.Seed = world.Random.Next();
                var firstWins = match.HasRecord ? match.Record().IsWin : match.Sides[0].Squads.Count > 0;
                match.Winner = match.Sides[firstWins ? 0 : 1].Seat;
            }
        }
    }

    /// <summary>Mails the prizes, and gives the order in which the next season seats its players.</summary>
    private List<int> Finish(World world)
    {
        List<(int Player, int Division, int Place)> ladder = [];
        foreach (var group in Groups)
        {
            var players = group.Standings().Select(seat => group.Seats[seat]);
            foreach (var (index, player) in players.Index().Where(it => it.Item != TourneyGroup.StandIn))
            {
                var move = index < MovingUp ? -1 : index >= TourneyGroup.Size - MovingDown ? 1 : 0;
                ladder.Add((player, Math.Clamp(group.Division + move, 1, Rules.Divisions.Length), index + 1));
                if (player >= Roster.FirstHumanId)
                {
                    world.Character(player).MailReward(Rules.Name, Rules.Divisions[group.Division - 1].Places.For(index + 1));
                }
            }
        }

        return [.. ladder.OrderBy(step => step.Division).ThenBy(step => step.Place).Select(step => step.Player)];
    }
}
