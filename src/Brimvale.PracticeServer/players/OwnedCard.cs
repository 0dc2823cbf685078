namespace Brimvale.PracticeServer;

/// <summary>One card of a reserve or of an enemy. Its numbers follow from its type, level and tier.</summary>
public sealed class OwnedCard
{
    // The client clamps a stat to its maximum, its previews of a level-up too.
    private const int Ceiling = 1_000_000;

    public int Id { get; set; }

    public int TypeId { get; set; }

    public int Level { get; set; } = 1;

    public int Tier { get; set; } = 1;

    /// <summary>Gathered within the current level.</summary>
    public int Experience { get; set; }

    public CardDef Type => GameContent.Shared.Cards[TypeId];

    public int Attack => Type.AttackAt(Level);

    public int Health => Type.HealthAt(Level);

    public int Speed => Type.SpeedAt(Tier);

    public int MaxLevel => Type.MaxLevelAt(Tier);

    /// <summary>A card at the lowest tier that allows the level, or at the highest level that its type has.</summary>
    public static OwnedCard Of(int typeId, int level = 1)
    {
        var type = GameContent.Shared.Cards[typeId];
        return new() { TypeId = typeId, Level = Math.Clamp(level, 1, type.MaxLevelAt(type.Tiers)), Tier = type.TierFor(level) };
    }

    public UniqueCardData ToWire() => new()
    {
        ID = Id,
        TypeID = TypeId,
        Evolution = Tier,
        Path = 1,
        Price = Type.Price,
        Rarity = Type.Rarity,
        Stats = new[]
        {
            IncomingStat.Of("HEALTH", Health, max: Ceiling),
            IncomingStat.Of("ATTACK", Attack, max: Ceiling),
            IncomingStat.Of("EXPERIENCE", Experience, max: Type.ExpToLevel(Level)),
            IncomingStat.Of("LEVEL", Level, min: 1, max: MaxLevel),
            IncomingStat.Of("SPEED", Speed, max: 100),
        }.ToDictionary(stat => stat.type),
    };
}
