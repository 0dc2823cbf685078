/// <summary>The kind of an item type.</summary>
public enum ResourceType
{
    OLD,
    DUST,
    CARD,
    CURRENCY,
    BOX,
    STAT_MODIFIERS,
    SHARD,
    WEAPON,
    CUP,
    BOSS,
    ENERGY,
}

/// <summary>An amount of one resource; a card copy has the type "Card" and names its card type.</summary>
public class ResourceData
{
    public IncomingStat Amount = new();
    public int CardTypeID;
    public string Type = "";
    public EnergyProps? EnergyProperty;

    public const string CardKey = "Card";

    public static ResourceData Of(string type, int amount) => new() { Type = type, Amount = IncomingStat.Of("Amount", amount) };

    public static ResourceData Card(int cardTypeId, int amount = 1) =>
        new() { Type = CardKey, CardTypeID = cardTypeId, Amount = IncomingStat.Of("Amount", amount) };
}

/// <summary>A resource amount of the older envelope, its numbers as text.</summary>
public class ResourceStringData
{
    public string Count = "";
    public string Name = "";
    public string Type = "";
    public string? CardTypeID;
}

/// <summary>A stack of card copies in the stash.</summary>
public class StashCard
{
    public IncomingStat Amount = new();
    public int GiveLevel;
    public int Price;
    public int TypeID;
}

/// <summary>A stack of card copies, its numbers as text.</summary>
public class StashCardString
{
    public string CardPrice = "";
    public string Count = "";
    public string? GiveLevel;
    public string Cardtype = "";
}

/// <summary>What a box holds and how long it takes to open.</summary>
public class BoxProps
{
    public List<ResourceData> PlainRewards = [];
    public List<ResourceData> PossibleRewards = [];
    public int OpenTime;
    public int OpenPriceInGems;
}

/// <summary>The experience a dust gives and the cards it suits; "ALL" matches every fraction or role.</summary>
public class DustProps
{
    public List<int> Evolutions = [];
    public int Exp;
    public string Fraction = "";
    public string Role = "";
    public int Level;
}

/// <summary>How an energy recovers: up to a maximum, one unit a period, the next in so many seconds.</summary>
public class EnergyProps
{
    public int RecoveryMax;
    public int RecoveryPeriod;
    public long TimeLeft;
}
