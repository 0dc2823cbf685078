/// <summary>The kind of one step of a turn.</summary>
public enum BattleAction
{
    NONE,
    SQUAD_ATTACK,
    ABILITY,
    CARD,
    CARD_CHANCES,
    SQUAD_EFFECT,
}

/// <summary>A side of the board.</summary>
public enum BattleArmy
{
    NONE,
    PLAYER,
    OPPONENT,
}

/// <summary>Effects and keywords; a member's name also names its icon.</summary>
public enum BattleEffects
{
    INCREASE_ATTACK,
    DECREASE_ATTACK,
    INCREASE_HEALTH,
    INCREASE_MAX_HEALTH,
    DECREASE_HEALTH,
    INCREASE_CHANCE,
    DECREASE_CHANCE,
    REDUCE_DAMAGE,
    EVADE,
    STUN,
    INCREASE_HEAL_RATE,
    HEAL,
    INSTANT_KILL,
    REVIVAL,
    DAMAGE,
    DEATH,
    FROZEN,
    CHILLED,
    SILENCED,
    MIRROR,
    MAGIC_TRAP,
    LEVEL_UP,
    PROVOKE,
    DIVIDE,
    BAN_HEAL,
    DAMAGE_OVER_TIME,
    PURITY,
    SADNESS,
    DEEP_PURITY,
    DEEP_SADNESS,
    DIZZY,
    UPDATE_ARMIES_PARAM,
}
