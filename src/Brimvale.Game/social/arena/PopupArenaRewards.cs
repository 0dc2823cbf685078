/// <summary>An arena's rewards for power and for places, scrolled to the tier that concerns the player.</summary>
[Template("_Popups/PopupArenaRewards")]
public sealed class PopupArenaRewards : Popup
{
    public ArenaRuntime Arena = null!;
    public Column Content = null!;
    public TabController Tabs = null!;
    /// <summary>
    /// Guards AddTabListeners, since Show runs at every change of tab and the tabs need their
    /// handlers once.
    /// </summary>
    public bool tabsActionsSeted;
    public List<RewadSlotUI> slots = [];

    private ScrollView list = null!;

    public PopupArenaRewards() => Attach(new CardPreviewPause());

    /// <summary>Opens on the power tiers.</summary>
    public static void Open(BaseScene scene, ArenaRuntime arena, Action? onClosed = null) =>
        scene.OpenPopup<PopupArenaRewards>("PopupArenaRewards", popup =>
        {
            // Filling comes first: through Show it sets up the tabs and their handlers, and the
            // first tab is then marked active over the content already drawn.
            popup.PopulateWithInfo(arena.Rewards.PowerRewards, arena);
            popup.Tabs.SetActiveWithSameContent(popup.Tabs.TabsList[0]);
            popup.onClosePopup.Add(() => onClosed?.Invoke());
        });

    public void PopulateWithInfo(List<PowerReward> rewards, ArenaRuntime arena)
    {
        Show(rewards, arena);
        // Prefers the first claimable tier, then the last one obtained, then the first. With tiers
        // 1 and 2 obtained and 3 ready it goes to 3; with nothing ready, to 2. An empty list gives
        // null, and GlideTo does nothing.
        GlideTo(slots.Find(row => row.isReady) ?? slots.FindLast(row => row.Obtained) ?? slots.FirstOrDefault());
    }

    public void PopulateWithInfo(List<PositionReward> rewards, ArenaRuntime arena)
    {
        Show(rewards, arena);
        // For a player who does not take part, the list stays at its top.
        GlideTo(arena.PlayerState.Participate ? slots.FindLast(row => row.Obtained) : null);
    }

    public void AddTabListeners()
    {
        Tabs.CreateListTabsWithoutContent();
        // The handlers read Arena when tapped, so they serve whichever arena was shown last.
        Tabs.SetSimpleClickEvent(Tabs.TabsList[0], () => PopulateWithInfo(Arena.Rewards.PowerRewards, Arena));
        Tabs.SetSimpleClickEvent(Tabs.TabsList[1], () => PopulateWithInfo(Arena.Rewards.PositionRewards, Arena));
        tabsActionsSeted = true;
    }

    protected override Node Layout() => Kit.TallWindow("Rewards", Close, Kit.Column(
        TabController.Linked("Power rewards", "Place rewards").As(out Tabs),
        Kit.Scroll(Kit.Column(18).As(out Content), empty: "Nothing here yet").Grow().As(out list)));

    private void Show(IEnumerable<ArenaReward> tiers, ArenaRuntime arena)
    {
        Arena = arena;
        if (!tabsActionsSeted)
        {
            AddTabListeners();
        }

        slots = [.. tiers.Select(tier => new RewadSlotUI().With(row => row.PopulateWithInfo(tier, arena)))];
        Content.SetChildren(slots);
        // The glide starts from the top, even if the tab just left was scrolled down.
        list.ScrollTo(Vector2.Zero);
    }

    // The wait belongs to the row, so that it ends when another tab replaces the rows.
    private void GlideTo(RewadSlotUI? row) => row?.Animate(0.3f, _ => { }).OnComplete(() => list.ScrollToTopOf(row, 0.7f));
}
