using System.Globalization;

namespace Brimvale.PracticeServer;

/// <summary>An amount of one item or of copies of one card. Until it is rolled it may be a range, from Count to Max.</summary>
public sealed record Good(string Item, int Card, int Count, int Max)
{
    public bool IsCard => Item == ItemKeys.Card;

    /// <summary>The client clamps an amount to its bounds and multiplies previews, so the bounds are left wide open.</summary>
    public ResourceData ToWire() => ToWire(0, int.MaxValue);

    /// <summary>For what a box may give, where the client shows the bounds as a range.</summary>
    public ResourceData ToRange() => ToWire(Count, Max);

    public ResourceStringData ToStrings() => new()
    {
        Type = Item,
        Name = Item,
        Count = Count.ToString(CultureInfo.InvariantCulture),
        CardTypeID = IsCard ? Card.ToString(CultureInfo.InvariantCulture) : null,
    };

    private ResourceData ToWire(int min, int max) => new()
    {
        Type = Item,
        CardTypeID = Card,
        Amount = new IncomingStat { type = "Amount", baseValue = Count, effectiveValue = Count, minValue = min, maxValue = max },
    };
}
