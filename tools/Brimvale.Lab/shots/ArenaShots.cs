/*
 * Plays the arenas, their event leaderboard and the tourney as a player would, and hands the game
 * to the studio at each stop to be pictured under a name. ShotsCommand finds the methods by their
 * attribute and may run them at the same time, so each starts a game of its own. Within a method
 * the steps form one session: a tap acts on the screen the step before left open, so none can be
 * moved or dropped without checking those that follow.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Lab;

internal static class ArenaShots
{
    private const int Holmgang = 1, WarOfBanners = 3;

    [Shots("ArenaScene", "PopupArenaRewards", "PopupLeadBoard")]
    public static void Arenas(Studio studio)
    {
        // Index 2 is the third guild of the practice world's registry; the player is written into
        // its members as a soldier.
        using var game = studio.Start(arrange: me => me.World.State<GuildRegistry>().All[2].Members[me.Id] = GuildRank.SOLDIER).EnterArenas();
        studio.Take(game, "ArenaScene");
        studio.Take(game.Tap("info").Wait(1), "ArenaScene-preview");
        studio.Take(game.EnterArena(Holmgang), "ArenaScene-single");
        studio.Take(game.FightInArena().Tap("Blessing").Tap("Use").Tap("Berserk").Wait(1), "ArenaScene-berserk");
        studio.Take(game.Tap("Rewards").Wait(1), "PopupArenaRewards");
        studio.Take(game.Tap("Place rewards").Wait(1), "PopupArenaRewards-places");
        studio.Take(game.Tap("Close").Tap("Place").Wait(1), "PopupLeadBoard");
        studio.Take(game.Tap("Close").Tap("back").Settle().EnterArena(WarOfBanners).Tap("Place").Wait(1), "PopupLeadBoard-guilds");
        studio.Take(game.Tap<LeadBoardPrefab>(), "PopupLeadBoard-guild");
        studio.Take(game.ClosePopups().Tap("back").Settle().Tap("Ended").Tap<ArenaPanelUI>().Wait(1), "ArenaScene-ended");
    }

    [Shots("PopupEventLeadboard", "PopupPlayerInfo")]
    public static void Event(Studio studio)
    {
        using var game = studio.Start(arrange: me => me.Did(Deed.ArenaWins, 7)).EnterArenas();
        studio.Take(game.Tap("Rating").Wait(1), "PopupEventLeadboard");
        studio.Take(game.Tap("Place rewards"), "PopupEventLeadboard-places");
        studio.Take(game.Tap("Leaderboard"), "PopupEventLeadboard-leaders");
        studio.Take(game.TapInList(game.All<LeadBoardPrefab>()[0]), "PopupPlayerInfo");
        studio.Take(game.Tap("Army"), "PopupPlayerInfo-army");
        // The argument is evaluated first, so ClosePopups has run before the new popup opens. No
        // tap leads here: the player's own id is shown with the flag an applicant would have.
        PopupPlayerInfo.Open(game.ClosePopups().PlayerId, "", canBeAcceptedOrRejected: true);
        studio.Take(game.Settle(), "PopupPlayerInfo-applicant");
    }

    [Shots("ActivitiesScene", "Tourney")]
    public static void Season(Studio studio)
    {
        using var game = studio.Start().EnterTourney();
        studio.Take(game, "Tourney");
        studio.Take(game.Tap("Schedule"), "Tourney-schedule");
        studio.Take(game.Tap("Results"), "Tourney-results");
        studio.Take(game.Tap("Rewards"), "Tourney-rewards");
    }
}
