namespace Vantrel.GUI;

/// <summary>A row of tabs that switches between contents under it, or that only marks one tab while its owner fills a shared content.</summary>
public class TabController : Column
{
    /// <summary>The row; its children are the tabs.</summary>
    public readonly Row TabGridPanel;

    /// <summary>The contents, paired in order with the tabs.</summary>
    public readonly List<Node?> ContentTabs = [];

    public readonly Dictionary<TabWithIcon, Node> TabsDictionary = [];

    /// <summary>The tabs of a row that shares one content.</summary>
    public readonly List<TabWithIcon> TabsList = [];

    public TabWithIcon? currentTab;
    public bool IsTabsLinkedToOneContent;

    /// <summary>Whether the chosen tab is marked by its face; otherwise by the size and weight of its text.</summary>
    public bool OldStyle = true;

    public BoxStyle Tab = Theme.Tab, ActiveTab = Theme.ActiveTab;

    private readonly Dictionary<TabWithIcon, Action> switches = [];

    // The titles of the row keep to one size, that of the longest.
    private readonly TextGroup titles = new();

    /// <summary>Makes tabs, titled by translation keys, over their contents. The first is chosen when it starts.</summary>
    public TabController(params (string Title, Node Content)[] pages) : this([.. pages.Select(page => (new TabWithIcon(page.Title), page.Content))])
    {
    }

    /// <summary>Makes the given tabs over their contents. The first is chosen when it starts.</summary>
    public TabController(params (TabWithIcon Tab, Node Content)[] pages) : this(pages.Select(page => page.Tab))
    {
        ContentTabs.AddRange(pages.Select(page => page.Content.Hidden()));
        Add(Kit.Stack([.. ContentTabs]).Grow());
        PairTabs();
    }

    private TabController(IEnumerable<TabWithIcon> tabs) : base(Theme.Gap)
    {
        TabGridPanel = Add(Kit.Row(12, [.. tabs]));
        currentTab = Tabs.FirstOrDefault();
        titles.With(Tabs.Select(tab => tab.text));
    }

    public IEnumerable<TabWithIcon> Tabs => TabGridPanel.Children.OfType<TabWithIcon>();

    /// <summary>Makes a row without contents from translation keys; it may be empty, and filled with <see cref="AddTab(string, Action)"/>.</summary>
    public static TabController Linked(params string[] titles) =>
        new TabController(titles.Select(title => new TabWithIcon(title))) { IsTabsLinkedToOneContent = true }
            .With(row => row.CreateListTabsWithoutContent());

    /// <summary>Shows a tab's content in place of the others.</summary>
    public void SetActive(TabWithIcon tab)
    {
        TabsList.ForEach(other => other.Active = false);
        foreach (var content in TabsDictionary.Values)
        {
            content.Active = false;
        }

        tab.Active = true;
        Mark(tab);
        TabsDictionary.GetValueOrDefault(tab)?.Active = true;
    }

    /// <summary>Marks a tab and leaves the contents alone.</summary>
    public void SetActiveWithSameContent(TabWithIcon tab)
    {
        tab.Active |= OldStyle;
        Mark(tab);
    }

    public void CreateListTabsWithoutContent()
    {
        TabsList.Clear();
        TabsList.AddRange(Tabs);
        TabsList.ForEach(Wire);
    }

    /// <summary>Removes every tab of a row that shares one content.</summary>
    public void ClearTabs()
    {
        TabGridPanel.DestroyChildren();
        TabsList.Clear();
        switches.Clear();
    }

    /// <summary>Appends a tab that shows the text as it stands. A tap marks it and then runs the action.</summary>
    public TabWithIcon AddTab(string tabText, Action? clickEvent)
    {
        var tab = TabGridPanel.Add(new TabWithIcon());
        tab.text.Text = tabText;
        tab.text.Group = titles;
        Style(tab, chosen: false);
        if (clickEvent != null)
        {
            Wire(tab);
            tab.Clicked.Add(clickEvent);
        }

        return tab;
    }

    /// <summary>Appends a tab whose action is given the tab's text.</summary>
    public TabWithIcon AddTab(string tabText, Action<string> clickEvent) => AddTab(tabText, () => clickEvent(tabText));

    public Button? GetTabButtonFromContent(Node go, bool preload) => GetTabComponentFromContent(go, preload);

    public TabWithIcon? GetTabComponentFromContent(Node go, bool needPreload)
    {
        if (needPreload)
        {
            PairTabs();
        }

        return TabsDictionary.FirstOrDefault(pair => pair.Value == go).Key;
    }

    /// <summary>Clicks the chosen tab again.</summary>
    public void RefreshActiveTab() => currentTab.OrNull()?.Click();

    public void SetSimpleClickEvent(Button tabButton, Action? clickEvent)
    {
        if (clickEvent != null)
        {
            tabButton.Clicked.Add(clickEvent);
        }
    }

    protected override void OnStart()
    {
        if (IsTabsLinkedToOneContent)
        {
            CreateListTabsWithoutContent();
        }
        else
        {
            PairTabs();
        }

        // A content that the owner has shown and filled already is not hidden and shown once more.
        if (currentTab.OrNull() is { } first && TabsDictionary.GetValueOrDefault(first) is { Active: false })
        {
            SetActive(first);
        }
        else
        {
            Mark(currentTab.OrNull());
        }
    }

    private void PairTabs()
    {
        TabsDictionary.Clear();
        foreach (var tab in Tabs)
        {
            if (ContentTabs.ElementAtOrDefault(TabsDictionary.Count).OrNull() is { } content)
            {
                TabsDictionary[tab] = content;
                Wire(tab);
            }
            else
            {
                Log.Info("Lost Tab Contents!!!!");
            }
        }
    }

    // A tab switches once for a tap, however often the row is rebuilt.
    private void Wire(TabWithIcon tab)
    {
        switches.TryAdd(tab, () => (TabsDictionary.ContainsKey(tab) ? (Action<TabWithIcon>)SetActive : SetActiveWithSameContent)(tab));
        tab.Clicked.AddOnce(switches[tab]);
    }

    private void Mark(TabWithIcon? chosen)
    {
        currentTab = chosen;
        foreach (var tab in Tabs)
        {
            Style(tab, tab == chosen);
        }
    }

    private void Style(TabWithIcon tab, bool chosen)
    {
        (tab.face.Active, tab.face.Style) = (OldStyle, chosen ? ActiveTab : Tab);
        if (!OldStyle)
        {
            var text = tab.text;
            (text.Text, text.Bold, text.Alpha) = (text.Text.ToUpperInvariant(), chosen, chosen ? 1 : 0.6f);
            text.KillTweens();
            text.ScaleTo(chosen ? 1.1f : 0.8f, 0.4f);
        }
    }
}
