using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>What all cards share: how they grow, what that costs and what they yield, by rarity, tier and fraction.</summary>
[ContentFile("card-rules.json")]
public sealed record CardRules : IContentFile
{
    /// <summary>Experience from one level to the next, before the rarity's factor.</summary>
    public required Curve Experience { get; init; }

    public required ImmutableArray<RarityRule> Rarities { get; init; }

    public required ImmutableArray<TierRule> Tiers { get; init; }

    public required ImmutableDictionary<string, FractionRule> Fractions { get; init; }

    public int ExpToLevel(int rarity, int level) => Experience.At(level, Rarities[rarity - 1].ExperienceFactor);

    public void Check(ContentCheck check)
    {
        check.That(Rarities.Length == 6, "rarities", "the client knows six rarities");
        check.That(Tiers.Length is >= 1 and <= 3, "tiers", "the client has marks for three tiers");
        foreach (var fraction in Fractions.Keys)
        {
            check.Picture($"fractions.{fraction}", PictureKind.Fraction, fraction);
        }
    }
}

/// <summary>One rarity. Attack and health are multiplied by <paramref name="Growth"/> at each level.</summary>
public sealed record RarityRule(int Mana, float Growth, double ExperienceFactor, int Price, int FeedExperience, Goods Yield);

/// <summary>One tier. Its cost and its fraction dust are multiplied by the card's rarity; its power is a percentage.</summary>
public sealed record TierRule(int MaxLevel, int Speed, int Power, Goods Cost, int FractionDust);

/// <summary>One fraction, with the dust that its cards yield and need.</summary>
public sealed record FractionRule([property: ItemKey] string Dust);
