namespace Brimvale.PracticeServer;

/// <summary>One squad of a line-up, under the number that a battle record knows it by.</summary>
public sealed record LineupSquad(int Number, IReadOnlyList<OwnedCard> Cards)
{
    public int Attack => Cards.Sum(card => card.Attack);

    public int Health => Cards.Sum(card => card.Health);
}

/// <summary>The squads of one side of a fight, none of them empty: a player's army, a defender's, or a boss.</summary>
public sealed record Lineup(IReadOnlyList<LineupSquad> Squads)
{
    /// <summary>The squad number by which the client knows a boss fight.</summary>
    public const int BossSquad = 6;

    public IEnumerable<OwnedCard> Cards => Squads.SelectMany(squad => squad.Cards);

    public bool IsBoss => Squads is [{ Number: BossSquad }];

    public int Attack => Squads.Sum(squad => squad.Attack);

    public int Health => Squads.Sum(squad => squad.Health);

    /// <summary>One number to rank line-ups by.</summary>
    public int Power => Attack + Health;

    public int Mana => Cards.Sum(card => card.Type.Mana);

    /// <summary>The team abilities that its cards complete, across squads.</summary>
    public IEnumerable<TeamDef> Teams => GameContent.Shared.Teams.CompletedBy(Cards.Select(card => card.TypeId));

    /// <summary>Leaves out the empty squads and numbers the rest from 1.</summary>
    public static Lineup Of(IEnumerable<IEnumerable<OwnedCard>> squads)
    {
        var manned = squads.Select(cards => cards.ToList()).Where(cards => cards.Count > 0);
        return new([.. manned.Select((cards, index) => new LineupSquad(index + 1, cards))]);
    }

    /// <summary>One squad for each card type, all at one level.</summary>
    public static Lineup Of(IEnumerable<int> cardTypeIds, int level) => Of(cardTypeIds.Select(type => new[] { OwnedCard.Of(type, level) }));

    public static Lineup Boss(int cardTypeId, int level) => new([new LineupSquad(BossSquad, [OwnedCard.Of(cardTypeId, level)])]);

    /// <summary>The squads at full strength, as a record's line-up, a profile and an army preview take them.</summary>
    public List<BDataSquad> ToWire(BattleArmy side = BattleArmy.OPPONENT) =>
    [
        .. Squads.Select((squad, index) => new BDataSquad
        {
            Army = side,
            Squad = squad.Number,
            Position = index + 1,
            Attack = squad.Attack,
            MaxAttack = squad.Attack,
            Health = squad.Health,
            MaxHealth = squad.Health,
            Cards = [.. squad.Cards.Select(card => card.ToWire())],
            Abilities = [.. Teams.Where(team => squad.Cards.Any(card => team.Cards.Contains(card.TypeId))).Select(team => team.Id)],
        }),
    ];

    /// <summary>The opponent that the versus popup shows, with the picture and, unless one is given, the name of its first card.</summary>
    public T ToOpponent<T>(int id, string enemyType, LocalText? name = null) where T : OpponentData, new() => new()
    {
        ID = id,
        Type = enemyType,
        Name = (name ?? Cards.First().Type.Name).ToWire(),
        GraphicPartName = Cards.First().Type.Graphic,
        Attack = Attack,
        Health = Health,
        Squads = ToWire(),
    };
}
