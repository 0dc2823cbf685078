/// <summary>An offer or a gem lot; "MakePromos.do" answers a map from a tag to a list of them.</summary>
public class ShopLotData
{
    public List<ResourceData> AdditionalContent = [];
    public string additionalGraphicPart = "";
    public Dictionary<string, string> AdditionalString = [];
    public Dictionary<string, string> AdditionalString1 = [];
    public int BonusCount;
    public int BuyCount;
    public bool BuyOnce;
    public List<ResourceData> Content = [];
    public int Count;
    public Dictionary<string, string> Description = [];
    public bool ForPremium;
    public string GraphicPart = "";
    public bool IsInfinite;
    public Dictionary<string, string> Name = [];
    public int OfferID;
    public bool Popular;
    public int PriceInPremium;
    public int PriceInUSD;
    public bool Profitably;
    public string PurchaseID = "";
    public long RemainingTime;
    public int ShowedCardRarity;
    public int ShowedCardTypeID;
    public int TagLevel;
    public List<ShopLotData> TagList = [];
    public string TagMark = "";
}

/// <summary>An offer shown on entering the city.</summary>
public class LoginOfferData
{
    public Dictionary<string, string> Description = [];
    public string GraphicPartName = "";
    public int Id;
    public Dictionary<string, string> Name = [];
    public ShopLotData? Offer;
}
