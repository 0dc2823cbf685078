/// <summary>The rewards for the places of the chosen division.</summary>
public sealed class TourneyRewardsTab : TourneyTab
{
    public Column Content = null!;

    public void PopulateCurrentDivisionRewards()
    {
        // A division without an entry in the loaded rewards gives an empty list, and the scroll
        // then shows its "Nothing here yet" text.
        var tiers = Season.rewards.Find(division => division.Division == Season.dropdowns.CurrentDivision)?.PositionRewards ?? [];
        Content.SetChildren(tiers.Select(tier => new RewadSlotUI().With(row => row.PopulateWithInfo(tier, null))));
    }

    protected override void Reload() => PopulateCurrentDivisionRewards();

    /// <summary>
    /// Sends no request: it reads what GetStatic has stored in the season.
    /// </summary>
    protected override void OnShown() => PopulateCurrentDivisionRewards();

    protected override Node Layout() => Kit.Scroll(Kit.Column(18).As(out Content), empty: "Nothing here yet");
}
