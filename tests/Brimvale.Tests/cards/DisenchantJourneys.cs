/*
 * Follows cards being turned into dust, from the page that takes several stacks at once and from
 * the single card's popup. The tests choose stacks or copies, read the promised yield, confirm,
 * and compare it with what the player then holds. A choice is provisional until the server agrees:
 * sliding to zero, dragging back or leaving returns the copies, and a refusal keeps them chosen.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class DisenchantJourneys
{
    private const int Toki = 4, Nefi = 11, Mossling = 18, Svinfyl = 23, Draugr = 25, Skulk = 26, Horn = 37, Stone = 40;

    [Fact]
    public void Two_stacks_and_a_duplicate_yield_what_was_shown()
    {
        using var game = Driver.Start(Account.Beginner, me =>
        {
            me.Grant(Goods.OfCard(Mossling, 5) + Goods.OfCard(Skulk, 2));
            me.Barracks.Add(Draugr);
            me.Barracks.Add(Draugr, level: 12);
        }).OpenDisenchanting();
        var (page, dust) = (game.Find<MassDisenchant>(), game.Player.AmountOf("dust"));
        Assert.False(game.CanTap(page.disenchantButton));

        // A slide that stops between two counts takes the next one.
        game.TapStack(Skulk).Tap(page.plusButton).TapStack(Mossling);
        page.slider.Value = 2.2f;
        Assert.Equal("3", page.sliderCurrent.Text);
        // The yields add up over both stacks. A Mossling gives 3 dust and 1 wild dust, so three
        // give 9 and 3, and the two Skulks supply the remaining 24 dust and all 4 shade dust.
        Assert.Equal([("dust", 33), ("dust_shade", 4), ("dust_wild", 3)], Yield(page));
        game.Tap(page.disenchantButton).ClosePopups();

        // Both stacks travel in a single request, in the order they were chosen, with Skulk first.
        Assert.Contains(
            """
            "stashCards":[{"count":2,"type":26
            """, Assert.Single(game.Server.Requests.To("api/DisenchantCard")).Json);
        Assert.Equal((dust + 33, 4, 3), (game.Player.AmountOf("dust"), game.Player.AmountOf("dust_shade"), game.Player.AmountOf("dust_wild")));
        // Of five Mosslings three were used, so one stack of 2 remains and the emptied Skulk stack
        // is gone.
        Assert.Equal("2", Assert.Single(page.FindAll<RewardIconUI>()).sideText.Text);
        Assert.Empty(Yield(page));

        var popup = game.OpenCard(Draugr).Find<PopupFullCardInfo>();
        game.Tap(popup.DisenchantButton);
        Assert.Equal([6, 2], popup.Disenchant.Rewards.Select(reward => reward.Amount));
        game.Tap(popup.Disenchant.OkButton);
        Assert.False(popup.IsOpen);
        // The duplicate adds its 6 dust to the 33 from before.
        Assert.Equal(dust + 39, game.Player.AmountOf("dust"));
        // With one Draugr left, the popup no longer offers to disenchant it.
        Assert.False(game.ClosePopups().OpenCard(Draugr).Find<PopupFullCardInfo>().DisenchantButton.Active);
    }

    [Fact]
    public void A_stack_goes_back_whole_by_sliding_by_dragging_and_by_leaving()
    {
        using var game = Driver.Start(Account.Veteran).OpenDisenchanting();
        var page = game.Find<MassDisenchant>();
        var before = Amounts();

        game.TapStack(Toki).TapStack(Mossling).TapStack(Stone).Tap(page.minusButton);
        // Going below one copy sends the stack back to the front of the list with its full count,
        // and the slider disappears as no stack is selected.
        Assert.Equal((game.Stack(Stone), "6"), (page.CardsScrollView.Children[0], game.Stack(Stone).sideText.Text));
        Assert.False(page.slider.IsLive);

        game.TapStack(Mossling).Drag(game.Stack(Toki), game.Stack(Stone)).Tap(page.plusButton);
        // Two Mosslings give 2 * 3 dust and 2 wild dust; anything more would mean that Toki,
        // dragged back, was still counted.
        Assert.Equal([("dust", 6), ("dust_wild", 2)], Yield(page));
        game.TapStack(Mossling).Sees("Ability").Tap("Close");

        game.TapStack(Toki).TapStack(Stone).TapStack(Nefi).TapStack(Skulk).TapStack(Horn);
        // Five stacks fit. Mossling was already in, so Horn is the sixth and is turned away.
        Assert.Equal([Mossling, Toki, Stone, Nefi, Skulk], page.cardsFeeders.Select(cell => cell.resource.cardType!.CardTypeId));
        game.Tap(game.Find<BarracksScene>().shardsTab);
        Assert.Equal(before, Amounts());

        // `ConvertAll` builds its list at once, which makes `before` a real snapshot; a lazy query
        // would read the later amounts.
        List<(int, int)> Amounts() => game.Player.cardsInStash.ConvertAll(stack => (stack.Amount, stack.AmountStat!.maxValue));
    }

    [Fact]
    public void A_refusal_keeps_the_choice()
    {
        using var game = Driver.Start(Account.Veteran).OpenDisenchanting();
        var page = game.Find<MassDisenchant>();
        game.Server.Faults.Refuse("api/DisenchantCard");

        // The second confirmation follows without choosing again, so it can succeed only if the
        // refused choice is still in place.
        game.TapStack(Svinfyl).Tap(page.disenchantButton).Tap("OK").Tap(page.disenchantButton);

        Assert.DoesNotContain(game.Player.cardsInStash, stack => stack.cardType!.CardTypeId == Svinfyl);
    }

    [Fact]
    public void The_stack_form_scales_its_yield_and_reports_the_real_outcome()
    {
        using var game = Driver.Start(Account.Veteran);
        // The form is reached through Toki's popup and then refilled with another stack, so it may
        // not hold on to the first card.
        var page = game.OpenCard(Toki).Find<PopupFullCardInfo>().With(popup => popup.ChangeTab(popup.Disenchant)).Disenchant;
        var stack = game.Player.cardsInStash.Single(held => held.cardType!.CardTypeId == Mossling);
        List<bool> outcomes = [];
        page.PopulateWithInfo(stack, outcomes.Add);
        game.Server.Faults.Refuse("api/DisenchantCard");

        game.Tap(page.Item.PlusButton).Tap(page.Item.PlusButton);
        // Two taps raise the count from 1 to 3, and the yield grows with it to 9 and 3.
        Assert.Equal([9, 3], page.Rewards.Select(reward => reward.Amount));
        game.Tap(page.OkButton).Tap("OK").Tap(page.OkButton);

        Assert.Equal([false, true], outcomes);
        // Client and server must agree on the 2 left, which shows that the refused attempt took
        // nothing.
        Assert.Equal((2, 2), (stack.Amount, game.Server.Inspect(game.PlayerId, me => me.Stash.Count(Mossling))));
    }

    private static IEnumerable<(string, int)> Yield(MassDisenchant page) =>
        page.rewardsScrollView.FindAll<UI_ResourceIcon>().Select(icon => (icon.resource.type, icon.resource.Amount));
}
