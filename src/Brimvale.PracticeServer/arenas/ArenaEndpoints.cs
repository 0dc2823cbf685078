/*
 * Serves the arena screens and starts arena fights. The rounds come from ArenaRound.Of, which
 * refuses an unknown arena, and the screens get them in wire form. A fight is only prepared here:
 * Fight checks the offer and takes the price, and the Encounter it returns carries a callback that
 * settles the round once the battle has been fought.
 */
namespace Brimvale.PracticeServer;

/// <summary>Looking at the arenas, fighting in them, and buying new opponents.</summary>
internal static class ArenaEndpoints
{
    [Endpoint("api/ShowArenas")]
    private static ShowArenasResponse ShowAll(Character me)
    {
        var all = me.Content.Get<ArenaRules>().All;

        // The first arena's last round is there for everybody to look at, any other only for those who fought in it.
        var past = all.Select(arena => ArenaRound.Of(me.World, arena.Id, past: true))
            .Where((round, index) => index == 0 || round.StandingOf(me).HasFought);
        return new() { Arenas = [.. all.Select(arena => ArenaRound.Of(me.World, arena.Id)).Concat(past).Select(round => round.ToWire(me))] };
    }

    [Endpoint("api/ShowArenaSingle")]
    private static ShowArenasResponse ShowOne(Character me, ArenaRefreshRequest body) =>
        new() { Arenas = [ArenaRound.Of(me.World, body.arenaID, body.isPast).ToWire(me)] };

    [Endpoint("api/RefreshArena")]
    private static ArenaRefreshRespone Refresh(Character me, ArenaRefreshRequest body)
    {
        var round = ArenaRound.Of(me.World, body.arenaID);
        me.Pay(ItemKeys.Gems, round.Def.RefreshCost);
        round.DrawOpponents(me, withDefender: true);
        return new() { Arena = round.ToWire(me) };
    }

    [Endpoint("api/StartBattleArena")]
    private static Encounter Fight(Character me, ArenaBattleRequest body)
    {
        var round = ArenaRound.Of(me.World, body.arenaID);
        // The request names an opponent by id and type, and only an offer that is still NEW
        // matches, so each offer can be fought once.
        var offer = round.StandingOf(me).Offers.Find(it => it.Player == body.enemyID && it.Type == body.enemyType && it.State == EnemyState.NEW);
        var army = offer is null || me.World.Index.IsDamaged(offer.Player) ? null : me.World.Character(offer.Player).Barracks.BestArmy;
        Refusal.If(offer is null || army is not { Squads.Count: > 0 }, "This opponent has left the arena.");
        Refusal.If(round.Def.ForGuilds && me.World.State<GuildRegistry>().Of(me.Id) is null, "Join a guild to fight in this arena.");
        Refusal.If(body.arenaBerserk && !me.Vip.Berserk, "Your VIP level does not open berserk mode.");
        // One berserk fight at cost 2 and multiplier 5 takes 10 items, and Settle multiplies the
        // power and the spoils by the same 5.
        var times = body.arenaBerserk ? round.Def.Berserk : 1;
        me.Pay(round.Def.Item, round.Def.Cost * times);
        return new Encounter(army, "hall", record =>
        {
            var spoils = round.Settle(me, offer, record.IsWin, times);
            // Read after Settle, which may have drawn a new set of opponents, so that the client
            // gets the new offers and score.
            record.PlayerState = round.StateOf(me);
            return spoils;
        })
        {
            CostsMana = false,
        };
    }
}
