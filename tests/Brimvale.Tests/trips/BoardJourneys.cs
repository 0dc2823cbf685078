/*
 * Plays the trip board through a driven game that talks to a practice server, covering rolls,
 * chests, portals, fights, refused or malformed answers, the camera and missing assets. Each test
 * starts its own Veteran game and steps onto the board, mostly at a chosen cell, so that the next
 * roll or the arrival itself brings the event under test. The hero's tile on the screen is checked
 * against the cell the server holds, since the two move separately and must agree. Faults are laid
 * on the server before the call they are to spoil, and the request log shows afterwards what was
 * really sent.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class BoardJourneys
{
    private const string RollEndpoint = "api/TripRoll";

    // Cells of the first board.
    private const int Chest = 4, Portal = 6, PortalExit = 10, Guard = 12, Boss = 16, End = 21;

    [Fact]
    public void A_board_is_rolled_through_to_its_end_and_played_again()
    {
        using var game = Driver.Start(Account.Veteran).EnterBoard();
        for (var rolls = 0; game.TopPopup is not PopupFinishLocation; rolls++)
        {
            // The bound stops a game that makes no headway. It is checked before the roll, so
            // counts 0 to 21 allow 22 rolls, which is enough even if each one gains a single cell.
            Assert.True(rolls <= End);
            MeetWhatComes(game.Roll());
            // Compared only after everything on the cell has been met, because a portal moves the
            // hero again after the roll.
            Assert.Equal(ServerCell(game), game.Hero.CurrentTile);
            Assert.Equal(game.Hero.Waypoints[game.Hero.CurrentTile].Position, game.Hero.Position);
        }

        Assert.Single(game.Server.Requests.To("api/TripStartBattleDefender"));
        Assert.All(game.Server.Requests.To(RollEndpoint), sent => Assert.Equal(0, sent.Body<SearchRequestData>().regionID));

        game.Tap("OK").Sees("100%").Tap("Close").Tap("Again");
        // Read before the restart is paid for, so that the difference below is exactly its price
        // of 10.
        var bread = game.Player.AmountOf(ItemKeys.TripEnergy);
        game.Tap(game.Find<PopupUseItem>().UseButton).Reaches("JourneyScene").Sees($"0 / {End}");
        Assert.Equal((bread - 10, 0), (game.Player.AmountOf(ItemKeys.TripEnergy), game.Hero.CurrentTile));
        Assert.True(Stands(game, "Journey/defender"));

        game.Tap("Journey").Tap("City").Reaches("City");
    }

    [Fact]
    public void A_chest_opens_once()
    {
        using var game = Driver.Start(Account.Veteran);
        var amber = game.Player.AmountOf("amber");
        Assert.IsType<PopupReward>(game.EnterBoard(Chest).TopPopup);
        Assert.Single(game.All<TripBoxModel>(), chest => chest.ChestAnimator?.Clip == "Open");

        game.Restart().EnterBoard(Chest);
        Assert.Single(game.All<TripBoxModel>(), chest => chest.ChestAnimator?.Clip == "Open");
        // The log and the amount span both visits, so a second opening would show as two requests
        // or as two more amber.
        Assert.Single(game.Server.Requests.To("api/TripObtainBox"));
        Assert.Equal(amber + 1, game.Player.AmountOf("amber"));
    }

    [Fact]
    public void A_portal_carries_the_hero_to_a_cell_that_is_then_met()
    {
        using var game = Driver.Start(Account.Veteran).EnterBoard(Portal);
        // The reward popup is the sign that the exit cell has been met. Comparing earlier could
        // catch the hero still on cell 6 rather than 10.
        game.Until(() => game.TopPopup is PopupReward);
        Assert.Equal((PortalExit, PortalExit), (game.Hero.CurrentTile, ServerCell(game)));
        Assert.Single(game.All<TripBoxModel>(), chest => chest.OpenedChest?.Active == true);
    }

    [Theory]
    [InlineData(Guard, "Journey/defender", true)]
    [InlineData(Boss, "stonejaw_solo", false)]
    public void After_a_lost_fight_a_defender_stays_and_a_wandering_boss_is_gone(int cell, string figure, bool stays)
    {
        using var game = Driver.Start(Account.Veteran).EnterBoard(cell);
        Assert.True(Stands(game, figure));
        // Laid before the fight begins, because the battle's outcome comes with this answer.
        // Defender and boss have separate endpoints, so the case also picks which one is spoiled.
        game.Server.Faults.Rewrite<BattleData>(stays ? "api/TripStartBattleDefender" : "api/TripStartBattleBoss", record => record.IsWin = false);
        game.Tap("Fight").FinishBattle().Reaches("JourneyScene").ClosePopups();
        Assert.Equal(stays, Stands(game, figure));
        Assert.True(game.CanTap("Die"));
    }

    [Fact]
    public void A_defender_bars_the_way_at_no_cost()
    {
        // One cell short of the defender, any number thrown must end at cell 12, so the test does
        // not depend on the die.
        using var game = Driver.Start(Account.Veteran).EnterBoard(Guard - 1);
        Assert.IsType<PopupVS>(game.Roll().TopPopup);
        // Read after the first roll, which does move the hero, so that only the barred second roll
        // is measured.
        var energy = game.Player.namedStats["ENDURANCE"].effectiveValue;
        Assert.IsType<PopupVS>(game.ClosePopups().Roll().TopPopup);
        Assert.Equal((Guard, energy), (game.Hero.CurrentTile, game.Player.namedStats["ENDURANCE"].effectiveValue));
    }

    [Fact]
    public void Without_energy_a_bottle_is_offered_and_nothing_is_sent()
    {
        // Three units are too few for a roll. The empty request log below shows that the game
        // refuses by itself, without asking the server.
        using var game = Driver.Start(Account.Veteran, arrange: me => me.Energy.Set(3)).EnterBoard();
        game.Roll().Sees("Not enough Energy");
        Assert.Empty(game.Server.Requests.To(RollEndpoint));
        game.Tap("Drink").ClosePopups().Tap("Roll").Until(() => game.Hero.CurrentTile > 0);
    }

    [Fact]
    public void A_roll_with_the_server_down_is_made_after_reconnecting()
    {
        using var game = Driver.Start(Account.Veteran).EnterBoard(Guard - 1);
        game.Server.Faults.Down = true;
        // The first reconnection is tried while the server is still down, so the offer to
        // reconnect has to come back.
        game.Roll().Tap("Reconnect").Sees("Reconnect");
        game.Server.Faults.Down = false;
        // Roll is not tapped again: reconnecting alone must carry out the roll that failed.
        game.Tap("Reconnect").Until(() => game.TopPopup is PopupVS);
        Assert.Equal(Guard, game.Hero.CurrentTile);
    }

    [Fact]
    public void No_odd_answer_leaves_the_board_locked()
    {
        using var game = Driver.Start(Account.Veteran).EnterBoard();
        // The board is put through one fault after another in the same game, so each later roll
        // also shows that the fault before it left the die usable.
        game.Server.Faults.Refuse(RollEndpoint, "Not today.");
        game.Roll().Sees("Not today.").Tap("OK");

        game.Server.Faults.Rewrite<TripRollResponse>(RollEndpoint, answer => answer.Cell = null);
        Assert.Equal(0, game.Roll().ClosePopups().Hero.CurrentTile);

        game.Server.Faults.RewriteJson(RollEndpoint, answer => answer["Roll"] = "six");
        Assert.Equal(0, game.Roll().Hero.CurrentTile);

        // A number that the die lacks, and a cell that the map lacks.
        game.Server.Faults.Rewrite<TripRollResponse>(RollEndpoint, answer => (answer.Roll, answer.Cell) = (9, new TripCell { Cell = 99 }));
        // Cell 99 lies beyond the map, and the hero has to stop on the last cell, 21. The longer
        // limit leaves time to walk the whole board.
        game.Tap("Die").Until(() => game.Shows("Again"), seconds: 20);
        Assert.Equal(End, game.Hero.CurrentTile);
    }

    [Fact]
    public void A_walk_back_passes_every_cell_and_ends_with_a_turn()
    {
        using var game = Driver.Start(Account.Veteran).EnterBoard(3);
        var (hero, passed, reached) = (game.Hero, new HashSet<int>(), new List<int>());
        hero.GoTile(3, reached.Add);
        // Three back from cell 3 is already the start, so -4 has to end at 0, and 0 is what the
        // callback reports.
        hero.GoTile(-4, reached.Add);
        // The "is var _" part is true whatever Add returns, so each check first records the hero's
        // tile and then lets the count of arrivals decide. Going to cell 3 while standing on it
        // adds an arrival but no step.
        game.Until(() => passed.Add(hero.CurrentTile) is var _ && reached.Count == 2);
        Assert.Equal([3, 0], reached);
        Assert.Equal([2, 1, 0], passed);
        Assert.Equal(9, hero.Heading, 0.01);
    }

    [Fact]
    public void The_camera_yields_to_a_drag_keeps_to_the_landscape_and_returns()
    {
        using var game = Driver.Start(Account.Veteran).EnterBoard();
        var camera = game.Find<JourneySceneScript>().Camera;
        var home = camera.Focus;
        game.Drag(new Vector2(300, 600), new Vector2(1300, 1900)).Wait(1);
        // The drag is far longer than the view can follow, so the focus stops half a canvas from
        // the origin, where the view's edges meet the landscape's.
        Assert.Equal(0, Vector2.Distance(Stage.CanvasSize / 2, camera.Focus), 0.1);
        Assert.Equal(0, Vector2.Distance(home, game.Wait(7).Find<JourneySceneScript>().Camera.Focus), 0.1);
    }

    [Fact]
    public void A_restarted_board_fetches_the_bundles_that_are_not_loaded()
    {
        using var game = Driver.Start(Account.Veteran).EnterBoard(5).Tap("Restart");
        var graphics = GameController.graphics;

        // Fetching the manifest anew forgets every bundle.
        graphics.GetManifest(graphics.RuntimeBundlesAddress.Replace($"{Player.config.Platform}/", ""), _ => { });
        // Makes sure the hero is really gone before the restart, which then has to fetch him again
        // to reach the scene.
        Assert.Null(graphics.GetTripHeroPrefab("hero"));
        game.Settle().Tap(game.Find<PopupUseItem>().UseButton).Reaches("JourneyScene").Sees($"0 / {End}");
        Assert.Equal(4, game.All<TripBoxModel>().Count);
    }

    [Fact]
    public void A_board_without_a_map_leads_back_to_the_city()
    {
        using var game = Driver.Start(Account.Veteran);
        // An empty pack is mounted under the map's name before the board is entered, so the map is
        // looked for and not found.
        GameController.graphics.Mount(new AssetPack("trip/maps/winterworld", [], _ => ""));
        game.EnterBoard().Sees("could not be loaded").Tap("OK").Reaches("City");
    }

    /// <summary>
    /// Reads the server's own record rather than the game's copy. It looks at the first board only,
    /// so it does not serve a test played on another one.
    /// </summary>
    private static int ServerCell(Driver game) => game.Server.Inspect(game.PlayerId, me => me.ProgressOn(me.TripDef.Boards[0]).Steps);

    /// <summary>
    /// Searches the whole scene by node name and ignores the cell, so it tells that such a figure
    /// is present but not where.
    /// </summary>
    private static bool Stands(Driver game, string figure) => game.All<Figure>().Exists(shown => shown.NodeName == figure);

    /// <summary>
    /// Clears whatever a roll has brought up and returns when nothing is left, or when the finish
    /// popup is on top, which it leaves for the caller's loop to see.
    /// </summary>
    private static void MeetWhatComes(Driver game)
    {
        // Waits for the hero to stand still on every round, because closing a popup or winning a
        // fight may start another walk or show another popup.
        while (game.Until(() => !game.Hero.IsMoving).Settle().TopPopup is { } popup and not PopupFinishLocation)
        {
            if (popup is PopupVS)
            {
                // A defender has to be fought: merely closing this popup leaves him barring the
                // way, and the rolls would make no progress.
                game.Tap("Fight").FinishBattle().Reaches("JourneyScene");
            }
            else
            {
                popup.Close();
            }
        }
    }
}
