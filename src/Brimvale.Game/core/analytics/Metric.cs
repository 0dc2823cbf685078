using System.Text.Json.Nodes;

namespace Vantrel;

/// <summary>Reports what the player does to the analytics service, where the run has one.</summary>
public class Metric
{
    private static IAnalytics? Service => Stage.Current.TryGet<IAnalytics>();

    public static void ReportProfileName(string name) => Service?.SetProfileName(name);

    public void SendSimpleEvent(string eventName) => AddBuffer(eventName, new SimpleEvent());

    public void SendLevelUpEvent() => AddBuffer("LevelUp", new LevelUpEvent());

    public void SendBattleEvent(BattleStarter.CurrentBattleData data)
    {
        var battle = data.ArenaID > 0 ? new ArenaStatisticEvent { ArenaID = data.ArenaID } : new BattleStatisticEvent();
        battle.BattleType = data.BattleType.ToString();
        battle.OpponentType = data.Request?.enemyType ?? "";
        battle.OpponentID = data.Request?.enemyID ?? 0;
        battle.isWin = data.result.ToString();
        AddBuffer("Battle", battle);
    }

    public void SendShopEvent(ShopLotRuntime lot, ShopRuntime shop, bool success) =>
        AddBuffer("PurchasedShopLot", new ShopPurchaseEvent { ShopId = shop.Id, LotId = lot.Id, LotName = lot.Description, Success = success });

    // The analytics side expects summons under the level-up's name and tells the two apart by their values.
    public void SendSummonEvent(int id, string name, SummonResponse response) =>
        AddBuffer("LevelUp", new SummonEvent
        {
            SummonID = id,
            SummonName = name,
            CardsTypes = response.SummonedRewards.ConvertAll(reward => reward.CardTypeID > 0 ? $"{reward.CardTypeID}" : reward.Type),
        });

    /// <summary>Reports an event with the public fields of a record as its values, or by its name alone.</summary>
    public void AddBuffer<T>(string eventName, T? record) where T : class =>
        Service?.ReportEvent(eventName, record is null ? null : JsonNode.Parse(WireJson.WritePlain(record))?.AsObject());
}
