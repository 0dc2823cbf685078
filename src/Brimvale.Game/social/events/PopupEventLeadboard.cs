/// <summary>A timed event: a tab for each of its contests, and for the chosen one the score rewards, place rewards and leaderboard.</summary>
[Template("_Popups/PopupEventLeadboard")]
public partial class PopupEventLeadboard : Popup
{
    /// <summary>
    /// The parent event. The views read the chosen child from _currentEvent instead.
    /// </summary>
    public EventRuntime eventRuntime = null!;

    /// <summary>The child event that the three views show.</summary>
    public EventRuntime? _currentEvent;

    public Column Content = null!;
    public ScrollView ScrollView = null!;
    public TabController Tabs = null!, eventTabs = null!;
    public TabWithIcon scoreTab = null!, placeTab = null!, leadboardTab = null!;
    public TimerUI headerText = null!;
    /// <summary>
    /// Holds just the children whose counter has an icon name. MarkUnclaimed finds nothing for the
    /// others and leaves their tabs alone.
    /// </summary>
    public readonly Dictionary<EventRuntime, TabWithIcon> eventTabsMap = [];

    /// <summary>
    /// The attached component turns card previews off when it is enabled and on again when it is
    /// destroyed.
    /// </summary>
    public PopupEventLeadboard() => Attach(new CardPreviewPause());

    /// <summary>Refreshes a parent event and shows it on the current scene.</summary>
    /// <param name="parent">The event to show.</param>
    /// <param name="onOpened">Runs once the popup is filled.</param>
    /// <param name="staleWillDo">Whether it also opens, with what is known, when a successful answer brings no event.</param>
    public static void Open(EventRuntime parent, Action<PopupEventLeadboard>? onOpened = null, bool staleWillDo = false) =>
        Refresh(parent, staleWillDo, () => GameController.Instance.scene.OpenPopup<PopupEventLeadboard>("PopupEventLeadboard", popup =>
        {
            // The popup is filled before the callback runs, so the callback finds the tabs in
            // place and the first child already chosen.
            popup.PopulateWithInfo(parent);
            onOpened?.Invoke(popup);
        }));

    public void PopulateWithInfo(EventRuntime eventRuntime)
    {
        (this.eventRuntime, title.Text) = (eventRuntime, eventRuntime.Name);
        // The parent's name and timer stand here until the chosen child's answer arrives and
        // Choose puts the child's in their place.
        ShowHeader(eventRuntime);
        // The view tabs need their listeners before an event tab is clicked, because Choose ends
        // by clicking the score tab.
        AddTabListners();
        eventTabs.TabGridPanel.DestroyChildren();
        // Emptied together with the tabs, or its entries would point at tabs that were just
        // destroyed.
        eventTabsMap.Clear();
        foreach (var child in eventRuntime.Children.Where(child => child.Type is not ("SHOP" or "NONE")))
        {
            var tab = eventTabs.AddTab(child.Name, () => Choose(child));
            if (child.CounterResource is { graphicPartName.Length: > 0 } counter)
            {
                tab.icon.ShowIcon(counter.graphicPartName);
                (tab.icon.Active, tab.alarmer.Active) = (tab.icon.Sprite != null, child.hasNotClaimedRewards);
                eventTabsMap[child] = tab;
            }
        }

        // Comes after the loop so that the list is built from the new tabs, and before the click
        // below, which reads it.
        eventTabs.CreateListTabsWithoutContent();
        // This click runs Choose and so requests the first child's data. With no child to show
        // there is no click, and _currentEvent stays as it was.
        eventTabs.TabsList.FirstOrDefault()?.Click();
    }

    public void AddTabListners()
    {
        Tabs.CreateListTabsWithoutContent();
        scoreTab.Clicked.AddOnce(OpenScores);
        placeTab.Clicked.AddOnce(OpenPlaces);
        leadboardTab.Clicked.AddOnce(OpenLeaderboard);
    }

    /// <summary>
    /// Listening starts after AddTiers has filled the rows, since each fill replaces rewardClaimed
    /// and would drop an earlier listener. A claim then updates the mark on the event's tab.
    /// </summary>
    public void ShowRewards(List<PowerReward> rewards)
    {
        foreach (var row in AddTiers(rewards))
        {
            row.rewardClaimed.Add(MarkUnclaimed);
        }
    }

    /// <summary>
    /// Place tiers need no claim listener, as a row does not become ready to claim from a
    /// PositionReward.
    /// </summary>
    public void ShowRewards(List<PositionReward> rewards) => AddTiers(rewards);

    public void ShowLeadBoard()
    {
        LeadBoardPrefab? own = null;
        columnTitles.Active = true;
        foreach (var member in _currentEvent?.Members ?? [])
        {
            var row = Content.Add(new LeadBoardPrefab());
            row.PopulateWithInfo(member);
            row.Clicked.Add(() => PopupPlayerInfo.Open(member.MemberID, member.MemberName));
            if (member.MemberID == Player.instance.playerId)
            {
                row.SetSelected(true);
                own = row;
            }
        }

        // Stays null when the player is not among the members, and the list then remains at the
        // top.
        ScrollTo(own);
    }

    /// <summary>Empties the list. Rows leave the tree at once, so there is nothing for <paramref name="isDone"/> to wait for.</summary>
    public void ClearContent(Action isDone)
    {
        Content.DestroyChildren();
        columnTitles.Active = false;
        // Goes back to the top before isDone runs, so that a scroll made while the new rows are
        // added has the last word.
        ScrollView.ScrollTo(Vector2.Zero);
        isDone();
    }

    /// <summary>
    /// Asks the server for one event and runs the continuation if that works out. A failed answer
    /// ends here without a message, so Open shows no popup and Choose leaves the old view standing.
    /// </summary>
    private static void Refresh(EventRuntime shown, bool staleWillDo, Action then) =>
        IOManager.Instance.SendNewRequest<ShowEventsResponse>("api/ShowEvent", new ShowEventRequest { eventID = shown.Id }, answer =>
        {
            if (!answer.Succeeded || (answer.Event == null && !staleWillDo))
            {
                return;
            }

            if (answer.Event != null)
            {
                // Updates the object in place, so the tab handlers and _currentEvent, which hold
                // the same instance, see the new data.
                shown.UpdateData(answer.Event);
            }

            then();
        });

    private void OpenScores() => ClearContent(() => ShowRewards(_currentEvent?.CollectRewards ?? []));

    private void OpenPlaces() => ClearContent(() => ShowRewards(_currentEvent?.PositionRewards ?? []));

    private void OpenLeaderboard() => ClearContent(ShowLeadBoard);

    private void Choose(EventRuntime child)
    {
        // Set before the request is sent, so that the answer can be checked against the latest
        // choice.
        _currentEvent = child;
        Refresh(child, staleWillDo: false, () =>
        {
            // The answer may come after the popup has closed or another tab was tapped. If A is
            // tapped and then B, A's answer still updates A's data but does not touch the view.
            if (IsOpen && _currentEvent == child)
            {
                ShowHeader(child);
                MarkUnclaimed();
                scoreTab.Click();
            }
        });
    }

    private void ShowHeader(EventRuntime shown)
    {
        headerName.Text = shown.Name;
        headerText.PopulateWithInfo(shown.EndTimer, true);
    }

    private List<RewadSlotUI> AddTiers(IEnumerable<ArenaReward> tiers)
    {
        if (_currentEvent is not { } shown)
        {
            return [];
        }

        // ToList builds the rows at once and just one time; a lazy query would add them to the
        // list again on each pass.
        var rows = tiers.Select(tier => Content.Add(new RewadSlotUI()).With(row => row.PopulateWithEventInfo(tier, shown))).ToList();
        // Brings the last obtained tier to the top: with tiers 1 to 3 claimed out of 5, the list
        // starts at the third. With none obtained it does not move.
        ScrollTo(rows.FindLast(row => row.Obtained));
        return rows;
    }

    private void MarkUnclaimed()
    {
        if (_currentEvent != null && eventTabsMap.TryGetValue(_currentEvent, out var tab))
        {
            tab.alarmer.Active = _currentEvent.hasNotClaimedRewards;
        }
    }

    private void ScrollTo(Node? row)
    {
        if (row != null)
        {
            ScrollView.ScrollToTopOf(row);
        }
    }
}
