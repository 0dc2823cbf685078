namespace Brimvale.PracticeServer;

/// <summary>Raising a card's level with dust, evolving it, and making one from shards.</summary>
internal static class UpgradeEndpoints
{
    [Endpoint("api/ImproveCard")]
    private static UpgradeCardResponse Improve(Character me, UpgradeCardData body)
    {
        var card = me.Barracks.Card(body.cardID);
        Refusal.If(card.Level >= card.MaxLevel, "This card must evolve before it can grow further.");
        long experience = 0;
        foreach (var spent in body.items.Where(item => item.count != 0))
        {
            var dust = me.Content.Items.Find(spent.type)?.Dust;
            Refusal.If(dust is null || !dust.Suits(card.Type, card.Tier));
            me.Pay(spent.type, spent.count);
            experience += (long)spent.count * dust.Experience;
        }

        var price = experience * card.Type.Rarity;
        Refusal.If(price is <= 0 or > int.MaxValue / 2);
        me.Pay(ItemKeys.Money, (int)price);
        me.Did(Deed.CardLevelsGained, Feed(card, (int)experience));

        // The page that asked updates its own card, and would be left with a stale one if the reserve were rebuilt.
        return new() { Card = card.ToWire(), Player = PlayerBlock.Of(me, cards: false) };
    }

    [Endpoint("api/EvolveCard")]
    private static UpgradeCardResponse EvolveOrCreate(Character me, MergeCardsData body) =>
        new() { Card = (body.cardID != 0 ? Evolve(me, me.Barracks.Card(body.cardID)) : Create(me, body.cardTypeID)).ToWire() };

    /// <returns>The levels gained.</returns>
    private static int Feed(OwnedCard card, int experience)
    {
        var before = card.Level;
        card.Experience += experience;
        while (card.Level < card.MaxLevel && card.Experience >= card.Type.ExpToLevel(card.Level))
        {
            card.Experience -= card.Type.ExpToLevel(card.Level++);
        }

        // What is left at the cap counts after the evolution, but never as a whole level.
        card.Experience = Math.Min(card.Experience, card.Type.ExpToLevel(card.Level) - 1);
        return card.Level - before;
    }

    private static OwnedCard Evolve(Character me, OwnedCard card)
    {
        Refusal.If(card.Tier >= card.Type.Tiers || card.Level < card.MaxLevel);
        me.Pay(card.Type.CostOf(++card.Tier));
        me.Did(Deed.CardsEvolved);
        return card;
    }

    private static OwnedCard Create(Character me, int typeId)
    {
        var type = me.Content.Cards.Find(typeId);
        Refusal.If(type?.ShardKey is null);
        Refusal.If(me.Barracks.HasType(typeId), "IMPROVE_CARD_EXISTS");
        me.Pay(type.CostOf(1));
        return me.Barracks.Add(typeId);
    }
}
