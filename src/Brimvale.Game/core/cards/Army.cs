/// <summary>An ordered list of squads with the mana that sending it into battle costs.</summary>
public class Army
{
    public int armyId;
    public List<SquadRuntime> ArmySquads;

    /// <summary>The summed cost of the cards against the player's greatest mana, which it may exceed.</summary>
    public readonly Stat ManaCostStat = new(mayExceed: true);

    /// <summary>One of the player's armies.</summary>
    public Army(ArmyData data) : this(data.Squads.Select(squad => new SquadRuntime(squad))) => armyId = data.ID;

    /// <summary>A side of a battle record, or an opponent's preview.</summary>
    public Army(IEnumerable<BDataSquad>? squads) : this((squads ?? []).Select(squad => new SquadRuntime(squad)))
    {
    }

    private Army(IEnumerable<SquadRuntime> squads)
    {
        ArmySquads = [.. squads.OrderBy(squad => squad.squadNumber)];
        Refresh();
    }

    public List<CardRuntime> Cards => [.. ArmySquads.SelectMany(squad => squad.squadMembers)];

    public List<int> CardTypeIDs => Cards.ConvertAll(card => card.CardTypeId);

    /// <summary>The team abilities that the army completes; their members may stand in different squads.</summary>
    public List<TeamAbility> Combos
    {
        get
        {
            var types = CardTypeIDs;
            return Player.config.combos.FindAll(combo => combo.IsFullComplete(types));
        }
    }

    public bool HasMembers => ArmySquads.Exists(squad => squad.squadMembers.Count > 0);

    public int ManaCost
    {
        get => ManaCostStat.effectiveValue;
        set
        {
            ManaCostStat.baseValue = value;
            ManaCostStat.maxValue = Player.instance.namedStats.GetValueOrDefault("FATIGUE")?.maxValue ?? 0;
            ManaCostStat.modifiers.Clear();
            ManaCostStat.Announce();
        }
    }

    public bool Holds(int cardId) => ArmySquads.Exists(squad => squad.squadMembers.Exists(member => member.Id == cardId));

    /// <summary>Recomputes the mana cost from the cards.</summary>
    public void Refresh() => ManaCost = Cards.Sum(card => card.ManaCost);

    /// <summary>
    /// Whether the card may join the squad: there is room, and its type is not in the army yet.
    /// An accepted card's mana is counted at once; placing the card, and minding the mana limit, is up to the caller.
    /// </summary>
    public bool CheckAddCardToSquad(CardRuntime card, int squadNumber)
    {
        var squad = ArmySquads.Find(squad => squad.squadNumber == squadNumber);
        if (squad?.squadMembers.Count >= Player.config.maxSizeOfSquad || CardTypeIDs.Contains(card.CardTypeId))
        {
            return false;
        }

        ManaCostStat.baseValue += card.ManaCost;
        return true;
    }
}
