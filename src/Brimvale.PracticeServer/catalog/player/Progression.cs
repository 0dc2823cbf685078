using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>How a player grows, and so the pace of the game.</summary>
[ContentFile("progression.json")]
public sealed record Progression : IContentFile
{
    public required int MaxLevel { get; init; }

    public required Curve Experience { get; init; }

    /// <summary>The experience that a point of energy spent on searching is worth.</summary>
    public required int ExperiencePerEnergy { get; init; }

    public required int ExperiencePerWin { get; init; }

    public required Curve Energy { get; init; }

    /// <summary>The seconds that one point of energy takes to come back.</summary>
    public required int EnergySeconds { get; init; }

    public required Curve Mana { get; init; }

    /// <summary>The seconds that one point of mana takes to come back.</summary>
    public required int ManaSeconds { get; init; }

    public required Curve LevelMoney { get; init; }

    public required ImmutableArray<LevelReward> LevelRewards { get; init; }

    public required int ChangeNamePrice { get; init; }

    public required int LoginOfferLevel { get; init; }

    public required int ImprovementCardCostModifier { get; init; }

    /// <summary>The experience that takes a player from this level to the next.</summary>
    public int ExperienceToNext(int level) => Experience.At(level);

    public int MaxEnergy(int level) => Energy.At(level);

    public int MaxMana(int level) => Mana.At(level);

    /// <summary>What a player is given on reaching a level.</summary>
    public Goods RewardsFor(int level) => LevelRewards
        .Where(reward => level % reward.Every == 0)
        .Aggregate(Goods.Of(ItemKeys.Money, LevelMoney.At(level)), (sum, reward) => sum + reward.Goods);

    public void Check(ContentCheck check)
    {
        check.That(LevelRewards.All(reward => reward.Every > 0), "levelRewards", "\"every\" must be above 0");
        check.That(EnergySeconds > 0 && ManaSeconds > 0, "energySeconds, manaSeconds", "must be above 0");
    }
}

/// <summary>Goods given at every level that is a multiple of <paramref name="Every"/>.</summary>
public sealed record LevelReward(int Every, Goods Goods);
