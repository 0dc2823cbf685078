/// <summary>Everything the player owns that is not hidden, with a closer look at the chosen item and a way to open a box.</summary>
[Template("_Popups/PopupInventory")]
public partial class PopupInventory : Popup
{
    public Grid Content = null!;
    public Node PreviewTransform = null!;
    public Label descriptionText = null!;
    public Button UseButton = null!;

    private readonly List<UI_ResourceIcon> _iconUis = [];
    private readonly List<ResourceRuntime> _inventoryItems = [];

    /// <summary>Shows the inventory on the current scene.</summary>
    public static void Open() => GameController.Instance.scene.OpenPopup<PopupInventory>("PopupInventory", popup => popup.PopulateWithInfo());

    /// <summary>
    /// Fills the grid with one cell for each item gathered from the player. The hint to tap an item
    /// stays only if there is a cell to tap.
    /// </summary>
    public void PopulateWithInfo()
    {
        CheckAllTypesOfItems();
        descriptionText.Text = "";
        foreach (var item in _inventoryItems)
        {
            var cell = Content.Add(new UI_ResourceIcon());
            cell.PopulateWithInfo(item);
            cell.button.Clicked.Set(() => Select(cell));
            _iconUis.Add(cell);
        }

        hint.Active = _iconUis.Count > 0;
    }

    /// <summary>
    /// An item without an AmountStat is left out along with those at zero, because comparing null
    /// with 0 gives false.
    /// </summary>
    public void CheckAllTypesOfItems() =>
        _inventoryItems.AddRange(Player.instance.namedResources.Values.Where(item => !item.Hidden && item.AmountStat?.baseValue > 0));

    /// <summary>
    /// Tapping the selected cell again returns early, so its preview is not rebuilt. Any other cell
    /// fills the panel with its own item, and the open button is bound to that item.
    /// </summary>
    private void Select(UI_ResourceIcon cell)
    {
        if (cell.isSelected)
        {
            return;
        }

        var item = cell.resource;
        cell.SetActive(true, false);
        PreviewTransform.SetChildren([new UI_ResourceIcon(200).Scaled(1.5f).With(preview => preview.PopulateOwnedResourceWithInfo(item))]);
        (hint.Active, itemName.Text, descriptionText.Text) = (false, item.name, item.description);
        // Set at each selection, so the button goes away again when the player moves from a box to
        // another item.
        UseButton.Active = item.ResourceType == ResourceType.BOX;
        UseButton.Clicked.Set(() => OpenBox(item));
    }

    private void OpenBox(ResourceRuntime box)
    {
        // The scene is taken before closing, because it has to open both the box popup and the
        // later inventory.
        var scene = parentScene;
        Close();
        // The callback runs only after a successful opening, and then queues a new inventory,
        // which reads the amounts afresh. Closing the box popup unopened does not bring the
        // inventory back.
        scene.OpenPopup<PopupOpenBox>("PopupOpenBox", popup => popup.PopulateWithInfo(box, _ =>
            scene.OpenPopupUsingQue<PopupInventory>("PopupInventory", inventory => inventory.PopulateWithInfo())));
    }
}
