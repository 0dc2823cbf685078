/*
 * Gives model tests a stage and a small catalogue of cards, team abilities and items, loaded into
 * the shared `Player.config` before each test body runs. Derived classes build incoming records
 * with the helpers, feed them to `Me` or `Config`, and use `Listen` to see which changes were
 * announced. Disposing the fixture ends the stage.
 */
namespace Brimvale.Tests.Core;

/// <summary>A stage with a few static tables, and short ways to write server records.</summary>
public abstract class ModelFixture : IDisposable
{
    protected const int Warrior = 1, Seer = 2, Jarl = 3, Wolf = 4, Unknown = 99;

    protected ModelFixture()
    {
        Config.MergeCardTypes(new() { _cardTypes = [Type(Warrior, 3), Type(Seer, 3), Type(Jarl, 6), Type(Wolf, 5, "PET")] });
        Config.MergeTeamAbilities(new()
        {
            _teamAbilities = [new() { Id = 1, CardTypes = [Warrior, Seer] },
            new() { Id = 2, CardTypes = [Seer, Jarl] }]
        });
        Config.MergeItemTypes(
        [
            new() { Type = Player.Gems, ResourceType = ResourceType.CURRENCY, Name = new() { ["EN"] = "Gems", ["DE"] = "Juwelen" } },
            new() { Type = "dice", ResourceType = ResourceType.ENERGY, EnergyProperty = new() { RecoveryMax = 12 } },
            new() { Type = "shard 1", ResourceType = ResourceType.SHARD },
            new() { Type = "stray shard", ResourceType = ResourceType.SHARD },
            new() { Type = "chest", ResourceType = ResourceType.BOX },
        ]);
        // Runs after the three merges, so that it finds the tables filled.
        Config.StaticHandler();
    }

    /// <summary>
    /// A property initialiser runs before the constructor body, so the stage exists by the time the
    /// tables are merged.
    /// </summary>
    protected Stage Stage { get; } = new();

    protected static Player Me => Player.instance;

    protected static GameConfiguration Config => Player.config;

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The evolutions stand out of tier order on purpose of the data: 2, 3, 1. Tier 3 asks for a
    /// resource that no item table lists, and of the "shard {id}" items only "shard 1" is listed,
    /// which belongs to `Warrior`.
    /// </summary>
    protected static CardType Type(int id, int rarity, string role = "HERO") => new()
    {
        CardTypeId = id,
        Rarity = rarity,
        Role = role,
        FatigueCost = 10 * id,
        Name = new() { ["EN"] = $"Card {id}" },
        Evolutions =
        [
            new() { Tier = 2, MaxLevel = 20, ResourcesNeeded = [ResourceData.Of(Player.Gems, 5)] },
            new() { Tier = 3, MaxLevel = 30, ResourcesNeeded = [ResourceData.Of("unheard of", 1)] },
            new() { Tier = 1, MaxLevel = 10, ResourcesNeeded = [ResourceData.Of($"shard {id}", 10)] },
        ],
    };

    protected static UniqueCardData Card(int id, int type, int level = 1, int attack = 10) => new()
    {
        ID = id,
        TypeID = type,
        Evolution = 1,
        Stats = new[] { ("LEVEL", level), ("ATTACK", attack), ("HEALTH", 50), ("SPEED", 1) }
            .ToDictionary(stat => stat.Item1, stat => IncomingStat.Of(stat.Item1, stat.Item2)),
    };

    /// <summary>
    /// Squads are numbered from 1 in argument order.
    /// </summary>
    protected static ArmyData ArmyOf(params UniqueCardData[][] squads) =>
        new() { Squads = [.. squads.Select((cards, index) => new SquadData { Number = index + 1, Cards = [.. cards] })] };

    /// <summary>
    /// The returned list goes on filling as the signal fires, so call this before the change to be
    /// observed; earlier changes are not in it.
    /// </summary>
    protected static List<(T, T)> Listen<T>(Signal<T, T> signal)
    {
        List<(T, T)> heard = [];
        signal.Add((before, after) => heard.Add((before, after)));
        return heard;
    }
}
