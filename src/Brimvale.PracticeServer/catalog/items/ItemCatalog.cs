/*
 * Builds the full list of item types once, in the constructor, and indexes it by key. Written
 * items come first, then a shard for each collectible card with Shards above 0, then a hidden copy
 * for each with Gems above 0, so one card can yield both. Lookups go through the index, while
 * checks walk the list.
 */
using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The item types by key: those written down, then those made for the cards that have shards or are for sale.</summary>
public sealed class ItemCatalog
{
    private readonly Dictionary<string, ItemDef> byKey;

    internal ItemCatalog(ItemFile file, CardCatalog cards)
    {
        All =
        [
            .. file.Items,
            .. cards.Collectible.Where(card => card.Shards > 0).Select(card => ShardOf(card, file)),
            .. cards.Collectible.Where(card => card.Gems > 0).Select(CopyOf),
        ];
        // ToDictionary would throw on a repeated key, so the first item wins here and All keeps
        // the repeats for ItemFile.Check to report.
        byKey = All.DistinctBy(item => item.Key).ToDictionary(item => item.Key);
    }

    public ImmutableArray<ItemDef> All { get; }

    /// <summary>
    /// Throws on an unknown key; Find returns null instead.
    /// </summary>
    public ItemDef this[string key] => byKey[key];

    public ItemDef? Find(string? key) => key is null ? null : byKey.GetValueOrDefault(key);

    private static ItemDef ShardOf(CardDef card, ItemFile file) => new()
    {
        Key = card.ShardKey!,
        Kind = ResourceType.SHARD,
        Graphic = card.ShardKey!,
        Name = file.ShardName.With("card", card.Name),
        Description = file.ShardDescription.With("card", card.Name),
        Card = card.Id,
    };

    private static ItemDef CopyOf(CardDef card) => new()
    {
        Key = $"card_{card.Graphic}",
        Kind = ResourceType.CARD,
        Graphic = card.Graphic,
        Gems = card.Gems,
        Hidden = true,
        Name = card.Name,
        Description = card.Description,
        Card = card.Id,
    };
}
