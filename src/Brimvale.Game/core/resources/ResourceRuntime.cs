/// <summary>A quantity of anything the player can own: currency, item, box, shard, energy or copies of a card.</summary>
public class ResourceRuntime
{
    private const string AmountName = "Amount";

    public bool AvailableToBuy;
    public CardType? cardType;
    public string description = "";
    public DustProps DustProperties = new();
    public BoxProps BoxProperties = new();
    public EnergyProps? EnergyProperties;
    public string graphicPartName = "";
    public bool Hidden;
    public int id;
    public string name = "";
    public readonly Dictionary<string, Stat> namedStats = [];
    public float PriceInGems;
    public ResourceType ResourceType;
    public string type = "";
    public TimerRuntime? RecoveryTimer;
    public bool Useable;

    /// <summary>An amount of the item type with this key. An unknown key gives an empty resource, without "Amount".</summary>
    public ResourceRuntime(string type, int amount, int minAmount, int maxAmount, bool mayExceed)
    {
        if (Player.config.GetItemType(type) is not { } item)
        {
            return;
        }

        id = item.ItemTypeId;
        Describe(item);
        AddStat(AmountName, amount, minAmount, maxAmount, mayExceed);
        PriceInGems = item.PriceInGems;
        AvailableToBuy = item.AvailableToBuy;
    }

    /// <summary>A stack of copies in the stash.</summary>
    public ResourceRuntime(StashCard card)
    {
        DescribeCard(card.TypeID);
        namedStats.Add(AmountName, new Stat(card.Amount));
        AddStashStats(card.Price, card.GiveLevel);
    }

    public ResourceRuntime(StashCardString card)
    {
        DescribeCard(WireNumber.Int(card.Cardtype) ?? 0);
        AddStat(AmountName, WireNumber.Int(card.Count) ?? 0, 0, int.MaxValue, false);
        AddStashStats(WireNumber.Int(card.CardPrice) ?? 0, WireNumber.Int(card.GiveLevel) ?? 0);
    }

    /// <summary>The player's own entry for an item type, empty until the server says otherwise.</summary>
    public ResourceRuntime(ResourceStatic item)
    {
        DescribeFully(item);
        TakeProperties(item);
        AddStat(AmountName, 0, 0, EnergyProperties?.RecoveryMax ?? int.MaxValue, true);
    }

    public ResourceRuntime(CardType cardType, int amount)
    {
        Describe(cardType);
        AddStat(AmountName, amount, 0, int.MaxValue, false);
    }

    /// <summary>A reward of the older answers. An unknown type key gives an empty resource, without "Amount".</summary>
    public ResourceRuntime(ResourceStringData data)
    {
        if (data.Type == ResourceData.CardKey)
        {
            id = DescribeCard(WireNumber.Int(data.CardTypeID) ?? 0);
        }
        else if (Player.config.GetItemType(data.Type) is { } item)
        {
            id = item.ItemTypeId;
            Describe(item);
        }
        else
        {
            return;
        }

        AddStat(AmountName, WireNumber.Int(data.Count) ?? 0, 0, int.MaxValue, false);
    }

    /// <summary>A resource as the server sends it. An energy record also restarts the recovery count-down of its type.</summary>
    public ResourceRuntime(ResourceData data)
    {
        var item = Player.config.GetItemType(data.Type);
        if (data.Type == ResourceData.CardKey && item is null or { ResourceType: ResourceType.OLD })
        {
            id = DescribeCard(data.CardTypeID);
        }
        else if (item is not null)
        {
            id = item.ItemTypeId;
            DescribeFully(item);
            if (item.ResourceType != ResourceType.OLD)
            {
                TakeProperties(item);
            }
        }

        var amount = namedStats.AddStat(AmountName, data.Amount.baseValue, data.Amount.minValue, data.Amount.maxValue);
        if (data.EnergyProperty is { } energy)
        {
            RestartRecovery(data.Type, energy);
            amount.maxValue = EnergyProperties!.RecoveryMax;
        }
    }

    public Stat? AmountStat => namedStats.GetValueOrDefault(AmountName);

    /// <summary>Reads the effective amount and writes the base; without an "Amount" stat it is 0 and stays so.</summary>
    public int Amount
    {
        get => AmountStat?.effectiveValue ?? 0;
        set => AmountStat?.baseValue = value;
    }

    /// <summary>One resource for each record, in order; cards of an unknown type are left out.</summary>
    public static List<ResourceRuntime> ListOf(IEnumerable<ResourceData>? records) =>
        [.. (records ?? []).Select(record => new ResourceRuntime(record)).Where(resource => !resource.IsUnknownCard)];

    /// <inheritdoc cref="ListOf(IEnumerable{ResourceData})"/>
    public static List<ResourceRuntime> ListOf(IEnumerable<ResourceStringData>? records) =>
        [.. (records ?? []).Select(record => new ResourceRuntime(record)).Where(resource => !resource.IsUnknownCard)];

    /// <summary>True for copies of a card type that the static data lacks: there is nothing to show for them.</summary>
    public bool IsUnknownCard { get; private set; }

    public void AddStat(string name, int value, int minValue, int maxValue, bool mayExceed) =>
        namedStats.AddStat(name, value, minValue, maxValue, mayExceed);

    /// <summary>Brings the amount and the recovery count-down in line with a newer record; the description stays.</summary>
    internal void Update(ResourceData data)
    {
        if (data.EnergyProperty is { } energy)
        {
            RestartRecovery(data.Type, energy);
        }

        if (AmountStat is not { } amount)
        {
            return;
        }

        amount.baseValue = data.Amount.baseValue;
        amount.minValue = data.Amount.minValue;
        amount.maxValue = EnergyProperties?.RecoveryMax ?? data.Amount.maxValue;
    }

    private void RestartRecovery(string key, EnergyProps energy)
    {
        EnergyProperties ??= energy;
        AmountStat?.mayExceed = true;
        RecoveryTimer = new TimerRuntime(energy.TimeLeft, key + " recovery timer");
    }

    private void AddStashStats(int price, int giveLevel)
    {
        AddStat("ExpCost", cardType?.ExpCost ?? 0, 0, int.MaxValue, false);
        AddStat("Price", price, 0, int.MaxValue, false);
        AddStat("GiveLevel", giveLevel, 0, 3, false);
    }

    /// <returns>The card type's id, or 0 when the static data lacks it.</returns>
    private int DescribeCard(int cardTypeId)
    {
        if (Player.config.ExpectCardType(cardTypeId) is not { } card)
        {
            IsUnknownCard = true;
            return 0;
        }

        Describe(card);
        return cardTypeId;
    }

    private void Describe(CardType card)
    {
        cardType = card;
        type = ResourceData.CardKey;
        name = card.Name.Localised();
        graphicPartName = card.GraphicPartName;
    }

    private void Describe(ResourceStatic item)
    {
        type = item.Type;
        name = item.Name.Localised();
        description = item.Description.Localised();
        graphicPartName = item.GraphicPartName;
    }

    private void DescribeFully(ResourceStatic item)
    {
        Describe(item);
        ResourceType = item.ResourceType;
        Hidden = item.Hidden;
        Useable = item.Usable;
        PriceInGems = item.PriceInGems;
        AvailableToBuy = item.AvailableToBuy;
    }

    private void TakeProperties(ResourceStatic item)
    {
        BoxProperties = item.BoxProperty ?? BoxProperties;
        DustProperties = item.DustProperties ?? DustProperties;
        EnergyProperties = item.EnergyProperty;
    }
}
