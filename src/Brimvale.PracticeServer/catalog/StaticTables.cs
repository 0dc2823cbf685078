/*
 * Turns the checked GameContent into the wire objects that the client reads. Each public method
 * takes one part of the content, walks it in its own order and maps every record, through the
 * private ToWire overloads where a record has nested parts. Nothing is kept between calls, so they
 * can run in any order. Numbers that the client counts from 1, such as item ids, achievement
 * levels and rarities, are made here from zero-based positions.
 */
using System.Globalization;
using Vantrel;

namespace Brimvale.PracticeServer;

/// <summary>The content in the form in which the client fetches it at start-up.</summary>
public static class StaticTables
{
    public static CardTypesStatic CardTypes(GameContent content) =>
        new() { _cardTypes = [.. content.Cards.All.Select(card => ToWire(card, content.Effects))] };

    public static TeamAbillitiesStatic TeamAbilities(GameContent content) =>
        new() { _teamAbilities = [.. content.Teams.All.Select(team => ToWire(team, content.Effects))] };

    /// <summary>
    /// An item's number is its place in the catalog, counted from 1, so inserting an item in the
    /// middle renumbers those after it.
    /// </summary>
    public static List<ResourceStatic> ItemTypes(GameContent content) =>
        [.. content.Items.All.Select((item, index) => ToWire(item, index + 1))];

    /// <summary>
    /// Flattens the chains into one list. Level starts again at 1 in each chain, and each step puts
    /// its own count into the description that its chain shares.
    /// </summary>
    public static List<AchievementData> Achievements(GameContent content) =>
    [
        .. content.Achievements.All.SelectMany(chain => chain.Steps.Select((step, index) => new AchievementData
        {
            ID = step.Id,
            Type = chain.Deed.ToString(),
            Mark = chain.Deed.ToString(),
            Level = index + 1,
            Count = step.Count,
            GraphicPartName = chain.Graphic,
            Name = chain.Name.ToWire(),
            Description = chain.Description.With("count", step.Count).ToWire(),
            Rewards = step.Rewards.ToStrings(),
        })),
    ];

    /// <summary>
    /// A table of tables, rarity first and then level, both under text keys from "1". Levels run up
    /// to the MaxLevel of the last tier. Only expToLevel changes with the level; the other values
    /// repeat for the whole rarity.
    /// </summary>
    public static ExpToLevel ExpLevels(GameContent content)
    {
        var rules = content.Cards.Rules;
        return new()
        {
            rarity = ByNumber(rules.Rarities.Length, rarity => ByNumber(rules.Tiers[^1].MaxLevel, level => new ExpToLevelData
            {
                expCost = rules.Rarities[rarity - 1].FeedExperience,
                expToLevel = rules.ExpToLevel(rarity, level),
                modAttack = rules.Rarities[rarity - 1].Growth,
                modHealth = rules.Rarities[rarity - 1].Growth,
            })),
        };
    }

    /// <summary>
    /// The levels share one description, filled in with the points of each.
    /// </summary>
    public static List<VipLevelStatic> Vips(GameContent content) =>
    [
        .. content.Vips.All.Select(level => new VipLevelStatic
        {
            ID = level.Number,
            Number = level.Number,
            Points = level.Points,
            GraphicPartName = level.Graphic,
            NameLoc = level.Name.ToWire(),
            DescriptionLoc = content.Vips.Description.With("points", level.Points).ToWire(),
            OpenArmy = level.Army,
            OpenSlot = level.Slot,
            OpenArenaBerserk = level.Berserk,
            OpenLocationRaid = level.Scout,
            BonusFatigue = level.BonusMana,
            BonusEndurance = level.BonusEnergy,
            BonusDisenchant = level.BonusDisenchant,
            Rewards = level.Rewards.ToWire(),
        }),
    ];

    public static Dictionary<string, List<ShopLotData>> Promos(GameContent content) =>
        content.Promos.ByTag.ToDictionary(tag => tag.Key, tag => tag.Value.Select(offer => offer.ToWire()).ToList());

    /// <summary>
    /// Keys are the numbers 1 to last as text, the same in every culture; a last of 3 gives "1",
    /// "2" and "3", and 0 gives an empty table. The function receives the number itself, so callers
    /// subtract 1 to index an array.
    /// </summary>
    private static Dictionary<string, T> ByNumber<T>(int last, Func<int, T> value) =>
        Enumerable.Range(1, last).ToDictionary(number => number.ToString(CultureInfo.InvariantCulture), value);

    /// <summary>
    /// The speed and ability text at the top are those of tier 1; Evolutions repeats them for each
    /// tier from 1 to card.Tiers. The card needs its Rules set, as Mana, FeedExperience and the
    /// tier methods read them.
    /// </summary>
    private static CardType ToWire(CardDef card, EffectTexts texts) => new()
    {
        CardTypeId = card.Id,
        GraphicPartName = card.Graphic,
        Name = card.Name.ToWire(),
        Description = card.Description.ToWire(),
        Role = card.Role,
        Fraction = card.Fraction,
        Rarity = card.Rarity,
        Attack = card.Attack,
        Health = card.Health,
        Speed = card.SpeedAt(1),
        FatigueCost = card.Mana,
        ExpCost = card.FeedExperience,
        AbilityName = card.Ability.Name.ToWire(),
        AbilityDescription = texts.Describe(card.EffectsAt(1)).ToWire(),
        Evolutions = [.. Enumerable.Range(1, card.Tiers).Select(tier => ToWire(card, tier, texts))],
    };

    /// <summary>
    /// ResourcesNeeded is the price of reaching this tier, which for tier 1 means the shards, or
    /// nothing for a card without them. Effect values are already scaled by the tier's power: 50 at
    /// a power of 120 is sent as 60.
    /// </summary>
    private static Evolution ToWire(CardDef card, int tier, EffectTexts texts) => new()
    {
        Tier = tier,
        MaxLevel = card.MaxLevelAt(tier),
        Speed = card.SpeedAt(tier),
        GraphicPartName = card.Graphic,
        ResourcesNeeded = card.CostOf(tier).ToWire(),
        ResourcesForDisenchant = card.YieldOf(tier).ToWire(),
        Ability = new CardAbility
        {
            Name = card.Ability.Name.ToWire(),
            Description = texts.Describe(card.EffectsAt(tier)).ToWire(),
            Effects = [.. card.EffectsAt(tier).Select(effect => new AbilityEffect { Type = effect.Type, Value = effect.Value })],
        },
    };

    /// <summary>
    /// The description is put together from two texts: the one for the team's type, then the one
    /// for its effects.
    /// </summary>
    private static TeamAbility ToWire(TeamDef team, EffectTexts texts) => new()
    {
        Id = team.Id,
        Type = team.Type,
        Chance = team.Chance,
        CardTypes = [.. team.Cards],
        GraphicPartName = team.Graphic,
        Name = team.Name.ToWire(),
        Description = LocalText.Join(" ", [texts.Occasions[team.Type], texts.Describe(team.Effects)]).ToWire(),
    };

    /// <summary>
    /// The dust, box and energy blocks stay null unless the item has that part. A price of 0 gems
    /// marks an item as not for sale, and either a use or a box makes it usable.
    /// </summary>
    private static ResourceStatic ToWire(ItemDef item, int id) => new()
    {
        ItemTypeId = id,
        Type = item.Key,
        ResourceID = item.Key,
        ResourceType = item.Kind,
        GraphicPartName = item.Graphic,
        Name = item.Name.ToWire(),
        Description = item.Description.ToWire(),
        AvailableToBuy = item.Gems > 0,
        PriceInGems = item.Gems,
        Hidden = item.Hidden,
        Usable = item.Use is not null || item.Box is not null,
        CardTypeID = item.Card,
        DustProperties = item.Dust is not { } dust ? null : new DustProps
        {
            Exp = dust.Experience,
            Evolutions = [.. dust.Tiers],
            Fraction = dust.Fraction,
            Role = dust.Role,
        },
        BoxProperty = item.Box is not { } box ? null : new BoxProps
        {
            OpenTime = box.Seconds,
            OpenPriceInGems = box.Gems,
            PlainRewards = box.Always.ToRanges(),
            PossibleRewards = box.Maybe.ToRanges(),
        },
        EnergyProperty = item.Energy is not { } energy ? null : new EnergyProps
        {
            RecoveryMax = energy.Max,
            RecoveryPeriod = energy.Seconds,
        },
    };
}
