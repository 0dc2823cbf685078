/// <summary>One shop, with the seconds until it renews.</summary>
public class ShopData
{
    public string Id = "";
    public string ShopType = "";
    public int MaxItemsInShop;
    public Dictionary<string, string> Name = [];
    public int RefreshTime;
    public int RefreshCost;
    public int RefreshMultiplicator;
    public string Event = "";
    public List<ShopLot> Lots = [];
}

/// <summary>One lot of a shop; a limit of 0 or less is none.</summary>
public class ShopLot
{
    public int Id;
    public int OrderCol;
    public int LotNumber;
    public string GraphicPartName = "";
    public Dictionary<string, string> DescriptionLoc = [];
    public int CurrentCount;
    public int MaxCount;
    public bool HideFromShop;
    public List<ResourceData> ContentPlain = [];
    public List<ResourceData> ContentPossible = [];
    public List<Price> Prices = [];
    public List<string> Tags = [];
}

/// <summary>A price in one currency, and the former one.</summary>
public class Price
{
    public string ResourceType = "";
    public int Current;
    public int Old;
}

/// <summary>The answer of "/api/ShowShop": shops, gem lots and special offers.</summary>
public class ShowShopResponce : BaseResponse
{
    public List<ShopData> Shops = [];
    public List<ShopLotData> Premiums = [];
    public List<ShopLotData> SpecialOffers = [];
}

/// <summary>The body of "/api/ShowSingleShop" and "/api/RefreshShop".</summary>
public class RefreshShopRequest : SimpleData
{
    public string shopID = "";
}

/// <summary>One shop as it now is.</summary>
public class RefreshShopResponse : BaseResponse
{
    public ShopData? Shop;
}

/// <summary>The body of "/api/BuyLot".</summary>
public class BuyLotRequest : SimpleData
{
    public int lotID;
}

/// <summary>The bought lot and its shop as they now are.</summary>
public class BuyLotResponse : BaseResponse
{
    public ShopLot? Lot;
    public ShopData? Shop;
}
