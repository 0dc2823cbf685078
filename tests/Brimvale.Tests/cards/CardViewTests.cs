/*
 * Checks the card widgets on their own: pictures, figures, pulses, taps and layout, for the list
 * form, the large form and the small icon. A driver without a server shows a sample scene, and the
 * widgets are placed in one row on its canvas. xUnit creates the class for each test, so the scene
 * and row are new each time. Changes are made on the card's stats, the widgets pick them up, and
 * the tests let frames or seconds pass before they read layout or animation.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class CardViewTests : IDisposable
{
    private readonly Driver game = Driver.Offline("KitSample");
    private readonly Node table;

    public CardViewTests()
    {
        // No server delivers the card types offline, so they are put into the client's
        // configuration before a test looks one up.
        Player.config.MergeCardTypes(StaticTables.CardTypes(GameContent.Shared));
        table = game.Stage.Scenes.Top!.Canvas.Add(Kit.Row().Solid());
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The last row has the same rarity and tier as the first, yet its pips differ in the large
    /// form and the icon, while the list form shows the same picture for both.
    /// </summary>
    [Theory]
    [InlineData(8, 1, "common", "evolution-1", "lines-stars/1")]
    [InlineData(9, 2, "rare", "evolution-2", "lines-stars/2")]
    [InlineData(10, 3, "epic", "evolution-3", "lines-stars/3")]
    [InlineData(40, 1, "common", "evolution-1", "lines-stars/noevo")]
    public void Rarity_picks_the_frame_and_the_tier_its_pips(int type, int tier, string frame, string listPips, string pips)
    {
        var card = Card(type, tier);

        Assert.EndsWith(frame, new CardFull_UI(card).FrameFront.Sprite!.Name);
        Assert.EndsWith(listPips, new CardFull_UI(card).EvolutionSprite.Sprite!.Name);
        Assert.EndsWith(pips, new CardView(card).EvolutionSprite.Sprite!.Name);
        Assert.EndsWith(pips, new CardIconUI(card).EvolutionSprite.Sprite!.Name);
    }

    [Fact]
    public void Numbers_follow_the_card_and_each_widget_pulses_by_its_own_rule()
    {
        var card = Card(1);
        var (listed, large, icon) = (table.Add(new CardFull_UI(card)), table.Add(new CardView(card)), table.Add(new CardIconUI(card)));
        var (attack, level) = (card.namedStats["ATTACK"], card.namedStats["LEVEL"]);
        // A colour of the test's own shows whether the icon leaves it alone when its level
        // changes.
        icon.sideText.Color = Theme.Gold;

        // Announcing without a change separates the rules: the list form pulses at any
        // announcement, while the large form waits for a real change, as the preview below proves.
        attack.Announce();
        level.Announce();
        Assert.Equal((true, false, false), (listed.attackText.IsTweening, large.attackText.IsTweening, icon.sideText.IsTweening));

        // A preview takes a difference, not a target, so the base is subtracted to reach 1500.
        attack.Preview(1500 - attack.baseValue);
        level.baseValue = 4;
        Assert.Equal(("1 500", Theme.Raised, true), (large.attackText.Text, large.attackText.Color, large.attackText.IsTweening));
        Assert.Equal(("4", Theme.Gold), (icon.sideText.Text, icon.sideText.Color));

        // The new preview replaces the earlier one. If they added up, the attack would stand at
        // 1499 and not count as lowered.
        attack.Preview(-1);
        Assert.Equal(Theme.Lowered, listed.attackText.Color);
        game.Wait(1);
        Assert.Equal(Vector2.One, listed.attackText.Scale);
    }

    [Fact]
    public void A_view_leaves_with_its_card_and_forgets_the_card_before()
    {
        var (first, second) = (Card(1), Card(2));
        var view = table.Add(new CardFull_UI(first));
        view.PopulateWithInfo(second, lightVersion: true);

        // The view now belongs to the second card, so neither a new value nor the end of the first
        // may reach it.
        first.namedStats["ATTACK"].baseValue = 7;
        first.CardDestroyer.Raise();
        Assert.Equal((false, Amounts.Grouped(second.CardType.Attack)), (view.IsDestroyed, view.attackText.Text));

        second.CardDestroyer.Raise();
        Assert.True(view.IsDestroyed);
        // A listener left behind would keep a destroyed view attached to the card's stats.
        Assert.All(second.namedStats.Values, stat => Assert.Equal(0, stat.onValueChanged.Count));
    }

    [Fact]
    public void A_card_takes_a_tap_only_while_it_has_something_to_do()
    {
        List<string> taps = [];
        var view = new CardView(Card(1)).Width(600);
        // The card lies inside a slot that can be tapped too. A tap falls through to the slot
        // while the card has no listener, or when its preview is switched off.
        table.Add(Kit.Tappable(() => taps.Add("slot"), view));

        game.TapAt(view.WorldPosition);
        view._cardViewEvent.Add(card => taps.Add(card.Name));
        game.TapAt(view.WorldPosition);
        view.needPreview = false;
        game.TapAt(view.WorldPosition);

        Assert.Equal(["slot", "Halvard", "slot"], taps);
        // The height follows from the width at 1.4 to 1: 600 gives 840.
        Assert.Equal(new Vector2(600, 840), view.Size);
    }

    [Fact]
    public void Stars_fan_out_from_the_left()
    {
        var view = table.Add(new CardView(Card(1)));
        // `ToList` matters: the query adds nodes to the table, and reading it a second time would
        // add five more.
        var stars = Enumerable.Range(0, 5).Select(_ => table.Add(new Node().Size(50).At(0, 0))).ToList();

        view.RearrangeStars(stars);

        // Five stars turn in steps of 4 degrees from 10 down to -6, so the fan is not symmetrical
        // around zero.
        Assert.Equal([10, 6, 2, -2, -6], stars.Select(star => star.Rotation));
        Assert.Equal(view.WorldPosition.X - 123, stars[0].WorldPosition.X, 0.01);
    }

    [Fact]
    public void An_ability_icon_glows_through_its_pulse_and_then_calls_back()
    {
        var icon = table.Add(new TeamAbillityIcon(new TeamAbility()));
        var done = false;

        icon.OnAbilityUsingInBattle(Theme.Bad, 0.4f, () => done = true);
        // The pulse peaks at 0.4 seconds, but the glow lasts longer. The callback is still due at
        // 0.95 and has run by 1.05, when the material is gone as well.
        game.Wait(0.4);
        Assert.Equal(1.6, icon.AbillityIconPicture.Scale.X, 0.01);
        Assert.Same(icon.ActiveMaterial, icon.AbillityIconPicture.Material);
        game.Wait(0.55);
        Assert.False(done);
        game.Wait(0.1);
        Assert.True(done);
        Assert.Null(icon.AbillityIconPicture.Material);
    }

    /// <summary>
    /// What decides is the width on screen, width times scale: 300 and 360 are shown in full, 240
    /// and 210 compactly.
    /// </summary>
    [Theory]
    [InlineData(300, 1f, false)]
    [InlineData(240, 1f, true)] // one of a row of five
    [InlineData(300, 0.7f, true)] // a board that is drawn smaller
    [InlineData(240, 1.5f, false)] // a popup that shows it large
    public void A_card_drawn_small_shows_only_its_level_name_attack_and_health_in_larger_letters(float width, float scale, bool compact)
    {
        // The scale is set on the parent, so the card has to take its surroundings into account
        // and not just its own width.
        table.Scale = new Vector2(scale);
        var card = table.Add(new CardFull_UI(Card(1)).Width(width));
        game.Frames(2);

        Assert.Equal(!compact, card.speedText.IsLive);
        Assert.Equal(compact ? 42 : 28, card.attackText.FontSize);
        // The letters must be at least 36 or 24 units high in the card's design size, converted to
        // the size actually drawn.
        Assert.True(card.attackText.WorldTextBounds.Height >= (compact ? 36 : 24) * width / WholeCard.DesignWidth * scale);
    }

    [Fact]
    public void A_small_card_writes_its_figures_short_at_one_size_and_every_card_its_whole_name_in_every_language()
    {
        // As small as a row of five in a popup shows them, and as a list shows them full.
        var view = table.Add(new CardFull_UI(Card(1)).Width(230));
        var full = table.Add(new CardFull_UI(Card(1)).Width(300));
        // Each card type is tried in each language, because a name that fits in one may be too
        // long in another. The same two views are refilled throughout.
        foreach (var language in LocalText.Languages)
        {
            Player.config.Localisation = language;
            foreach (var type in Player.config.cardTypes)
            {
                var card = new CardRuntime(type, 1);
                card.namedStats["ATTACK"].baseValue = 1040;
                card.namedStats["HEALTH"].baseValue = 3800;
                view.PopulateWithInfo(card, lightVersion: true);
                full.PopulateWithInfo(card, lightVersion: true);
                game.Frames(1);

                var name = full.RarityFrame.Name;
                // Besides being whole, the name may not run into the rarity mark.
                Assert.False(name.IsShortened || name.WorldTextBounds.IntersectsWith(full.Rarity.WorldBounds), $"{language}: {card.Name} in full");

                Assert.False(view.RarityFrame.Name.IsShortened, $"{language}: {card.Name}\n");
                Assert.Equal((Amounts.Short(1040), Amounts.Short(3800)), (view.attackText.Text, view.healthText.Text));
                // Both figures use one letter size, so the longer one may not shrink alone.
                Assert.Equal(view.attackText.FittedFontSize, view.healthText.FittedFontSize);
                Assert.False(view.attackText.IsShortened || view.healthText.IsShortened);
            }
        }

        // Shown large, the same card writes them in full again.
        view.Width(600);
        // The new width needs frames to take effect before the texts are read; the card is still
        // the last one from the loop, with 1040 and 3800.
        game.Frames(2);
        Assert.Equal(("1 040", "3 800"), (view.attackText.Text, view.healthText.Text));
    }

    private static CardRuntime Card(int type, int tier = 1) => new(Player.config.GetCardType(type)!, tier);
}
