/*
 * Plays the summon screen through a driver that taps, waits and looks, with a practice server
 * behind it whose requests, faults and records the tests can reach. Every test starts its own game
 * from an account, enters the summons and chooses a kind, so no test leans on what another has
 * left behind. From there the tests follow the reveal of the cards, the background under the
 * popup, a change of kind, and failed calls. What is seen on screen is checked against the
 * player's model or the server's record where the two could drift apart.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class SummonJourneys
{
    private const string Kinds = "api/ShowRecruitments", Summon = "api/Recruitment";

    [Fact]
    public void Summoned_cards_are_revealed_in_turn_and_go_through_the_stash_to_the_reserve()
    {
        using var game = Driver.Start(Account.Beginner).EnterSummons();
        Assert.Equal(["COMMON", "RARE", "PETS", "LEGEND"], game.All<SummonSlotUI>().Select(slot => slot.Summon.RecruitmentType));
        var scene = game.ChooseSummon("COMMON").Find<SummoneScene>();
        Assert.Single(scene.InfoPanel.CardsContent.Children);
        Assert.False(game.CanTap("BuyForItemTwoButton"));

        var prizes = game.TapAndWatch("BuyForItemOneButton").Find<PopupSummonReward>().FindAll<SummonedPrize>();
        // The moment is chosen to fall inside the reveal: two of the three prizes have begun to
        // show and the third is still at zero alpha. A change to the reveal's timing fails here
        // first.
        game.Wait(0.45);
        Assert.Equal([true, true, false], prizes.Select(prize => prize.Alpha > 0));
        Assert.All(prizes, prize => Assert.False(prize.Find<CardView>()!.face.Active));
        game.Wait(3);
        Assert.All(prizes, prize => game.Sees(prize.resource.name));
        Assert.All(scene.Effects, effect => Assert.False(effect.IsEmitting));
        // The piece of JSON begins and ends with a comma, so it matches the middle of the request
        // and also pins that these two fields stand next to each other. Single adds that one tap
        // sent one request.
        Assert.Contains(""","ItemType":"Base recruitment sign","RecruitmentType":"COMMON",""", Assert.Single(game.Server.Requests.To(Summon)).Json);

        // One type id for each prize, while the stash holds equal cards as one stack. The stacks
        // are therefore spread out by Amount, so that a stack of two gives its id twice, and both
        // sides are sorted because their orders need not agree.
        var drawn = prizes.ConvertAll(prize => prize.resource.cardType!.CardTypeId);
        Assert.Equal(drawn.Order(),
            game.Player.cardsInStash.SelectMany(stack => Enumerable.Repeat(stack.cardType!.CardTypeId, stack.Amount)).Order());
        game.Tap("OK");
        Assert.Null(game.TopPopup);
        Assert.False(game.CanTap("BuyForItemOneButton"));
        Assert.Equal(("0", Theme.Bad), (scene.InfoPanel.ItemOneIndicator.ProgressText.Text, scene.InfoPanel.ItemOneIndicator.ProgressText.Color));

        game.Tap("home").Reaches("City").ClosePopups().EnterBarracks().Tap("Stash").MoveToReserve(drawn[0]);
        // Three cards were drawn and one was moved, so 3 - 1 = 2 are left. Amounts are summed, not
        // stacks counted, because two equal cards share a stack.
        Assert.Equal((drawn[0], 2), (game.Player.cardsInReserv[0].CardTypeId, game.Player.cardsInStash.Sum(stack => stack.Amount)));
    }

    [Fact]
    public void The_stones_wholly_under_their_dimmed_copy_are_not_drawn_and_are_back_the_moment_the_summon_ends()
    {
        using var game = Driver.Start(Account.Beginner).EnterSummons();
        var scene = game.ChooseSummon("COMMON").Find<SummoneScene>();
        var popup = game.TapAndWatch("BuyForItemOneButton").Find<PopupSummonReward>();
        game.Wait(0.5);
        Assert.True(scene.Background.Active, "Seen through the copy while it fades in.");
        game.Wait(1);
        Assert.False(scene.Background.Active);

        // The copy hides every pixel of them: the screen is the same with them drawn under it.
        var hidden = Drawn();
        scene.Background.Active = true;
        Assert.Equal(hidden, Drawn());
        // Put back by hand, so that the check after Close proves the popup's end switched the
        // background on and not the line above.
        scene.Background.Active = false;

        popup.Close();
        game.Frames();
        Assert.True(scene.Background.Active);

        // Draws the whole screen into a fresh bitmap of a fixed size, so two results can be
        // compared byte by byte. The canvas is disposed before the bytes are read, which finishes
        // the drawing first.
        byte[] Drawn()
        {
            using var bitmap = new SKBitmap(720, 1280);
            using (var canvas = new SKCanvas(bitmap))
            {
                game.Draw(canvas);
            }

            return bitmap.Bytes;
        }
    }

    [Fact]
    public void Another_kind_takes_over_the_preview_and_the_prices()
    {
        using var game = Driver.Start(Account.Veteran);
        // The rewrite has to be in place before the summons are entered, or the screen would be
        // built without this kind. It has one price and no card among its rewards, which is what
        // should switch off the second button and the card preview.
        game.Server.Faults.Rewrite<SummonTypes>(Kinds, answer => answer.Recruitments.Add(new SummonData
        {
            Id = 9,
            RecruitmentType = "PURSE",
            Prices = [ResourceData.Of("Ticket", 1)],
            PossibleRewards = [ResourceData.Of("Money", 5)],
        }));
        // Two kinds are marked as new, 9 being the one added above. Choosing COMMON leaves both
        // marks standing; choosing PURSE then takes 9 out of the saved list and leaves 2.
        IOManager.Instance.SerializedDataToLocalFile("notifications", "summons", new ActivityNotification { newActivityUnits = [9, 2] });
        var panel = game.EnterSummons().ChooseSummon("COMMON").Find<SummonInfoPanelUI>();
        Assert.Equal(2, game.All<SummonSlotUI>().Count(slot => slot.bower.Active));

        game.ChooseSummon("PURSE");
        Assert.Equal((false, false), (panel.CardPrefab.Active, panel.BuyForItemTwoButton.Active));
        Assert.Equal([2], ActivityNotification.Load("summons").newActivityUnits);

        game.ChooseSummon("PETS");
        Assert.Equal((true, true), (panel.CardPrefab.Active, game.CanTap(panel.BuyForItemTwoButton)));
        var shown = Enumerable.Range(0, 5).Select(_ => game.Wait(7.05).Find<SummonSceneCard>().card!.CardType).ToList();
        Assert.All(shown, type => Assert.Equal("PET", type.Role));
        // Five samples make four neighbouring pairs, and the types in a pair must differ. A type
        // may come back later, but not twice running.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
    }

    [Fact]
    public void A_summon_that_fails_gives_the_screen_back()
    {
        using var game = Driver.Start(Account.Veteran).EnterSummons().ChooseSummon("RARE");
        game.Server.Faults.Refuse(Summon);
        game.Tap("BuyForItemOneButton").Tap("OK");

        game.Server.Faults.Status(Summon, 200);
        game.Tap("BuyForItemOneButton").Wait(1);

        game.Server.Faults.Drop(Summon);
        // The screen's title has to stay away through the lost call and the reconnect, and return
        // when the message about the answer is dismissed with OK.
        game.Tap("BuyForItemOneButton").Wait(3).DoesNotSee("Rune Summon").Tap("Reconnect").Sees("The call is answered").Wait(2);
        game.DoesNotSee("Rune Summon").Tap("OK").Sees("Rune Summon");
        // The server's own tally settles how much was drawn, not the screen: it must stand at 1
        // after three taps and a reconnect.
        Assert.Equal(1, game.Server.Inspect(game.PlayerId, me => me.Tally(Deed.CardsSummoned)));
    }
}
