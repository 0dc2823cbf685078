/*
 * Gives a character fresh trip progress when a new round of the event has begun, and describes the
 * event to the client together with its contest and shop events.
 */
namespace Brimvale.PracticeServer;

/// <summary>Runs the trip event. Every round begins with fresh boards.</summary>
internal sealed class TripFeature() : ContestFeature(Trip.EventType)
{
    public override void SetUpCharacter(Character me) => CatchUp(me);

    public override void CatchUp(Character me)
    {
        base.CatchUp(me);
        var trip = me.State<TripProgress>();
        // Rounds are told apart by their start time. With no round there is nothing to compare, so
        // old progress stays. The emptied boards are made anew by On when next read.
        if (me.World.RoundOf(Trip.EventType) is { } round && round.StartsAt != trip.Round)
        {
            (trip.Round, trip.Boards, trip.RewardTaken, trip.BossReturnsAt) = (round.StartsAt, [], false, 0);
        }
    }

    public override IEnumerable<EventData> Events(Character me)
    {
        var trip = me.TripDef;
        yield return new EventData
        {
            Id = trip.Graphic,
            Type = Trip.EventType,
            TypeRef = WireNumber.Text(trip.Id),
            NameLoc = trip.Name.ToWire(),
            DescriptionLoc = trip.Description.ToWire(),
            Children = [trip.Contest.ToWire(me, Trip.EventType), .. me.ShopEvents(Trip.EventType)],
        };
    }

    protected override IEnumerable<Contest> Contests(GameContent content) => [content.Get<TripDef>().Contest];
}
