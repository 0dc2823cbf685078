/// <summary>Whether an item is used, bought for gems, or both.</summary>
public enum UseItemTypes
{
    USE,
    BUY,
    BUY_AND_USE,
}

/// <summary>The body of "/api/UseItem".</summary>
public class UseItemData : SimpleData
{
    public int boxType;
    public int count = 1;
    public string itemType = "";
    public UseItemTypes useType;
}
