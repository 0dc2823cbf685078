/// <summary>The static description of a hero, pet or relic.</summary>
public class CardType
{
    public int Speed;
    public int CardTypeId = 1;
    public Dictionary<string, string> Name = [];
    public Dictionary<string, string> Description = [];
    public int FatigueCost;
    public int Health;
    public int Attack;
    public int Rarity;
    public string GraphicPartName = "";
    public string Fraction = "";
    public string Role = "";
    public int ExpCost;
    public Dictionary<string, string> AbilityName = [];
    public Dictionary<string, string> AbilityDescription = [];
    public List<Evolution> Evolutions = [];
}

/// <summary>One tier of a card type. What the first tier needs is what creates the card.</summary>
public class Evolution
{
    public int Tier;
    public int MaxLevel;
    public int Speed;
    public string GraphicPartName = "";
    public CardAbility? Ability;
    public List<ResourceData> ResourcesForDisenchant = [];
    public List<ResourceData> ResourcesNeeded = [];
}

/// <summary>What a card of one tier casts in battle.</summary>
public class CardAbility
{
    public Dictionary<string, string> Name = [];
    public Dictionary<string, string> Description = [];
    public List<AbilityEffect> Effects = [];
}

/// <summary>One effect of a card's ability.</summary>
public class AbilityEffect
{
    public BattleEffects Type;
    public int Value;
}
