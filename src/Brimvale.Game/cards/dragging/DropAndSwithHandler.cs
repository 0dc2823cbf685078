/// <summary>Makes its node a holder whose occupant changes places with whatever is dropped on it.</summary>
public sealed class DropAndSwithHandler : Component, IDropHandler
{
    public CardIconUI? item => Node.Children.OfType<CardIconUI>().FirstOrDefault();

    public ArmySquadUI? squad => Node.Children.OfType<ArmySquadUI>().FirstOrDefault();

    public void OnDrop(Node dragged)
    {
        ItemDragHandler.itemDraging?.SetParent(Node);
        SquadDragHandler.itemDraging?.SetParent(Node);
    }

    protected override void OnWake() => Node.CatchesPointer = true;
}
