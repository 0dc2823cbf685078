/*
 * Looks after a player's arena affairs outside the fights. ArenaRound.Settle notes in ArenaEntries
 * the round in which the player fought, and CatchUp turns that note into a mailed prize once the
 * round is past. The class also lists the contests as an event, and puts lost series back when a
 * restoring item is used.
 */
namespace Brimvale.PracticeServer;

/// <summary>Runs the event that ranks all arenas together, mails the prizes of ended rounds, and mends a lost series.</summary>
internal sealed class ArenaFeature() : ContestFeature(Type)
{
    private const string Type = "ARENA_QUEST";

    /// <summary>The arena's buttons offer to buy only those items that the client has heard of, so it hears of 0.</summary>
    public override void SetUpCharacter(Character me)
    {
        foreach (var item in new[] { ItemKeys.Bless, ItemKeys.SeriesBonus, ItemKeys.RestoreSeriesBonus })
        {
            me.State<Inventory>().Amounts.TryAdd(item, 0);
        }
    }

    public override IEnumerable<EventData> Events(Character me)
    {
        var rules = me.Content.Get<ArenaRules>();
        yield return new EventData
        {
            Id = "arena",
            Type = Type,
            NameLoc = rules.QuestName.ToWire(),
            Children = [.. rules.Contests.Select(contest => contest.ToWire(me, Type))],
        };
    }

    public override void CatchUp(Character me)
    {
        base.CatchUp(me);
        var entries = me.State<ArenaEntries>().Rounds;
        foreach (var arena in me.Content.Get<ArenaRules>().All)
        {
            // There is one entry per arena and a fight in a later round overwrites it, so an ended
            // round has to be paid here before the player fights there again.
            if (entries.TryGetValue(arena.Id, out var number) && new ArenaRound(me.World, arena, number) is { IsPast: true } ended)
            {
                entries.Remove(arena.Id);
                me.MailReward(arena.Name, arena.Places.For(ended.PlaceOf(me)));
            }
        }
    }

    public override void ItemUsed(Character me, ItemEffect effect)
    {
        if (effect != ItemEffect.RestoreSeries)
        {
            return;
        }

        var broken = me.Content.Get<ArenaRules>().All
            .Select(arena => ArenaRound.Of(me.World, arena.Id).StandingOf(me))
            .Where(standing => standing.LostSeries > 0)
            .ToList();
        Refusal.If(broken.Count == 0, "You have no lost series to restore.");
        // Wins since the loss count too: 2 new wins and a lost series of 7 make 9. The zero keeps
        // the same loss from being restored twice.
        broken.ForEach(standing => (standing.Series, standing.LostSeries) = (standing.Series + standing.LostSeries, 0));
    }

    protected override IEnumerable<Contest> Contests(GameContent content) => content.Get<ArenaRules>().Contests;
}
