/*
 * Fills one row from an achievement, a daily task or a mail, each through its own overload of
 * PopulateWithInfo. An overload sets the texts, progress, rewards and buttons, and shows either
 * the achievement icon or the captioned avatar. The click handlers are not set here: the popup
 * that adds the row attaches them, and may then change texts or call ShowAsSettled.
 */
namespace Vantrel.Brimvale_Main.Scripts.GUI;

/// <summary>A row with something to claim: an achievement, a daily task, a bonus or a reward mail.</summary>
public partial class AchievementUI : View
{
    public AchievementRuntime? Achievement;

    public void PopulateWithInfo(AchievementRuntime achievement)
    {
        (Achievement, Name.Text, Description.Text) = (achievement, achievement.Name, achievement.Description);
        // With 3 of 5 done the row offers "See all", and with 5 of 5 it offers "Claim". A
        // collected achievement also passes that test, so the caller settles its row afterwards.
        ShowProgress(achievement.Progress, achievement.Needed);
        if (achievement.GraphicPartName != null)
        {
            AchievIcon.Show(GameController.graphics.GetAchievementIcon(achievement.GraphicPartName));
        }

        RewardsGrid.ShowResources(ResourceRuntime.ListOf(achievement.Rewards), framed: false);
        AchievIcon.Parent!.Active = true;
        GetItButton.Active = achievement.Progress >= achievement.Needed;
        SeeAllButton.Active = !GetItButton.Active;
    }

    /// <summary>
    /// The bar has to be filled before the buttons are set, because the claim button depends on
    /// Progress.isFull.
    /// </summary>
    public void PopulateWithInfo(DailyTask data)
    {
        Progress.Active = data.Progress != null;
        if (data.Progress is { } done)
        {
            // The target is raised to what has been done, so 7 done of 5 needed shows as 7 of 7
            // and does not run past the end.
            ShowProgress(done.Have, Math.Max(done.Need, done.Have));
        }

        // A record without texts leaves those that the row shows.
        if (data.Name.Count > 0)
        {
            Name.Text = data.Name.Localised();
        }

        if (data.Description.Count > 0)
        {
            Description.Text = data.Description.Localised();
        }

        if (data.GraphicPartName is { } graphic)
        {
            var own = GameController.graphics.GetAchievementIcon(graphic);
            // An achievement icon without a picture gives way to the general UI icon of the same
            // name.
            Avatar.Show(own.Picture != null ? own : GameController.graphics.GetIconUI(graphic));
        }

        (SeeAllButton.Active, GetItButton.Active, CollectedText.Active) = (false, Progress.isFull && !data.Obtained, data.Obtained);
        RewardsGrid.ShowResources(data.Rewards, framed: false);
        // This caption is only a first value for bonuses, whose callers replace it with days.
        ShowAvatar($"{GameController.GetTranslate("Level")} {data.Level}");
    }

    public void PopulateWithInfo(MailData data)
    {
        (Name.Text, Description.Text) = (data.Header, GameController.GetTranslate("Your Reward is:"));
        if (data.FromGaraphicPartName != null)
        {
            Avatar.ShowIcon(data.FromGaraphicPartName);
        }

        (Progress.Active, SeeAllButton.Active, GetItButton.Active) = (false, false, true);
        RewardsGrid.ShowResources(ResourceRuntime.ListOf(data.Attachments), framed: false);
        ShowAvatar(data.FromName);
    }

    /// <summary>Takes the buttons away, and says whether the reward has been collected.</summary>
    public void ShowAsSettled(bool collected = true) =>
        (SeeAllButton.Active, GetItButton.Active, CollectedText.Active) = (false, false, collected);

    /// <summary>
    /// The with expression makes a changed copy, so the theme's shared panel style keeps its own
    /// fill.
    /// </summary>
    public void Tint(SKColor color) => frame.Style = Theme.Panel with { Fill = color };

    private void ShowProgress(int value, int target)
    {
        Progress.CreateStat("Progress", value, 0, target, false);
        Progress.PopulateWithInfo();
    }

    private void ShowAvatar(string caption) => (AvatarText.Parent!.Active, AvatarText.Text) = (true, caption);
}
