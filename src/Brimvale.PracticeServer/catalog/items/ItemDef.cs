using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>An item type: anything that a player holds an amount of.</summary>
public sealed record ItemDef
{
    public required string Key { get; init; }

    public required ResourceType Kind { get; init; }

    [Picture(PictureKind.Icon)]
    public required string Graphic { get; init; }

    /// <summary>The price of one in gems; 0 for an item that is not for sale.</summary>
    public int Gems { get; init; }

    /// <summary>Not listed in the inventory.</summary>
    public bool Hidden { get; init; }

    public required LocalText Name { get; init; }

    public required LocalText Description { get; init; }

    public ItemUse? Use { get; init; }

    public DustDef? Dust { get; init; }

    public BoxDef? Box { get; init; }

    public EnergyDef? Energy { get; init; }

    /// <summary>The card type that a shard makes or that an item of kind CARD buys; else 0.</summary>
    [CardId]
    public int Card { get; init; }
}

/// <summary>What using an item does; the value is points for a bottle and seconds for a bonus.</summary>
public sealed record ItemUse(ItemEffect Effect, int Value = 0);

/// <summary>The things that an item can do when used.</summary>
public enum ItemEffect
{
    RestoreEnergy,
    RestoreMana,
    Bless,
    SeriesBonus,
    RestoreSeries,
}

/// <summary>The experience that a dust gives, and the cards that take it.</summary>
public sealed record DustDef(int Experience, ImmutableArray<int> Tiers, string Fraction = DustDef.Any, string Role = DustDef.Any)
{
    public const string Any = "ALL";

    public bool Suits(CardDef card, int tier) =>
        Tiers.Contains(tier) && (Fraction == Any || Fraction == card.Fraction) && (Role == Any || Role == card.Role);
}

/// <summary>A box: it gives all of <paramref name="Always"/> and <paramref name="Picks"/> of <paramref name="Maybe"/>.</summary>
/// <param name="Seconds">How long it takes to open in a slot; 0 for a box that opens at once.</param>
/// <param name="Gems">The price of skipping the whole wait.</param>
public sealed record BoxDef(int Seconds, int Gems, Goods Always, Goods Maybe, int Picks)
{
    public Goods Open(Random random)
    {
        var chances = Maybe.ToArray();
        random.Shuffle(chances);
        return (Always + new Goods(chances.Take(Picks))).Roll(random);
    }
}

/// <summary>An item that comes back by itself, one every so many seconds, up to a maximum.</summary>
public sealed record EnergyDef(int Max, int Seconds);
