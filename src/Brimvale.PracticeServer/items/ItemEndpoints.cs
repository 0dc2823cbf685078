/*
 * Serves api/UseItem in one of three ways: buying for gems, buying and using at once, or using
 * what the player holds. UseItem checks the item and count, then settles the cost through PayFor
 * and Pay. A plain purchase ends there; otherwise a box goes to Open and anything else to Apply.
 */
namespace Brimvale.PracticeServer;

/// <summary>Buying items for gems, and using bottles, bonuses and boxes.</summary>
public static class ItemEndpoints
{
    private const int MostAtOnce = 10_000;

    [Endpoint("api/UseItem")]
    private static EmptyResponse UseItem(Character me, UseItemData body)
    {
        var (item, count) = (me.Content.Items.Find(body.itemType), body.count);
        Refusal.If(item is null || count is < 1 or > MostAtOnce);
        if (body.useType == UseItemTypes.BUY)
        {
            PayFor(me, item, count);
            me.Award(item.Kind == ResourceType.CARD ? Goods.OfCard(item.Card, count) : Goods.Of(item.Key, count));
            return new();
        }

        // The offer of a bottle always says "USE", whatever the player holds.
        var isBottle = item.Use?.Effect is ItemEffect.RestoreEnergy or ItemEffect.RestoreMana;
        // A bottle buys only the shortfall: using 5 while holding 3 buys 2 for gems, and the Pay
        // below takes the 3 held. BUY_AND_USE buys the full count, so that Pay takes 0.
        var bought = body.useType == UseItemTypes.BUY_AND_USE ? count : isBottle ? Math.Max(0, count - me.Amount(item.Key)) : 0;
        if (bought > 0)
        {
            PayFor(me, item, bought);
        }

        me.Pay(item.Key, count - bought);
        if (item.Box is { } box)
        {
            Open(me, box, count);
        }
        else
        {
            Apply(me, item.Use ?? throw new Refusal("This item cannot be used."), count);
        }

        return new();
    }

    private static void PayFor(Character me, ItemDef item, int count)
    {
        Refusal.If(item.Gems <= 0, "This item is not for sale.");
        me.Pay(ItemKeys.Gems, item.Gems * count);
    }

    private static void Open(Character me, BoxDef box, int count)
    {
        Refusal.If(box.Seconds > 0, "This chest takes time to open. Put it in a treasure slot.");
        // Each box is drawn separately, so a count of 3 calls box.Open three times.
        me.Award(new Goods(Enumerable.Range(0, count).SelectMany(_ => box.Open(me.Random))));
        me.Did(Deed.BoxesOpened, count);
    }

    private static void Apply(Character me, ItemUse use, int count)
    {
        var (profile, amount) = (me.Profile, use.Value * count);
        switch (use.Effect)
        {
            case ItemEffect.RestoreEnergy: me.Energy.Add(amount); break;
            case ItemEffect.RestoreMana: me.Mana.Add(amount); break;
            // Adds to whatever time is left: at 900, an end of 1000 plus 300 gives 1300, while an
            // end already past gives 1200.
            case ItemEffect.Bless: profile.BlessedUntil = Math.Max(profile.BlessedUntil, me.Now) + amount; break;
            case ItemEffect.SeriesBonus: profile.SeriesBonusUntil = Math.Max(profile.SeriesBonusUntil, me.Now) + amount; break;
        }

        Character.Tell(feature => feature.ItemUsed(me, use.Effect));
    }
}
