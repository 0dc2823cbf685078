/*
 * Holds a fixed list of amounts, used for prices and rewards. Every way of making one, the sum,
 * the product and the roll included, goes through the constructor, so its merging holds for all of
 * them. A range stays open until Roll settles it; AmountOf and ToWire read just the lower bound.
 */
using System.Collections;
using System.Text.Json.Serialization;

namespace Brimvale.PracticeServer;

/// <summary>A price or a reward: items and cards, each named once. Written <c>{"Money": 500, "dust": [2, 5], "Card:4": 1}</c>.</summary>
[JsonConverter(typeof(GoodsConverter))]
public sealed class Goods(IEnumerable<Good> goods) : IReadOnlyList<Good>
{
    /// <summary>
    /// Leaves out a good whose Max is 0, then adds up both bounds of goods with the same item and
    /// card: Money 500 and Money [2, 5] become Money [502, 505].
    /// </summary>
    private readonly Good[] goods =
    [
        .. goods.Where(good => good.Max != 0)
            .GroupBy(good => (good.Item, good.Card))
            .Select(same => same.First() with { Count = same.Sum(good => good.Count), Max = same.Sum(good => good.Max) }),
    ];

    public static Goods None { get; } = new([]);

    public int Count => goods.Length;

    public Good this[int index] => goods[index];

    public static Goods Of(string item, int count) => new([new Good(item, 0, count, count)]);

    public static Goods OfCard(int card, int count = 1) => new([new Good(ItemKeys.Card, card, count, count)]);

    public static Goods operator +(Goods first, Goods second) => new(first.Concat(second));

    public int AmountOf(string item) => goods.Where(good => good.Item == item).Sum(good => good.Count);

    public Goods Times(int times) =>
        new(goods.Select(good => good with { Count = checked(good.Count * times), Max = checked(good.Max * times) }));

    /// <summary>Settles every range on one amount.</summary>
    public Goods Roll(Random random) => new(goods.Select(good =>
    {
        // Next leaves out its upper bound, hence the + 1: [2, 5] gives 2, 3, 4 or 5.
        var count = good.Max > good.Count ? random.Next(good.Count, good.Max + 1) : good.Count;
        return good with { Count = count, Max = count };
    }));

    public List<ResourceData> ToWire() => [.. goods.Select(good => good.ToWire())];

    public List<ResourceData> ToRanges() => [.. goods.Select(good => good.ToRange())];

    public List<ResourceStringData> ToStrings() => [.. goods.Select(good => good.ToStrings())];

    public IEnumerator<Good> GetEnumerator() => goods.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
