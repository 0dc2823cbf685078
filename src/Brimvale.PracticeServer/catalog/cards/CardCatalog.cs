/*
 * Joins each card with the rules that its computed values, such as Mana and SpeedAt, depend on,
 * and indexes the joined copies by id.
 */
using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The card types, by id.</summary>
public sealed class CardCatalog
{
    private readonly Dictionary<int, CardDef> byId;

    internal CardCatalog(CardFile file, CardRules rules)
    {
        Rules = rules;
        All = [.. file.Cards.Select(card => card with { Rules = rules })];
        Collectible = [.. All.Where(card => !card.Boss)];
        // Of a repeated id the first card stays, so construction succeeds and CardFile.Check can
        // report the duplicate.
        byId = All.DistinctBy(card => card.Id).ToDictionary(card => card.Id);
    }

    public CardRules Rules { get; }

    public ImmutableArray<CardDef> All { get; }

    /// <summary>The cards that a player can own.</summary>
    public ImmutableArray<CardDef> Collectible { get; }

    public CardDef this[int id] => byId[id];

    public CardDef? Find(int id) => byId.GetValueOrDefault(id);
}
