/// <summary>What the client reads out of a score tier, whose record it shares with the server.</summary>
public static class PowerTiers
{
    public static bool IsClaimable(this PowerReward tier) => tier.AwaitId > 0 && !tier.AwaitObtained;
}
