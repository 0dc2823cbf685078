/// <summary>A trip's region.</summary>
[Template("_Popups/PopupTripRegion")]
public partial class PopupTripRegion : Popup
{
    private Label summary = null!;

    public void PopulateWithInfo(Region region) => summary.Text = region.Name;

    protected override Node Layout() => Kit.Window("Ship", Close, Kit.Body().As(out summary));
}
