namespace Brimvale.PracticeServer;

/// <summary>One thing that an ability does. The value is a percentage; the kind's sentence in effects.json says of what.</summary>
/// <param name="Turns">How long the keyword stays on its target; 0 for what acts at once or lasts the whole fight.</param>
public sealed record EffectDef(BattleEffects Type, EffectTarget Target, int Value = 0, int Turns = 0);

/// <summary>The living squads that an effect falls on, seen from the squad that casts it. The weakest has the least health left.</summary>
public enum EffectTarget
{
    Self,
    WeakestAlly,
    Allies,
    RandomEnemy,
    WeakestEnemy,
    Enemies,
}
