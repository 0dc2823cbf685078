/// <summary>A place in the shape of a card, as wide as its cell, that dragged cards can be dropped on.</summary>
public class CardSlot : SlotContainer
{
    public CardSlot() => Attach(new DropAndSwithHandler());

    protected override Node Layout() => new Box(Theme.Slot with { Radius = 22, Border = Theme.Line, BorderWidth = 4 },
        Kit.Icon("shield", 150).Faded(0.12f),
        Kit.Tappable(Choose, Kit.Icon("plus", 96)).As(out Button),
        Shine = Icons.Highlight());

    protected override Vector2 MeasureContent(float room) =>
        new Vector2(1, WholeCard.DesignHeight / WholeCard.DesignWidth) * (float.IsFinite(room) ? room : WholeCard.DesignWidth);

    private void Choose()
    {
        foreach (var slot in Parent!.Children.OfType<CardSlot>())
        {
            slot.Shine.Active = slot.isSelected = slot == this;
        }
    }
}
