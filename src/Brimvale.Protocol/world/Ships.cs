/// <summary>The body of "EnterJourney.do" as the ship popup sends it.</summary>
[WireName("PopupShip+GetAvaliableShipsRequest")]
public class GetAvaliableShipsRequest : SimpleData;

/// <summary>The body of "EnterJourney.do" and "RefreshJourney.do" as the refresh popup sends it.</summary>
[WireName("ShipUpdateListPopup+GetAvaliableShipsRequest")]
public class ShipUpdateRequest : SimpleData;

/// <summary>The ships on offer, and when and for what the list is refreshed.</summary>
public class GetAvaliableShipsResponse : BaseResponseOld
{
    public List<ShipRegion> Regions = [];
    public string RefreshTime = "";
    public string RefreshCost = "";
    public string State = "";
}

/// <summary>What the refresh popup reads of the ships' answers.</summary>
public class ShipUpdateResponse : BaseResponseOld
{
    public string RefreshTime = "";
}

/// <summary>One ship on offer.</summary>
public class ShipRegion
{
    public BonusUnits? BonusUnit;
    public string Title = "";
    public string Id = "";
    public string Availability = "";
    public string Boss = "";
    public string BossGraphicPartName = "";
    public string Description = "";
    public string FinalCardGraphicPartName = "";
    public string FinalCardName = "";
    public string FinalCardRarity = "";
    public string FinalCardTypeId = "";
    public string IconImage = "";
    public string InfoDescription = "";
    public string JoinCost = "";
}

/// <summary>The bonus card of a ship.</summary>
public class BonusUnits
{
    public string CardType = "";
    public string CardTypeID = "";
    public string Count = "";
    public string Name = "";
    public string Type = "";
    public string graphicPartName = "";
    public string rarity = "";
}
