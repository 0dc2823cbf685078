/*
 * Tests the practice server's own rules by posting requests straight to its endpoints, where no
 * client can disable a button first. xUnit creates a new instance of the class for each test, so
 * each has its own host, which Dispose shuts down. Both tests prepare a veteran player, list pairs
 * of endpoint and body, and send them through Accepts, which reduces an answer to whether it
 * succeeded.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class ShopServerTests : IDisposable
{
    private readonly PracticeHost host = PracticeHost.Start(ServerOptions.ForTests());

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_reward_is_paid_once()
    {
        var client = WireClient.Join(host, veteran: true);
        host.Arrange(client.PlayerId, me => me.Did(Deed.Searches, 10));
        // Slot 2 has to be filled before the claims run, because SlotOpen claims the box lying in
        // it.
        Assert.True(Accepts(client, "api/SlotUse", new PutBoxInSlotRequest { resource = "box_iron", slot = 2 }));
        (string Endpoint, RequestData Body)[] claims =
        [
            ("api/BuyLot", new BuyLotRequest { lotID = 101 }),
            ("api/SlotOpen", new OpenBoxInSlotRequest { slot = 2 }),
            ("ObtainAchievementReward.do", new ObtainAchievmentRequest { achievementID = 101 }),
            ("api/ObtainDailyTask", new ObtainBonusesRequest { taskID = 1 }),
            ("api/ObtainDailyBonus", new ObtainBonusesRequest { type = "B" }),
            ("api/ObtainDailyBonus", new ObtainBonusesRequest { type = "P1" }),
            ("ObtainMailAttachments.do", new GetRewardsfromMailRequest { mailID = RewardLetter(client) }),
        ];

        // Tuple parts are evaluated from left to right, so the first call is the claim and the
        // second its repetition.
        Assert.All(claims, claim =>
            Assert.Equal((true, false), (Accepts(client, claim.Endpoint, claim.Body), Accepts(client, claim.Endpoint, claim.Body))));
    }

    [Fact]
    public void What_is_not_earned_owned_or_open_is_refused()
    {
        var client = WireClient.Join(host, veteran: true);
        host.Arrange(client.PlayerId, me =>
        {
            me.SetAmount("box_rune", 0);
            me.World.CallOffEvents("REGION");
        });
        // After this jump and a new login the P1 bonus, which the test above is granted, has to be
        // refused.
        host.Clock.Advance(TimeSpan.FromDays(30));
        client.LogIn();
        Assert.True(Accepts(client, "api/SlotUse", new PutBoxInSlotRequest { resource = "box_gold", slot = 1 }));
        // The gems go last, once box_gold is in its slot, so that the wait cannot be bought off
        // and SlotOpen must fail.
        host.Arrange(client.PlayerId, me => me.SetAmount(ItemKeys.Gems, 0));
        (string Endpoint, RequestData Body)[] requests =
        [
            ("api/BuyLot", new BuyLotRequest { lotID = 701 }),
            ("api/RefreshShop", new RefreshShopRequest { shopID = "adShop" }),
            ("api/RefreshShop", new RefreshShopRequest { shopID = "market" }),
            ("api/SlotOpen", new OpenBoxInSlotRequest { slot = 1 }),
            ("api/SlotUse", new PutBoxInSlotRequest { resource = "box_iron", slot = 1 }),
            ("api/SlotUse", new PutBoxInSlotRequest { resource = "box_iron", slot = 6 }),
            ("api/SlotUse", new PutBoxInSlotRequest { resource = "box_rune", slot = 2 }),
            ("api/SlotUse", new PutBoxInSlotRequest { resource = ItemKeys.Money, slot = 2 }),
            ("ObtainAchievementReward.do", new ObtainAchievmentRequest { achievementID = 301 }),
            ("ObtainAchievementReward.do", new ObtainAchievmentRequest { achievementID = 1102 }),
            ("api/ObtainDailyTask", new ObtainBonusesRequest { taskID = 2 }),
            ("api/ObtainDailyBonus", new ObtainBonusesRequest { type = "P1" }),
            ("api/ObtainDailyBonus", new ObtainBonusesRequest { type = "P2" }),
        ];

        // The test above puts a box_iron in slot 2, so here it is slots 1 and 6 that are refused,
        // not the box.
        Assert.All(requests, request => Assert.False(Accepts(client, request.Endpoint, request.Body)));
        // Slots count from 1 in requests and from 0 in this list. The refused box_iron must not
        // have displaced box_gold.
        Assert.Equal("box_gold", client.GetPlayer().Slots![0].Box);
    }

    private static bool Accepts(WireClient client, string endpoint, RequestData body) => client.Post<EmptyResponse>(endpoint, body).Succeeded;

    /// <summary>
    /// Needs at least one letter with a reward. It runs while the claims are listed, so both posts
    /// carry the same id.
    /// </summary>
    private static string RewardLetter(WireClient client) => client.Post<CheckMailsResponse>("CheckMail.do").Rewards.Mails[0].Id;
}
