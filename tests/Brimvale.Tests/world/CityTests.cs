/*
 * Checks the city scene: which buildings a level opens, how the city scrolls under a finger, and
 * when a building or button carries a badge. Levels, boxes and server answers are arranged first,
 * then buildings are looked at, tapped or entered. A rewritten answer serves one request, so the
 * next restart gets the server's real list again, and the badge tests rely on that to make an
 * arena or summon come and go. What is new is kept in ActivityNotification, which outlasts a
 * restart.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public class CityTests
{
    /// <summary>
    /// The order matters: the first test pairs these names by position with the levels 30, 20, 40,
    /// 40 and 60.
    /// </summary>
    private static readonly string[] Gated = ["Tourney", "Arena", "Guild", "Harbour", "Dark Portal"];

    [Fact]
    public void Level_one_sees_five_locks_and_a_level_up_opens_nothing_until_the_next_visit()
    {
        using var game = Driver.Start(Account.Beginner);
        foreach (var (building, level) in Gated.Zip([30, 20, 40, 40, 60]))
        {
            game.LookAt(building).Sees($"Opens at level {level}");
            Assert.False(game.CanTap(building), building);
        }

        // The ship is shut at level 1 as well but has no lock, so the count is five and not six.
        Assert.Equal(5, game.All<Image>().Count(image => image.NodeName == "Lock"));
        Assert.False(game.LookAt("Ship").CanTap("Ship"));
        Assert.True(game.LookAt("Totem").CanTap("Totem"));

        // The level rises while the city is open. The buildings take it up only when the city is
        // entered again, so the arena stays shut until the trip to the gallery and back.
        game.Arrange(me => me.Profile.Level = 20);
        Assert.False(game.LookAt("Arena").CanTap("Arena"));
        game.Visit("Gallery").Reaches("Gallery").Tap("HomeButton").Reaches("City");
        Assert.Equal(["Arena"], Gated.Where(building => game.LookAt(building).CanTap(building)));
    }

    [Fact]
    public void The_city_follows_a_drag_to_its_edge_and_opens_nothing()
    {
        using var game = Driver.Start(Account.Veteran);
        var scroll = game.Find<CityScrollManager>();
        // The drag starts 150 above the position of the Barracks, and letting go must not count as
        // a tap on any building.
        var barracks = game.Building("Barracks").WorldPosition - new Vector2(0, 150);

        game.Drag(barracks, barracks + new Vector2(300, 0));
        Assert.Equal(300, scroll.CurrentPosition.X, 1f);
        // 300 plus a drag of 1300 would be 1600, but the city stops at its edge, 720.
        game.Drag(new Vector2(100, 1400), new Vector2(1400, 1400));
        Assert.Equal(720, scroll.CurrentPosition.X);
        Assert.Equal("City", game.SceneName);
        Assert.Null(game.TopPopup);

        // With the inventory open, a drag to the left would pull the city away from the edge if
        // the popup let it through.
        game.Tap("Inventory").Drag(new Vector2(1400, 2500), new Vector2(900, 2500));
        Assert.Equal(720, scroll.CurrentPosition.X);
    }

    [Fact]
    public void A_fling_glides_to_the_edge_and_a_shaky_tap_still_opens_its_building()
    {
        using var game = Driver.Start(Account.Veteran);
        var (input, scroll) = (game.Stage.Input, game.Find<CityScrollManager>());
        // The finger moves only 300, one step of 100 in each frame, so the rest of the way to 720
        // has to come from the glide after release.
        input.PostPress(new Vector2(200, 480));
        for (var x = 300; x <= 500; x += 100)
        {
            game.Frames();
            input.PostMove(new Vector2(x, 480));
        }

        input.PostRelease(new Vector2(500, 480));
        game.Wait(2);
        Assert.Equal(720, scroll.CurrentPosition.X);

        // The touch point is read after the glide, because the building has moved with the city.
        var gallery = game.TouchPoint(game.Building("Gallery").button)!.Value;
        input.PostPress(gallery);
        game.Frames();
        // A shift of 12 and 5 is a distance of 13, still small enough to count as a tap, even when
        // the finger rests for 0.3 seconds.
        input.PostMove(gallery + new Vector2(12, 5));
        game.Wait(0.3);
        input.PostRelease(gallery + new Vector2(12, 5));
        game.Reaches("Gallery");
    }

    [Fact]
    public void A_new_arena_marks_its_building_also_after_a_restart_until_it_is_entered()
    {
        using var game = Driver.Start(Account.Veteran);
        Assert.False(game.Building("Arena").bower.Active);

        // The first arena leaves the list for one visit, so it is new when it comes back. One that is already past never is.
        game.Server.Faults.Rewrite<ShowArenasResponse>("api/ShowArenas", answer => answer.Arenas.RemoveAll(arena => arena.ArenaID == 1));
        Assert.False(game.Restart().Building("Arena").bower.Active);
        game.Server.Faults.Rewrite<ShowArenasResponse>("api/ShowArenas", answer => answer.Arenas.Add(new() { ArenaID = 902, IsPast = true }));
        Assert.True(game.Restart().Building("Arena").bower.Active);
        // Arena 1 counts as new because it was missing from the list seen before. The past arena
        // 902 was in the same answer and is not kept as new.
        Assert.Equal([1], ActivityNotification.Load(ActivityNotification.Arenas).newActivityUnits);
        Assert.True(game.Restart().Building("Arena").bower.Active);

        game.EnterArenas().EnterArena(1);
        Assert.False(game.Restart().Building("Arena").bower.Active);
    }

    [Theory]
    [InlineData(18, 0, false)]
    [InlineData(19, 1, false)]
    [InlineData(20, 1, true)]
    public void Arenas_are_asked_for_from_level_19_and_a_new_summon_is_marked_from_20(int level, int arenaRequests, bool marked)
    {
        using var game = Driver.Start(Account.Beginner, me => me.Profile.Level = level);
        Assert.Equal(arenaRequests, game.Server.Requests.To("api/ShowArenas").Count);

        game.Server.Faults.Rewrite<SummonTypes>("api/ShowRecruitments", answer => answer.Recruitments.Add(new SummonData { Id = 901 }));
        Assert.Equal(marked, game.Restart().Building("Summon").bower.Active);
        // The summon is kept as new at each of the three levels, also where the level is too low
        // for the badge to show.
        Assert.True(ActivityNotification.Load(ActivityNotification.Summons).IsNew(901));

        // No longer offered, so no longer new.
        Assert.False(game.Restart().Building("Summon").bower.Active);
    }

    [Fact]
    public void Counters_follow_the_answers_and_a_box_without_a_slot_to_wait_in_is_not_announced()
    {
        using var game = Driver.Start(Account.Beginner, me => me.Grant("box_wood", 1));
        var city = game.Find<CityScene>();
        game.Server.Faults.Rewrite<EmptyResponse>("api/GetPlayer", answer =>
            answer.Player!.Notification = new NotificationCounter { Mails = 2, Achievements = 1, DailyTasks = 3 });
        // This changes nothing on the account; it makes the game take a fresh player answer, the
        // one rewritten above. The 4 is 1 achievement plus 3 daily tasks.
        game.Arrange(_ => { });
        Assert.Equal(("2", "4"), (city.Mail.Bower.Text, city.Achivements.Bower.Text));

        // The player holds one box that is in no slot. A free slot gives "!", a locked one gives
        // nothing, and a filled slot beside a free one gives "1" instead of "!".
        Assert.Equal("!", BadgeFor(new TreasureSlotRuntime()));
        Assert.Equal("", BadgeFor(new TreasureSlotRuntime { isLocked = true }));
        Assert.Equal("1", BadgeFor(new TreasureSlotRuntime(), new TreasureSlotRuntime(new TreasureSlot { Box = "box_iron" })));

        // Puts the slots straight on the player and calls CheckTreasures itself, so no server
        // answer is needed between the cases.
        string? BadgeFor(params TreasureSlotRuntime[] slots)
        {
            game.Player.TreasureSlots = [.. slots];
            city.CheckTreasures();
            return city.Chests.Bower.Text;
        }
    }
}
