/// <summary>The body of "/api/ImproveCard": the dust to feed to a card.</summary>
public class UpgradeCardData : SimpleData
{
    public int cardID;
    public List<SpendedResources> items = [];
}

/// <summary>So many of one dust.</summary>
public class SpendedResources
{
    public int count;
    public string type = "";
}

/// <summary>The body of "/api/EvolveCard": a card to evolve, or a card type to create.</summary>
public class MergeCardsData : SimpleData
{
    public int cardID;
    public int cardTypeID;
}

/// <summary>The card as a level-up, an evolution or its creation left it.</summary>
public class UpgradeCardResponse : BaseResponse
{
    public UniqueCardData? Card;
}
