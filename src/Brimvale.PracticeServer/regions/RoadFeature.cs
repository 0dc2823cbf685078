/*
 * Hooks the regions into the shared flow: it moves a veteran ahead, clears the event region when
 * its round changes, and adds the waiting bosses and the region event to what the client is sent.
 * CatchUp has to run before event progress is read, or steps from an earlier round would still
 * count.
 */
namespace Brimvale.PracticeServer;

/// <summary>The road's part in what is shared: the waiting bosses, the region event and a veteran's head start.</summary>
internal sealed class RoadFeature : Feature
{
    public override void SetUpVeteran(Character me)
    {
        var road = me.Atlas.Road;
        me.TravelTo(road[3].Locations[1].Id, steps: 5);
        me.ProgressIn(road[0]).RewardTaken = me.ProgressIn(road[1]).RewardTaken = true;
        // GiveLesson uses this count as its index, so the length points past the last lesson and a
        // veteran gets none.
        me.State<RoadProgress>().LessonsGiven = me.Atlas.Lessons.Length;
        me.StirUp(road[3].MapBoss!);
    }

    public override void CatchUp(Character me)
    {
        me.Atlas.EventContest.Settle(me);
        var road = me.State<RoadProgress>();
        if (me.World.RoundOf(Road.EventType) is { } round && round.StartsAt != road.EventRound)
        {
            // Storing the start makes the removal happen once a round; RoadProgress.In creates an
            // empty record at the next use.
            road.EventRound = round.StartsAt;
            road.Regions.Remove(me.Atlas.EventRegion.Id);
        }
    }

    public override void FillPlayerBlock(Character me, PlayerServerData block, NotificationCounter badges) =>
        block.Bosses = [.. me.WaitingBosses().Select(boss => me.Waiting(boss))];

    public override IEnumerable<EventData> Events(Character me)
    {
        var region = me.Atlas.EventRegion;
        yield return new EventData
        {
            Id = region.Graphic,
            Type = Road.EventType,
            TypeRef = WireNumber.Text(region.Id),
            GraphicPartName = region.Graphic,
            NameLoc = region.Name.ToWire(),
            DescriptionLoc = region.Description.ToWire(),
            Children = [me.Atlas.EventContest.ToWire(me, Road.EventType), .. me.ShopEvents(Road.EventType)],
        };
    }
}
