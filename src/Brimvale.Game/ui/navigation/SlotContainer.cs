namespace Vantrel.GUI;

/// <summary>A place for a card or an item that can be switched on and selected. A subclass with a look of its own fills both parts.</summary>
public class SlotContainer(float width = 220, float height = 220) : View
{
    public Button Button = null!;
    public Node Shine = null!;
    public bool isActive, isSelected;
    public int position;

    public void ActivateSlot(bool enabled) => (Button.Active, Shine.Active, isActive, isSelected) = (enabled, false, enabled, false);

    public void onButtonClick()
    {
        Log.Info("CliCK!");
        if (isActive)
        {
            Shine.Active = isSelected = !isSelected;
        }
    }

    public void UpdateState()
    {
        Button.Active = isActive;
        Shine.Active &= isActive;
    }

    protected override Node Layout() => new Box(Theme.Well,
        Kit.Tappable(onButtonClick, Kit.Icon("plus", Math.Min(width, height) * 0.4f).Faded(0.6f)).As(out Button),
        Shine = Icons.Highlight()).Size(width, height).Solid();
}
