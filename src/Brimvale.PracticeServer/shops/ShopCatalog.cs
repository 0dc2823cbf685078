using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The shops, and the gem lots and offers that are shown beside them.</summary>
[ContentFile("shops.json")]
public sealed record ShopCatalog(ImmutableArray<ShopDef> All, ImmutableArray<GemLotDef> GemLots, ImmutableArray<OfferDef> Offers) : IContentFile
{
    public void Check(ContentCheck check)
    {
        check.Unique("all.id", All.Select(shop => shop.Id));
        check.Unique("all.lots.id", All.SelectMany(shop => shop.AllLots).Select(lot => lot.Id));
        check.Unique("offers.id", Offers.Select(offer => offer.Id));
        foreach (var shop in All)
        {
            check.That(shop.Seconds > 0 && shop.Shown <= shop.Rotating.Length, shop.Id, "needs a period, and as many rotating lots as it shows");
            check.That(shop.AllLots.All(lot => lot is { Gives.Count: 1, Price.Count: <= 1 }), shop.Id, "a lot is one good for one currency");
        }
    }
}

/// <summary>A shop. It always has its <see cref="Lots"/>; each renewal lifts the limits and brings the next few rotating lots.</summary>
public sealed record ShopDef
{
    public required string Id { get; init; }
    public required LocalText Name { get; init; }
    public bool Public { get; init; }
    public bool ForGuilds { get; init; }

    /// <summary>The kind of event during which alone it is open.</summary>
    public string? Event { get; init; }

    /// <summary>How often it renews by itself.</summary>
    public int Seconds { get; init; } = World.SecondsPerDay;

    /// <summary>The price of renewing it early; 0 where that cannot be done.</summary>
    public int RefreshGems { get; init; }

    public required ImmutableArray<LotDef> Lots { get; init; }
    public ImmutableArray<LotDef> Rotating { get; init; } = [];

    /// <summary>How many of the rotating lots are on sale at a time.</summary>
    public int Shown { get; init; }

    public IEnumerable<LotDef> AllLots => Lots.Concat(Rotating);
}

/// <summary>A lot. Without a price it is free, or paid for by watching a video; a limit of 0 is none.</summary>
public sealed record LotDef
{
    public required int Id { get; init; }
    public required Goods Gives { get; init; }
    public Goods Price { get; init; } = Goods.None;

    /// <summary>The price before the discount.</summary>
    public int Was { get; init; }

    public int Limit { get; init; }
    public bool Video { get; init; }
}

/// <summary>Gems for money, which no store is there to take.</summary>
public sealed record GemLotDef
{
    [Picture(PictureKind.GemLot)]
    public required string Graphic { get; init; }

    public required LocalText Name { get; init; }
    public required int Gems { get; init; }
    public int BonusPercent { get; init; }

    [CardId]
    public int Card { get; init; }

    public ShopLotData ToWire() => new()
    {
        PurchaseID = Graphic,
        GraphicPart = Graphic,
        Name = Name.ToWire(),
        Count = Gems,
        ShowedCardTypeID = Card,
        AdditionalString = LocalText.From(_ => BonusPercent > 0 ? $"+{WireNumber.Text(BonusPercent)}%" : "").ToWire(),
        AdditionalString1 = LocalText.From(_ => WireNumber.Text(Gems)).ToWire(),
    };
}
