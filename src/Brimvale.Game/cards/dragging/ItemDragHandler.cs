/// <summary>Drags a card or an icon, and tells it through its own events where it was dropped.</summary>
public sealed class ItemDragHandler : DragHandler<ItemDragHandler>
{
    protected override void Swap(Node from, Node target)
    {
        // The dragged node is already a child of target by now, so it is left out. ToList takes a
        // snapshot first, because SetParent changes the children being walked.
        foreach (var occupant in target.Children.Where(child => child != Node && child is CardIconUI or CardFull_UI).ToList())
        {
            occupant.SetParent(from);
        }

        if (from is SlotContainer start && target is SlotContainer end)
        {
            // Raised only between two slots, with their positions; between other holders just the
            // nodes move.
            Events?.Moved.Raise(start.position, end.position);
        }
    }

    protected override void DropOff() => Events?.DroppedBack.Raise();

    /// <summary>
    /// Null for any other kind of node, so Swap and DropOff then raise nothing.
    /// </summary>
    private (ChangePosition Moved, Signal DroppedBack)? Events => Node switch
    {
        CardIconUI icon => (icon.CardChangePosition, icon.DropedBack),
        CardFull_UI card => (card.CardChangePosition, card.DropedBack),
        RewardIconUI reward => (reward.CardChangePosition, reward.DropedBack),
        _ => null,
    };
}
