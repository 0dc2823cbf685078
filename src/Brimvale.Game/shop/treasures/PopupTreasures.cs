/*
 * Ties the slot widgets to the player's slot records and lists the boxes owned. OnStart numbers
 * the widgets first, because PrepareSlots needs their positions and UpdateSlotsState needs the
 * numbered dictionary. A tapped box opens its own popup, and the slots are redrawn when that
 * closes or when a request to open a slot is answered.
 */
using Brimvale_Main.Scripts.Popups;

/// <summary>The treasure slots, and under them the boxes that the player owns.</summary>
[Template("_Popups/PopupTreasures")]
public partial class PopupTreasures : Popup
{
    public Dictionary<int, TreasureSlotContainer> numberedSlots = [];

    public void PrepareSlots()
    {
        var levels = Player.config.VipsLevels;
        foreach (var slot in slots)
        {
            // If no level opens this slot, the last level is used. Without any levels the result
            // is null, and the comparison below hides the plate.
            var level = levels.Find(it => it.OpenSlot == slot.position) ?? levels.LastOrDefault();
            slot.vipNeededText.Parent!.Active = level?.ID > 0;
            slot.vipNeededText.Text = $"VIP - {level?.ID}";
            slot.claimButton.onClickEvent.Set(() => OpenBoxFromSlot(slot.position));
        }
    }

    public void UpdateSlotsState()
    {
        foreach (var (number, widget) in numberedSlots)
        {
            widget.Show(Player.instance.TreasureSlots.Find(slot => slot.SlotId == number));
        }
    }

    public void PopulateBoxes() => resourcesContent.SetChildren(
        from box in Player.instance.namedResources.Values
        where box is { ResourceType: ResourceType.BOX, Amount: > 0 }
        select new UI_ResourceIcon(named: true).With(icon =>
        {
            icon.PopulateWithInfo(box);
            icon.Clicked.Set(() => PutBoxInSlot(box));
        }));

    public void PutBoxInSlot(ResourceRuntime box) => parentScene.OpenPopup<PopupTreasureInfo>("PopupTreasureInfo", popup =>
    {
        popup.PopulateWithInfo(box);
        popup.onClosePopup.Add(this, UpdateSlotsState);
    });

    public void OpenBoxFromSlot(int slotId) =>
        IOManager.Instance.SendNewRequest<EmptyResponse>("api/SlotOpen", new OpenBoxInSlotRequest { slot = slotId }, _ =>
        {
            // Success is not asked about: the slots are redrawn from the player's records,
            // whatever the answer was.
            if (!IsDestroyed)
            {
                UpdateSlotsState();
            }
        });

    protected override void OnStart()
    {
        numberedSlots = [];
        foreach (var slot in slots)
        {
            // Count is read before the widget is added, so the first gets 1 and the second 2. The
            // same number serves as position and as the key that is matched with SlotId.
            numberedSlots.Add(slot.position = numberedSlots.Count + 1, slot);
        }

        PrepareSlots();
        UpdateSlotsState();
        PopulateBoxes();
    }
}
