/*
 * Holds the cards as read from the content folder and checks them against the card rules, naming
 * each card by its graphic in what it reports.
 */
using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The card types as written; <see cref="CardCatalog"/> joins them with their rules.</summary>
[ContentFile("cards.json")]
internal sealed record CardFile(ImmutableArray<CardDef> Cards) : IContentFile
{
    public static ImmutableArray<string> Roles { get; } = ["HERO", "PET", "RELIC"];

    public void Check(ContentCheck check)
    {
        // The cards here carry no Rules, which CardCatalog sets only on its copies, so the limits
        // come from the rules file.
        var rules = check.Content.Get<CardRules>();
        check.Unique("cards.id", Cards.Select(card => card.Id));
        check.Unique("cards.graphic", Cards.Select(card => card.Graphic));
        foreach (var card in Cards)
        {
            var key = card.Graphic;
            check.That(Roles.Contains(card.Role), key, $"unknown role \"{card.Role}\"");
            check.That(rules.Fractions.ContainsKey(card.Fraction), key, $"unknown fraction \"{card.Fraction}\"");
            // Rarity counts from 1 because CardDef reads Rarities[Rarity - 1]: with three
            // rarities, 0 and 4 are faults.
            check.That(card.Rarity >= 1 && card.Rarity <= rules.Rarities.Length, key, $"unknown rarity {card.Rarity}");
            check.That(card.Tiers >= 1 && card.Tiers <= rules.Tiers.Length, key, $"cannot have {card.Tiers} tiers");
            check.Content.Effects.CheckUse(check, key, card.Ability.Effects);
            if (card.Boss)
            {
                check.Picture(key, PictureKind.Boss, card.Graphic);
            }
        }
    }
}
