/// <summary>Shows what the player has just obtained.</summary>
[Template("_Popups/PopupReward")]
public partial class PopupReward : Popup
{
    private Label list = null!;

    public void PopulateWithInfo(List<ResourceData> rewards) => Show(ResourceRuntime.ListOf(rewards));

    public void PopulateWithInfo(List<ResourceStringData> rewards) => Show(ResourceRuntime.ListOf(rewards));

    protected override Node Layout() => Kit.Window("", null, Kit.Column(Kit.Body().As(out list), Kit.Button("OK", Close)));

    private void Show(List<ResourceRuntime> rewards) => list.Text = string.Join("\n", rewards.Select(reward => $"{reward.name} {reward.Amount}"));
}
