/// <summary>Everything that waits to be claimed, in four tabs. This file holds the frame and the achievements.</summary>
[Template("_Popups/PopupAchievements")]
public partial class PopupAchievements : Popup
{
    /// <summary>
    /// Read from the player at each use, so it follows what Fetch stores there. Sorting it
    /// rearranges the player's own list.
    /// </summary>
    private static List<AchievementRuntime> Achievements => Player.instance.Achievments;

    /// <summary>Fetches the player's current steps into the model, and goes on only if the server sent them.</summary>
    public static void Fetch(Action next) => IOManager.Instance.SendNewRequest<AchievementsResponse>("ShowAchievements.do", new SimpleData(), answer =>
    {
        if (answer.Success == "true")
        {
            Player.instance.UpdateAchievements(answer.Achievements);
            next();
        }
    });

    /// <summary>
    /// Brings the popup back to a neutral state before a tab is filled. The markers return to the
    /// player's notification counts, and the caller may then set its own marker from fresher data.
    /// </summary>
    public void ClearContent()
    {
        var waiting = Player.instance.Notification;
        (taskAlarmer.Active, bonusesAlarmer.Active) = (waiting.DailyTasks > 0, waiting.Bonuses > 0);
        (achievementsAlasmer.Active, rewardsAlarmer.Active) = (waiting.Achievements > 0, waiting.Rewards > 0);
        // The notes and extra buttons belong to particular tabs, so they go off here and are
        // turned on again by the tab that needs them.
        noRewardsText.Active = nothingListed.Active = BackButton.Active = GetAllButton.Active = false;
        Content.SetChildren([]);
        list.Offset = default;
    }

    public void PopulateWithAchievementInfo(bool needSort)
    {
        ClearContent();
        if (needSort)
        {
            // Uncollected achievements come first, then those with the least left to do. With A at
            // 3 of 5, B at 9 of 10 and C collected, the order is B, A, C. ToList has to run before
            // the Clear below, because the query reads the same list and would otherwise find it
            // empty.
            var sorted = Achievements.OrderBy(it => it.Collected).ThenBy(it => it.Needed - it.Progress).ToList();
            Achievements.Clear();
            Achievements.AddRange(sorted);
        }

        foreach (var achievement in Achievements)
        {
            var row = Content.Add(new AchievementUI());
            row.PopulateWithInfo(achievement);
            row.SeeAllButton.Clicked.Set(() => PopulateWithAchievementChainInfo(achievement));
            row.GetItButton.Clicked.Set(() => Claim(achievement));
            if (achievement.Collected)
            {
                // Has to follow PopulateWithInfo, which would offer the finished achievement for
                // claiming again.
                row.ShowAsSettled();
            }
        }

        // Replaces the marker set from the notification count with what the list itself says.
        achievementsAlasmer.Active = Achievements.Exists(it => it.CanBeClaimed);
        nothingListed.Active = Achievements.Count == 0;
    }

    /// <summary>
    /// Shows the steps of one achievement in place of the list. The current rows stay until a
    /// usable answer arrives, so a failed request changes nothing.
    /// </summary>
    public void PopulateWithAchievementChainInfo(AchievementRuntime parent) =>
        Ask<AchievementsResponse>("ShowAchievementsChain.do", new AchievementChainData { achievementID = WireNumber.Text(parent.ID) }, answer =>
        {
            if (answer is not { Succeeded: true, Chain: { } chain })
            {
                return;
            }

            ClearContent();
            // StepOf may yield nothing for an entry, and OfType leaves such entries out.
            foreach (var step in chain.Select(AchievementRuntime.StepOf).OfType<AchievementData>())
            {
                var row = Content.Add(new AchievementUI());
                row.PopulateWithInfo(new AchievementRuntime(step, parent.Progress));
                // Steps are for viewing only, so both buttons go. With a progress of 30, steps of
                // 10 and 30 show as collected and one of 50 does not.
                row.ShowAsSettled(collected: parent.Progress >= step.Count);
            }

            BackButton.Active = true;
            // No new sort is needed, as the earlier one was stored in the player's list.
            BackButton.Clicked.Set(() => PopulateWithAchievementInfo(false));
        });

    public void OnCloseButtonClick()
    {
        // Claims made here may have changed what the player owns, so the state is asked for on the
        // way out.
        IOManager.Instance.UpdatePlayerState();
        Close();
    }

    protected override void OnStart() => tabController.RefreshActiveTab();

    /// <summary>
    /// Reload follows whatever the answer contains, so the rows show the server's view of the claim
    /// and not a guess.
    /// </summary>
    private void Claim(AchievementRuntime achievement) => StartRoutine(IOManager.Instance.SendRequest<EmptyResponseOld>(
        "ObtainAchievementReward.do", new ObtainAchievmentRequest { achievementID = achievement.ID }, _ => Reload(), showLoader: true));

    // The model takes the new steps even if the tab has been left, or the step just claimed would be offered again.
    private void Reload() => Fetch(() =>
    {
        // Checked after the model has been updated, since only the redrawing depends on the popup
        // being open at this tab.
        if (!IsDestroyed && tabController.currentTab == achievementsTab)
        {
            PopulateWithAchievementInfo(true);
        }
    });

    // An answer is dropped when its tab is no longer the one on show.
    private void Ask<T>(string endpoint, RequestData body, Action<T> answered) where T : class
    {
        // Remembered when the request is sent, to be compared when the answer comes. A player who
        // leaves the tab and returns passes the test again, so a callback must cope with being run
        // more than once.
        var tab = tabController.currentTab;
        IOManager.Instance.SendNewRequest<T>(endpoint, body, answer =>
        {
            if (!IsDestroyed && tabController.currentTab == tab)
            {
                answered(answer);
            }
        });
    }
}
