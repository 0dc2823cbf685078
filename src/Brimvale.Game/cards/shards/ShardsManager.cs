/// <summary>The shards page of the barracks: the shards of heroes.</summary>
public sealed class ShardsManager : ShardList
{
    public TabController tabs = null!;
    public Node noShardsText = null!;

    /// <summary>
    /// Shows the empty notice or the rows. ShowRows looks each shard up in shardMap, so the list
    /// should come from a MapShards call made just before, as the tab's action does.
    /// </summary>
    public void LoadStashCards(List<ResourceRuntime> stashShards)
    {
        noShardsText.Active = stashShards.Count == 0;
        ShowRows(stashShards);
    }

    protected override Node Layout() => Kit.Column(20,
        TabController.Linked().As(out tabs),
        Kit.Well(
            Kit.Scroll(Kit.Column(20).Margin(4, 16).As(out ContentPanel)),
            Kit.EmptyState("You have no shards yet").Hidden().As(out noShardsText)).Padding(10).Grow());

    protected override void OnEnable()
    {
        // The tab is added each time the page is enabled and removed in OnDisable; without that
        // removal, every return to the page would add another.
        var heroes = tabs.AddTab(GameController.GetTranslate("Heroes"), () => LoadStashCards(MapShards("HERO")));
        tabs.CreateListTabsWithoutContent();
        // The click runs the tab's action, which is what first fills the list.
        heroes.Click();
    }

    protected override void OnDisable()
    {
        ClearStashContent();
        tabs.ClearTabs();
    }

    protected override void Open(ResourceRuntime shard, CardRuntime? owned)
    {
        // The lookup can't miss, because ShowRows makes rows only for shards that shardMap holds.
        // A type the player lacks gets a new card just for display.
        var card = owned ?? new CardRuntime(shardMap[shard], 1);
        if (card.CardType.Role == "PET")
        {
            PopupPetInBarracks.Open(card, onEvolution: owned != null);
            return;
        }

        scene.OpenPopup<PopupFullCardInfo>("PopupCardInfo", popup =>
        {
            popup.PopulateWithCardInfo(card);
            if (owned != null)
            {
                // Comes after the card is filled in, so that the click acts on it. An owned card
                // thus opens at merging, an unowned one at its plain info.
                popup.MergeButton.Click();
            }
        });
    }
}
