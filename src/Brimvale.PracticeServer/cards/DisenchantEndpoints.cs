/*
 * Serves api/DisenchantCard: a nonzero cardID gives up one owned card, any other request gives up
 * stacks of copies, and both GiveUp overloads return the Goods that Disenchant then awards.
 */
namespace Brimvale.PracticeServer;

/// <summary>Turning a card of the reserve, or copies from the stash, into dust.</summary>
internal static class DisenchantEndpoints
{
    [Endpoint("api/DisenchantCard")]
    private static EmptyResponse Disenchant(Character me, DisenchantData body)
    {
        var yield = body.cardID != 0
            ? GiveUp(me, me.Barracks.Card(body.cardID))
            : GiveUp(me, body.stashCards ?? [new() { type = body.cardType, count = body.cardCount }]);
        var dust = yield.Where(good => me.Content.Items[good.Item].Kind == ResourceType.DUST);
        // The sum starts from the yield itself, so the bonus comes on top and is rounded down for
        // each good: 15 dust at 10 percent adds 1. The long product cannot overflow before the
        // division.
        me.Award(dust.Aggregate(yield, (sum, good) => sum + Goods.Of(good.Item, (int)((long)good.Count * me.Vip.BonusDisenchant / 100))));
        return new();
    }

    private static Goods GiveUp(Character me, OwnedCard card)
    {
        Refusal.If(me.Barracks.IsInArmy(card), "Take this card out of its army first.");
        me.Barracks.Remove(card);
        me.Did(Deed.CardsDisenchanted);
        return card.Type.YieldOf(card.Tier);
    }

    private static Goods GiveUp(Character me, List<TypeAndCount> stacks)
    {
        Refusal.If(stacks.Count == 0);
        var yield = Goods.None;
        foreach (var stack in stacks)
        {
            Refusal.If(stack.count <= 0);
            me.Pay(Goods.OfCard(stack.type, stack.count));
            me.Did(Deed.CardsDisenchanted, stack.count);
            // Stash copies have no tier of their own and yield as tier 1.
            yield += me.Content.Cards[stack.type].YieldOf(1).Times(stack.count);
        }

        return yield;
    }
}
