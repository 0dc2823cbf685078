/// <summary>The shops.</summary>
[Template("_Popups/PopupShop")]
public partial class PopupShop : Popup
{
    private Label summary = null!;

    public void PopulateWithPublicShops() => summary.Text = $"{Player.instance.AvailableShops.Count}";

    protected override Node Layout() => Kit.Window("Shop", Close, Kit.Body().As(out summary));
}
