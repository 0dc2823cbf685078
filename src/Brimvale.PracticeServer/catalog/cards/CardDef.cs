using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>A card type: a hero, pet, relic or boss.</summary>
public sealed record CardDef
{
    public required int Id { get; init; }

    [Picture(PictureKind.Card, PictureKind.Icon)]
    public required string Graphic { get; init; }

    /// <summary>"HERO", "PET" or "RELIC".</summary>
    public required string Role { get; init; }

    public required string Fraction { get; init; }

    public required int Rarity { get; init; }

    public required int Attack { get; init; }

    public required int Health { get; init; }

    /// <summary>The chance in percent, each turn, that the card uses its ability.</summary>
    public required int Speed { get; init; }

    public int Tiers { get; init; } = 3;

    /// <summary>Only ever fought, never owned.</summary>
    public bool Boss { get; init; }

    /// <summary>The price of a copy in gems; 0 for a card that is not for sale.</summary>
    public int Gems { get; init; }

    /// <summary>How many shards make the card; 0 for a card that has none.</summary>
    public int Shards { get; init; }

    public required LocalText Name { get; init; }

    public required LocalText Description { get; init; }

    public required AbilityDef Ability { get; init; }

    public int Mana => OwnRarity.Mana;

    /// <summary>The money that a copy sells for.</summary>
    public int Price => OwnRarity.Price;

    public int FeedExperience => OwnRarity.FeedExperience;

    /// <summary>The item that this card is made from; null when it has no shards.</summary>
    public string? ShardKey => Shards == 0 ? null : $"shard_{Graphic}";

    internal CardRules Rules { get; init; } = null!;

    private RarityRule OwnRarity => Rules.Rarities[Rarity - 1];

    private string FractionDust => Rules.Fractions[Fraction].Dust;

    public int AttackAt(int level) => Grow(Attack, level);

    public int HealthAt(int level) => Grow(Health, level);

    public int SpeedAt(int tier) => Speed + Rules.Tiers[tier - 1].Speed;

    public int MaxLevelAt(int tier) => Rules.Tiers[tier - 1].MaxLevel;

    /// <summary>The lowest tier at which the card can have this level.</summary>
    public int TierFor(int level) => Enumerable.Range(1, Tiers).FirstOrDefault(tier => level <= MaxLevelAt(tier), Tiers);

    /// <summary>The experience that takes the card from this level to the next.</summary>
    public int ExpToLevel(int level) => Rules.ExpToLevel(Rarity, level);

    public ImmutableArray<EffectDef> EffectsAt(int tier) =>
        [.. Ability.Effects.Select(effect => effect with { Value = effect.Value * Rules.Tiers[tier - 1].Power / 100 })];

    /// <summary>What it costs to reach a tier. The first is reached by making the card from its shards.</summary>
    public Goods CostOf(int tier)
    {
        if (tier == 1)
        {
            return ShardKey is null ? Goods.None : Goods.Of(ShardKey, Shards);
        }

        var rule = Rules.Tiers[tier - 1];
        return (rule.Cost + Goods.Of(FractionDust, rule.FractionDust)).Times(Rarity);
    }

    /// <summary>What disenchanting a card of this tier gives.</summary>
    public Goods YieldOf(int tier) => (OwnRarity.Yield + Goods.Of(FractionDust, Rarity)).Times(tier);

    // Level by level in single precision, as the client's preview does it, so that the two never differ by one.
    private int Grow(int value, int level)
    {
        for (var reached = 1; reached < level; reached++)
        {
            value = (int)MathF.Floor(OwnRarity.Growth * value);
        }

        return value;
    }
}

/// <summary>A card's ability at its first tier.</summary>
public sealed record AbilityDef(LocalText Name, ImmutableArray<EffectDef> Effects);
