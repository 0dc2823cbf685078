namespace Brimvale.PracticeServer;

/// <summary>The things that the server counts for a player, towards achievements and daily tasks.</summary>
public enum Deed
{
    Searches,
    BattlesWon,
    BossesDefeated,
    ArenaWins,
    CardsSummoned,
    CardLevelsGained,
    CardsEvolved,
    CardsDisenchanted,
    BoxesOpened,
    DiceRolled,
    PlayerLevel,
}
