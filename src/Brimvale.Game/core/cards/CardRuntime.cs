/// <summary>One card: owned by somebody, a preview of a card type, or the face of a stack of copies.</summary>
public class CardRuntime
{
    private const int StatLimit = 1_000_000;

    /// <summary>Tells the views of this card to remove themselves.</summary>
    public readonly Signal CardDestroyer = new();

    public bool Locked;
    public readonly Dictionary<string, Stat> namedStats = [];

    /// <summary>The item through which this card type can be bought, where there is one.</summary>
    public ResourceRuntime? source;

    /// <summary>A preview of a card type at a tier.</summary>
    public CardRuntime(CardType type, int tier) : this(type) =>
        AddTypeStats(tier, type.EvolutionAt(tier)?.MaxLevel ?? 1);

    /// <summary>A card as the server sends it. One of an unknown type is blank; <see cref="ListOf"/> leaves those out.</summary>
    public CardRuntime(UniqueCardData card) : this(Player.config.GetCardType(card.TypeID) ?? new CardType { CardTypeId = card.TypeID })
    {
        Id = card.ID;
        Locked = card.Locked;
        foreach (var sent in card.Stats.Values)
        {
            if (namedStats.TryGetValue(sent.type, out var held))
            {
                held.Assign(sent);
            }
            else
            {
                namedStats.Add(sent.type, new Stat(sent));
            }
        }

        AddRankStats(card.Path, card.Evolution);
        AddStat("Price", card.Price, 0, StatLimit);
    }

    /// <summary>The face of a stack of copies. It shares the stack's stats, so both show one amount.</summary>
    public CardRuntime(ResourceRuntime copy) : this(copy.cardType ?? new CardType { CardTypeId = 0 })
    {
        AddTypeStats(CardType.FirstEvolution?.Tier ?? 1, StatLimit);
        foreach (var (name, stat) in copy.namedStats)
        {
            namedStats.Add(name, stat);
        }
    }

    private CardRuntime(CardType type)
    {
        CardType = type;
        var item = Player.config.resouceTypes.Find(item => item.ResourceType == ResourceType.CARD && item.CardTypeID == type.CardTypeId);
        if (item is not null)
        {
            source = new ResourceRuntime(item.Type, 1, 0, int.MaxValue, true);
        }
    }

    /// <summary>The card's unique id; 0 for a card that nobody owns.</summary>
    public int Id { get; set; }

    public CardType CardType { get; }

    /// <summary>Whether the card stands in one of the player's armies as they are now.</summary>
    public bool InArmy => Id != 0 && Player.instance.Armies.Exists(army => army.Holds(Id));

    public int ManaCost => CardType.FatigueCost;

    public int CardTypeId => CardType.CardTypeId;

    public string Name => CardType.Name.Localised();

    public string Description => CardType.Description.Localised();

    public string GraphicPartName => CardType.GraphicPartName;

    public int Speed => namedStats.ValueOf("SPEED", missing: 1);

    /// <summary>The "SPEED" stat; for a card without one, a detached stat that changes nothing.</summary>
    public Stat SpeedStat => namedStats.GetValueOrDefault("SPEED") ?? Stat.Counter(0);

    public int EvolutionTier => namedStats.ValueOf("Evolution", missing: 1);

    public int EvolutionMaxTier => namedStats.GetValueOrDefault("Evolution")?.maxValue ?? 1;

    public Evolution? Evolution => CardType.EvolutionAt(EvolutionTier);

    public string AbilityName => (Evolution?.Ability?.Name).Localised();

    public string AbilityDescription => (Evolution?.Ability?.Description).Localised();

    public List<ResourceData> ResourcesForDisenchant => Evolution?.ResourcesForDisenchant ?? [];

    /// <summary>There is a next tier, and the player holds everything that it needs.</summary>
    public bool isReadyToEvolve =>
        CardType.EvolutionAt(EvolutionTier + 1) is { } next
        && next.ResourcesNeeded.TrueForAll(need => Player.instance.AmountOf(need.Type) >= need.Amount.baseValue);

    /// <summary>The card of a server record, or nothing (and a line in the log) when its type is unknown.</summary>
    public static CardRuntime? TryCreate(UniqueCardData card) =>
        Player.config.ExpectCardType(card.TypeID) is null ? null : new CardRuntime(card);

    /// <summary>One card for each record, in order; those of an unknown type are left out.</summary>
    public static List<CardRuntime> ListOf(IEnumerable<UniqueCardData>? cards) => [.. (cards ?? []).Select(TryCreate).OfType<CardRuntime>()];

    /// <summary>Every team ability that this card can be a member of.</summary>
    public List<TeamAbility> GetCombos() => Player.config.combos.FindAll(combo => combo.CardTypes.Contains(CardTypeId));

    public void AddStat(string name, int value, int minValue, int maxValue) => namedStats.AddStat(name, value, minValue, maxValue);

    private void AddTypeStats(int tier, int maxLevel)
    {
        AddStat("HEALTH", CardType.Health, 0, StatLimit);
        AddStat("ATTACK", CardType.Attack, 0, StatLimit);
        AddStat("EXPERIENCE", 0, 0, StatLimit);
        AddStat("LEVEL", 1, 1, maxLevel);
        AddRankStats(path: 1, tier);
        AddStat("SPEED", CardType.Speed, 0, 100);
    }

    private void AddRankStats(int path, int tier)
    {
        AddStat("PATH", path, 0, 3);
        AddStat("Rarity", CardType.Rarity, 1, 6);
        AddStat("Evolution", tier, 1, CardType.Evolutions.LastOrDefault()?.Tier ?? 1);
    }
}
