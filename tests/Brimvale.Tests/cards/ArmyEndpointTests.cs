/*
 * Sends requests straight to the practice server, without the game client, to check the rules that
 * the server keeps by itself. The first test posts a list of requests that must each be refused,
 * then compares the whole player with a snapshot taken before. The second buys each kind of summon
 * at each of its prices and compares the cost and the cards drawn with what the server had listed.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class ArmyEndpointTests : IDisposable
{
    private const int Toki = 4, Vetra = 17, Skulk = 26;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own host, and
    /// Dispose stops it.
    /// </summary>
    private readonly PracticeHost host = PracticeHost.Start(ServerOptions.ForTests());

    public void Dispose() => host.Dispose();

    [Fact]
    public void What_breaks_a_rule_is_refused_and_changes_nothing()
    {
        var client = WireClient.Join(host);
        var (twin, queens) = (0, new List<int>());
        // The refusals depend on this setup: twin is a second Toki beside the one in the first
        // squad, and the fifth squad is left empty so that cards could otherwise go there.
        host.Arrange(client.PlayerId, me =>
        {
            me.Grant(Goods.OfCard(Skulk, 2));
            twin = me.Barracks.Add(Toki).Id;
            queens.AddRange(new[] { Vetra, 10, 24, 9, 16 }.Select(type => me.Barracks.Add(type).Id));

            // Four more of the great would take this army past the mana limit.
            int[][] squads = [[Toki, 22, 23, 14], [29, 30, 8, 15], [21, 27, 28, 2], [3, 36, 39, 35], []];
            me.Barracks.Armies[0] = [.. squads.Select(types => types.Select(type => me.Barracks.Add(type).Id).ToList())];
        });
        // The snapshot must follow the setup, or the arranged cards would show up as a change.
        var before = WireJson.WritePlain(client.GetPlayer());

        // Squads count from 1 and armies from 0, so squads 0 and 6 lie just outside the five. The
        // sale of 2 and 1 copies tests the sum: each entry fits the two Skulks held, but together
        // they ask for three.
        Assert.All<(string Endpoint, RequestData Body)>(
        [
            ("UpdateArmy.do", Squad(army: 1, squad: 1, twin)),
            ("UpdateArmy.do", Squad(army: -1, squad: 1, twin)),
            ("UpdateArmy.do", Squad(army: 0, squad: 0, queens[0])),
            ("UpdateArmy.do", Squad(army: 0, squad: 6, queens[0])),
            ("UpdateArmy.do", Squad(army: 0, squad: 5, -7)),
            ("UpdateArmy.do", Squad(army: 0, squad: 5, twin)),
            ("UpdateArmy.do", Squad(army: 0, squad: 5, queens[0], queens[0])),
            ("UpdateArmy.do", Squad(army: 0, squad: 2, [.. queens])),
            ("UpdateArmy.do", Squad(army: 0, squad: 5, [.. queens.Take(4)])),
            ("MoveFromStashToReserv.do", new MoveToReservRequest { cardTypeID = Skulk, count = 3 }),
            ("MoveFromStashToReserv.do", new MoveToReservRequest { cardTypeID = Skulk, count = -1 }),
            ("MoveFromStashToReserv.do", new MoveToReservRequest { cardTypeID = 999, count = 1 }),
            ("SellFromStash.do", new SellCardsFromStashData { spendedCards = [Copies(2), Copies(1)] }),
            ("SellFromStash.do", new SellCardsFromStashData { spendedCards = [Copies(0)] }),
            ("api/Recruitment", new SummonRequest { RecruitmentType = "LEGEND", ItemType = ItemKeys.Gems }),
            ("api/Recruitment", new SummonRequest { RecruitmentType = "LEGEND", ItemType = ItemKeys.Money }),
            ("api/Recruitment", new SummonRequest { RecruitmentType = "NONE", ItemType = ItemKeys.Gems }),
        ], request => Assert.False(client.Post<EmptyResponse>(request.Endpoint, request.Body).Succeeded));

        Assert.Equal(before, WireJson.WritePlain(client.GetPlayer()));
        // A refusal has to be a deliberate answer, and not the result of an error inside the host.
        Assert.Empty(host.Errors);

        static UpdateSquadDataRequest Squad(int army, int squad, params int[] cards) => new() { army = army, squad = squad, cards = [.. cards] };
        static SpendedCards Copies(int count) => new() { cardTypeID = Skulk, count = count };
    }

    [Fact]
    public void Every_kind_of_summon_takes_either_price_and_draws_from_what_it_lists()
    {
        var client = WireClient.Join(host, veteran: true);
        var kinds = client.Post<SummonTypes>("api/ShowRecruitments").Recruitments;
        Assert.Equal(4, kinds.Count);
        foreach (var (kind, price) in kinds.SelectMany(kind => kind.Prices.Select(price => (kind, price))))
        {
            // The amount is read again for each purchase, because earlier summons may have been
            // paid with the same item.
            var held = Amount(price.Type);
            var answer = client.Post<SummonResponse>("api/Recruitment",
                new SummonRequest { RecruitmentType = kind.RecruitmentType, ItemType = price.Type });

            Assert.Equal(held - price.Amount.baseValue, Amount(price.Type));
            Assert.Equal(kind.CardCount, answer.SummonedRewards.Count);
            // Only the type and the card are compared, as the list tells what may be drawn and not
            // a particular result.
            Assert.All(answer.SummonedRewards,
                drawn => Assert.Contains(kind.PossibleRewards, listed => (listed.Type, listed.CardTypeID) == (drawn.Type, drawn.CardTypeID)));
            Assert.Empty(answer.ObtainedResources);
        }

        // Reads the amount from the server's own state, and so does not rely on the answer under
        // test.
        int Amount(string item) => host.Inspect(client.PlayerId, me => me.Amount(item));
    }
}
