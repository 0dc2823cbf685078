/*
 * Runs a prepared Encounter from start to finish: it checks the army, spends mana where the
 * encounter asks for it, simulates the fight and completes the record for the client.
 */
using Vantrel;

namespace Brimvale.PracticeServer;

/// <summary>What every kind of battle shares: the army's checks, the mana, the fight, the spoils and the experience.</summary>
internal static class Battles
{
    public static BattleData Fight(Character me, BattleRequest request, Encounter encounter)
    {
        Refusal.If(request.armyIndex >= me.ArmyCount);
        var army = me.Barracks.Army(request.armyIndex);
        Refusal.If(army.Squads.Count == 0, "You can't fight with empty army! Please add minimum 1 card to your army in Barracks.");
        if (encounter.CostsMana)
        {
            me.Mana.Spend(army.Mana);
        }

        var record = FightSimulator.Run(army, encounter.Enemy, me.Random);
        record.Back = encounter.Back;
        // Settle runs on a lost fight too, so that the feature can note the loss; experience and
        // deeds follow only on a win.
        record.RewardsForBattle = me.Grant(encounter.Settle(record)).ToWire();
        if (record.IsWin)
        {
            me.GainExperience(me.Content.Progression.ExperiencePerWin);
            me.Did(Deed.BattlesWon);
            if (encounter.Enemy.IsBoss)
            {
                me.Did(Deed.BossesDefeated);
            }
        }

        return record;
    }
}
