namespace Brimvale.PracticeServer;

/// <summary>One run of an arena, counted from 0 at the world's founding: its ranking, its opponents and what a fight in it brings.</summary>
public sealed partial class ArenaRound(World world, ArenaDef def, int number)
{
    private const int NearestRivals = 8;

    public ArenaDef Def => def;

    public bool IsPast => EndsAt <= world.Now;

    private ArenaRules Rules => world.Content.Get<ArenaRules>();

    private long EndsAt => world.FoundedAt + (number + 1L) * def.Days * World.SecondsPerDay;

    private string Key => $"arena{def.Id}/{number}";

    private Dictionary<int, ArenaStanding> Standings
    {
        get
        {
            var rounds = world.State<ArenaStandings>().Rounds;
            return rounds.TryGetValue(Key, out var standings) ? standings : rounds[Key] = [];
        }
    }

    /// <summary>The round under way or the one before it; refuses an id that no arena has.</summary>
    public static ArenaRound Of(World world, int arenaId, bool past = false)
    {
        var def = world.Content.Get<ArenaRules>().All.FirstOrDefault(arena => arena.Id == arenaId) ?? throw new Refusal("This arena is closed.");
        var current = (int)(Math.Max(0, world.Now - world.FoundedAt) / (def.Days * World.SecondsPerDay));
        return new ArenaRound(world, def, past ? current - 1 : current);
    }

    public ArenaStanding StandingOf(Character me) => Standings.TryGetValue(me.Id, out var standing) ? standing : Standings[me.Id] = new();

    /// <summary>The place of the player or, in a guild arena, of their guild; 0 before their first fight.</summary>
    public int PlaceOf(Character me)
    {
        var ranked = def.ForGuilds ? world.State<GuildRegistry>().Of(me.Id)?.Id : me.Id;
        return StandingOf(me).HasFought ? Ranking().Find(row => row.MemberID == ranked)?.Position ?? 0 : 0;
    }

    /// <summary>Offers players whose armies are close to the player's own; with the defender in place of the middle one if asked.</summary>
    public void DrawOpponents(Character me, bool withDefender)
    {
        var standing = StandingOf(me);
        var near = world.Index.Nearest(me.Barracks.BestArmy.Power, NearestRivals, except: me.Id).ToArray();

        // Dice of its own, so that merely looking at the arenas changes no other feature's luck.
        new Random(me.Id + 31 * (def.Id + 31 * (number + 31 * ++standing.Draws))).Shuffle(near);
        standing.Offers =
        [
            .. near.Take(Rules.Stakes.Length).OrderBy(other => other.Power).Select((other, rank) =>
                withDefender && rank == Rules.Stakes.Length / 2
                    ? new ArenaOffer(other.Id, ArenaOffer.Defender, Rules.DefenderStake)
                    : new ArenaOffer(other.Id, ArenaOffer.Rival, Rules.Stakes[rank])),
        ];
    }

    /// <summary>Notes a fight against an offered opponent, and returns its spoils.</summary>
    /// <param name="times">1, or the berserk multiplier.</param>
    public Goods Settle(Character me, ArenaOffer offer, bool won, int times)
    {
        var standing = StandingOf(me);
        me.State<ArenaEntries>().Rounds[def.Id] = number;
        offer.State = won ? EnemyState.WIN : EnemyState.LOSE;
        if (won)
        {
            standing.Power += PowerFor(me, offer) * times;
            (standing.Wins, standing.Series) = (standing.Wins + 1, standing.Series + 1);
            me.Did(Deed.ArenaWins);
        }
        else
        {
            standing.LostSeries = standing.Series > 0 ? standing.Series : standing.LostSeries;
            (standing.Losses, standing.Series) = (standing.Losses + 1, 0);
        }

        if (standing.Offers.TrueForAll(other => other.State != EnemyState.NEW))
        {
            DrawOpponents(me, withDefender: false);
        }

        return won ? def.Spoils.Times(times * (me.IsBlessed ? 2 : 1)) : Goods.None;
    }

    private int SeriesPercent(Character me) =>
        me.Profile.SeriesBonusUntil > me.Now ? Rules.SeriesPercent * Math.Min(StandingOf(me).Series, Rules.LongestSeries) : 0;

    private int PowerFor(Character me, ArenaOffer offer) => offer.Stake * (100 + SeriesPercent(me)) / 100;

    // The computer players do not play: they stand between a little power and the last tier's, the strongest on top.
    private List<(Character Player, int Power)> Fighters()
    {
        var rivals = world.ComputerPlayers.ToList();
        return
        [
            .. rivals.Select((rival, index) => (Player: rival, Power: 10 + def.Scores[^1].Score * index * index / (rivals.Count * rivals.Count)))
                .Concat(world.Others(Standings.Where(entry => entry.Value.HasFought).Select(entry => entry.Key))
                    .Select(player => (Player: player, Standings[player.Id].Power)))
                .OrderByDescending(row => row.Power),
        ];
    }
}
