/// <summary>Makes its node an area where a dragged card or icon is taken off its place.</summary>
public sealed class DropOffHandler : Component, IDropHandler
{
    public void OnDrop(Node dragged) => ItemDragHandler.itemDraging?.SetParent(Node);

    protected override void OnWake() => Node.CatchesPointer = true;
}
