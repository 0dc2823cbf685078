using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The phrases that ability descriptions are put together from, so that a description never disagrees with its numbers.</summary>
[ContentFile("effects.json")]
public sealed record EffectTexts : IContentFile
{
    public required LocalText Sentence { get; init; }

    public required ImmutableDictionary<EffectTarget, LocalText> Targets { get; init; }

    /// <summary>One phrase for each kind of effect that abilities may use.</summary>
    public required ImmutableDictionary<BattleEffects, LocalText> Kinds { get; init; }

    /// <summary>"for one turn", "for two turns" and so on, written out because plurals differ by language.</summary>
    public required ImmutableArray<LocalText> Durations { get; init; }

    /// <summary>When a team ability of each type acts.</summary>
    public required ImmutableDictionary<TeamAbility.ComboType, LocalText> Occasions { get; init; }

    public LocalText Describe(IEnumerable<EffectDef> effects) => LocalText.Join(" ", effects.GroupBy(effect => effect.Target).Select(
        group => Sentence.With("target", Targets[group.Key]).With("effects", LocalText.Join(", ", group.Select(Phrase)))));

    public void Check(ContentCheck check)
    {
        check.That(Enum.GetValues<EffectTarget>().All(Targets.ContainsKey), "targets", "a target has no text");
        check.That(Enum.GetValues<TeamAbility.ComboType>().All(Occasions.ContainsKey), "occasions", "a type has no text");
    }

    internal void CheckUse(ContentCheck check, string key, ImmutableArray<EffectDef> effects)
    {
        check.That(effects.Length > 0, key, "an ability needs an effect");
        foreach (var effect in effects)
        {
            check.That(Kinds.ContainsKey(effect.Type), key, $"effect {effect.Type} is not in effects.json");
            check.That(effect.Turns >= 0 && effect.Turns <= Durations.Length, key, $"no effect lasts {effect.Turns} turns");
        }
    }

    private LocalText Phrase(EffectDef effect)
    {
        var phrase = Kinds[effect.Type].With("value", effect.Value);
        return effect.Turns == 0 ? phrase : LocalText.Join(" ", [phrase, Durations[effect.Turns - 1]]);
    }
}
