/*
 * Fills the task, bonus and mail tabs from server answers and sends the claims made in them. Tasks
 * and bonuses share one request, ListDailies, and differ in the rows they add from its answer;
 * mail has a request of its own. Claiming a task or bonus lists the tab again, while claiming a
 * single mail only settles its row. Requests go through Ask, which drops an answer if the tab has
 * changed meanwhile.
 */
using static GameController;

// The tabs of the daily tasks, the bonuses and the reward mail. Each lists anew from the server.
public partial class PopupAchievements
{
    private const string DailyBonusType = "B", LeadingPremiumType = "P2";

    /// <summary>
    /// Holds the rows of the premium bonuses by their record, and is emptied and refilled each time
    /// the bonuses are listed.
    /// </summary>
    private readonly Dictionary<DailyTask, AchievementUI> _subscriptions = [];

    public void PopulateWithTasks() => ListDailies(answer =>
    {
        foreach (var task in answer.Tasks)
        {
            // The answer is not examined: listing again shows whatever state the server now
            // reports for the task.
            AddRow(task, "DailyTask").GetItButton.Clicked.Set(() =>
                Ask<EmptyResponse>("/api/ObtainDailyTask", new ObtainBonusesRequest { taskID = task.Id }, _ => PopulateWithTasks()));
        }
    });

    public void PopulateWithBonuses() => ListDailies(answer =>
    {
        foreach (var bonus in answer.Bonuses)
        {
            var row = AddBonusRow(bonus, "DailyBonus", "Daily Bonus", Theme.DailyBonus);
            // Set after AddBonusRow, which has already put a level caption here.
            row.AvatarText.Text = $"{GetTranslate("Day")} {bonus.DayNumber}";
            row.GetItButton.Clicked.Set(() => ClaimBonus(DailyBonusType));
        }

        _subscriptions.Clear();
        var anyActive = answer.PremiumBonuses.Exists(bonus => bonus.Activated);
        // True sorts before false in descending order. With an activated bonus present, the
        // activated ones lead; with none, the "P2" bonus does. The sort is stable, so the others
        // keep the server's order.
        foreach (var bonus in answer.PremiumBonuses.OrderByDescending(it => anyActive ? it.Activated : it.Type == LeadingPremiumType))
        {
            var row = _subscriptions[bonus] = AddBonusRow(bonus, "Premium Bonus", "Premium Bonus", Theme.PremiumBonus);
            row.AvatarText.Text = bonus.Activated ? $"{bonus.DaysLeft} {GetTranslate("Days left")}" : GetTranslate("Every day");
            row.GetItButton.Clicked.Set(() => UsePremium(bonus));
            if (!bonus.Activated)
            {
                // The label is looked for even when inactive, since the button itself may be
                // hidden at this point.
                row.GetItButton.Find<Label>(includeInactive: true)?.Text = GetTranslate("ACTIVATE");
            }
        }
    });

    public void PopulateWithMailRewards()
    {
        ClearContent();
        Ask<CheckMailsResponse>("CheckMail.do", new SimpleData(), answer =>
        {
            var mails = answer.Rewards.Mails;
            // Ids are ordered as numbers, highest first; as text, "9" would come before "10".
            // SetChildren replaces the rows, so a second answer for this tab does not double them.
            Content.SetChildren(mails.OrderByDescending(mail => WireNumber.Long(mail.Id)).Select(mail => new AchievementUI().With(row =>
            {
                row.PopulateWithInfo(mail);
                row.GetItButton.Clicked.Set(() => ClaimMail(mail, row));
            })));
            (rewardsAlarmer.Active, noRewardsText.Active, GetAllButton.Active) = (mails.Count > 0, mails.Count == 0, mails.Count > 1);
            // The button is shown for two mails or more, as a single one has its own claim button.
            // The whole list is fetched again afterwards.
            GetAllButton.Clicked.Set(() => Ask<EmptyResponseOld>("ObtainAllMailRewards.do", new SimpleData(), _ => PopulateWithMailRewards()));
        });
    }

    private void ListDailies(Action<DailyBonusesResponse> addRows)
    {
        // Clears the previous tab's rows at once, so that they are not on show while the request
        // runs.
        ClearContent();
        Ask<DailyBonusesResponse>("/api/ShowDailyTasks", new SimpleData(), answer =>
        {
            // Clears again because two requests for the same tab can both be answered, after a
            // double tap for instance, and the rows would otherwise be listed twice.
            ClearContent();
            addRows(answer);
            nothingListed.Active = Content.Children.Count == 0;
        });
    }

    private AchievementUI AddRow(DailyTask entry, string timerPrefix)
    {
        var row = Content.Add(new AchievementUI());
        // The prefix keeps timers of different kinds apart: a task and a bonus that both have id 3
        // become "DailyTask3" and "DailyBonus3".
        row.timer.PopulateWithInfo(new TimerRuntime(entry.RemainingTime, $"{timerPrefix}{entry.Id}"));
        row.PopulateWithInfo(entry);
        return row;
    }

    /// <summary>
    /// The fixed texts, button state and tint go on after AddRow, because filling the row from the
    /// record would overwrite the texts and the button.
    /// </summary>
    private AchievementUI AddBonusRow(DailyTask bonus, string timerPrefix, string name, SKColor tint)
    {
        var row = AddRow(bonus, timerPrefix);
        (row.Name.Text, row.Description.Text) = (GetTranslate(name), GetTranslate("Play game every day and receive Rewards for it"));
        // A bonus can be claimed whenever it has not been obtained, whatever its progress bar
        // says.
        row.GetItButton.Active = !bonus.Obtained;
        row.Tint(tint);
        return row;
    }

    private void ClaimBonus(string type) =>
        Ask<DailyBonusesResponse>("/api/ObtainDailyBonus", new ObtainBonusesRequest { type = type }, _ => PopulateWithBonuses());

    /// <summary>
    /// An activated bonus is claimed like a daily one, with its own type. One that is not activated
    /// leads to its offer, and without an offer the click does nothing.
    /// </summary>
    private void UsePremium(DailyTask bonus)
    {
        if (bonus.Activated)
        {
            ClaimBonus(bonus.Type);
        }
        else if (bonus.SpecialOffer is { } offer)
        {
            parentScene.OpenPopupUsingQue<PopupOfferInfo>("PopupOfferInfo", popup => popup.PopulateWithInfo(new RuntimeOfferLot(offer)));
            Close();
        }
    }

    /// <summary>
    /// A refused claim leaves the row and its button as they were, so the player can try again.
    /// </summary>
    private void ClaimMail(MailData mail, AchievementUI row) =>
        Ask<EmptyResponse>("ObtainMailAttachments.do", new GetRewardsfromMailRequest { mailID = mail.Id }, answer =>
        {
            if (!answer.Succeeded)
            {
                return;
            }

            row.ShowAsSettled();
            // The visible "Collected" labels serve as the record of what is done. With three
            // mails, the first two claims only settle their rows; the third finds all of them
            // collected, takes away the marker and "Claim all", and refreshes the player's state.
            if (Content.FindAll<AchievementUI>().TrueForAll(it => it.CollectedText.Active))
            {
                rewardsAlarmer.Active = GetAllButton.Active = false;
                IOManager.Instance.UpdatePlayerState();
            }
        });
}
