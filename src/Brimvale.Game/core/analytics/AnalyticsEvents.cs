namespace Vantrel;

/// <summary>The values that every analytics event carries, read from the player when the event is made.</summary>
public class SimpleEvent
{
    public string playerName = Player.instance.playerName;
    public int playerId = Player.instance.playerId;
    public int GemsAmount = Player.instance.gemsAmount;
    public int Level = Player.instance.namedStats.ValueOf("LEVEL", missing: -1);
    public int VipLevel = Player.instance.namedStats.ValueOf("VIP", missing: -1);
}

/// <summary>The player has reached a new level.</summary>
public class LevelUpEvent : SimpleEvent;

/// <summary>A battle has been fought.</summary>
public class BattleStatisticEvent : SimpleEvent
{
    public string BattleType = "";
    public string OpponentType = "";
    public int OpponentID;
    public string isWin = "";
}

/// <summary>A battle has been fought in an arena.</summary>
public class ArenaStatisticEvent : BattleStatisticEvent
{
    public int ArenaID;
    public string ArenaName = "";
}

/// <summary>The player has tried to buy a shop lot.</summary>
public class ShopPurchaseEvent : SimpleEvent
{
    public string ShopId = "";
    public int LotId;
    public string LotName = "";
    public bool Success;
}

/// <summary>A summon has given its rewards.</summary>
public class SummonEvent : SimpleEvent
{
    public int SummonID;
    public string SummonName = "";
    public List<string> CardsTypes = [];
}
