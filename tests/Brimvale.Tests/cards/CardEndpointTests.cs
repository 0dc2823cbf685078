/*
 * Posts card requests straight to a practice server, without any interface, and checks the answers
 * and the stored player. xUnit builds the class anew for each test, so each one gets a fresh host
 * and a newly joined veteran, and what one test spends is not missing in another. State is
 * arranged and inspected on the host, while the requests go through the client.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class CardEndpointTests : IDisposable
{
    private const int Halvard = 1, Ketil = 7, Yrsa = 13, Isolf = 15, Mossling = 18, Mara = 29, Stone = 40;

    private readonly PracticeHost host = PracticeHost.Start(ServerOptions.ForTests());
    private readonly WireClient client;

    /// <summary>
    /// The host's field initializer runs before this body, so there is a running server to join.
    /// </summary>
    public CardEndpointTests() => client = WireClient.Join(host, veteran: true);

    public void Dispose() => host.Dispose();

    [Fact]
    public void What_the_player_does_not_own_or_cannot_pay_is_refused_and_changes_nothing()
    {
        // With 99 shards in hand, the request to create Halvard cannot fail for lack of them; it
        // must be refused because he is already in the reserve.
        host.Arrange(client.PlayerId, me => me.Grant("shard_halvard", 99));
        // The whole player is kept as text, so a change to any written value shows up in the
        // comparison after the refusals.
        var before = WireJson.WritePlain(client.GetPlayer());

        // The amounts sit at the edges: 401 dust is one more than the 400 the next test feeds
        // successfully. A veteran's stack of Stone holds 6, so 7 is one too many, and two entries
        // of 4 would each fit alone but ask for 8 together. Card ids are looked up while the list
        // is built, before the first request goes out.
        Assert.All<(string Endpoint, RequestData Body)>(
        [
            ("api/ImproveCard", Feed(-1, "dust", 1)),
            ("api/ImproveCard", Feed(IdOf(Yrsa), "dust", 0)),
            ("api/ImproveCard", Feed(IdOf(Yrsa), "dust", -5)),
            ("api/ImproveCard", Feed(IdOf(Yrsa), "dust", 401)),
            ("api/ImproveCard", Feed(IdOf(Yrsa), "dust_wild", 1)),
            ("api/ImproveCard", Feed(IdOf(Yrsa), "amber", 1)),
            ("api/ImproveCard", Feed(IdOf(Ketil), "dust", 1)),
            ("api/EvolveCard", new MergeCardsData { cardID = IdOf(Yrsa) }),
            ("api/EvolveCard", new MergeCardsData { cardID = IdOf(Halvard) }),
            ("api/EvolveCard", new MergeCardsData { cardTypeID = Mara }),
            ("api/EvolveCard", new MergeCardsData { cardTypeID = Halvard }),
            ("api/EvolveCard", new MergeCardsData { cardTypeID = Mossling }),
            ("api/EvolveCard", new MergeCardsData()),
            ("api/DisenchantCard", new DisenchantData { cardID = IdOf(Halvard) }),
            ("api/DisenchantCard", new DisenchantData { cardType = Stone, cardCount = 7 }),
            ("api/DisenchantCard", new DisenchantData { cardType = 999, cardCount = 1 }),
            ("api/DisenchantCard", new DisenchantData { stashCards = [new() { type = Stone, count = 4 }, new() { type = Stone, count = 4 }] }),
            ("api/DisenchantCard", new DisenchantData()),
        ], request => Assert.False(client.Post<EmptyResponse>(request.Endpoint, request.Body).Succeeded));

        Assert.Equal(before, WireJson.WritePlain(client.GetPlayer()));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_created_card_comes_with_the_reserve_and_a_raised_one_without()
    {
        var created = client.Post<UpgradeCardResponse>("/api/EvolveCard", new MergeCardsData { cardTypeID = Isolf });
        // The id comes from the previous answer, so the card has to be created first. The 400 dust
        // bring it to its cap, level 10 of 10.
        var raised = client.Post<UpgradeCardResponse>("/api/ImproveCard", Feed(created.Card!.ID, "dust", 400));

        Assert.Contains(created.Player!.Reserve!, card => card.ID == created.Card.ID);
        Assert.Null(raised.Player!.Reserve);
        Assert.Equal((10, 10), (raised.Card!.Stats["LEVEL"].baseValue, raised.Card.Stats["LEVEL"].maxValue));
    }

    [Fact]
    public void A_high_vip_level_adds_its_share_to_the_dust_alone()
    {
        // The level is picked by its bonus rather than its number, so the test survives a
        // renumbered table.
        host.Arrange(client.PlayerId, me => me.Profile.Vip = me.Content.Vips.All.First(level => level.BonusDisenchant == 10).Number);

        var answer = client.Post<EmptyResponse>("/api/DisenchantCard", new DisenchantData { cardType = 23, cardCount = 1 });

        Assert.Equal([("dust", 52), ("amber", 2), ("dust_wild", 4)],
            answer.ObtainedResources.Select(good => (good.Type, good.Amount.baseValue)));
    }

    private static UpgradeCardData Feed(int card, string dust, int count) =>
        new() { cardID = card, items = [new() { type = dust, count = count }] };

    /// <summary>
    /// `First` throws when the reserve has no such card, so a missing starting card fails the test
    /// instead of sending a meaningless id.
    /// </summary>
    private int IdOf(int type) => host.Inspect(client.PlayerId, me => me.Barracks.Reserve.First(card => card.TypeId == type).Id);
}
