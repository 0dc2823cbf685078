/*
 * Holds the written item types and checks them together with those that ItemCatalog makes from the
 * cards. Uniqueness, the keys named in code and the shard pictures are checked on the whole
 * catalog, since made items are not in Items. The rules on kinds and dusts look at the written
 * items only.
 */
using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The item types as written, and the texts of the shards that <see cref="ItemCatalog"/> makes for the cards.</summary>
[ContentFile("items.json")]
internal sealed record ItemFile(LocalText ShardName, LocalText ShardDescription, ImmutableArray<ItemDef> Items) : IContentFile
{
    public void Check(ContentCheck check)
    {
        check.Unique("items.key", check.Content.Items.All.Select(item => item.Key));
        // Reads the constants by reflection, so a key added to ItemKeys is checked without a
        // change here.
        foreach (var key in typeof(ItemKeys).GetFields().Select(field => (string)field.GetRawConstantValue()!))
        {
            check.Item("items", key);
        }

        // Made shards are no property of this record, so their graphics are noted here by hand.
        foreach (var shard in check.Content.Items.All.Where(item => item.Kind == ResourceType.SHARD))
        {
            check.Picture(shard.Key, PictureKind.Icon, shard.Graphic);
        }

        foreach (var item in Items)
        {
            // Any other kind would make the client describe every card reward by this item type.
            check.That(item.Key != ItemKeys.Card || item.Kind == ResourceType.OLD, item.Key, "must be of kind OLD");
            // Compares two truths: a BOX without a box gives true == false, a fault, and so does a
            // box on another kind.
            check.That(item.Kind == ResourceType.BOX == item.Box is not null, item.Key, "\"box\" goes with the kind BOX");
            check.That(item.Kind == ResourceType.DUST == item.Dust is not null, item.Key, "\"dust\" goes with the kind DUST");
            check.That(item.Kind == ResourceType.ENERGY == item.Energy is not null, item.Key, "\"energy\" goes with the kind ENERGY");
            if (item.Dust is { } dust)
            {
                var known = check.Content.Cards.Rules.Fractions.ContainsKey(dust.Fraction);
                check.That(dust.Fraction == DustDef.Any || known, item.Key, $"unknown fraction \"{dust.Fraction}\"");
                check.That(dust.Role == DustDef.Any || CardFile.Roles.Contains(dust.Role), item.Key, $"unknown role \"{dust.Role}\"");
            }
        }
    }
}
