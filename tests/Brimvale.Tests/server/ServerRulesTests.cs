using System.Text.Json.Nodes;
using Brimvale.PracticeServer;
using Vantrel;

namespace Brimvale.Tests;

public sealed class ServerRulesTests : IDisposable
{
    private readonly PracticeHost host = PracticeHost.Start(ServerOptions.ForTests());
    private readonly Progression rules = GameContent.Shared.Progression;
    private readonly WireClient client;

    public ServerRulesTests() => client = WireClient.Join(host);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_refusal_undoes_all_that_came_before_it()
    {
        var before = WireJson.WritePlain(client.GetPlayer());

        Assert.All<Action<Character>>(
            [me => me.Pay(ItemKeys.Money, int.MaxValue), me => me.Pay(ItemKeys.Gems, -5),
             me => me.Pay(Goods.OfCard(40, 99)), me => me.Barracks.Card(999)],
            refused => Assert.Throws<Refusal>(() => Act(me =>
            {
                me.Award(Goods.OfCard(4) + Goods.Of(ItemKeys.Gems, 50));
                me.GainExperience(10_000);
                refused(me);
            })));

        Assert.Equal(before, WireJson.WritePlain(client.GetPlayer()));
    }

    [Fact]
    public void Energy_comes_back_by_the_clock_and_spending_keeps_the_wait()
    {
        var (max, period) = (rules.MaxEnergy(1), rules.EnergySeconds);
        host.Clock.Advance(TimeSpan.FromSeconds(7));
        Act(me => me.Energy.Spend(5));
        host.Clock.Advance(TimeSpan.FromSeconds(2 * period + 1));
        Act(me => me.Energy.Spend(1));
        Assert.Equal((max - 4, period - 1), (Stat("ENDURANCE").baseValue, Stat("ENDURANCE_RECOVERY_TIME").baseValue));

        host.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((max, 0), (Stat("ENDURANCE").baseValue, Stat("ENDURANCE_RECOVERY_TIME").baseValue));

        Act(me => me.Energy.Add(10));
        Assert.Equal((max + 10, max + 10), (Stat("ENDURANCE").baseValue, Stat("ENDURANCE").maxValue));

        var shortage = Assert.Throws<Refusal>(() => Act(me => me.Energy.Spend(max + 11)));
        Assert.Equal("ShowEnduranceBottleDrink", shortage.Answer(oldEnvelope: false).Action);
        Assert.Equal("showEnduranceBottleDrink", shortage.Answer(oldEnvelope: true).Action);
    }

    [Fact]
    public void Levels_and_vip_levels_pay_and_are_told_once()
    {
        var money = host.Inspect(client.PlayerId, me => me.Amount(ItemKeys.Money));
        var vip = GameContent.Shared.Vips.All[1];
        Act(me =>
        {
            me.Energy.Set(0);
            me.GainExperience(rules.ExperienceToNext(1) + rules.ExperienceToNext(2) + 1);
            me.SetAmount(ItemKeys.Vip, vip.Points);
        });

        var answer = client.Post<EmptyResponse>("api/GetPlayer");

        var levelMoney = (rules.RewardsFor(2) + rules.RewardsFor(3)).AmountOf(ItemKeys.Money);
        Assert.Equal(levelMoney, answer.LevelUp!.Rewards.Single(reward => reward.Type == ItemKeys.Money).Amount.baseValue);
        Assert.Equal(vip.Rewards.Count, answer.VipUp!.Rewards.Count);
        Assert.Equal(money + levelMoney + vip.Rewards.AmountOf(ItemKeys.Money), host.Inspect(client.PlayerId, me => me.Amount(ItemKeys.Money)));
        Assert.Equal([3, 1, 1, rules.MaxEnergy(3)], new[] { "LEVEL", "EXPERIENCE", "VIP", "ENDURANCE" }.Select(name => Stat(name).baseValue));
        Assert.True(client.Post<EmptyResponse>("api/GetPlayer") is { LevelUp: null, VipUp: null });
    }

    [Fact]
    public void Each_envelope_carries_what_its_reader_takes_and_the_rest_waits()
    {
        var (old, standard, quiet) = (new EmptyResponseOld(), new EmptyResponse(), new EmptyResponse());
        Act(me =>
        {
            me.Award(Goods.Of(ItemKeys.Bless, 2) + Goods.OfCard(4));
            me.AwardFoundCard(5);
            Envelopes.Fill(me, old);
            Envelopes.Fill(me, standard);
        });
        Act(me => Envelopes.Fill(me, quiet));

        Assert.Equal([(ItemKeys.Bless, "2", null), ("Card", "1", "4")],
            old.ObtainedRewards.Select(one => (one.Type, one.Count, one.CardTypeID)));
        Assert.Equal("1", old.PlayerLevel);
        Assert.Empty(standard.ObtainedResources);
        Assert.Equal(5, Assert.Single(standard.ObtainedCards).CardTypeID);
        Assert.True(standard.Player is { Stash: not null, Reserve: null, Armies: null });
        Assert.True(quiet is { ObtainedCards: [], Player.Stash: null });
    }

    [Fact]
    public void A_new_list_of_ships_is_answered_with_the_keys_of_the_refresh_alone()
    {
        using var answer = client.PostText("RefreshJourney.do", WireJson.Write(new ShipUpdateRequest { sessionID = client.SessionId }));
        var keys = JsonNode.Parse(WireClient.TextOf(answer))!.AsObject().Select(key => key.Key).ToList();

        Assert.Contains("RefreshTime", keys);
        Assert.DoesNotContain(keys, key => key is "Regions" or "RefreshCost" or "State");
    }

    [Fact]
    public void A_fight_takes_mana_and_pays_what_its_feature_settles()
    {
        var veteran = WireClient.Join(host, "Veteran", veteran: true);
        host.Arrange(veteran.PlayerId, me =>
        {
            var (mana, tickets) = (me.Mana.Value, me.Amount(ItemKeys.Ticket));
            var encounter = new Encounter(Lineup.Of([19], level: 1), "forest", record => Goods.Of(ItemKeys.Ticket, record.IsWin ? 3 : 0));

            var record = Battles.Fight(me, new BattleRequest(), encounter);

            Assert.True(record is { IsWin: true, Back: "forest", RewardsForBattle: [{ Amount.baseValue: 3 }] });
            Assert.Equal((mana - me.Barracks.Army(0).Mana, tickets + 3, 1),
                (me.Mana.Value, me.Amount(ItemKeys.Ticket), me.Tally(Deed.BattlesWon)));
            Assert.Throws<Refusal>(() => Battles.Fight(me, new BattleRequest { armyIndex = me.ArmyCount }, encounter));
        });
    }

    private void Act(Action<Character> action) => host.InWorld(world => action(world.Character(client.PlayerId)));

    private IncomingStat Stat(string name) => client.GetPlayer().Stats.Single(stat => stat.type == name);
}
