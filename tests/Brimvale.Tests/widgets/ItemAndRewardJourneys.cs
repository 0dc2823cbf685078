/*
 * Follows items, rewards and levels from the server's answer to the popups that show them, and
 * back to the player's amounts. Most tests give the player exact holdings, go through the dialogs
 * by taps and then compare amounts or the requests sent. Where one answer brings several popups,
 * they must come one at a time in a fixed order, and the panel must be free once the last is
 * closed. The private helpers at the end open the box and blessing dialogs that several tests
 * share.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests.Widgets;

public class ItemAndRewardJourneys
{
    [Fact]
    public void One_answer_shows_its_rewards_cards_dialogs_and_level_in_turn()
    {
        using var game = Driver.Start(Account.Beginner);
        // Must be laid before the announcement below, because it is that answer which has to carry
        // the dialogs along with the rewards.
        game.Server.Faults.Rewrite<EmptyResponse>("api/GetPlayer", answer => answer.DialogMessages =
        [
            new() { Image = "sif", Name = { ["EN"] = "Sif" }, Text = { ["EN"] = "Well met. TutorDownload" }, Rewards = [ResourceData.Of("Money", 5)] },
            new() { Image = "noimage", Text = { ["EN"] = "The wind rises." } },
        ]);
        game.Announce(me =>
        {
            me.Award(Goods.Of(ItemKeys.Money, 2500));
            me.AwardFoundCard(11);
            me.AwardFoundCard(18);
            // Exactly the experience needed to leave level 1, so the level popup must show 2.
            me.GainExperience(me.Content.Progression.ExperienceToNext(1));
        });

        // The reward's icon opens an item dialog on top of the reward, so the two OK buttons are
        // told apart by popup and tapped from the top down.
        game.Sees("2.5K").Tap<UI_ResourceIcon>(icon => icon.FindAbove<PopupReward>() != null);
        game.Tap("OK", game.Find<PopupUseItem>()).Tap("OK", game.Find<PopupReward>());
        // The cards are shown in the order in which they were awarded.
        foreach (var type in new[] { 11, 18 })
        {
            Assert.Equal(type, game.Find<PopupFindCard>().card!.CardTypeId);
            game.Tap("Tap to continue");
        }

        // The marker word in the message must be taken out before the text is shown.
        game.Sees("Well met.").DoesNotSee("TutorDownload");
        Assert.True(game.Find<PopupDialog>() is { Avatar.Active: true, Avatar.Sprite: not null, RewardZone.Active: true });
        game.Tap("Continue").Sees("The wind rises.");
        // The second dialog has no usable image and no rewards, so the parts left by the first
        // must be hidden.
        Assert.True(game.Find<PopupDialog>() is { Avatar.Active: false, RewardZone.Active: false });
        game.Tap("Continue").Sees("New level!");
        Assert.Equal("2", game.Find<PopupWithSkills>().LvlText.Text);

        // Emptied so that the count below covers only what closing the last popup sends.
        game.Server.Requests.Clear();
        game.Tap("OK");
        Assert.Single(game.Server.Requests.To("api/GetPlayer"));
        Assert.Null(game.TopPopup);
        Assert.True(GameController.Instance.scene.panelCanvasGroup is { AcceptsInput: true, BlocksPointer: true });
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 10)]
    public void Without_energy_a_bottle_is_offered_and_drinking_raises_the_bar(int bottles, int cost)
    {
        using var game = Driver.Start(Account.Veteran, me =>
        {
            me.Energy.Set(0);
            me.SetAmount(ItemKeys.EnergyBottle, bottles);
        });
        var bar = GameController.Instance.scene.panelCanvasGroup.Add(new PlayerHeader()).Energy;
        var gems = game.Player.gemsAmount;
        game.Server.Faults.Rewrite<EmptyResponse>("api/GetPlayer", answer => answer.Action = "ShowEnduranceBottleDrink");
        // Changes nothing on the server. It serves to bring the game a fresh answer, which carries
        // the rewritten action.
        game.Arrange(_ => { }).Tap("Drink");

        Assert.StartsWith("60 / ", bar.ProgressText.Text);
        Assert.Equal((0, gems - cost), (game.Player.AmountOf(ItemKeys.EnergyBottle), game.Player.gemsAmount));
        Assert.Null(game.TopPopup);
    }

    [Fact]
    public void Three_boxes_are_opened_from_the_inventory_which_comes_back_with_three_fewer()
    {
        using var game = Driver.Start(Account.Veteran, me => me.SetAmount("box_wood", 5));
        // The count starts at 1, so two taps on plus make it 3 of 5.
        ChooseBox(game, "box_wood").Tap("PlusButton").Tap("PlusButton").Sees("3 / 5").Tap("Open").Sees("Your reward").Tap("OK");

        var cells = game.Find<PopupInventory>().Content.FindAll<UI_ResourceIcon>();
        // Five less the three opened. The inventory must show this without being reopened by hand.
        Assert.Equal("2", cells.Single(cell => cell.resource.type == "box_wood").indicator.ProgressText.Text);
        Assert.DoesNotContain(cells, cell => cell.resource.type == ItemKeys.Money);
        Assert.Contains("\"useType\":\"USE\"", game.Server.Requests.To("api/UseItem").Single().Json);
    }

    [Fact]
    public void A_box_that_takes_time_is_refused_and_its_popup_stays()
    {
        using var game = Driver.Start(Account.Veteran, me => me.SetAmount("box_iron", 3));
        ChooseBox(game, "box_iron").Tap("Open").Sees("Put it in a treasure slot").Tap("OK");
        Assert.IsType<PopupOpenBox>(game.TopPopup);
        // The refusal must cost nothing, so all three boxes are still there.
        Assert.Equal(3, game.Player.AmountOf("box_iron"));
    }

    [Theory]
    [InlineData(UseItemTypes.BUY_AND_USE, 2, 20, 1, 20, true)]
    [InlineData(UseItemTypes.BUY_AND_USE, 0, 20, 0, 5, true)]
    [InlineData(UseItemTypes.BUY, 2, 15, 3, 0, false)]
    public void The_item_dialog_uses_what_is_owned_and_buys_what_is_not(UseItemTypes action, int held, int gems, int left, int gemsLeft, bool blessed)
    {
        using var game = WithBlessings(held, gems);
        game.Tap(OfferBlessing(game, action).UseButton);
        Assert.Equal((left, gemsLeft), (game.Player.AmountOf(ItemKeys.Bless), game.Player.gemsAmount));
        // A missing timer gives null, and null > 0 is false, so a player who was never blessed
        // counts as not blessed.
        Assert.Equal(blessed, game.Player.GetTimer("BLESSED_TIME")?.TimeRemain > 0);
    }

    [Fact]
    public void A_card_bought_for_gems_goes_to_the_stash()
    {
        using var game = Driver.Start(Account.Veteran);
        // Taken from the server's own content, so the test holds whichever card item comes first.
        var sold = game.Server.Inspect(game.PlayerId, me => me.Content.Items.All.First(item => item.Kind == ResourceType.CARD));
        var (gems, copies) = (game.Player.gemsAmount, Copies());
        game.Tap(game.Open<PopupUseItem>("PopupUseItem", popup =>
            popup.PopulateWithInfo(game.Player.EnsureResource(sold.Key), "", "Buy", UseItemTypes.BUY)).UseButton);
        game.Sees("Your reward").Tap("OK");
        Assert.Equal((gems - sold.Gems, copies + 1), (game.Player.gemsAmount, Copies()));

        // Gives 0 when the stash has no stack of that card yet, so the comparison also works for a
        // first copy.
        int Copies() => game.Player.cardsInStash.Find(stack => stack.cardType?.CardTypeId == sold.Card)?.Amount ?? 0;
    }

    [Fact]
    public void A_price_is_rounded_up_and_cannot_be_tapped_without_the_gems()
    {
        using var game = WithBlessings(0, 2);
        // Rounded up, 2.1 becomes 3, which 2 gems cannot pay. Rounded down it would look
        // affordable.
        game.Player.EnsureResource(ItemKeys.Bless).PriceInGems = 2.1f;
        var popup = OfferBlessing(game, UseItemTypes.BUY_AND_USE);
        Assert.Equal(("3", Theme.Bad), (popup.BuyPrice.ProgressText.Text, popup.BuyPrice.ProgressText.Color));
        Assert.False(game.CanTap(popup.UseButton));

        game.Tap("Close", popup);
        // The same dialog opened only to inform: its OK button must close it without using or
        // buying anything.
        PopupUseItem.Inform(game.Player.EnsureResource(ItemKeys.Bless));
        game.Settle().Tap("OK");
        Assert.Empty(game.Server.Requests.To("api/UseItem"));
    }

    [Theory]
    [InlineData(null, 5, 8, 11, 12)]
    [InlineData("levelUpBooster", 10, 15, 40, 80)]
    [InlineData("subscriptionPromo", 16, 24, 48)]
    public void Some_levels_ask_for_an_offer(string? tag, params int[] levels) =>
        Assert.All(levels, level => Assert.Equal(tag, PopupWithSkills.OfferTagAt(level)));

    [Fact]
    public void A_vip_level_wears_its_own_emblem_tells_its_number_and_its_button_brings_the_offer_of_the_level()
    {
        using var game = Driver.Start(Account.Veteran);
        var vip = 0;
        // The number is set inside the lambda, which runs on the server's player, so it may be
        // read only after the announcement. The points given are just those of the next VIP level.
        game.Announce(me => me.SetAmount(ItemKeys.Vip, me.Content.Vips.All[vip = me.Vip.Number + 1].Points)).Sees("New VIP level!");
        Assert.True(game.Find<PopupWithSkills>() is { VipIcon.Active: true, LevelIcon.Active: false, LvlText: { Text: "60", IsLive: true } });
        // If the VIP number were 60 too, the search for it below could be satisfied by the
        // player's level.
        Assert.NotEqual(60, vip);
        var named = Assert.Single(game.VisibleLabels(), label => label.PlainText == "VIP" && label.IsWithin(game.TopPopup!));
        // The number is looked for beside the VIP label, so that a figure elsewhere in the popup
        // does not count.
        Assert.Contains(named.Parent!.FindAll<Label>(), label => label.PlainText == $"{vip}" && game.IsVisible(label));
        game.Tap("OK").Find<PopupOfferInfo>();
    }

    [Fact]
    public void The_developer_scene_asks_for_a_login_unless_one_is_saved()
    {
        using var game = Driver.Start(Account.Veteran);
        GameController.Instance.LoadScene("TestScene");
        game.Reaches("TestScene").Find<PopupLogin>();

        // Saved only after the first login popup has been seen, since a saved login takes the
        // place of that question.
        SavedLogin.Remember(new LoginData { Type = LoginType.FULL, email = "a@example.com", passHash = "digest" });
        game.ClosePopups().Server.Requests.Clear();
        game.Tap("Log in");
        Assert.Equal("a@example.com", game.Server.Requests.To("api/Login").Single().Body<LoginData>().email);

        game.ClosePopups().Tap("left").Sees("Sparkle").Tap("New level!").Sees("25").Tap("Close");
        Assert.Null(game.TopPopup);
    }

    /// <summary>
    /// Leaves the game at the dialog for the chosen box. The cell may lie outside the visible part
    /// of the list, so it is scrolled into view before the tap.
    /// </summary>
    private static Driver ChooseBox(Driver game, string type)
    {
        var inventory = game.Tap("Inventory").Find<PopupInventory>();
        var cell = inventory.FindAll<UI_ResourceIcon>().Single(icon => icon.resource.type == type);
        return game.ScrollTo(cell).Tap(cell).Tap("Open");
    }

    /// <summary>
    /// Sets exact amounts before the game starts, so the figures a test expects do not depend on
    /// what a beginner owns.
    /// </summary>
    private static Driver WithBlessings(int held, int gems) => Driver.Start(Account.Beginner, me =>
    {
        me.SetAmount(ItemKeys.Bless, held);
        me.SetAmount(ItemKeys.Gems, gems);
    });

    private static PopupUseItem OfferBlessing(Driver game, UseItemTypes action) =>
        game.Open<PopupUseItem>("PopupUseItem", popup => popup.PopulateWithInfo(game.Player.EnsureResource(ItemKeys.Bless), "", "", action));
}
