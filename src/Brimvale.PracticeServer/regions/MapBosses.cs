namespace Brimvale.PracticeServer;

/// <summary>The bosses that a search stirs up. Each waits an hour for the player, or until it is beaten.</summary>
public static class MapBosses
{
    public const int StaySeconds = 3600;

    extension(Character me)
    {
        public IEnumerable<BossDef> WaitingBosses() => me.Atlas.Regions.Select(region => region.MapBoss).OfType<BossDef>()
            .Where(boss => me.State<RoadProgress>().MapBosses.GetValueOrDefault(boss.Id) > me.Now);

        public BossData StirUp(BossDef boss)
        {
            me.State<RoadProgress>().MapBosses[boss.Id] = me.Now + StaySeconds;
            return me.Waiting(boss);
        }

        internal BossData Waiting(BossDef boss)
        {
            var data = boss.ToWire("B");
            (data.Available, data.RemainingTime) = (true, me.World.SecondsUntil(me.State<RoadProgress>().MapBosses[boss.Id]));
            return data;
        }
    }
}
