/// <summary>Up to four cards that fight as one, with their summed values, team abilities and, in battle, keywords.</summary>
public sealed class SquadRuntime : IDisposable
{
    private readonly List<Stat> _watched = [];

    // A battle's chances come in the order of the record's cards, including any that could not be built.
    private readonly List<CardRuntime?>? _lineUp;

    public BattleArmy Army;
    public readonly List<TeamAbility> combos = [];
    public readonly List<RuntimeEffect> effects = [];

    /// <summary>Outside battle these have no maximum yet, so the sums are their base values.</summary>
    public readonly Dictionary<string, Stat> namedStats = new()
    {
        ["ATTACK"] = new Stat(false),
        ["HEALTH"] = new Stat(false),
        ["MANACOST"] = new Stat(false),
    };

    public readonly Action<int, int> onBaseStatChanged;
    public readonly Signal<RuntimeEffect> onKeywordAdded = new();
    public readonly Signal<RuntimeEffect> onKeywordRemoved = new();
    public readonly int positionsCount = 4;
    public List<CardRuntime> squadMembers = [];

    /// <summary>Counted from 0 in the player's armies; in battle, the number that the record gives.</summary>
    public int squadNumber;

    public int Position;
    public readonly Signal wasUpdated = new();

    /// <summary>An empty squad.</summary>
    public SquadRuntime(int numberOfNewSquad)
    {
        squadNumber = numberOfNewSquad;
        onBaseStatChanged = (_, _) => UpdateSquadInfo();
    }

    /// <summary>A squad of a battle record. Its values are taken as sent, not summed.</summary>
    public SquadRuntime(BDataSquad data) : this(data.Squad)
    {
        Army = data.Army;
        Position = data.Position;
        Attack.maxValue = data.MaxAttack;
        Health.maxValue = data.MaxHealth;
        Attack.baseValue = data.Attack;
        Health.baseValue = data.Health;

        // These come first, so that the list is up to date when a view's own handler runs.
        onKeywordAdded.Add(effects.Add);
        onKeywordRemoved.Add(effect => effects.Remove(effect));

        _lineUp = [.. data.Cards.Select(CardRuntime.TryCreate)];
        squadMembers.AddRange(_lineUp.OfType<CardRuntime>());
        combos.AddRange(data.Abilities.Select(id => Player.config.combos.Find(combo => combo.Id == id)).OfType<TeamAbility>());
    }

    /// <summary>One of the player's squads. It shares its cards with the reserve and follows their attack and health.</summary>
    public SquadRuntime(SquadData data) : this(data.Number - 1)
    {
        foreach (var card in data.Cards)
        {
            if ((Player.instance.cardsInReserv.Find(owned => owned.Id == card.ID) ?? CardRuntime.TryCreate(card)) is not { } member)
            {
                continue;
            }

            squadMembers.Add(member);
            Watch(member, "ATTACK");
            Watch(member, "HEALTH");
        }

        SumUp();
    }

    public Stat Attack => namedStats["ATTACK"];

    public Stat Health => namedStats["HEALTH"];

    public Stat ManaCost => namedStats["MANACOST"];

    /// <summary>Recomputes the sums and the team abilities from the members.</summary>
    public void UpdateSquadInfo()
    {
        SumUp();
        wasUpdated.Raise();
    }

    /// <summary>Puts these cards in place of the members, follows their attack and health from now on, and recomputes.</summary>
    public void SetMembers(List<CardRuntime> cards)
    {
        Dispose();
        squadMembers = cards;
        foreach (var member in cards)
        {
            Watch(member, "ATTACK");
            Watch(member, "HEALTH");
        }

        UpdateSquadInfo();
    }

    /// <summary>Swaps two members; a card moved to an empty position goes last.</summary>
    public List<CardRuntime> ChangeMemberPosition(int fromPosition, int newPosition)
    {
        var moved = squadMembers[fromPosition];
        if (squadMembers.ElementAtOrDefault(newPosition) is { } other)
        {
            squadMembers[newPosition] = moved;
            squadMembers[fromPosition] = other;
        }
        else
        {
            squadMembers.RemoveAt(fromPosition);
            squadMembers.Add(moved);
        }

        return squadMembers;
    }

    /// <summary>Brings the keywords in line with a battle state, announcing each that arrives and then each that leaves.</summary>
    public void UpdateEffects(List<BattleEffect> state)
    {
        foreach (var effect in state)
        {
            if (!effects.Exists(held => held.Matches(effect)))
            {
                onKeywordAdded.Raise(new RuntimeEffect(effect));
            }
        }

        foreach (var gone in effects.FindAll(held => !state.Exists(held.Matches)))
        {
            onKeywordRemoved.Raise(gone);
        }
    }

    /// <summary>Sets the members' speeds from a battle state; without a list they stay as they are.</summary>
    public void UpdateChances(List<int>? chances)
    {
        IEnumerable<CardRuntime?> members = _lineUp ?? squadMembers.AsEnumerable<CardRuntime?>();
        foreach (var (member, chance) in members.Zip(chances ?? []))
        {
            member?.SpeedStat.baseValue = chance;
        }
    }

    /// <summary>Stops following the members, which outlive the squad in the reserve.</summary>
    public void Dispose()
    {
        foreach (var stat in _watched)
        {
            stat.onValueChanged.Remove(onBaseStatChanged);
        }

        _watched.Clear();
    }

    private void Watch(CardRuntime member, string name)
    {
        if (!member.namedStats.TryGetValue(name, out var stat))
        {
            return;
        }

        stat.onValueChanged.Add(onBaseStatChanged);
        _watched.Add(stat);
    }

    private void SumUp()
    {
        Attack.baseValue = 0;
        Health.baseValue = 0;
        ManaCost.baseValue = 0;
        combos.Clear();
        foreach (var member in squadMembers)
        {
            Attack.baseValue += member.namedStats.BaseOf("ATTACK");
            Health.baseValue += member.namedStats.BaseOf("HEALTH");
            ManaCost.baseValue += member.ManaCost;
        }

        var types = squadMembers.ConvertAll(member => member.CardTypeId);
        combos.AddRange(squadMembers.SelectMany(member => member.GetCombos()).Distinct().Where(combo => combo.IsFullComplete(types)));
    }
}
