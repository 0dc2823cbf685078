/// <summary>Offers to use or buy an item.</summary>
[Template("_Popups/PopupUseItem")]
public partial class PopupUseItem : Popup
{
    public ResourceRuntime? Item;
    public Label Message = null!;

    public void PopulateWithInfo(ResourceRuntime item, string message, string buttonText, UseItemTypes actionType) =>
        (Item, Message.Text) = (item, message);

    protected override Node Layout() => Kit.Window("", Close, Kit.Body().As(out Message));
}
