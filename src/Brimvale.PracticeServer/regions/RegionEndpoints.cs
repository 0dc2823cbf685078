/*
 * Serves the map, pays region rewards and starts the fights of the road. Each fight request looks
 * its enemy up by id among those the character may face now, and refuses when there is none. The
 * Encounter it returns carries a callback that marks the progress and names the spoils, so
 * starting or losing a fight changes neither here.
 */
using Vantrel;

namespace Brimvale.PracticeServer;

/// <summary>The regions, their rewards, and the fights on the road.</summary>
internal static class RegionEndpoints
{
    private const int FinalBossRestSeconds = 1800;
    private const string Gone = "This enemy is not here now.";

    [Endpoint("api/ShowRegions")]
    private static ShowRegionsResponse Show(Character me)
    {
        // The client keeps the event region off the map only while it knows of the event.
        var isListed = me.World.RoundOf(Road.EventType)?.EndsAt > me.Now;
        // Without a round the comparison with null is false, and the road alone is sent.
        return new() { Regions = [.. (isListed ? me.Atlas.Regions : me.Atlas.Road).Select(region => me.ToWire(region))] };
    }

    [Endpoint("ObtainRegionReward.do")]
    private static EmptyResponseOld TakeReward(Character me, SingleRegionProgressData body)
    {
        if (body.regionID == me.TripDef.Id)
        {
            me.TakeTripReward();
            return new();
        }

        var region = me.Atlas.Regions.FirstOrDefault(region => region.Id == body.regionID);
        Refusal.If(region is null);
        // Two locations with three finds each need six cards found.
        var isEarned = me.CardsFoundIn(region) >= region.Locations.Sum(location => location.Finds.Length);
        Refusal.If(!isEarned || me.ProgressIn(region).RewardTaken, "There is no such reward to claim.");
        me.ProgressIn(region).RewardTaken = true;
        me.Award(region.Reward);
        return new();
    }

    /// <summary>
    /// DefenderAt yields at most one defender for a location, so the id of one already beaten or
    /// not yet reached matches nothing. The second defender of location 12 has the id 121.
    /// </summary>
    [Endpoint("api/StartBattleDefender")]
    private static Encounter FightDefender(Character me, BattleRequest body) => (
        from region in me.Atlas.Regions
        from location in region.Locations
        let defender = me.DefenderAt(region, location)
        where defender is not null && location.IdOf(defender) == body.enemyID && me.CanEnter(region, location)
        select Against(Lineup.Of(defender.Cards, defender.Level), location.Back, () =>
        {
            me.ProgressIn(region).At(location).Cleared.Add(defender.Step);
            return region.Money.Times(3) + Goods.Of("dust", 2 * region.StepCost);
        })).FirstOrDefault() ?? throw new Refusal(Gone);

    [Endpoint("api/StartBattleBoss")]
    private static Encounter FightMapBoss(Character me, BattleRequest body)
    {
        var boss = me.WaitingBosses().FirstOrDefault(boss => boss.Id == body.enemyID) ?? throw new Refusal(Gone);
        return Against(boss.Lineup(), "", () =>
        {
            // Without its entry the boss no longer counts as waiting, so one stirring pays once.
            me.State<RoadProgress>().MapBosses.Remove(boss.Id);
            return boss.Spoils;
        });
    }

    [Endpoint("api/StartBattleFinalBoss")]
    private static Encounter FightFinalBoss(Character me, BattleRequest body)
    {
        var region = me.Atlas.Regions.FirstOrDefault(region => region.FinalBoss.Id == body.enemyID);
        Refusal.If(region is null || !me.HasReachedBossOf(region) || me.ProgressIn(region).BossReturnsAt > me.Now, Gone);
        return Against(region.FinalBoss.Lineup(), region.Locations[^1].Back, () =>
        {
            // BossBeaten opens the next region of the road; a win at second 10,000 keeps this boss
            // away until 11,800.
            var progress = me.ProgressIn(region);
            (progress.BossBeaten, progress.BossReturnsAt) = (true, me.Now + FinalBossRestSeconds);
            return region.FinalBoss.Spoils;
        });
    }

    private static Encounter Against(Lineup enemy, string back, Func<Goods> win) => new(enemy, back, record => record.IsWin ? win() : Goods.None);
}
