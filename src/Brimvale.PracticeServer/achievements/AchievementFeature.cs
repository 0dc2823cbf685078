/*
 * Shows achievement chains and pays out their steps one at a time. Progress is read from the
 * player's tally of the chain's deed, and the only thing stored here is the set of claimed step
 * ids. Current picks the step on which a chain stands, and Earned tells whether that step can be
 * claimed now; badge and claim go by Earned.
 */
using static WireNumber;

namespace Brimvale.PracticeServer;

/// <summary>A player's way along the achievement chains: progress is the tally of a deed, and steps are claimed in order.</summary>
internal sealed class AchievementFeature : Feature
{
    /// <summary>
    /// Counts chains, not steps: a tally that has passed two unclaimed steps of one chain still
    /// adds 1.
    /// </summary>
    public override void FillPlayerBlock(Character me, PlayerServerData block, NotificationCounter badges) =>
        badges.Achievements = me.Content.Achievements.All.Count(chain => Earned(me, chain) is not null);

    [Endpoint("ShowAchievements.do")]
    private static AchievementsResponse Show(Character me) =>
        new() { Achievements = [.. me.Content.Achievements.All.Select(chain => ToWire(me, chain, Current(me, chain)))] };

    [Endpoint("ShowAchievementsChain.do")]
    private static AchievementsResponse ShowChain(Character me, AchievementChainData body)
    {
        var chain = me.Content.Achievements.ChainOf(Int(body.achievementID) ?? 0) ?? throw new Refusal(Refusal.BadRequest);
        return new() { Chain = [.. chain.Steps.Select(step => ToWire(me, chain, step))] };
    }

    [Endpoint("ObtainAchievementReward.do")]
    private static EmptyResponseOld Claim(Character me, ObtainAchievmentRequest body)
    {
        var step = me.Content.Achievements.ChainOf(body.achievementID) is { } chain ? Earned(me, chain) : null;
        // Only the chain's current step can be claimed, so a repeated request is refused: the
        // chain has moved on, or Earned gives null after its last step.
        Refusal.Unless(step is not null && step.Id == body.achievementID, Dailies.NothingToClaim);
        Claimed(me).Add(step.Id);
        me.Award(step.Rewards);
        return new();
    }

    private static HashSet<int> Claimed(Character me) => me.State<ClaimedAchievements>().Steps;

    // A finished chain rests on its last step.
    private static AchievementStep Current(Character me, AchievementChain chain) =>
        chain.Steps.FirstOrDefault(step => !Claimed(me).Contains(step.Id), chain.Steps[^1]);

    /// <summary>
    /// A claim takes nothing off the tally. With steps at 10 and 50 and a tally of 60, the first
    /// step is earned, and the second as soon as the first is claimed.
    /// </summary>
    private static AchievementStep? Earned(Character me, AchievementChain chain) =>
        Current(me, chain) is var step && !Claimed(me).Contains(step.Id) && me.Tally(chain.Deed) >= step.Count ? step : null;

    private static AchievementStrings ToWire(Character me, AchievementChain chain, AchievementStep step) => new()
    {
        id = Text(step.Id),
        mark = chain.Deed.ToString(),
        needed = Text(step.Count),
        progress = Text(me.Tally(chain.Deed)),
        obtained = Claimed(me).Contains(step.Id) ? "true" : "false",
        Rewards = step.Rewards.ToStrings(),
    };

    private sealed class ClaimedAchievements
    {
        public HashSet<int> Steps { get; set; } = [];
    }
}
