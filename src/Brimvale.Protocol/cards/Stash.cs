/// <summary>The body of "SellFromStash.do".</summary>
public class SellCardsFromStashData : SimpleData
{
    public List<SpendedCards> spendedCards = [];
}

/// <summary>So many copies of one card type.</summary>
public class SpendedCards
{
    public int cardTypeID;
    public int count;
}

/// <summary>The answer of "SellFromStash.do".</summary>
public class SellCardResponse : BaseResponseOld;

/// <summary>The body of "MoveFromStashToReserv.do".</summary>
public class MoveToReservRequest : SimpleData
{
    public int cardTypeID;
    public int count;
}

/// <summary>The ids of the cards that a move put into the reserve.</summary>
public class MoveToReaservCardResponse : BaseResponseOld
{
    public List<int> MovedCards = [];
}

/// <summary>A listing of the stash.</summary>
public class StashResponse : BaseResponse
{
    public string ImprovementCardCostModifier = "";
    public List<StashCardString> Stash = [];
}
