namespace Brimvale.PracticeServer;

/// <summary>Rewards that a player has earned and claims by their id. Each is paid once.</summary>
public static class AwaitedRewards
{
    extension(Character me)
    {
        /// <summary>A score tier as the client shows it. Once the score has reached it, its reward waits to be claimed.</summary>
        /// <param name="contest">Names the arena or event and its round; a new name makes the tier earnable again.</param>
        /// <param name="count">The score that the tier asks for.</param>
        /// <param name="score">The player's score.</param>
        /// <param name="rewards">What the tier pays.</param>
        public PowerReward Tier(string contest, int count, int score, Goods rewards)
        {
            var (earned, key) = (me.State<EarnedTiers>().All, $"{contest}/{count}");
            var index = earned.FindIndex(tier => tier.Key == key);
            if (index < 0 && score >= count)
            {
                index = earned.Count;
                earned.Add(new EarnedTier(key, rewards));
            }

            return new PowerReward
            {
                Count = count,
                Rewards = rewards.ToWire(),
                AwaitId = index + 1,
                AwaitObtained = index >= 0 && earned[index].Paid,
            };
        }
    }

    [Endpoint("api/ObtainAwaitReward")]
    private static EmptyResponse Claim(Character me, ClaimRewardRequest body)
    {
        if (me.State<EarnedTiers>().All.ElementAtOrDefault(body.rewardID - 1) is not { Paid: false } tier)
        {
            throw new Refusal("There is no such reward to claim.");
        }

        tier.Paid = true;
        me.Award(tier.Rewards);
        return new();
    }

    private sealed record EarnedTier(string Key, Goods Rewards)
    {
        public bool Paid { get; set; }
    }

    private sealed class EarnedTiers
    {
        public List<EarnedTier> All { get; set; } = [];
    }
}
