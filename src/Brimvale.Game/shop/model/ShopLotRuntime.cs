namespace Vantrel;

/// <summary>One lot of a shop, sold for in-game currency or for watching a video.</summary>
public class ShopLotRuntime(ShopLot lot)
{
    public int Id = lot.Id;
    public int OrderCol = lot.OrderCol;
    public int OriginalLotNumber = lot.LotNumber;
    public string GraphicPartName = lot.GraphicPartName;
    public string Description = lot.DescriptionLoc.Localised();

    /// <summary>How many the player has bought, out of <see cref="MaxCount"/> when the lot is <see cref="limited"/>.</summary>
    public int CurrentCount = lot.CurrentCount;

    public int MaxCount = lot.MaxCount;
    public List<string> Tags = lot.Tags;
    public bool HideFromShop = lot.HideFromShop;
    public bool limited = lot.MaxCount > 0;
    public List<ResourceRuntime> ContentPlain = ResourceRuntime.ListOf(lot.ContentPlain);
    public List<ResourceRuntime> ContentPossible = ResourceRuntime.ListOf(lot.ContentPossible);
    public List<Price> Prices = [.. lot.Prices];

    public bool InStock => !limited || CurrentCount < MaxCount;
}
