/// <summary>A box, what it may hold, and the choice of how many to open.</summary>
[Template("_Popups/PopupOpenBox")]
public partial class PopupOpenBox : Popup
{
    public readonly List<ResourceRuntime> Rewards = [];
    public RewardList Content = null!;
    public Label descriptionText = null!, rewardText = null!;
    public ResourceWithCounter Item = null!;
    public Button OkButton = null!;

    /// <summary>Shows a box. After a successful opening the popup closes and runs <paramref name="additionalInstructions"/>.</summary>
    public void PopulateWithInfo(ResourceRuntime resource, Action<bool>? additionalInstructions)
    {
        var box = resource.BoxProperties;
        Item.PopulateData(resource);
        // Guaranteed rewards are listed before the possible ones.
        Rewards.AddRange(ResourceRuntime.ListOf(box.PlainRewards.Concat(box.PossibleRewards)));
        Content.ShowResources(Rewards);
        descriptionText.Text = resource.description;
        // One possible reward is enough for the cautious wording: two plain and one possible give
        // "some of these", while two plain alone give "guaranteed".
        rewardText.Text = GameController.GetTranslate(
            box.PossibleRewards.Count > 0 ? "You can get some of these items" : "You will receive these items guaranteed");
        OkButton.Clicked.Set(() => Open(resource, additionalInstructions));
    }

    private void Open(ResourceRuntime box, Action<bool>? opened)
    {
        // The count is read from the counter at the moment of the click, so it is the number the
        // player has chosen by then.
        var request = new UseItemData { itemType = box.type, count = Item.currentAmount.effectiveValue, useType = UseItemTypes.USE };
        IOManager.Instance.SendNewRequest<EmptyResponse>("/api/UseItem", request, answer =>
        {
            // A refused opening leaves the popup as it is, with the chosen count, and the callback
            // does not run.
            if (answer.Succeeded)
            {
                // Closed before the callback, which may open another popup, as the inventory does.
                Close();
                opened?.Invoke(true);
            }
        });
    }
}
