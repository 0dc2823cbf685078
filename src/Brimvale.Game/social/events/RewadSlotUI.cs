/// <summary>One reward tier of an arena, an event or the tourney: what it asks, what it gives, and the button that claims it.</summary>
public partial class RewadSlotUI : View
{
    /// <summary>Absent in the rows of events and of the tourney.</summary>
    public ArenaRuntime? Arena;

    public Label Completed = null!;
    public RewardList Content = null!;
    public Image Icon = null!;

    /// <summary>A score tier that was claimed before the row was filled, or the place tier that holds the player.</summary>
    public bool Obtained;

    /// <summary>A score tier that could be claimed when the row was filled.</summary>
    public bool isReady;

    public Label RewardCost = null!;
    public Label description = null!;
    public IndicatingBar scoreIndicator = null!;
    public Button claimButton = null!;

    /// <summary>Made anew by every fill, so listen after filling.</summary>
    public Signal rewardClaimed = new();

    public void PopulateWithInfo(ArenaReward reward, ArenaRuntime? arena)
    {
        Arena = arena ?? Arena;
        Show(reward, arena == null ? [] : [arena.PlayerState.Place.baseValue]);
    }

    public void PopulateWithEventInfo(ArenaReward reward, EventRuntime eventRuntime)
    {
        Show(reward, eventRuntime.Members.Where(member => member.MemberID == Player.instance.playerId).Select(member => member.Position));
        Icon.Active = false;
        if (reward is not PowerReward tier)
        {
            return;
        }

        (description.Text, description.Active, demandTitle.Text) = (eventRuntime.Description, true, GameController.GetTranslate("Score"));
        if (eventRuntime.CounterResource is { } counter)
        {
            // The bar takes over from the bare threshold, which stays for an event that counts nothing.
            (scoreIndicator.Active, demand.Active) = (true, false);
            Icon.ShowIcon(counter.graphicPartName);
            scoreIndicator.PopulateWithVirtualResourceInfo(counter, new Stat(eventRuntime.CounterCurrent, 0, tier.Count, false));
        }
    }

    public void ClaimReward(PowerReward reward) => IOManager.Instance.SendNewRequest<EmptyResponse>(
        "/api/ObtainAwaitReward", new ClaimRewardRequest { rewardID = reward.AwaitId }, answer =>
        {
            reward.AwaitObtained = answer.Succeeded;
            (claimButton.Active, Completed.Active) = (!answer.Succeeded, answer.Succeeded);
            if (answer.Succeeded)
            {
                face.Style = Theme.Panel;
                rewardClaimed.Raise();
            }
        });

    private void Show(ArenaReward reward, IEnumerable<int> ownPlaces)
    {
        rewardClaimed = new Signal();
        switch (reward)
        {
            case PowerReward tier:
                (isReady, Obtained) = (tier.IsClaimable(), tier.AwaitObtained);
                (RewardCost.Text, Completed.Text) = (Amounts.Grouped(tier.Count), GameController.GetTranslate("Collected") + "!");
                claimButton.Clicked.Set(() => ClaimReward(tier));
                break;
            case PositionReward tier:
                Obtained = ownPlaces.Any(place => tier.positionMin <= place && place <= tier.positionMax);
                RewardCost.Text = $"{Amounts.Grouped(tier.positionMin)} - {Amounts.Grouped(tier.positionMax)}";
                (demandTitle.Text, Completed.Text) = (GameController.GetTranslate("Place"), GameController.GetTranslate("YOU ARE HERE"));
                Icon.Active = false;
                break;
        }

        (claimButton.Active, Completed.Active) = (isReady, Obtained);
        face.Style = isReady || (Obtained && reward is PositionReward) ? Theme.MarkedPanel : Theme.Panel;
        Content.ShowResources(reward.Rewards, framed: false);
    }
}
