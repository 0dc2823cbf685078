/// <summary>The body of "/api/DisenchantCard": one card, one stack, or a list of stacks.</summary>
public class DisenchantData : SimpleData
{
    public int cardCount;
    public int cardID;
    public int cardType;
    public List<TypeAndCount>? stashCards;
}

/// <summary>So many copies out of one stack.</summary>
public class TypeAndCount
{
    public int count;
    public int type;
}
