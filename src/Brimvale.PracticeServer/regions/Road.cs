/*
 * Works out from a character's stored progress what is open, and builds the regions, locations and
 * defenders for the client. The gates build on one another: a region of the road needs the boss
 * before it beaten, a location needs the earlier ones of its region finished, and the final boss
 * needs them all finished. ToWire and the fight requests ask the same gates, so a change to one
 * alters both the map and the fights. TravelTo instead overwrites progress up to a chosen
 * location.
 */
namespace Brimvale.PracticeServer;

/// <summary>Where a character may go, and the regions as the client takes them.</summary>
public static class Road
{
    public const string EventType = "REGION";

    extension(Character me)
    {
        public Atlas Atlas => me.Content.Get<Atlas>();

        // Callers record progress by writing to the result, as the reward request does with
        // RewardTaken.
        public RegionProgress ProgressIn(RegionDef region) => me.State<RoadProgress>().In(region);

        /// <summary>A region of the road opens with the fall of the boss before it, the event region with its event.</summary>
        public bool CanEnter(RegionDef region) => me.Atlas.Road.IndexOf(region) switch
        {
            < 0 => me.World.IsRunning(EventType),
            0 => true,
            var index => me.ProgressIn(me.Atlas.Road[index - 1]).BossBeaten,
        };

        // For the first location TakeWhile yields nothing and All is true, so the region's own
        // gate decides alone.
        public bool CanEnter(RegionDef region, LocationDef location) =>
            me.CanEnter(region) && region.Locations.TakeWhile(earlier => earlier != location).All(me.ProgressIn(region).HasFinished);

        public bool HasReachedBossOf(RegionDef region) => me.CanEnter(region) && region.Locations.All(me.ProgressIn(region).HasFinished);

        public int CardsFoundIn(RegionDef region) => region.Locations.Sum(location => me.ProgressIn(region).At(location).Found.Count);

        /// <summary>The defender who bars the next step, if one does.</summary>
        public DefenderDef? DefenderAt(RegionDef region, LocationDef location)
        {
            var progress = me.ProgressIn(region).At(location);
            // A defender at step 3 bars the fourth step: it stands while exactly three steps are
            // made and 3 is not in Cleared.
            return location.Defenders.FirstOrDefault(defender => defender.Step == progress.Steps && !progress.Cleared.Contains(defender.Step));
        }

        /// <summary>For arranging a state: everything before that location is done and found, and so many steps are made in it.</summary>
        public void TravelTo(int locationId, int steps = 0)
        {
            // First throws when no region has the location.
            var goal = me.Atlas.Regions.First(region => region.Locations.Any(location => location.Id == locationId));
            // For the event region IndexOf gives -1 and Take yields nothing, so the road stays as
            // it was.
            foreach (var region in me.Atlas.Road.Take(me.Atlas.Road.IndexOf(goal)).Append(goal))
            {
                // Earlier regions need a beaten boss or CanEnter would keep the goal shut; the
                // goal keeps the value it had.
                me.ProgressIn(region).BossBeaten |= region != goal;
                // Within the goal region "before" goes by id, so ids must rise in the order of the
                // list.
                foreach (var location in region.Locations.Where(location => region != goal || location.Id <= locationId))
                {
                    var progress = me.ProgressIn(region).At(location);
                    // Earlier locations ask for int.MaxValue, which the minimum cuts to their full
                    // step count; too large a number for the goal is cut likewise.
                    progress.Steps = Math.Min(location.Steps, location.Id == locationId ? steps : int.MaxValue);
                    // With defenders at 3 and 6 and six steps made, only 3 is cleared, so the
                    // second still bars the way.
                    progress.Cleared = [.. location.Defenders.Select(defender => defender.Step).Where(step => step < progress.Steps)];
                    // Finds are all or nothing here: a location left partway loses any it had.
                    progress.Found = progress.Steps == location.Steps ? [.. location.Finds] : [];
                    foreach (var shard in progress.Found.Select(card => me.Content.Cards[card].ShardKey!))
                    {
                        // Tops up to one shard where there is none and leaves a larger amount
                        // alone.
                        me.SetAmount(shard, Math.Max(1, me.Amount(shard)));
                    }
                }
            }
        }

        public RegionData ToWire(RegionDef region)
        {
            var progress = me.ProgressIn(region);
            var open = me.CanEnter(region);
            var boss = region.FinalBoss.ToWire("FB");
            (boss.Available, boss.CoolDown) = (me.HasReachedBossOf(region), me.World.SecondsUntil(progress.BossReturnsAt));
            return new RegionData
            {
                ID = region.Id,
                Name = region.Name.ToWire(),
                Description = region.Description.ToWire(),
                GraphicPartName = region.Graphic,
                Available = open,
                CardsForRewardCount = region.Locations.Sum(location => location.Finds.Length),
                CardsForRewardObtained = me.CardsFoundIn(region),
                RewardObtained = progress.RewardTaken,
                Rewards = region.Reward.ToWire(),
                FinalBoss = boss,

                // A region's offer welcomes the player to it: its time runs from when the region is open to him.
                Offers = [.. region.Offers.Select(offer => open ? me.StandingOnce(offer) : offer.ToWire()).OfType<ShopLotData>()],
                LocationCount = region.Locations.Length,
                Locations = [.. region.Locations.Select(location => me.ToWire(region, location))],
            };
        }

        public LocationData ToWire(RegionDef region, LocationDef location)
        {
            // A shard's Obtained flag comes from Found, not from the amount held, so spending
            // shards does not clear it.
            var progress = me.ProgressIn(region).At(location);
            return new LocationData
            {
                ID = location.Id,
                Name = location.Name.ToWire(),
                BackImageName = location.Back,
                Available = me.CanEnter(region, location),
                PlayerSteps = progress.Steps,
                StepCount = location.Steps,
                StepCost = region.StepCost,
                PossibleRewards = (region.Money + region.Trinkets).ToWire(),
                Shards =
                [
                    .. location.Finds.Select(card =>
                        new RegionCard { Resource = me.Content.Cards[card].ShardKey!, Obtained = progress.Found.Contains(card) }),
                ],
                Defenders = [.. location.Defenders.Select(defender => ToWire(location, defender, progress.Cleared.Contains(defender.Step)))],
            };
        }
    }

    internal static Defender ToWire(LocationDef location, DefenderDef defender, bool defeated)
    {
        // The id comes from IdOf, by which FightDefender finds the defender again.
        var opponent = Lineup.Of(defender.Cards, defender.Level).ToOpponent<Defender>(location.IdOf(defender), "D");
        opponent.Defeated = defeated;
        return opponent;
    }
}
