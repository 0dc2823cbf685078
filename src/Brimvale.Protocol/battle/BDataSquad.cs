/// <summary>One squad of a line-up. An opponent squad numbered 6 is a boss.</summary>
public class BDataSquad
{
    public List<int> Abilities = [];
    public BattleArmy Army;
    public int Attack;
    public int Health;
    public List<UniqueCardData> Cards = [];
    public int MaxAttack;
    public int MaxHealth;
    public int Squad;
    public int Position;
}

/// <summary>A squad at one moment of the fight; without chances they stay as they are.</summary>
public class BDataSquadState : BDataSquad
{
    public List<int>? Chances;
    public List<BattleEffect> Effects = [];
}

/// <summary>A squad that a step has hit.</summary>
public class BDataTarget : BDataSquadState
{
    public BattleEffects EffectType;
    public float EffectValue;
}

/// <summary>A keyword that lies on a squad.</summary>
public class BattleEffect
{
    public BattleEffects Effect;
    public bool IsPermanent;
}

/// <summary>A card by its type, tier and place.</summary>
public class BDataCard
{
    public int CardEvolution;
    public int CardPath;
    public int CardType;
    public int Position;
}
