namespace Vantrel;

/// <summary>A slot in which a treasure box waits to open: locked, empty, counting down or ready.</summary>
public class TreasureSlotRuntime
{
    public TimerRuntime? TimerToOpen;

    /// <summary>The price of opening the box now, in premium currency.</summary>
    public Stat? CostForOpen;

    public bool isLocked;

    /// <summary>A slot that the server did not send, which has neither timer nor cost.</summary>
    public TreasureSlotRuntime()
    {
    }

    public TreasureSlotRuntime(TreasureSlot slot)
    {
        SlotId = slot.Slot;
        Resource = string.IsNullOrWhiteSpace(slot.Box) ? null : new ResourceRuntime(slot.Box, 1, 0, int.MaxValue, true);
        TimerToOpen = new TimerRuntime(slot.RemainingTime, $"Player slot timer number {slot.Slot}");
        CostForOpen = Stat.Counter(slot.RemainingCost);
    }

    public int SlotId { get; set; }

    public ResourceRuntime? Resource { get; set; }

    public bool isEmpty => Resource is null;

    public bool isReadyForOpen => !isEmpty && TimerToOpen?.TimeRemain <= 0;
}
