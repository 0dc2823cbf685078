/*
 * Plays through the army screens as a user would, by dragging, tapping and opening popups, against
 * a practice server. Most tests begin with Start, which gives a beginner a known army: Halvard and
 * Toki in the first two squads, Gudda and Brokk in reserve. After a change, AssertShown compares
 * the screen, the client's model and the server, so a change that reaches only one of them is
 * caught. Faults set on the server make it refuse requests, to show what the client does then.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class ArmyJourneys
{
    private const string Update = "UpdateArmy.do";
    private const int Halvard = 1, Toki = 4, Gudda = 5, Brokk = 6;

    [Fact]
    public void Slots_are_filled_swapped_and_emptied_and_the_army_outlasts_a_restart()
    {
        using var game = Start();
        var editor = game.Find<EditArmy>();
        game.Sees("Army 1").Sees("No team abilities").Enlist(Gudda, 2);
        // Slots count from 0 and the request counts squads from 1, so slot 2 is sent as squad 3.
        // In a string with two dollar signs only double braces are filled in, and single ones
        // would stay as text.
        Assert.Contains($$""","army":0,"cards":[{{IdOf(game, Gudda)}}],"squad":3,""", Assert.Single(game.Server.Requests.To(Update)).Json);
        // Halvard and Toki alone had no team ability; Gudda completes this one.
        Assert.Equal("Home Cooking", Assert.Single(editor.FindAll<TeamAbillityIcon>()).Abillity.Name.Localised());

        game.Drag(editor.squadSlots[0], editor.squadSlots[2]);
        AssertShown(game, [Gudda, Toki, Halvard, 0, 0], reserve: [Brokk]);
        // Dropped on an occupied slot the two heroes change places, but on an empty one the hero
        // simply moves and leaves his old slot empty.
        game.Drag(editor.squadSlots[1], editor.squadSlots[4]);
        AssertShown(game, [Gudda, 0, Halvard, 0, Toki], reserve: [Brokk]);

        // Let go over nothing, a card stays where it was.
        game.Server.Requests.Clear();
        // The home button stands for any place that is not a slot. The request log was cleared
        // first, so the next check sees this drag alone.
        game.Drag(editor.squadSlots[2], game.Find<BarracksScene>().HomeButton);
        Assert.Empty(game.Server.Requests);
        game.Drag(editor.squadSlots[2], editor.FindNamed("Reserve")!);
        // This editor empties a squad by sending a single 0, while the squad editor sends an empty
        // list.
        Assert.Equal([0], Assert.Single(game.Server.Requests.To(Update)).Body<UpdateSquadDataRequest>().cards);
        AssertShown(game, [Gudda, 0, 0, 0, Toki], reserve: [Halvard, Brokk]);
        // Gudda and Toki remain, at a cost of 1 each.
        Assert.Equal(2, editor.ManaCostIndicator.stat.effectiveValue);

        // The restarted client has to build the army again from the server, so this shows that the
        // changes were stored there.
        AssertShown(game.Restart().EnterBarracks(), [Gudda, 0, 0, 0, Toki], reserve: [Halvard, Brokk]);
        game.Tap<TeamAbillityIcon>().Sees("Home Cooking").Tap("Close").TapCard(Brokk, game.Find<EditArmy>());
        Assert.Equal(Brokk, game.Find<PopupFullCardInfo>().card.CardTypeId);
    }

    [Fact]
    public void After_a_refusal_every_hero_is_in_a_slot_or_in_the_list()
    {
        using var game = Start();
        var editor = game.Find<EditArmy>();
        // One refusal for each of the three gestures below. A swap normally needs two requests,
        // but it stops when the first is refused, which is why the count at the end is 3.
        game.Server.Faults.Refuse(Update, times: 3);
        game.Drag(editor.squadSlots[0], editor.FindNamed("Reserve")!).Tap("OK");
        game.Drag(editor.squadSlots[0], editor.squadSlots[1]).Tap("OK").Enlist(Brokk, 3).Tap("OK");
        AssertShown(game, [Halvard, Toki, 0, 0, 0], reserve: [Brokk, Gudda]);
        Assert.Equal(3, game.Server.Requests.To(Update).Count);

        // Nothing undoes the first half of a move.
        game.Server.Faults.Rewrite<UpdateSquadDataResponse>(Update, _ => game.Server.Faults.Refuse(Update));
        // A swap is sent as two updates. The rewrite lets the first through and sets up the
        // refusal of the second, so Halvard is written to the second squad while the first still
        // holds him.
        game.Drag(editor.squadSlots[0], editor.squadSlots[1]).Tap("OK");
        AssertShown(game, [Halvard, Halvard, 0, 0, 0], reserve: [Brokk, Gudda, Toki]);
        // Emptying the second squad ends the double entry, and Toki stays in reserve.
        game.Drag(editor.squadSlots[1], editor.FindNamed("Reserve")!);
        AssertShown(game, [Halvard, 0, 0, 0, 0], reserve: [Brokk, Gudda, Toki]);
    }

    [Fact]
    public void An_open_editor_goes_on_with_the_armies_that_an_answer_rebuilt()
    {
        using var game = Start();
        // The squad is emptied on the server behind the client's back, so the answer to the next
        // update brings armies that differ from those the open editor was showing.
        game.Arrange(me => me.Barracks.Armies[0][1] = []).Enlist(Gudda, 1);
        AssertShown(game, [Halvard, Gudda, 0, 0, 0], reserve: [Brokk, Toki]);

        var squad = game.Player.Armies[0].ArmySquads[1];
        // The rebuilt squad must still follow the card in the player's list: with Gudda as its
        // only member, its attack equals hers.
        game.Player.cardsInReserv.Single(card => card.CardTypeId == Gudda).namedStats["ATTACK"].baseValue = 777;
        Assert.Equal(777, squad.Attack.baseValue);
    }

    [Fact]
    public void The_chosen_army_becomes_the_default_unless_it_is_empty_or_locked()
    {
        using var game = Driver.Start(Account.Veteran).EnterBarracks();
        var switches = game.Find<ArmyManager>().armyButtons;
        game.Tap(switches[1]).Sees("Army 2").Tap(switches[2]).Sees("Army 3");
        // The index counts from 0, so 1 is the second army. Looking at the third did not change
        // it.
        Assert.Equal(1, game.Player.defaultArmyIndex);
        Assert.False(game.CanTap(switches[4]));
        // Leaving the tab and coming back opens the default army, not the one viewed last.
        game.Tap("Reserve").Tap("Army").Sees("Army 2");
    }

    [Fact]
    public void A_preview_shows_every_squad_of_an_opponent_and_takes_no_input()
    {
        using var game = Driver.Start(Account.Beginner);
        foreach (var lineup in new[] { Lineup.Of([4, 5, 6, 7, 8], level: 1), Lineup.Boss(101, level: 1) })
        {
            var preview = game.Open<PopupArmyPreview>("PopupArmyPreview", popup => popup.PopulateWithInfo(lineup.ToOpponent<Defender>(1, "D")));
            var views = preview.armyEditor.FindAll<CardFull_UI>();
            Assert.Equal(lineup.Cards.Select(card => card.TypeId), views.Select(view => view.card.CardTypeId));
            // There are as many slots as cards, so the preview draws no empty ones.
            Assert.Equal(views.Count, preview.FindAll<SquadSlot>().Count);
            Assert.DoesNotContain(views, game.CanTap);
            game.ClosePopups();
        }
    }

    [Fact]
    public void The_squad_editor_checks_copies_and_mana_itself_and_keeps_the_cost_right()
    {
        // The extra Toki waits in reserve, so that a second copy can be offered while the first
        // stands in another squad.
        using var game = Start(me => me.Barracks.Add(Toki));
        var army = game.Player.Armies[0];
        var popup = game.Open<PopupEditSquad>("PopupEditSquad", editor => editor.PopulateWithInfo(army.ArmySquads[0]));
        var mana = game.Player.namedStats["FATIGUE"];
        // This leaves room for exactly one more point of mana: Brokk does not fit, but Gudda does.
        mana.maxValue = army.ManaCost + 1;

        Add(Toki, 1).Sees("One copy of this cards already in.").Tap("OK");
        game.TapCard(Brokk, popup.CardsScrollView).Sees("Not enough maximum value of Mana.").Tap("OK");
        Assert.Equal(mana.maxValue - 1, army.ManaCost);
        // Both refusals came from the client, so nothing may have been sent.
        Assert.Empty(game.Server.Requests.To(Update));

        // Halvard is dragged to the last slot, past empty ones. The squad closes up, so the order
        // becomes Gudda, Halvard without a gap.
        game.TapCard(Gudda, popup.CardsScrollView).Drag(popup.saveSlots[0], popup.saveSlots[3]);
        Assert.Equal([IdOf(game, Gudda), IdOf(game, Halvard)], game.Server.Inspect(game.PlayerId, me => me.Barracks.Armies[0][0]));
        Assert.Equal([Gudda, Halvard], popup.saveSlots.SelectMany(slot => slot.FindAll<CardFull_UI>()).Select(view => view.card.CardTypeId));

        // The second slot is emptied first, so that removing a card does not shift the one still
        // to be dragged.
        game.Drag(popup.saveSlots[1], popup.FindNamed("Reserve")!).Drag(popup.saveSlots[0], popup.FindNamed("Reserve")!);
        Assert.Empty(game.Server.Requests.To(Update)[^1].Body<UpdateSquadDataRequest>().cards);
        // The remaining point is Toki's, who stands in the second squad.
        Assert.Equal((1, "0"), (army.ManaCost, popup.attackText.Text));

        game.Server.Faults.Refuse(Update);
        Add(Halvard, 0).Tap("OK");
        Assert.Equal(Halvard, Assert.Single(army.ArmySquads[0].squadMembers).CardTypeId);

        Driver Add(int type, int slot) => game.Tap(popup.saveSlots[slot].Button).TapCard(type, popup.CardsScrollView);
    }

    [Fact]
    public void Squad_panels_follow_their_squad_and_change_places_when_dragged()
    {
        using var game = Start();
        var army = game.Player.Armies[0];
        var holders = game.Open<OtherPlayerArmyInfo>("OtherPlayerArmyInfo", popup => popup.PopulateWithInfo(army)).Squads;
        // The panels are held by reference, because the drag gives them new parents and a later
        // search by holder would find the other one.
        var (first, second) = (holders[0].Find<ArmySquadUI>()!, holders[1].Find<ArmySquadUI>()!);
        army.Cards[0].namedStats["HEALTH"].baseValue = 1500;
        Assert.Equal("1 500", first.healthText.Text);

        List<(int, int)> moves = [];
        // The test attaches the drag and drop handlers itself, since this popup is opened only for
        // viewing. Positions are reported from 0.
        holders.ForEach(holder => holder.Attach(new DropAndSwithHandler()));
        first.With(new SquadDragHandler()).SquadChangePosition.Add((from, to) => moves.Add((from, to)));
        game.Drag(first.Find<CardFull_UI>()!, second);
        Assert.Equal([(0, 1)], moves);
        Assert.Equal((holders[1], holders[0]), (first.Parent, second.Parent));
    }

    [Fact]
    public void An_army_to_look_at_shows_only_who_stands_in_it_and_says_so_when_nobody_does()
    {
        using var game = Start();
        var popup = game.Open<OtherPlayerArmyInfo>("OtherPlayerArmyInfo", popup => popup.PopulateWithInfo(game.Player.Armies[0]));
        var rows = game.All<ArmySquadUI>().Where(game.IsVisible).ToList();
        // Only two of the five squads have a member, so two rows are visible with one filled slot
        // each.
        Assert.Equal([1, 1], rows.Select(row => row.slots.Count(game.IsVisible)));
        game.DoesNotSee("Nobody stands in this army yet");

        // Each member shows as the barracks shows a card, by its name; a squad of one leaves the sums to its card.
        game.Sees("Halvard").Sees("Toki the Herder");
        Assert.All(rows, row => Assert.False(game.IsVisible(row.healthText)));

        // The same popup is filled again with an empty army, so the rows shown before have to
        // disappear too.
        popup.PopulateWithInfo(new Army(new ArmyData()));
        game.Settle().Sees("Nobody stands in this army yet");
        Assert.DoesNotContain(game.All<ArmySquadUI>(), game.IsVisible);
    }

    private static Driver Start(Action<Character>? more = null) => Driver.Start(Account.Beginner, me =>
    {
        me.Barracks.Reserve.Clear();
        // Armies hold card ids, not cards, so each hero is added to the barracks first. The extra
        // setup runs last and can build on this state, before the barracks are opened.
        me.Barracks.Armies[0] = [[me.Barracks.Add(Halvard).Id], [me.Barracks.Add(Toki).Id], [], [], []];
        me.Barracks.Add(Gudda);
        me.Barracks.Add(Brokk);
        more?.Invoke(me);
    }).EnterBarracks();

    /// <summary>
    /// The list keeps cards that stand in a squad as well, so the id of an enlisted hero can be
    /// found here. With two copies the first is taken.
    /// </summary>
    private static int IdOf(Driver game, int type) => game.Player.cardsInReserv.First(card => card.CardTypeId == type).Id;

    // The screen, the model and the server must agree; 0 is an empty squad.
    private static void AssertShown(Driver game, int[] squads, int[] reserve)
    {
        var editor = game.Find<EditArmy>();
        // SingleOrDefault throws when there is more than one, so this helper suits only armies
        // with at most one hero in each squad.
        Assert.Equal(squads, editor.saveSlots.Select(slot => slot.FindAll<CardFull_UI>().SingleOrDefault()?.card.CardTypeId ?? 0));
        Assert.Equal(squads, game.Player.Armies[0].ArmySquads.Select(squad => squad.squadMembers.SingleOrDefault()?.CardTypeId ?? 0));
        Assert.Equal(squads, game.Server.Inspect(game.PlayerId,
            me => me.Barracks.Armies[0].ConvertAll(squad => squad.Select(id => me.Barracks.Card(id).TypeId).SingleOrDefault())));
        // The reserve is compared in order, so the expected heroes must be listed as the screen
        // sorts them.
        Assert.Equal(reserve, editor.CardsScrollView!.FindAll<CardFull_UI>().Select(view => view.card.CardTypeId));
    }
}
