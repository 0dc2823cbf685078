using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>What a contest pays for a score.</summary>
public sealed record ScorePrize(int Score, Goods Rewards);

/// <summary>What a contest pays for the places from one to another.</summary>
public sealed record PlacePrize(int From, int To, Goods Rewards)
{
    public PositionReward ToWire() => new() { positionMin = From, positionMax = To, Rewards = Rewards.ToWire() };
}

/// <summary>Looks a place up among the prizes.</summary>
public static class PlacePrizes
{
    public static Goods For(this IEnumerable<PlacePrize> prizes, int place) =>
        prizes.FirstOrDefault(prize => prize.From <= place && place <= prize.To)?.Rewards ?? Goods.None;
}

/// <summary>A child event that scores one deed, shown under the icon of an item. It runs in the rounds of its parent's kind.</summary>
public sealed record Contest(
    string Id, LocalText Name, LocalText Description, Deed Deed, [property: ItemKey] string Counter,
    ImmutableArray<ScorePrize> Scores, ImmutableArray<PlacePrize> Places)
{
    /// <summary>For <see cref="Feature.Hear"/>.</summary>
    public void Hear(Character me, string type, Deed deed, int count)
    {
        if (deed == Deed && me.World.IsRunning(type))
        {
            var round = me.World.RoundOf(type)!;
            var scores = me.World.State<ContestScores>().Of(Id, round);
            scores[me.Id] = scores.GetValueOrDefault(me.Id) + count;
            me.State<ContestEntries>().Rounds[Id] = round;
        }
    }

    /// <summary>For <see cref="Feature.CatchUp"/>: mails the prize of the place that the player took in a round that has ended since.</summary>
    public void Settle(Character me)
    {
        var entries = me.State<ContestEntries>().Rounds;
        if (entries.TryGetValue(Id, out var round) && round.EndsAt <= me.Now)
        {
            entries.Remove(Id);
            var place = Standings(me.World, round).FindIndex(row => row.Player.Id == me.Id) + 1;
            me.MailReward(Name, Places.For(place));
        }
    }

    /// <summary>The child event as the player sees it in the present round of that kind.</summary>
    public EventData ToWire(Character me, string type)
    {
        var round = me.World.RoundOf(type) ?? new EventRound(0, 0);
        var score = me.World.State<ContestScores>().Of(Id, round).GetValueOrDefault(me.Id);
        return new EventData
        {
            Id = Id,
            Type = "CONTEST",
            NameLoc = Name.ToWire(),
            DescriptionLoc = Description.ToWire(),
            CounterResource = Counter,
            CounterCurrent = score,
            CollectRewards = [.. Scores.Select(prize => me.Tier($"{Id}/{round.StartsAt}", prize.Score, score, prize.Rewards))],
            PositionRewards = [.. Places.Select(prize => prize.ToWire())],
            Members =
            [
                .. Standings(me.World, round).Select((row, index) => new LeadBordMember
                {
                    Position = index + 1,
                    MemberID = row.Player.Id,
                    MemberName = row.Player.Name,
                    MemberAvatar = row.Player.Avatar,
                    ScoreResource = ResourceData.Of(Counter, row.Score),
                }),
            ],
        };
    }

    // The computer players do not play: they stand evenly spread up to the last tier's score, the strongest on top.
    private List<(Character Player, int Score)> Standings(World world, EventRound round)
    {
        var (rivals, scores) = (world.ComputerPlayers.ToList(), world.State<ContestScores>().Of(Id, round));
        return
        [
            .. rivals.Select((rival, index) => (Player: rival, Score: Math.Max(1, Scores[^1].Score * (index + 1) / rivals.Count)))
                .Reverse()
                .Concat(world.Others(scores.Keys).Select(player => (Player: player, Score: scores[player.Id])))
                .OrderByDescending(row => row.Score),
        ];
    }

    private sealed class ContestScores
    {
        public Dictionary<string, Dictionary<int, int>> Rounds { get; set; } = [];

        public Dictionary<int, int> Of(string contest, EventRound round)
        {
            var key = $"{contest}/{round.StartsAt}";
            return Rounds.TryGetValue(key, out var scores) ? scores : Rounds[key] = [];
        }
    }

    private sealed class ContestEntries
    {
        public Dictionary<string, EventRound> Rounds { get; set; } = [];
    }
}
