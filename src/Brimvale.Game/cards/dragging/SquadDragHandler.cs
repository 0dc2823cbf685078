/// <summary>Drags an <see cref="ArmySquadUI"/> from one holder to another. Only the places on the screen change.</summary>
public sealed class SquadDragHandler : DragHandler<SquadDragHandler>
{
    protected override void Swap(Node from, Node target)
    {
        if (Node is ArmySquadUI dragged && target.Get<DropAndSwithHandler>()?.squad is { } other)
        {
            other.SetParent(from);
            dragged.SquadChangePosition.Raise(dragged.squad.squadNumber, other.squad.squadNumber);
        }
    }

    protected override void DropOff()
    {
        // Drop-off areas take no squads.
    }
}
