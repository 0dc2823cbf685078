/*
 * Plays through the barracks scene with a driver that taps, drags and reads the interface while a
 * practice server answers its requests. Apart from the camera check, each test starts its own
 * game, shapes the account in the start callback where it needs special goods, and then compares
 * what the screen shows with what the player's data holds. A refusal is set up on the server
 * before the tap that sends the request, so those lines cannot be swapped.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class BarracksJourneys
{
    private const int Ragna = 8, Isolf = 15, Svinfyl = 23, Skulk = 26, Frostfang = 31;

    /// <summary>
    /// The middle coordinate stays 0 in these rows while the other two follow the aspect: 1.5 and
    /// 1.8 share a z of -8.67, and the narrower 4:3 gets -9.57.
    /// </summary>
    [Theory]
    [InlineData(4 / 3f, -0.2f, -9.57f)]
    [InlineData(1.5f, -0.1f, -8.67f)]
    [InlineData(1.8f, 0.1f, -8.67f)]
    public void The_camera_stands_by_the_shape_of_the_screen(float aspect, float x, float z) =>
        Assert.Equal(new Vector3(x, 0, z), BarracksScene.CameraPlace(aspect));

    [Fact]
    public void A_tutorial_keeps_the_tabs_hidden_and_fills_the_reserve_itself()
    {
        using var game = Driver.Start(Account.Veteran);
        // The flag is set in the load callback because the next check expects the tab bar to be
        // hidden as soon as the scene is reached.
        GameController.Instance.LoadScene<BarracksScene>("BarracksScene", LoadMode.Single, scene => scene!.tutorMode = true);
        var barracks = game.Reaches("BarracksScene").Find<BarracksScene>();
        Assert.False(barracks.TabsBar.Active);

        var reserve = barracks.Find<ReserveUI>(includeInactive: true)!;
        (reserve.tutorMode, barracks.TabsBar.Active) = (true, true);
        // With the tutorial flag on, opening the tab leaves the list empty, so the two builds
        // below are the ones the test starts itself.
        game.Tap("Reserve").DoesNotSee("Heroes");
        Assert.Empty(reserve.CardsScrollView.Children);

        // A second list takes the place of one that is still being built, and outlasts a rebuilt reserve.
        List<string> finished = [];
        reserve.LoadReservCards(game.Player.cardsInReserv, _ => finished.Add("first"));
        // Three frames leave the first list unfinished. Its callback must then stay silent, which
        // is why `finished` holds "second" alone.
        game.Frames(3);
        reserve.LoadReservCards(game.Player.cardsInReserv, _ => finished.Add("second"));
        game.Arrange(_ => { });
        Assert.Equal(["second"], finished);
        Assert.Equal(game.Player.cardsInReserv.Count, reserve.CardsScrollView.Children.Count);

        game.TapCard(Frostfang, reserve);
        Assert.True(game.Find<PopupPetInBarracks>().info.Active);
        Assert.False(barracks.panelCanvasGroup.Active);
        game.Tap("Close").Tap(barracks.HomeButton).Reaches("City");
    }

    [Fact]
    public void Copies_move_to_the_front_of_the_reserve_one_at_a_time()
    {
        using var game = Driver.Start(Account.Beginner, me => me.Grant(Goods.OfCard(Skulk, 2) + Goods.OfCard(Svinfyl))).EnterBarracks();
        var stash = game.Tap("Stash").Find<StashManager>();
        Assert.False(game.CanTap("To the reserve"));

        // The refusal covers one request: the stacks still read 1 and 2 after it, and the same
        // move succeeds further down.
        game.Server.Faults.Refuse("MoveFromStashToReserv.do");
        game.MoveToReserve(Skulk).Tap("OK");
        Assert.Equal([(Svinfyl, "1"), (Skulk, "2")], Stacks());

        game.MoveToReserve(Svinfyl).MoveToReserve(Skulk);
        Assert.Equal([(Skulk, "1")], Stacks());
        // The move is shown as a modifier on the stack's amount, which has to be back at 0 once
        // the answer is in; a leftover would make the one remaining copy read wrongly.
        Assert.Equal([0], stash.Find<RewardIconUI>()!.resource.AmountStat!.modifiers.Select(modifier => modifier.value));
        Assert.Equal(1, Assert.Single(game.Player.cardsInStash).Amount);
        Assert.Equal(Skulk, game.Player.cardsInReserv[0].CardTypeId);

        game.Tap("back").Enlist(Skulk, 4);
        Assert.Contains(Skulk, game.Player.defaultArmy.CardTypeIDs);
        Assert.Equal(1, game.Find<BarracksScene>().disenchantTab.bowerWithCounter.value);

        var (money, sold) = (game.Player.AmountOf("Money"), new List<bool>());
        // One copy is left, so the first sale succeeds and the second reports false, and the money
        // rises by a single price. Settling in between makes sure the first sale is over before
        // the second is sent.
        stash.SendSellRequesToServer(Skulk, 1, sold.Add);
        game.Settle();
        stash.SendSellRequesToServer(Skulk, 1, sold.Add);
        game.Settle();
        Assert.Equal([true, false], sold);
        Assert.Equal(money + GameContent.Shared.Cards[Skulk].Price, game.Player.AmountOf("Money"));

        IEnumerable<(int, string)> Stacks() => stash.FindAll<RewardIconUI>().Select(icon => (icon.resource.cardType!.CardTypeId, icon.sideText.Text));
    }

    [Fact]
    public void A_hero_is_created_from_the_shards_that_are_ready()
    {
        using var game = Driver.Start(Account.Beginner, me =>
        {
            // One hero has exactly enough shards, one is a single shard short, and Ragna's belong
            // to a card already owned, so her row shows a bare count without a target.
            me.Grant(Goods.Of("shard_isolf", 20) + Goods.Of("shard_mara", 29) + Goods.Of("shard_ragna", 25) + Goods.Of("shard_korp", 99));
            me.Barracks.Add(Ragna);
        }).EnterBarracks("Shards");
        var badge = game.Find<BarracksScene>().shardsTab.bowerWithCounter;
        Assert.Equal([("shard_isolf", "20 / 20", true), ("shard_mara", "29 / 30", false), ("shard_ragna", "25", false)], Rows().Take(3));
        Assert.DoesNotContain(Rows(), row => row.Key == "shard_korp");
        // The badge is not simply the number of ready rows among the first three, which is one.
        // Creating Isolf takes it from 2 to 1.
        Assert.Equal(2, badge.value);

        game.TapShard("shard_isolf").Tap("Create").Sees("New card!").ClosePopups();
        Assert.Contains(game.Player.cardsInReserv, card => card.CardTypeId == Isolf);
        Assert.Contains(("shard_isolf", "0", false), Rows());
        Assert.Equal(1, badge.value);

        game.TapShard("shard_ragna").Sees("Max. Level");

        IEnumerable<(string Key, string Count, bool Ready)> Rows() => game.Find<ShardsManager>().FindAll<UI_ResourceIcon>()
            .Select(row => (row.resource.type, row.indicator.ProgressText.Text, row.bower.Active));
    }

    [Fact]
    public void A_pet_is_created_turned_raised_and_evolved()
    {
        using var game = Driver.Start(Account.Veteran).VisitPets().TapShard("shard_cinder");
        Assert.False(game.CanTap("Create"));
        game.DoesNotSee("Info").Tap("Close").TapShard("shard_korp");
        game.Server.Faults.Refuse("api/EvolveCard");
        game.Tap("Create").Tap("OK").Tap("Create").DoesNotSee("Create").DoesNotSee("15 / 15");

        var popup = game.Find<PopupPetInBarracks>();
        var turntable = game.Find<RotationController>();
        // A drag of 1000 to the right has to turn the figure by 16 * -3.3 = -52.8, within 0.1.
        game.Drag(new Vector2(200, 700), new Vector2(1200, 700));
        Assert.Equal(16 * (-1.6f - 1.7f), turntable.currentRotation, 0.1f);
        Assert.InRange(popup.bossPlatform.BossPlace.Scale.X, 0.5f, 0.7f);
        Assert.Equal(1, popup.bossPlatform.animator!.Speed);

        game.Tap("Upgrade");
        // Level 10 is the cap of the first tier: the upgrade button goes dead there, and evolving
        // to tier 2 brings it back while a second evolution stays closed.
        popup.upgradeManager.LevelSlider.Value = 10;
        game.Tap("Level up");
        Assert.False(game.CanTap(popup.upgradeButton));
        game.Tap("Evolution").Tap("Evolve");
        Assert.Equal((2, "evolve"), (popup.card.EvolutionTier, popup.bossPlatform.animator!.Clip));
        Assert.False(game.CanTap("Evolve"));
        Assert.True(game.CanTap(popup.upgradeButton));

        game.Tap("Close");
        var platform = game.Find<DefenderShards>().BossPlatform;
        // The popup and the page behind it each need their own animator, so closing the popup must
        // leave the page's platform with a figure.
        Assert.NotSame(popup.upgradeManager.animator, platform.animator);
        Assert.NotNull(platform.animator);
        Assert.DoesNotContain(game.All<UI_ResourceIcon>(), row => row.bower.Active);
        game.Tap("Close").Tap("home").Reaches("City");
    }
}
