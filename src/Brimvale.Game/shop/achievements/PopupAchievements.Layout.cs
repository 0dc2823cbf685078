public partial class PopupAchievements
{
    public TabController tabController = null!;
    public TabWithIcon achievementsTab = null!, tasksTab = null!;
    public Node achievementsAlasmer = null!, taskAlarmer = null!, bonusesAlarmer = null!, rewardsAlarmer = null!;
    public Node Content = null!, noRewardsText = null!;
    public Button BackButton = null!, CloseButton = null!, GetAllButton = null!;

    /// <summary>
    /// Kept so that ClearContent can scroll back to the top.
    /// </summary>
    private ScrollView list = null!;
    private Node nothingListed = null!;

    /// <summary>
    /// The tab controller has to exist before AddTab is called, since each tab is added to its
    /// panel. The first tab is also made the current one here, which OnStart relies on when it
    /// refreshes the active tab.
    /// </summary>
    protected override Node Layout()
    {
        tabController = TabController.Linked();
        tabController.currentTab = achievementsTab = AddTab("Achievements", "cup", () => PopulateWithAchievementInfo(true), out achievementsAlasmer);
        tasksTab = AddTab("Tasks", "scroll", PopulateWithTasks, out taskAlarmer);
        AddTab("Bonuses", "gift", PopulateWithBonuses, out bonusesAlarmer);
        AddTab("Rewards", "mail", PopulateWithMailRewards, out rewardsAlarmer);
        // The list and both empty notes share one stack, so a note takes the list's place on
        // screen. They start hidden, and the populating methods decide which to show once an
        // answer is in.
        return Kit.TallWindow("Deeds and rewards", OnCloseButtonClick,
            Kit.Column(
                tabController,
                Kit.Stack(
                    Kit.Scroll(Kit.Column(20).As(out Content)).As(out list),
                    Kit.EmptyState("No rewards are waiting for you", "gift").Hidden().As(out noRewardsText),
                    Kit.EmptyState("Nothing here yet").Hidden().As(out nothingListed)).Grow(),
                Kit.Button("Back", tone: Tone.Blue).Hidden().As(out BackButton),
                Kit.Button("Claim all").Hidden().As(out GetAllButton))).CloseAs(out CloseButton);
    }

    /// <summary>
    /// Hands back the tab's alarm node through marker, so that ClearContent and the populating
    /// methods can switch it without knowing the tab.
    /// </summary>
    private TabWithIcon AddTab(string title, string icon, Action show, out Node marker)
    {
        var tab = tabController.TabGridPanel.Add(new TabWithIcon(title, icon));

        // Wired first, so that the tab is already the current one when its handler runs.
        tabController.CreateListTabsWithoutContent();
        tab.Clicked.Add(show);
        marker = tab.alarmer;
        return tab;
    }
}
