/// <summary>Collecting the reward for finding a region's cards.</summary>
public static class RegionReward
{
    /// <summary>Shows the button while the reward waits, and the mark once it is collected.</summary>
    public static void Wire(Region region, Button collect, Node collected)
    {
        Refresh();
        collect.Clicked.Set(() => IOManager.Instance.SendNewRequest<EmptyResponseOld>(
            "ObtainRegionReward.do", new SingleRegionProgressData { regionID = region.ID }, answer =>
            {
                region.RewardCardsObtained |= answer.Succeeded;
                Refresh();
            }));

        void Refresh() => (collect.Active, collected.Active) = (region.HasRewardToCollect, region.RewardCardsObtained);
    }
}
