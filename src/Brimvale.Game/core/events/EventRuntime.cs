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

    /// <summary>Updates the events that the records name and appends those that are new, in one pass over each list.</summary>
    internal static void Merge(List<EventRuntime> events, List<EventData>? records)
    {
        foreach (var _ in MergeInSlices(events, records, int.MaxValue))
        {
        }
    }

    /// <summary>
    /// Merges as <see cref="Merge"/> does, <paramref name="slice"/> records at a time: it stops after each slice but the last, so that
    /// the caller can let a frame pass. Each record costs the same however many events are known.
    /// </summary>
    internal static IEnumerable<int> MergeInSlices(List<EventRuntime> events, List<EventData>? records, int slice)
    {
        if (records is not { Count: > 0 })
        {
            yield break;
        }

        // Where ids repeat, the first event of an id takes its records, as a search from the front would find it.
        var known = new Dictionary<string, EventRuntime>(events.Count + records.Count);
        foreach (var listed in events)
        {
            known.TryAdd(listed.Id, listed);
        }

        for (var i = 0; i < records.Count; i++)
        {
            if (i > 0 && i % slice == 0)
            {
                yield return i;
            }

            var record = records[i];
            if (known.TryGetValue(record.Id, out var listed))
            {
                listed.UpdateData(record);
            }
            else
            {
                var added = new EventRuntime(record);
                events.Add(added);
                known.Add(added.Id, added);
            }
        }
    }
}
