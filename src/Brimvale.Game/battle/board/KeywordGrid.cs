/// <summary>Shows a token for every keyword of a squad but death.</summary>
public sealed class KeywordGrid(int columns, float iconSize) : Grid(columns, 2)
{
    /// <summary>
    /// Holds just the keywords that got an icon. A removed keyword that never had one, such as
    /// death, finds no entry here and is passed over, so the removal handler needs no test of its
    /// own.
    /// </summary>
    public readonly Dictionary<RuntimeEffect, BattleEffectIcon> EffectsIcons = [];

    public void Follow(SquadRuntime squad)
    {
        squad.onKeywordAdded.Add(this, keyword =>
        {
            if (keyword is { effect: not BattleEffects.DEATH, icon: not null })
            {
                (EffectsIcons[keyword] = Add(new BattleEffectIcon(iconSize))).AddEffect(keyword);
            }
        });
        squad.onKeywordRemoved.Add(this, keyword =>
        {
            if (EffectsIcons.Remove(keyword, out var icon))
            {
                icon.RemoveEffect();
            }
        });
    }
}
