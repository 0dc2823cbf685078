/// <summary>The answer of "MakeBundles.do".</summary>
public class BundlesStatic
{
    public string AssetBundleLink = "";
    public string StartBundleLink = "";
}

/// <summary>The answer of "MakeCardTypes.do".</summary>
public class CardTypesStatic
{
    public List<CardType> _cardTypes = [];
}

/// <summary>The answer of "MakeTeams.do".</summary>
public class TeamAbillitiesStatic
{
    public List<TeamAbility> _teamAbilities = [];
}

/// <summary>One item type; "MakeItemTypes.do" answers a bare list of them.</summary>
public class ResourceStatic
{
    public bool AvailableToBuy;
    public int CardTypeID;
    public Dictionary<string, string> Description = [];
    public DustProps? DustProperties;
    public BoxProps? BoxProperty;
    public EnergyProps? EnergyProperty;
    public string GraphicPartName = "";
    public bool Hidden;
    public int ItemTypeId;
    public Dictionary<string, string> Name = [];
    public float PriceInGems;
    public string ResourceID = "";
    public ResourceType ResourceType;
    public string Type = "";
    public bool Usable;
}

/// <summary>The answer of "MakeExpLevels.do": card experience by rarity, then by level, both as decimal text.</summary>
public class ExpToLevel
{
    public Dictionary<string, Dictionary<string, ExpToLevelData>> rarity = [];

    public ExpToLevelData? Find(int cardRarity, int level) =>
        rarity.GetValueOrDefault(WireNumber.Text(cardRarity))?.GetValueOrDefault(WireNumber.Text(level));
}

/// <summary>What leaving one card level costs, and the factors by which attack and health grow.</summary>
public class ExpToLevelData
{
    public int expCost;
    public int expToLevel;
    public float modAttack;
    public float modHealth;
}
