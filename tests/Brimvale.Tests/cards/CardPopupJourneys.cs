/*
 * Drives the card popup through its pages: information, upgrade, evolution, combo and purchase,
 * along with the gallery that leads to it. Each test starts a game, opens a card by its type id
 * and works the buttons, then compares the popup with the player's data and at times with the
 * request sent. Expected figures come from the content tables or from amounts read before the
 * action, so these reads have to stay ahead of the tap that spends something.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class CardPopupJourneys
{
    private const int Halvard = 1, Ketil = 7, Ragna = 8, Yrsa = 13, Bjarki = 14, Isolf = 15, Svinfyl = 23, Draugr = 25, Mara = 29, King = 30;

    [Fact]
    public void Two_levels_are_previewed_then_raised_and_the_card_evolves()
    {
        using var game = Driver.Start(Account.Veteran).OpenCard(Yrsa);
        var popup = game.Find<PopupFullCardInfo>();
        var type = GameContent.Shared.Cards[Yrsa];
        var (dust, money) = (game.Player.AmountOf("dust"), game.Player.AmountOf("Money"));

        // Yrsa starts at level 8 and the first tier ends at 10, so evolution is explained but not
        // yet offered.
        game.Tap("Evolution").Sees("Raise the card to its highest level first.");
        Assert.False(game.CanTap("Evolve"));
        Assert.Equal(Theme.Lowered, popup.cardView!.levelText.Color);

        game.Tap("Upgrade");
        Assert.False(game.CanTap("Level up"));
        game.Tap("plus").Tap("plus");
        // The expected attack and health are computed from the type's tables, not read from the
        // view, so this compares the preview with the rules.
        Assert.Equal(Numbers(10), Shown());
        game.Tap("Info");
        // Leaving the upgrade page drops the unconfirmed levels; without that the card would go on
        // showing level 10.
        Assert.Equal(Numbers(8), Shown());

        game.Tap("Upgrade").Tap("plus").Tap("plus");
        // Price and dust are read while the choice is still on the page, because the level-up
        // consumes it.
        var spent = popup.Upgrade.feederCards[game.Player.GetResource("dust")!].stat.effectiveValue;
        var cost = popup.Upgrade.AmountOfMoney.effectiveValue;
        game.Tap("Level up").Tap("Evolution");
        Assert.Equal(Numbers(10), Shown());
        Assert.Equal((dust - spent, money - cost), (game.Player.AmountOf("dust"), game.Player.AmountOf("Money")));
        Assert.False(game.CanTap(popup.UpgradeButton));

        game.Tap("Evolve").Sees("Evolved!").Tap("Upgrade").Sees("10 / 20");
        Assert.Equal(2, popup.card.EvolutionTier);
        Assert.Contains(popup.card, game.Player.cardsInReserv);
        // Evolving must leave a single card view in the popup, in its proper place, and not one on
        // top of the other.
        Assert.Same(popup.CardPosition, Assert.Single(game.All<CardView>()).Parent);
        var listed = game.Tap("Close").Find<CardFull_UI>(view => view.card.CardTypeId == Yrsa);
        // The list and the popup share one card object, so a change made through either is seen by
        // both.
        Assert.Same(popup.card, listed.card);

        (string, string, string) Shown() => (popup.cardView!.levelText.Text, popup.cardView.attackText.Text, popup.cardView.healthText.Text);
        (string, string, string) Numbers(int level) =>
            ($"{level}", Amounts.Grouped(type.AttackAt(level)), Amounts.Grouped(type.HealthAt(level)));
    }

    // Yrsa needs 269 experience for two levels: plain dust gives 20, a hero's 60, her fraction's 50; star dust is for later tiers.
    // Where the dust falls short, each bar shows what the rest of the way takes of it against what is held, and the price is the
    // whole level's; but no more than is held is offered.
    [Theory]
    [InlineData(30, 9, new[] { 14, 0, 0 }, 560, true)]
    [InlineData(5, 9, new[] { 5, 3, 0 }, 560, true)]
    [InlineData(2, 1, new[] { 14, 4, 4 }, 538, false)]
    public void Dusts_are_taken_in_order_and_never_beyond_what_is_held(int plain, int heroic, int[] shown, int cost, bool enough)
    {
        using var game = Driver.Start(Account.Veteran, me =>
        {
            var type = me.Content.Cards[Yrsa];
            // This leaves exactly 269 experience missing between level 8 and level 10. In the
            // first row 14 plain dust give 280. In the second, 5 give 100 and the missing 169 take
            // 3 of the hero's, again 280. In the third, 269, 229 and 169 missing need 14, 4 and 4.
            // The costs are twice the experience: 2 * 280 = 560 where the dust suffices, 2 * 269 =
            // 538 where it does not.
            me.Barracks.Reserve.Single(card => card.TypeId == Yrsa).Experience = type.ExpToLevel(8) + type.ExpToLevel(9) - 269;
            // The amounts are set and not granted, since the veteran's own dust would otherwise be
            // added and change the split.
            me.SetAmount("dust", plain);
            me.SetAmount("dust_hero", heroic);
            me.SetAmount("dust_frost", 1);
        });

        var page = game.OpenCard(Yrsa).Tap("Upgrade").Tap("plus").Tap("plus").Find<UpgradeCard>();

        Assert.Equal("269", page.Exp.Text);
        Assert.Equal(["dust", "dust_hero", "dust_frost"], page.feederCards.Keys.Select(dust => dust.type));
        Assert.Equal(shown, page.feederCards.Values.Select(bar => bar.stat.effectiveValue));
        Assert.All(page.feederCards.Values, bar => Assert.Equal(bar.stat.effectiveValue > bar.stat.maxValue, bar.ProgressText.Color == Theme.Bad));
        Assert.Equal(cost, page.AmountOfMoney.effectiveValue);
        Assert.Equal(enough, game.CanTap("Level up"));

        // The page is asked directly because the button cannot be tapped in the row that falls
        // short; that row must offer the held 2, 1 and 1 and not the 14, 4 and 4 on the bars.
        page.SyncUpgradeWithServer(_ => { });
        var offered = game.Settle().Server.Requests.To("api/ImproveCard")[^1].Body<UpgradeCardData>().items.Select(dust => dust.count);
        Assert.Equal(enough ? shown : [2, 1, 1], offered);
    }

    [Fact]
    public void A_level_up_takes_the_answers_values_and_keeps_the_cards_bounds()
    {
        using var game = Driver.Start(Account.Veteran);
        // The server's answer gets absurd bounds, to prove that the card takes over the base
        // values and leaves its own limits alone.
        game.Server.Faults.Rewrite<UpgradeCardResponse>("api/ImproveCard", answer =>
        {
            foreach (var stat in answer.Card!.Stats.Values)
            {
                (stat.minValue, stat.maxValue) = (-5, 99);
            }
        });
        var card = game.OpenCard(Yrsa).Find<PopupFullCardInfo>().card;
        // The bounds are copied out as plain numbers before the upgrade; holding the stats
        // themselves would compare them with themselves.
        var bounds = card.namedStats.ToDictionary(stat => stat.Key, stat => (stat.Value.minValue, stat.Value.maxValue));

        // A slide that stops between two levels aims at the higher one.
        var page = game.Tap("Upgrade").Find<UpgradeCard>();
        page.LevelSlider.Value = 8.3f;
        Assert.Equal("9", page.SliderCurrent.Text);
        game.Tap("Level up");

        Assert.Equal(9, card.namedStats.BaseOf("LEVEL"));
        Assert.Equal(bounds, card.namedStats.ToDictionary(stat => stat.Key, stat => (stat.Value.minValue, stat.Value.maxValue)));
    }

    [Fact]
    public void Refusals_leave_the_card_as_it_was()
    {
        using var game = Driver.Start(Account.Veteran, me => me.SetAmount("Money", 0));

        game.OpenCard(Yrsa).Tap("Upgrade").Tap("plus").Tap("Level up").Sees("You do not have enough money.").Tap("OK").Tap("Close");
        Assert.Equal(8, game.Player.cardsInReserv.Single(card => card.CardTypeId == Yrsa).namedStats.ValueOf("LEVEL"));

        game.OpenCard(Ketil).Tap("Evolution").Sees("You lack some of what this evolution needs.").Tap("Close");
        // The grant makes the evolution affordable, so what stops it now is the server's refusal,
        // after which the button must be usable again.
        game.Arrange(me => me.Grant("Money", 5000)).Server.Faults.Refuse("api/EvolveCard");
        game.OpenCard(Ketil).Tap("Evolution").Tap("Evolve").Tap("OK");
        Assert.Equal(1, game.Find<PopupFullCardInfo>().card.EvolutionTier);
        Assert.True(game.CanTap("Evolve"));
    }

    [Fact]
    public void A_card_whose_tier_the_tables_lack_counts_as_at_its_cap()
    {
        using var game = Driver.Start(Account.Veteran);
        // The entry is removed from the client's tables before the card is opened. With no cap to
        // look up, the current level 8 counts as the highest.
        Player.config.GetCardType(Yrsa)!.Evolutions.RemoveAt(0);

        game.OpenCard(Yrsa).Tap("Evolution").Sees("Max. Level  8");

        Assert.False(game.CanTap("Upgrade"));
    }

    [Fact]
    public void The_gallery_pages_to_a_full_screen_card_and_a_hero_is_created_from_shards()
    {
        using var game = Driver.Start(Account.Veteran).OpenGallery();
        var gallery = game.Sees("Page 1 / 5").Find<CardLibraryScene>();
        Assert.False(game.CanTap("left"));
        // Comparing rarities alone fixes the order between groups and leaves the order within one
        // free.
        Assert.Equal(Player.config.cardTypes.Select(type => type.Rarity).Order(), gallery.CardsLib.Select(card => card.CardType.Rarity));

        game.TapInGallery(Isolf).DoesNotSee("Upgrade").Sees("20 / 20").Tap<CardView>();
        Assert.EndsWith("isolf", game.Find<FullscreenCardPopup>().pictureImage.Sprite!.Name);
        // The extra second lets the reveal play before its card is read and tapped.
        game.Tap("Tap to continue").Tap("Create").Sees("New card!").Wait(1);
        var revealed = game.Find<PopupFindCard>().CardGO!;
        Assert.Contains(revealed.card, game.Player.cardsInReserv);
        Assert.Equal((true, false), (revealed.SalutesList[3].Active, revealed.RareStarsList[0].Active));
        // One tap on the revealed card has to close all popups, not just the reveal.
        Assert.Null(game.TapAt(revealed.WorldPosition).TopPopup);
        Assert.Equal(0, game.Player.AmountOf("shard_isolf"));

        game.TapInGallery(Mara).Sees("12 / 30");
        Assert.False(game.CanTap("Create"));
        game.Tap("Close");
        while (game.CanTap("right"))
        {
            game.Tap("right");
        }

        // Four full pages of nine cards come before the fifth, hence the 36 skipped.
        Assert.Equal(gallery.CardsLib.Skip(36), game.Sees("Page 5 / 5").All<CardView>().Select(view => view.card));
        game.Tap("home").Reaches("City");
    }

    [Fact]
    public void A_card_is_bought_for_gems()
    {
        using var game = Driver.Start(Account.Veteran).OpenCard(Ragna);
        var gems = game.Player.gemsAmount;

        game.Tap("Buy").Sees("Do you want to buy the 4-star card Ragna Redaxe for 300 gems right now?").Tap("UseButton");

        Assert.Equal(gems - 300, game.Player.gemsAmount);
        // A bought card arrives in the stash, whereas one created from shards goes to the reserve.
        Assert.Contains(game.Player.cardsInStash, stack => stack.cardType!.CardTypeId == Ragna);
    }

    [Fact]
    public void Combo_rows_show_the_weakest_own_member_and_lead_to_it()
    {
        // The added copy has level 2, and that is the figure the combo row has to show for Bjarki.
        using var game = Driver.Start(Account.Veteran, me => me.Barracks.Add(Bjarki, level: 2));

        var members = game.OpenCard(Ragna).Tap("Combo").Sees("Blood Fury").Sees("Triggering").All<CardIconUI>();
        Assert.Equal(
            [(Ragna, "22", 1), (Bjarki, "2", 1), (Svinfyl, "1", 1)],
            members.Select(icon => (icon.card.CardTypeId, icon.sideText.Text, icon.Alpha)));
        game.Tap(members[1]).Sees("Ability");
        // The tap must open that very card object, since another copy of the same type would show
        // other numbers.
        Assert.Same(members[1].card, Assert.Single(game.All<CardView>()).card);

        game.Tap("Close").OpenCard(Draugr).Tap("Combo");
        Assert.Equal(0.5f, game.Find<CardIconUI>(icon => icon.card.CardTypeId == King).Alpha);
    }

    [Fact]
    public void Another_players_card_has_no_owners_tabs()
    {
        using var game = Driver.Start(Account.Veteran);
        // The card is taken from a computer player and wrapped for the client, so the player's own
        // reserve does not contain it.
        var foreign = game.Server.InWorld(world => world.ComputerPlayers.First().Barracks.Reserve[0].ToWire());

        PopupFullCardInfo.Open(new CardRuntime(foreign));
        game.Sees("Ability").DoesNotSee("Upgrade").DoesNotSee("Evolution");

        game.Tap("Close").OpenCard(Halvard).Sees("Upgrade").DoesNotSee("Dust");
    }
}
