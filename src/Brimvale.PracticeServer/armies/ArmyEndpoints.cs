/*
 * Changes the squads of an army and moves card copies out of the stash, for reserve cards or for
 * money. UpdateSquad replaces one squad as a whole and then judges the army that results, while
 * both stash requests first take their copies through TakeCopies.
 */
namespace Brimvale.PracticeServer;

/// <summary>Arranging armies, and turning the copies of the stash into reserve cards or money.</summary>
internal static class ArmyEndpoints
{
    [Endpoint("UpdateArmy.do")]
    private static UpdateSquadDataResponse UpdateSquad(Character me, UpdateSquadDataRequest body)
    {
        // Armies count from 0 and squads from 1, hence the minus 1 when the squad is stored.
        Refusal.If(body.army < 0 || body.army >= me.ArmyCount || body.squad is < 1 or > Barracks.SquadsPerArmy);
        // A lone 0 is how the client empties a squad.
        List<int> cards = body.cards is [0] ? [] : [.. body.cards];
        Refusal.If(cards.Count > Barracks.CardsPerSquad || cards.Distinct().Count() != cards.Count);

        var manaBefore = me.Barracks.Army(body.army).Mana;
        me.Barracks.Armies[body.army][body.squad - 1] = cards;

        // A move is two requests, and between them one card stands in two squads. The line-up counts it once.
        var army = me.Barracks.Army(body.army);
        Refusal.If(army.Cards.CountBy(card => card.TypeId).Any(type => type.Value > 1),
            "Can't add that card in that army. One copy of this cards already in.");
        // An army already over the limit may still change if its mana does not rise: with 120
        // before and a maximum of 100, 115 passes and 125 is refused.
        Refusal.If(army.Mana > Math.Max(manaBefore, me.Mana.Max),
            "Can't add that card in that army. Not enough maximum value of Mana. Please increase your level, to add more cards in your army ...");
        return new();
    }

    [Endpoint("MoveFromStashToReserv.do")]
    private static MoveToReaservCardResponse MoveToReserve(Character me, MoveToReservRequest body)
    {
        TakeCopies(me, body.cardTypeID, body.count);
        return new() { MovedCards = [.. Enumerable.Range(0, body.count).Select(_ => me.Barracks.Add(body.cardTypeID).Id)] };
    }

    [Endpoint("SellFromStash.do")]
    private static SellCardResponse Sell(Character me, SellCardsFromStashData body)
    {
        Refusal.If(body.spendedCards.Count == 0);
        foreach (var stack in body.spendedCards)
        {
            TakeCopies(me, stack.cardTypeID, stack.count);
            me.Grant(ItemKeys.Money, me.Content.Cards[stack.cardTypeID].Price * stack.count);
        }

        return new();
    }

    private static void TakeCopies(Character me, int cardTypeId, int count)
    {
        // Keeps zero and negative counts away from the payment, and from Enumerable.Range, which
        // throws on a negative one.
        Refusal.If(count < 1);
        me.Pay(Goods.OfCard(cardTypeId, count));
    }
}
