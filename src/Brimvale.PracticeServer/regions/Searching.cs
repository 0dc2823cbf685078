/*
 * Answers a player's searches in a location, spending energy or bottles and giving loot,
 * experience and finds. Step takes one step and may add a single popup: a lesson, else a card or
 * shards, else a boss. Scout runs many steps at once in a finished location, without lessons or
 * bosses, and awards one summed haul. Both start with Enter and report to Count; Step must call
 * Count before the popups, since GiveLesson and FindSomething read the tally of searches.
 */
namespace Brimvale.PracticeServer;

/// <summary>Searching a location: one step at a time, or by the bottle once it is finished.</summary>
internal static class Searching
{
    private const double ShardChance = 0.14;
    private const double TrinketChance = 0.4;
    private const double CardChance = 0.06;
    private const double BossChance = 0.03;

    // Every location shows early that it holds something, and the very first one gives a whole card as well.
    private const int StepOfFirstShard = 2;
    /// <summary>
    /// Compared with the tally of all the character's searches, not with the steps in one location.
    /// </summary>
    private const int SearchOfFirstCard = 4;

    private const int ShardsOfFirstFind = 3;
    private const int RegionThatOpensScouting = 3;

    [Endpoint("api/SearchInLocation")]
    private static SearchResponse Step(Character me, SearchRequestData body)
    {
        var (region, location) = Enter(me, body.regionID, body.locationID);
        // An unbeaten defender ends the request before energy is spent, so a blocked step costs
        // nothing and is not counted.
        if (me.DefenderAt(region, location) is { } defender)
        {
            return new() { Defender = Road.ToWire(location, defender, defeated: false), Progress = me.ToWire(region, location) };
        }

        me.Energy.Spend(region.StepCost);
        // The level is kept from before Count, whose experience may raise it; a step that gains a
        // level shows no other popup.
        var (progress, level) = (me.ProgressIn(region).At(location), me.Level);
        // Tested before the step is added, so it holds only for the step that completes the
        // location: with 10 steps it is true at 9, while searches at 10 stay at 10 and can bring
        // popups again.
        var finishes = progress.Steps == location.Steps - 1;
        progress.Steps = Math.Min(progress.Steps + 1, location.Steps);

        var loot = me.Grant(Loot(me, region, location));
        var experience = Count(me, region, steps: 1);
        var answer = new SearchResponse { LocationRewards = [ResourceData.Of("Experience", experience), .. loot.ToWire()] };

        // One event to a step: a fight or a tutorial would take the player away from any other popup.
        if (me.Level == level && !finishes && !GiveLesson(me) && !FindSomething(me, region, location))
        {
            answer.Boss = MeetBoss(me, region);
        }

        answer.Progress = me.ToWire(region, location);
        return answer;
    }

    [Endpoint("api/SearchInLocationFast")]
    private static EmptyResponse Scout(Character me, FastSearchRequestData body)
    {
        var (region, location) = Enter(me, body.regionID, body.locationID);
        var progress = me.ProgressIn(region);
        // The road must have a region with this id, or First throws.
        var mayScout = me.Vip.Scout && me.CanEnter(me.Atlas.Road.First(road => road.Id == RegionThatOpensScouting));
        Refusal.Unless(body.bottles > 0 && mayScout && progress.HasFinished(location));
        me.Pay(Goods.Of(ItemKeys.Scroll, body.bottles) + Goods.Of(ItemKeys.EnergyBottle, body.bottles));

        // The division rounds down for each bottle before multiplying: a bottle worth 50 at a step
        // cost of 9 gives 5 steps, so 3 bottles give 15, not 16.
        var steps = body.bottles * (me.Content.Items[ItemKeys.EnergyBottle].Use!.Value / region.StepCost);
        var haul = Goods.None;
        for (var step = 0; step < steps; step++)
        {
            haul += Loot(me, region, location).Roll(me.Random);
            // A card marked as found here already counts as known to Loot in the later steps of
            // the same loop.
            haul += Happens(me, ShardChance) ? NewShards(me, region, location) : Goods.None;
            haul += Happens(me, CardChance) ? Goods.OfCard(Pick(me, region.Cards)) : Goods.None;
        }

        me.Award(haul);
        Count(me, region, steps);
        return new();
    }

    private static (RegionDef, LocationDef) Enter(Character me, int regionId, int locationId)
    {
        // The location is looked up inside the region, so a pair of ids that do not belong
        // together is refused like an unknown one.
        var region = me.Atlas.Regions.FirstOrDefault(region => region.Id == regionId);
        var location = region?.Locations.FirstOrDefault(location => location.Id == locationId);
        Refusal.If(region is null || location is null);
        Refusal.Unless(me.CanEnter(region, location), "This location is closed.");
        return (region, location);
    }

    /// <summary>What a step gives without a popup: money, perhaps a trinket, perhaps one more shard of a card already found.</summary>
    private static Goods Loot(Character me, RegionDef region, LocationDef location)
    {
        var loot = region.Money.Times(me.IsBlessed ? 2 : 1);
        // The lower of two draws favours the front of the list: with 3 trinkets the chances are
        // 5/9, 3/9 and 1/9.
        if (Happens(me, TrinketChance))
        {
            // The trinkets are listed from the common to the rare.
            loot += new Goods([region.Trinkets[Math.Min(me.Random.Next(region.Trinkets.Count), me.Random.Next(region.Trinkets.Count))]]);
        }

        // The card is drawn from all finds before asking whether it is known, so extra shards grow
        // likelier as more are found: with 2 of 5 known the chance is 0.4 × 0.14 = 0.056.
        var card = Pick(me, location.Finds);
        var isKnown = me.ProgressIn(region).At(location).Found.Contains(card);
        return isKnown && Happens(me, ShardChance) ? loot + Goods.Of(me.Content.Cards[card].ShardKey!, 1) : loot;
    }

    /// <summary>Counts the steps wherever they count, and gives their experience.</summary>
    private static int Count(Character me, RegionDef region, int steps)
    {
        me.Did(Deed.Searches, steps);
        if (region == me.Atlas.EventRegion)
        {
            me.Atlas.EventContest.Hear(me, Road.EventType, Deed.Searches, steps);
        }

        var experience = steps * region.StepCost * me.Content.Progression.ExperiencePerEnergy * (me.IsBlessed ? 2 : 1);
        me.GainExperience(experience);
        return experience;
    }

    private static bool GiveLesson(Character me)
    {
        var road = me.State<RoadProgress>();
        // Lessons come strictly in order, one to a step; if Scout's steps make several due, they
        // follow on the next single steps.
        if (me.Atlas.Lessons.ElementAtOrDefault(road.LessonsGiven) is not { } lesson || me.Tally(Deed.Searches) < lesson.AfterSearches)
        {
            return false;
        }

        road.LessonsGiven++;
        var gift = me.Grant(lesson.Gift ?? Goods.None);
        if (lesson.Recruit > 0)
        {
            // Barracks.Add has already enlisted the recruit, so its card joins the gift only after
            // Grant, which would otherwise hand it out too.
            gift += Goods.OfCard(me.Barracks.Add(lesson.Recruit).TypeId);
        }

        me.Say(lesson.Speaker, LocalText.From(language => $"{lesson.Text[language]} {lesson.Marker}"), gift);
        return true;
    }

    private static bool FindSomething(Character me, RegionDef region, LocationDef location)
    {
        if (me.Tally(Deed.Searches) == SearchOfFirstCard || Happens(me, CardChance))
        {
            // New faces come first, so that a young army fills up.
            var strangers = region.Cards.Where(card => !me.Barracks.HasType(card) && me.Stash.Count(card) == 0).ToList();
            me.AwardFoundCard(Pick<int>(me, strangers.Count > 0 ? strangers : region.Cards));
            return true;
        }

        var progress = me.ProgressIn(region).At(location);
        // At least, not exactly, the set step: if a level or a lesson took that step's popup, the
        // first shards are still due on the next.
        var isDue = progress.Found.Count == 0 && progress.Steps >= StepOfFirstShard;
        // With every card here found, the award is empty and this gives false, which leaves Step
        // free to try for a boss.
        return (isDue || Happens(me, ShardChance)) && me.Award(NewShards(me, region, location)).Count > 0;
    }

    /// <summary>Marks the location's next card as found; nothing when all are.</summary>
    private static Goods NewShards(Character me, RegionDef region, LocationDef location)
    {
        // Add serves as the test and the marking in one: it is true only for a new id, so with
        // finds 11, 12, 13 and 11 found, the search stops at 12 and records it. Call this only
        // when the shards will be given. Card ids must not be 0, which stands for no find.
        var card = location.Finds.FirstOrDefault(me.ProgressIn(region).At(location).Found.Add);
        return card == 0 ? Goods.None : Goods.Of(me.Content.Cards[card].ShardKey!, ShardsOfFirstFind);
    }

    private static BossData? MeetBoss(Character me, RegionDef region) =>
        region.MapBoss is { } boss && !me.WaitingBosses().Contains(boss) && Happens(me, BossChance) ? me.StirUp(boss) : null;

    private static bool Happens(Character me, double chance) => me.Random.NextDouble() < chance;

    /// <summary>
    /// The list must not be empty, so each location needs a find and each region a card.
    /// </summary>
    private static T Pick<T>(Character me, IReadOnlyList<T> choices) => choices[me.Random.Next(choices.Count)];
}
