namespace Brimvale.PracticeServer;

/// <summary>A character's reserve, and the armies drawn from it.</summary>
public sealed class Barracks
{
    public const int SquadsPerArmy = 5;
    public const int CardsPerSquad = 4;

    public List<OwnedCard> Reserve { get; set; } = [];

    /// <summary>Card ids by army and squad, both counted from 0. Every army and squad is there, the locked and the empty ones too.</summary>
    public List<List<List<int>>> Armies { get; set; } =
        [.. Enumerable.Range(0, GameContent.Shared.Vips.MaxArmies).Select(_ => EmptyArmy())];

    /// <summary>Ids are never given out twice.</summary>
    public int LastCardId { get; set; }

    /// <summary>The strongest army, which is the one that other players meet.</summary>
    public Lineup BestArmy => Enumerable.Range(0, Armies.Count).Select(Army).MaxBy(army => army.Power)!;

    /// <summary>The power by which others are matched against this character; 0 while an army names a card that is not in the reserve.</summary>
    internal int Power
    {
        get
        {
            try
            {
                return BestArmy.Power;
            }
            catch (Refusal)
            {
                return 0;
            }
        }
    }

    public OwnedCard Add(int typeId, int level = 1)
    {
        var card = OwnedCard.Of(typeId, level);
        card.Id = ++LastCardId;
        Reserve.Add(card);
        return card;
    }

    /// <summary>The character's card of that id; refuses when it is not theirs.</summary>
    public OwnedCard Card(int id) => Reserve.Find(card => card.Id == id) ?? throw new Refusal("You do not own this card.");

    public bool HasType(int typeId) => Reserve.Exists(card => card.TypeId == typeId);

    public bool IsInArmy(OwnedCard card) => Armies.SelectMany(army => army).Any(squad => squad.Contains(card.Id));

    /// <summary>Takes a card out of the reserve and of every army.</summary>
    public void Remove(OwnedCard card)
    {
        Reserve.Remove(card);
        foreach (var squad in Armies.SelectMany(army => army))
        {
            squad.RemoveAll(id => id == card.Id);
        }
    }

    /// <summary>An army as it would fight. A card that a half-finished move left in two squads fights in the first.</summary>
    public Lineup Army(int index)
    {
        Refusal.If(index < 0 || index >= Armies.Count);
        HashSet<int> placed = [];
        return Lineup.Of(Armies[index].Select(squad => squad.Where(placed.Add).Select(Card)));
    }

    public List<ArmyData> ArmiesToWire() =>
    [
        .. Armies.Select((army, index) => new ArmyData
        {
            ID = index,
            FatigueCost = Army(index).Mana,
            Squads = [.. army.Select((squad, place) => SquadToWire(squad, place + 1))],
        }),
    ];

    private static List<List<int>> EmptyArmy() => [.. Enumerable.Range(0, SquadsPerArmy).Select(_ => new List<int>())];

    private SquadData SquadToWire(List<int> cards, int number) => new() { Number = number, Cards = [.. cards.Select(id => Card(id).ToWire())] };
}
