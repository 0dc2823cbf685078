/*
 * Plays prepared battle records through the real battle scene, driven frame by frame, and checks
 * what the player would see. Most tests share the record from BattleSteps.EveryStep, so the
 * numbers they expect, such as final healths of 600, 3900 and 2850, come from the same fight. They
 * cover the timing of steps, the state of the cards at each turn, drawing order, records that
 * cannot be played, skipping, and the older player. Conditions are sampled while the game runs,
 * because much of what is checked is on screen only briefly.
 */
namespace Brimvale.Tests.Fighting;

public class PlaybackTests
{
    /// <summary>
    /// The stored preference is not itself the delay: 0 plays at 2.5, 2.4 at 1.75 and 0.95 at 1.
    /// The shares below are multiplied by that delay, so 0.8 + 0.8 takes 4 seconds at 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.5f)]
    [InlineData(2.4f, 1.75f)]
    [InlineData(0.95f, 1f)]
    public void Steps_come_on_time(float stored, float delay)
    {
        using var game = Driver.Start(Account.Veteran);
        game.Stage.Preferences.Store(BattleSpeed.PreferenceKey, stored);
        var scene = game.Watch(BattleSteps.EveryStep());
        var (attacker, victim, warg) = ((OneCardSquad)scene.PlayerSquads[0], scene.Squads[4], scene.Squads[3]);

        // Each wait starts at the moment the one before it ended, so these lines form one
        // timeline. Removing or reordering one shifts the expected time of the next.
        Takes(0.1f, () => attacker.Active);
        Takes(0.8f + 0.8f, () => attacker.AttackStat.maxValue == 713);
        Takes(0.5f + 0.1f, () => game.All<TurnWindow>().Count == 1);
        Takes(0.4f, () => game.All<TurnWindow>().Count == 0);
        Takes(0.4f + 0.8f + 0.3f + 0.36f, () => scene.OpponentSquads[1].DmgRecievePoint.Children.Count == 1);
        Takes(0.1f, () => victim.Health.baseValue == 1587);
        // The 0.76 is the 0.3 + 0.36 + 0.1 already spent in the two waits above, so 0.74 of the
        // delay is left.
        Takes(1.1f - 0.76f + 0.4f, () => warg.Health.baseValue == 720);

        // A wait ends on the first frame at or after its time, and a step may hold two of them.
        void Takes(float share, Func<bool> happened)
        {
            var start = game.Stage.Time;
            game.Until(happened);
            // The difference is divided by the length of a frame, so the tolerance is 1.6 frames
            // whatever the delay.
            Assert.InRange((game.Stage.Time - start - share * delay) / Driver.FrameSeconds, -1.6, 1.6);
        }
    }

    [Theory]
    [InlineData(true, 12)]
    [InlineData(false, 0)]
    public void The_record_of_every_step_plays_to_its_end(bool effectsOn, int kindsOfFlourish)
    {
        using var game = Driver.Start(Account.Beginner);
        Player.config.BattleEffects = effectsOn;
        var scene = game.Watch(BattleSteps.EveryStep());
        var cards = scene.PlayerSquads.Concat(scene.OpponentSquads).Cast<OneCardSquad>().ToList();
        HashSet<string?> flourishes = [];

        // The condition doubles as a sampler: it collects the name of each flourish while it is
        // alive, and ends the wait only when the second turn is announced.
        game.Until(() =>
        {
            flourishes.UnionWith(game.All<BattleFlourish>().Select(shown => shown.NodeName));
            return game.Shows("Turn 2");
        }, seconds: 60);
        Assert.False(scene.SkipButton.Active);
        // The set holds each name once and OfType drops the null ones, so this counts distinct
        // kinds and not how often they were shown.
        Assert.Equal(kindsOfFlourish, flourishes.OfType<string>().Count());
        // The record holds two steps the player does not know. They are logged, and the playback
        // goes on.
        Assert.Equal(2, game.LogLines.Count(line => line == "Unknown action"));
        Assert.Equal([Theme.Bad, Theme.Good, Theme.White], cards.Take(3).Select(card => card.HealthText.Color));
        Assert.Equal(("450", Theme.Bad), (cards[5].AttackText.Text, cards[5].AttackText.Color));
        Assert.Equal([1, 1, 1, 1, 1, 2], cards.Select(card => card.EffectsGrid.Children.Count));

        game.Sees("Turn 3", seconds: 60).Wait(0.5);
        Assert.Equal([1, 0, 0, 0, 0, 0], cards.Select(card => card.EffectsGrid.Children.Count));
        Assert.False(game.IsVisible(cards[3]));
        // With cards[3] gone from view, cards[4] stands in line with the player's first card.
        Assert.Equal(cards[0].WorldPosition.X, cards[4].WorldPosition.X, 0.1);

        game.Sees("WINNER", seconds: 60).Sees("2.5K");
        // The blows move and scale the attacking card, so it must be back at its rest values by
        // the end, or a shift would remain.
        Assert.All(cards.Take(3), card => Assert.Equal((Vector2.Zero, Vector2.One), (card.AttackingCard.Position, card.AttackingCard.Scale)));
        Assert.DoesNotContain(game.All<UI_ResourceIcon>(), game.CanTap);
    }

    [Fact]
    public void No_blow_or_spell_is_drawn_over_a_cards_name_or_figures()
    {
        using var game = Driver.Start(Account.Beginner);
        var scene = game.Watch(BattleSteps.EveryStep());
        var cards = scene.PlayerSquads.Concat(scene.OpponentSquads).Cast<OneCardSquad>().ToList();
        var pieces = 0;

        game.Until(() =>
        {
            // The numbering is rebuilt at each check because the tree changes during play. A
            // parent is numbered before its children and siblings in order, so a higher number
            // means drawn later and on top.
            var order = new Dictionary<Node, int>();
            Walk(game.Stage.Root);
            // Faint pieces and glows may lie over text. An image without a sprite still counts,
            // because null is not equal to true.
            var shown = game.All<BattleFlourish>().SelectMany(flourish => flourish.FindAll<Image>())
                .Where(piece => piece.IsLive && piece.Alpha > 0.5f && piece.Sprite?.Name.Contains("glow") != true).ToList();
            pieces += shown.Count;
            foreach (var (piece, text) in
                     from piece in shown
                     from card in cards.Where(card => card.IsLive && !card.isDead && card.BarCanvasGroup.Alpha > 0.99f)
                     from text in new[] { card.CardName, card.AttackText, card.HealthText }
                     select (piece, text))
            {
                // Both conditions are needed: a piece may cross a text from behind, and may be
                // drawn later if it lies elsewhere.
                Assert.False(order[piece] > order[text] && piece.WorldBounds.IntersectsWith(text.WorldTextBounds), $"{piece.Sprite?.Name} over {text.Text}");
            }

            return game.Shows("Turn 3");

            void Walk(Node node)
            {
                order[node] = order.Count;
                foreach (var child in node.Children)
                {
                    Walk(child);
                }
            }
        }, seconds: 60);
        // The sum runs over all the checks, so one piece counts again each time it is seen. It
        // shows that the loop had something to compare.
        Assert.True(pieces > 100);
    }

    [Fact]
    public void A_record_that_cannot_be_laid_out_or_has_no_turns_goes_straight_to_its_result()
    {
        using var game = Driver.Start(Account.Veteran);
        Action<BattleData>[] flaws =
        [
            record => record.Armies.Opponent.Clear(),
            record => record.Armies.Player[1].Cards[0].TypeID = 9999,
            record => record.Battle.Turns.Clear(),
        ];
        foreach (var flaw in flaws)
        {
            // A flaw edits the record in place, so each one gets a record from its own call.
            var record = BattleSteps.EveryStep();
            flaw(record);
            game.Watch(record);
            // One second is too short for any playback, so the result must come at once. Returning
            // to the city also leaves the game ready for the next flaw.
            game.Sees("WINNER", seconds: 1).Tap("OK").Reaches("City");
        }
    }

    [Fact]
    public void A_skip_in_the_middle_of_a_blow_still_ends_on_the_final_values()
    {
        using var game = Driver.Start(Account.Veteran);
        var scene = game.Watch(BattleSteps.EveryStep());
        // A bar that is no longer fully opaque marks a blow under way, which is the moment the
        // skip has to interrupt.
        game.Until(() => ((OneCardSquad)scene.PlayerSquads[0]).BarCanvasGroup.Alpha < 1, seconds: 20).Tap("Skip").Wait(3);
        Assert.Equal([600, 3900, 2850, 0, 0, 0], scene.Squads.Select(squad => squad.Health.baseValue));
    }

    [Fact]
    public void The_older_player_plays_the_same_record_and_leads_back_to_the_city()
    {
        using var game = Driver.Start(Account.Veteran);
        game.Stage.Preferences.Store("isTester", 1);
        game.Watch(BattleSteps.EveryStep());
        // The first viewing has to be finished to reach the city, whose button then opens the
        // scene that is checked from here on.
        var scene = game.FinishBattle().Reaches("City").Tap("Test battle").Reaches("Battle").Find<BattleScene>();
        Assert.Equal([2, 1, 1], scene.PlayerSquads.Select(squad => squad.Cards.Count));
        Assert.Equal([2, 1, 1], scene.PlayerSquads.Select(squad => squad.CardsPositions.Count(game.IsVisible)));

        // Its cards are shaped as on the live board, lie apart and on the screen, and leave their squads' figures clear.
        var screen = SKRect.Create(Stage.CanvasSize.X, Stage.CanvasSize.Y);
        var cards = game.All<CardIcon>().Select(icon => icon.WorldBounds).ToList();
        var figures = scene.PlayerSquads.Concat(scene.OpponentSquads).SelectMany(squad => new[] { squad.HealthText, squad.AttackText });
        Assert.All(cards, card => Assert.True(screen.Contains(card) && card.Height / card.Width is > 1.3f and < 1.6f, card.ToString()));
        // Each card intersects itself, so exactly one match means that it touches no other.
        Assert.All(cards, card => Assert.Single(cards, other => other.IntersectsWith(card)));
        Assert.All(figures, text => Assert.DoesNotContain(cards, card => card.IntersectsWith(text.WorldTextBounds)));
        var cast = game.Sees("Turn 1").Sees("-713").Find<CardView>(view => view.card.CardTypeId == 17);
        Assert.Equal(("1 220", "3 500"), (cast.attackText.Text, cast.healthText.Text));
        game.Tap("x1").Sees("x2").Sees("WINNER", seconds: 60);
        // These are the same final healths as after a skip, here as text with a space between the
        // thousands.
        Assert.Equal(["600", "3 900", "2 850"], scene.PlayerSquads.Select(squad => squad.HealthText.Text));
        Assert.All(scene.OpponentSquads, squad => Assert.True(squad.Cards[0].fogSprite.Active));
        game.Tap("OK").Reaches("City");
    }
}
