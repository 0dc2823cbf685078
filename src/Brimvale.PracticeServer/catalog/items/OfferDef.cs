namespace Brimvale.PracticeServer;

/// <summary>Goods on offer for gems.</summary>
public sealed record OfferDef
{
    public required int Id { get; init; }

    [Picture(PictureKind.Offer)]
    public required string Graphic { get; init; }

    public required int Gems { get; init; }

    /// <summary>How long the offer stands once it is shown.</summary>
    public int Seconds { get; init; } = 3600;

    public required LocalText Name { get; init; }

    public required LocalText Description { get; init; }

    public required Goods Always { get; init; }

    /// <summary>The buyer gets one of these as well.</summary>
    public Goods Maybe { get; init; } = Goods.None;

    /// <summary>The offer as it stands when new: on sale once, with all of its time left.</summary>
    public ShopLotData ToWire() => ToWire(Seconds);

    /// <summary>The offer on sale once, with so many seconds left.</summary>
    public ShopLotData ToWire(long secondsLeft) => new()
    {
        OfferID = Id,
        GraphicPart = Graphic,
        Name = Name.ToWire(),
        Description = Description.ToWire(),
        ForPremium = true,
        PriceInPremium = Gems,
        PurchaseID = "",
        BuyCount = 1,
        RemainingTime = secondsLeft,
        Content = Always.ToWire(),
        AdditionalContent = Maybe.ToWire(),
    };
}
