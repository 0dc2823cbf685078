/*
 * Lists the summon kinds and sells one of them: a purchase is checked and paid before anything is
 * drawn, then the drawn goods are granted, counted as a deed and returned for the reveal.
 */
namespace Brimvale.PracticeServer;

/// <summary>Listing and buying summons.</summary>
internal static class SummonEndpoints
{
    [Endpoint("api/ShowRecruitments")]
    private static SummonTypes Show(Character me) =>
        new() { Recruitments = [.. me.Content.Get<SummonKinds>().Kinds.Select(kind => kind.ToWire(me.Content, me.Language))] };

    [Endpoint("api/Recruitment")]
    private static SummonResponse Summon(Character me, SummonRequest body)
    {
        var kind = me.Content.Get<SummonKinds>().Kinds.FirstOrDefault(kind => kind.Key == body.RecruitmentType);
        // An amount of 0 means that the kind has no price in that item; without this check such an
        // item would buy the draws for nothing.
        Refusal.If(kind == null || kind.Prices.AmountOf(body.ItemType) == 0);
        me.Pay(body.ItemType, kind.Prices.AmountOf(body.ItemType));

        // Granted silently: the summon has a reveal of its own.
        var drawn = Enumerable.Range(0, kind.Draws).Select(_ => kind.Draw(me.Content, me.Random)).ToList();
        me.Grant(new Goods(drawn));
        me.Did(Deed.CardsSummoned, drawn.Count(good => good.IsCard));
        return new()
        {
            Cards = [.. drawn.Where(good => good.IsCard).Select(good => new SummonedCard { CardTypeID = good.Card })],
            SummonedRewards = drawn.ConvertAll(good => good.ToWire()),
        };
    }
}
