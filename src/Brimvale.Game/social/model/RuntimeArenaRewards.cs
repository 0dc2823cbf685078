/// <summary>An arena's best prize and its reward tiers, the lowest place and the lowest power first.</summary>
public class RuntimeArenaRewards
{
    public CardRuntime? bestReward;
    public List<PositionReward> PositionRewards = [];
    public List<PowerReward> PowerRewards = [];

    public RuntimeArenaRewards(ArenaRewards? rewards)
    {
        if (rewards?.BestPrize is { } prize && Player.config.GetCardType(prize.CardTypeID) is { } type)
        {
            bestReward = new CardRuntime(type, 1);
        }

        UpdateTiers(rewards);
    }

    public void UpdateTiers(ArenaRewards? rewards)
    {
        PositionRewards = rewards?.PositionRewards ?? [];
        PositionRewards.Sort((a, b) => a.positionMin.CompareTo(b.positionMin));
        PowerRewards = rewards?.PowerRewards ?? [];
        PowerRewards.Sort((a, b) => a.Count.CompareTo(b.Count));
    }
}
