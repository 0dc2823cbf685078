namespace Brimvale.PracticeServer;

/// <summary>What a battle-start endpoint returns: whom the player meets, and what comes of it. <see cref="Battles"/> does the rest.</summary>
/// <param name="Back">The background of a fight that is not a boss fight.</param>
/// <param name="Settle">
/// Called with the finished record, to which it may add. It notes the outcome in the feature's state and returns the spoils, which
/// are then granted and listed in the result popup.
/// </param>
public sealed record Encounter(Lineup Enemy, string Back, Func<BattleData, Goods> Settle)
{
    /// <summary>An arena fight is paid for in battle items instead.</summary>
    public bool CostsMana { get; init; } = true;
}
