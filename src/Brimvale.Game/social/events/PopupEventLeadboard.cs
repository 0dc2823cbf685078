/// <summary>An event's tiers and standings.</summary>
[Template("_Popups/PopupEventLeadboard")]
public partial class PopupEventLeadboard : Popup
{
    private Label summary = null!;

    public void PopulateWithInfo(EventRuntime shown) => summary.Text = shown.Name;

    protected override Node Layout() => Kit.Window("Totem", Close, Kit.Body().As(out summary));
}
