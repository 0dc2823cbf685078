/// <summary>The bosses that can be fought now.</summary>
[Template("_Popups/PopupAvailableBosses")]
public partial class PopupAvailableBosses : Popup
{
    private Label summary = null!;

    public void PopulateWithInfo(List<BossRuntime> bosses) => summary.Text = $"{bosses.Count}";

    protected override Node Layout() => Kit.Window("Bosses", Close, Kit.Body().As(out summary));
}
