/*
 * Tests the tutorial arrow that leads a player from control to control. FollowTutorial taps
 * whatever the arrow points at until it leads no further, and runs a callback for each tap, which
 * the tests use to check the arrow or to count. Some tests play from a new account through both
 * lessons, while others start a chain through TutorPlayer on an account where it cannot be
 * finished. The arrow's choice of side is tested by itself, on bare rectangles.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public class TutorialJourneys
{
    [Theory]
    [InlineData("EN")]
    [InlineData("RU")]
    [InlineData("DE")]
    public void The_arrow_leads_a_new_player_to_a_search_a_fuller_army_and_a_raised_card(string language)
    {
        using var game = Driver.Start(Account.New, language: language);
        game.DownloadsAndPicksAHero().GivesTheName("Thea").Reaches("City");
        // While the arrow leads, controls off its path must not take taps, or the player could
        // leave the lesson.
        Assert.All(["Barracks", "Mail", "Settings"], other => Assert.False(game.CanTap(other)));
        var heroes = game.Player.defaultArmy.Cards.Count;

        // Cleared so that the count below covers just the walk to the search, which must ask for
        // the regions once.
        game.Server.Requests.Clear();
        game.FollowTutorial(() => PointsTrue(game));
        Assert.Same(game.Find<SearchScene>().searchButton, game.ArrowTarget);
        Assert.Single(game.Server.Requests.To("api/ShowRegions"));

        // The first lesson ends with one more card in the army than before.
        game.SearchUntilLedAway().FollowTutorial(() => PointsTrue(game)).Reaches("City");
        Assert.Equal(heroes + 1, game.Player.defaultArmy.Cards.Count);

        // The second lesson raises a card to level 2 and grinds the stack of type 40. Mail takes
        // taps again afterwards, which shows that the lock is lifted.
        game.EnterLocation(101).SearchUntilLedAway().FollowTutorial(() => PointsTrue(game)).Reaches("City");
        Assert.Contains(game.Player.cardsInReserv, card => card.namedStats.BaseOf("LEVEL") == 2);
        Assert.DoesNotContain(game.Player.cardsInStash, stack => stack.cardType?.CardTypeId == 40);
        Assert.True(game.CanTap("Mail"));

        var reported = game.Machine.Events.Select(it => it.Name).Where(name => name.StartsWith("Tutor_")).ToList();
        // The first five and last three reports are checked. How many come between them is left
        // open, as it depends on the steps taken.
        Assert.Equal(
            ["Tutor_1_click_portal", "Tutor_1_click_location", "Tutor_1_SearchScene_loaded", "Tutor_1_locationSearch_step_1", "Tutor_1_locationSearch_step_2"],
            reported[..5]);
        Assert.Equal(["Tutor_Stash_started", "Tutor_Stash_CityLoaded", "Tutor_Stash_BarracksLoaded"], reported[^3..]);
    }

    /// <summary>
    /// Called before the taps, so a fault is caught at the control where it occurs.
    /// </summary>
    private static void PointsTrue(Driver game) => Assert.Empty(game.ArrowFaults());

    [Fact]
    public void A_new_veteran_is_not_led_through_the_newcomers_start()
    {
        using var server = PracticeHost.Start(ServerOptions.ForTests() with { Veteran = true });
        // No hero is picked and no name given: after the download this account lands in the city
        // at once.
        using var game = Driver.Start(Account.New, server: server).Tap("Download").Reaches("City").ClosePopups();
        Assert.Equal(60, game.Player.Level);
        Assert.Empty(game.All<TutorArrow>());
        Assert.True(game.CanTap("Barracks") && game.CanTap("Mail"));
    }

    [Theory]
    [InlineData(TutorArrow.Side.Top, 700, 1200, TutorArrow.Side.Top)] // room all round
    [InlineData(TutorArrow.Side.Right, 1300, 1200, TutorArrow.Side.Left)] // at the right edge it turns round
    [InlineData(TutorArrow.Side.Top, 700, 80, TutorArrow.Side.Bottom)] // and at the top
    [InlineData(TutorArrow.Side.Left, 700, 1700, TutorArrow.Side.Right)] // a text stands on its left, a control below
    public void The_arrow_takes_a_side_where_it_is_whole_and_covers_nothing(TutorArrow.Side asked, float x, float y, TutorArrow.Side taken)
    {
        // The target is 200 by 100 around the point. At x 1300 it ends at 1400, just 40 short of
        // the edge. At y 80 it has 30 above it. At y 1700 the text is 50 to its left and the
        // controls are 40 above and below, so the right side is left.
        var target = SKRect.Create(x - 100, y - 50, 200, 100);
        SKRect[] texts = [SKRect.Create(300, 1650, 250, 60)];
        SKRect[] controls = [SKRect.Create(500, 1790, 400, 200), SKRect.Create(500, 1410, 400, 200)];
        Assert.Equal(new TutorArrow.Stand(taken, 1, 0.5f), TutorArrow.Choose(asked, target, SKRect.Create(1440, 2560), 1, texts, controls));
    }

    [Theory]
    [InlineData(Account.Veteran, true, 2, "EN")] // The army is full.
    [InlineData(Account.Beginner, true, 3, "RU")] // Nobody is left to enlist.
    [InlineData(Account.Beginner, false, 2, "DE")] // There is nothing to grind.
    public void A_chain_that_cannot_be_followed_leads_home(Account account, bool army, int taps, string language)
    {
        using var game = Driver.Start(account, language: language);
        (army ? (Action<ResourceRuntime?>)TutorPlayer.Instance.StartTutorStash : TutorPlayer.Instance.StartTutorDisenchant)(null);

        // Counts down from the expected number, so 0 at the end means exactly that many taps. One
        // too many gives -1.
        game.Settle().FollowTutorial(() =>
        {
            taps--;
            PointsTrue(game);
        });
        Assert.Equal((0, "City"), (taps, game.SceneName));
    }

    [Fact]
    public void A_list_rebuilt_under_the_arrow_leads_home()
    {
        // Gives the player a card to enlist, so the chain reaches the card list instead of turning
        // home early.
        using var game = Driver.Start(Account.Beginner, me => me.Barracks.Add(6));
        TutorPlayer.Instance.StartTutorStash(null);
        Assert.NotNull(game.Settle().FollowArrow().FollowArrow().ArrowTarget.FindAbove<CardFull_UI>());

        // Changes nothing, but makes the client build its list anew. The card under the arrow is
        // then gone, and the arrow must move to the home button.
        game.Arrange(_ => { });
        Assert.Same(game.Find<BarracksScene>().HomeButton, game.ArrowTarget);
        game.FollowArrow().Reaches("City");
    }

    [Fact]
    public void Without_its_card_the_first_stack_is_ground_and_a_refused_upgrade_still_leads_home()
    {
        using var game = Driver.Start(Account.Veteran);
        // The refusal comes late in the chain, after the grinding, and must not leave the player
        // stuck there.
        game.Server.Faults.Answer("api/ImproveCard", new UpgradeCardResponse { Success = "false" });
        TutorPlayer.Instance.StartTutorDisenchant(null);

        var taps = 0;
        game.Settle().FollowTutorial(() => taps++);
        Assert.Equal((9, "City"), (taps, game.SceneName));
    }

    [Fact]
    public void An_open_popup_keeps_its_way_out()
    {
        using var game = Driver.Start(Account.Beginner);
        GameController.Instance.ShowAlert("Hail");
        game.Settle();
        TutorPlayer.SwitchOfButtons();
        // OK must still work after the buttons are switched off, or the alert could never be
        // closed. Mail stays shut.
        Assert.False(game.Tap("OK").CanTap("Mail"));
    }
}
