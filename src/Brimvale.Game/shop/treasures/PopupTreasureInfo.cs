/*
 * Shows a box and acts on it in one of two ways, with TakesTime deciding the texts and the request
 * alike. PopulateWithInfo must come first, as it sets the Chest that the other methods read.
 * OpenChest sends the request, and only a successful answer closes the popup, so after a refusal
 * the player can try again.
 */
namespace Brimvale_Main.Scripts.Popups;

/// <summary>What a box holds and how long it takes. Its button puts it into a slot or, if it takes no time, opens it.</summary>
[Template("_Popups/PopupTreasureInfo")]
public partial class PopupTreasureInfo : Popup
{
    public ResourceRuntime Chest { get; set; } = null!;

    private bool TakesTime => Chest.BoxProperties.OpenTime > 0;

    public void PopulateWithInfo(ResourceRuntime chest)
    {
        (Chest, Name.Text, Description.Text) = (chest, chest.name, chest.description);
        Picture.ShowIcon(chest.graphicPartName);
        // Reads Chest, so it has to follow the assignment above.
        CurrentTimeInText();
        openText.Text = GameController.GetTranslate(TakesTime ? "Put in a slot" : "Open");

        // An empty list loses its heading but is still passed on, which clears the icons of a box
        // shown before.
        var box = chest.BoxProperties;
        (StaticRewardsText.Active, PossibleRewardsText.Active) = (box.PlainRewards.Count > 0, box.PossibleRewards.Count > 0);
        AddReward(box.PlainRewards, StaticRewardsContent);
        AddReward(box.PossibleRewards, PossibleRewardsContent);
    }

    public void CurrentTimeInText() =>
        timeToOpenText.Text = TakesTime ? TimerUI.InWords(Chest.BoxProperties.OpenTime) : GameController.GetTranslate("Open Now");

    /// <summary>Shows one icon for each type of reward, with the range of all its amounts.</summary>
    public void AddReward(IReadOnlyCollection<ResourceData> allRewards, Node panel) =>
        panel.SetChildren(allRewards.GroupBy(reward => reward.Type).Select(type => new UI_ResourceIcon(IconSize).With(icon =>
        {
            // Two rewards of one type, 5 to 10 and 8 to 20, give the bounds 5, 10, 8 and 20, so a
            // single icon shows the range 5 to 20. If both ends are equal, one number is written.
            var bounds = type.SelectMany(reward => new[] { reward.Amount.minValue, reward.Amount.maxValue }).ToList();
            var (least, most) = (bounds.Min(), bounds.Max());
            icon.PopulateWithInfo(new ResourceRuntime(type.Key, least, least, most, true));
            icon.indicator.ProgressText.Text = Amounts.Plain(least) + (least == most ? "" : " - " + Amounts.Plain(most));
        })));

    public void OpenChest()
    {
        if (TakesTime)
        {
            // Only an empty and unlocked slot will do. If there is none, the request goes out with
            // slot 0, which is no widget's number, as PopupTreasures counts from 1.
            var free = Player.instance.TreasureSlots.Find(slot => slot is { isEmpty: true, isLocked: false });
            IOManager.Instance.SendNewRequest<PutBoxInSlotResponse>(
                "api/SlotUse", new PutBoxInSlotRequest { resource = Chest.type, slot = free?.SlotId ?? 0 }, CloseOnSuccess);
        }
        else
        {
            IOManager.Instance.SendNewRequest<EmptyResponse>(
                "api/UseItem", new UseItemData { itemType = Chest.type, count = 1, useType = UseItemTypes.USE }, CloseOnSuccess);
        }
    }

    private void CloseOnSuccess(BaseResponse answer)
    {
        if (answer.Succeeded)
        {
            Close();
        }
    }
}
