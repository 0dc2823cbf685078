using System.Diagnostics.CodeAnalysis;

/// <summary>A timed game event with its counter, reward tiers, leaderboard and sub-events.</summary>
public class EventRuntime
{
    public EventRuntime(EventData data)
    {
        Id = data.Id;
        Type = data.Type;
        TypeRef = data.TypeRef;
        GraphicPartName = data.GraphicPartName;
        Name = data.NameLoc.Localised();
        Description = data.DescriptionLoc.Localised();
        if (!string.IsNullOrWhiteSpace(data.CounterResource))
        {
            CounterResource = new ResourceRuntime(data.CounterResource, data.CounterCurrent, 0, int.MaxValue, true);
        }

        UpdateData(data);
    }

    public bool isActive { get; set; }

    public string Id { get; set; }

    /// <summary>The kind of event, such as "TRIP", "TOTEM_QUEST", "REGION" or "SHOP".</summary>
    public string Type { get; set; }

    /// <summary>The id of the region or shop that the event is about.</summary>
    public string TypeRef { get; set; }

    public string GraphicPartName { get; set; }

    public string Name { get; set; }

    public string Description { get; set; }

    public TimerRuntime StartTimer { get; set; }

    public TimerRuntime EndTimer { get; set; }

    public ResourceRuntime? CounterResource { get; set; }

    public int CounterCurrent { get; set; }

    public List<PowerReward> CollectRewards { get; set; } = [];

    public List<PositionReward> PositionRewards { get; set; } = [];

    public List<EventRuntime> Children { get; set; } = [];

    public List<LeadBordMember> Members { get; set; } = [];

    public bool hasNotClaimedRewards => CollectRewards.Exists(tier => tier.IsClaimable());

    /// <summary>Takes the times, progress and rewards of a newer record; what describes the event stays as first sent.</summary>
    [MemberNotNull(nameof(StartTimer), nameof(EndTimer))]
    public void UpdateData(EventData data)
    {
        isActive = data.Active;
        StartTimer = new TimerRuntime(data.RemainingTimeToStart, "Event start " + Id);
        EndTimer = new TimerRuntime(data.RemainingTimeToEnd, "Event end " + Id);
        CounterResource?.Amount = data.CounterCurrent;
        CollectRewards = data.CollectRewards;
        PositionRewards = data.PositionRewards;
        CounterCurrent = data.CounterCurrent;
        Members = data.Members;
        Merge(Children, data.Children);
    }

    /// <summary>Updates the events that the records name and appends those that are new.</summary>
    internal static void Merge(List<EventRuntime> events, List<EventData>? records)
    {
        foreach (var record in records ?? [])
        {
            if (events.Find(known => known.Id == record.Id) is { } known)
            {
                known.UpdateData(record);
            }
            else
            {
                events.Add(new EventRuntime(record));
            }
        }
    }
}
