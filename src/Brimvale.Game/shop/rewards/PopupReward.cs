/// <summary>Shows what the player has just obtained.</summary>
[Template("_Popups/PopupReward")]
public partial class PopupReward : Popup
{
    public PrizeGrid Content = null!;
    public Button OkButton = null!;

    /// <summary>
    /// These prizes are drawn at the grid's enlarged size, while the overload for string data
    /// passes a plain 1.
    /// </summary>
    public void PopulateWithInfo(List<ResourceData> rewards) => Content.Show(ResourceRuntime.ListOf(rewards), PrizeGrid.Enlarged);

    public void PopulateWithInfo(List<ResourceStringData> rewards) => Content.Show(ResourceRuntime.ListOf(rewards), 1);

    /// <summary>
    /// The layout gives the button no action, so closing is wired here.
    /// </summary>
    protected override void OnStart() => OkButton.Clicked.Add(Close);
}
