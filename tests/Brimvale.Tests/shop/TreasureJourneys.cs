/*
 * Follows chests from the player's stock through a timed slot to their opening, and the VIP levels
 * that unlock more slots. A beginner has one open slot, and an iron box needs five minutes in it.
 * The tests advance the server's clock to a chosen point of that wait, then compare gems, chests
 * and labels before and after. The last test strips slots, points and levels from the data to see
 * that the popups still open.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public class TreasureJourneys
{
    [Fact]
    public void A_chest_counts_down_while_the_game_is_closed_and_then_opens_for_free()
    {
        // The first box takes the only open slot; the second shows what happens when none is free.
        using var game = Driver.Start(Account.Beginner, me => me.Grant("box_iron", 2));
        var gems = game.Player.AmountOf(ItemKeys.Gems);
        game.Tap("Treasures").ChooseChest("box_iron").Sees("5M : 0").Sees("400 - 800").Tap("Put in a slot").Sees("4M : 5");
        game.ChooseChest("box_iron").Tap("Put in a slot").Sees("There is no free slot").Tap("OK").Sees("Put in a slot");
        // With no free slot the client sends slot 0, and the message about it follows.
        Assert.Equal([1, 0], game.Server.Requests.To("api/SlotUse").Select(sent => sent.Body<PutBoxInSlotRequest>().slot));

        // 290 of the 300 seconds pass while the game is closed, so nothing is free after the
        // restart until Pass(10) covers the rest.
        game.Server.Clock.Advance(TimeSpan.FromSeconds(290));
        game.Restart().Tap("Treasures").DoesNotSee("Free").Pass(10).Tap("Close");
        Assert.Equal("1", game.Find<CityScene>().Chests.Bower.Text);

        // Free is marked with a gift, not with the gem it would otherwise cost.
        var free = game.Tap("Treasures").All<ButtonWithPrice>().Single(button => button.IsLive && button.CurrentPriceText == "Free");
        Assert.EndsWith("icons/gift", free.currentPriceIndicator.Icon.Sprite?.Name);
        game.Tap("Free").Tap("OK").DoesNotSee("Free").Tap("Close");
        Assert.Equal((gems, 1, 1), (game.Player.AmountOf(ItemKeys.Gems), game.Player.AmountOf("amber"), game.Player.AmountOf("box_iron")));
        // The mark read "1" while a chest was ready to open. Now the slot is empty and one
        // box_iron is left to put in it.
        Assert.Equal("!", game.Find<CityScene>().Chests.Bower.Text);
    }

    [Fact]
    public void Gems_skip_what_is_left_of_the_wait_and_a_casket_needs_no_slot()
    {
        using var game = Driver.Start(Account.Beginner, me => me.Grant("box_iron", 2));
        var gems = game.Player.AmountOf(ItemKeys.Gems);
        game.Tap("Treasures").ChooseChest("box_iron").Tap("Put in a slot");
        game.Server.Clock.Advance(TimeSpan.FromSeconds(150));
        // Half of the 300 seconds is left, and skipping it costs 3 gems.
        Assert.Equal(gems - 3, game.Tap("claimButton").Tap("OK").Player.AmountOf(ItemKeys.Gems));

        game.ChooseChest("box_iron").Tap("Put in a slot");
        // The only slot is busy for 5 more seconds, so box_wood must open directly. The "Free"
        // seen afterwards belongs to the iron box, whose wait has run out.
        game.Server.Clock.Advance(TimeSpan.FromSeconds(295));
        game.ChooseChest("box_wood").Sees("Open Now").Tap("Open").Tap("OK").Sees("Free");
        Assert.Equal(0, game.Player.AmountOf("box_wood"));
    }

    [Fact]
    public void A_locked_slot_leads_to_the_levels_that_open_it()
    {
        // 40 points pass the first level at 25 but not the second at 100, so only the first of the
        // five rows is marked as collected.
        using var game = Driver.Start(Account.Beginner, me => me.Grant(ItemKeys.Vip, 40));
        game.Tap("Treasures").DoesNotSee("VIP - 1").Tap("VIP - 2").Sees("Add slot for chests #3").Sees("40 / 100");
        Assert.Equal([true, false, false, false, false], game.All<VipLevelUI>().Select(row => row.collectedText.Active));
        game.Tap("Close").Sees("Your chests");
    }

    [Fact]
    public void Without_slots_points_or_levels_the_popups_still_show()
    {
        using var game = Driver.Start(Account.Beginner);
        // The entry is removed, not set to 0, and must still read as 0 points.
        game.Player.namedResources.Remove(ItemKeys.Vip);
        game.Tap("VIP").Sees("0 / 25").DoesNotSee("Collected").Tap("Close");

        game.Player.TreasureSlots.Clear();
        Player.config.VipsLevels.Clear();
        // The server's answer has to lose its slots too, or loading the player would bring back
        // those just cleared.
        game.Server.Faults.Rewrite<EmptyResponse>("api/GetPlayer", answer => answer.Player!.Slots = null);
        Assert.All(game.Tap("Treasures").DoesNotSee("VIP - ").Find<PopupTreasures>().slots, slot => Assert.True(slot.lockImage.IsLive));
    }
}
