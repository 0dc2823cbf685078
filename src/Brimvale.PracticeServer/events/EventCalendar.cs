namespace Brimvale.PracticeServer;

/// <summary>One run of the events of a kind. Progress that is kept with its start begins anew in the next.</summary>
public sealed record EventRound(long StartsAt, long EndsAt);

/// <summary>When each kind of event ("TRIP", "TOTEM_QUEST", "REGION" …) runs: week after week without a gap, unless it was moved.</summary>
public static class EventCalendar
{
    public const int RoundSeconds = 7 * World.SecondsPerDay;

    extension(World world)
    {
        /// <summary>The round under way or, for a kind that was moved, the one it was given; nothing once it was called off.</summary>
        public EventRound? RoundOf(string type)
        {
            if (world.State<MovedEvents>().Rounds.TryGetValue(type, out var moved))
            {
                return moved;
            }

            var start = world.Now - Math.Max(0, world.Now - world.FoundedAt) % RoundSeconds;
            return new EventRound(start, start + RoundSeconds);
        }

        public bool IsRunning(string type) => world.RoundOf(type) is { } round && round.StartsAt <= world.Now && world.Now < round.EndsAt;

        /// <summary>Gives a kind of event a single round, so many seconds from now.</summary>
        public void ScheduleEvents(string type, int startsIn = 0, int lasts = RoundSeconds) =>
            world.State<MovedEvents>().Rounds[type] = new EventRound(world.Now + startsIn, world.Now + startsIn + lasts);

        public void CallOffEvents(string type) => world.State<MovedEvents>().Rounds[type] = null;
    }

    [Endpoint("api/ShowEvents")]
    private static ShowEventsResponse ShowAll(Character me) => new() { Events = [.. EventsOf(me)] };

    [Endpoint("api/ShowEvent")]
    private static ShowEventsResponse ShowOne(Character me, ShowEventRequest body) => new()
    {
        Event = EventsOf(me).SelectMany(parent => parent.Children.Prepend(parent)).FirstOrDefault(it => it.Id == body.eventID)
            ?? throw new Refusal("This event is over."),
    };

    private static IEnumerable<EventData> EventsOf(Character me)
    {
        foreach (var listed in Feature.All.SelectMany(feature => feature.Events(me)))
        {
            if (me.World.RoundOf(listed.Type) is { } round && me.Now < round.EndsAt)
            {
                SetTimes(listed, round, me.World);
                yield return listed;
            }
        }
    }

    private static void SetTimes(EventData timed, EventRound round, World world)
    {
        timed.Active = round.StartsAt <= world.Now;
        timed.RemainingTimeToStart = world.SecondsUntil(round.StartsAt);

        // The client shows the end timer under "Start in:" too, so until the start it counts to the start.
        timed.RemainingTimeToEnd = world.SecondsUntil(timed.Active ? round.EndsAt : round.StartsAt);
        timed.Children.ForEach(child => SetTimes(child, round, world));
    }

    private sealed class MovedEvents
    {
        public Dictionary<string, EventRound?> Rounds { get; set; } = [];
    }
}
