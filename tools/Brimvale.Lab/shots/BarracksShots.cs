/*
 * Pictures the barracks screen in its several states, then the popups that edit or show an army.
 * The first tour gets everywhere by taps; the second opens its popups directly, each filled from
 * the same army of the player.
 */
using Brimvale_Main.Scripts.GUI;

namespace Brimvale.Lab;

internal static class BarracksShots
{
    [Shots("BarracksScene")]
    public static void Barracks(Studio studio)
    {
        using var game = studio.Start().EnterBarracks();
        studio.Take(game, "BarracksScene");
        // The switch bar is passed with the label, so the tap is meant for the "2" inside it. The
        // slot tapped next is the fifth, index 4.
        game.Tap("2", game.Find<ArmyManager>().playerArmiesSwitchBar);
        studio.Take(game.Tap(game.Find<EditArmy>().squadSlots[4].Button), "BarracksScene-choosing");
        studio.Take(game.Tap("Reserve"), "BarracksScene-reserve");
        studio.Take(game.Tap("Shards"), "BarracksScene-shards");
        studio.Take(game.Tap("Stash").Tap<RewardIconUI>(), "BarracksScene-stash");
        studio.Take(game.Tap("To the reserve"), "BarracksScene-move");
    }

    [Shots("PopupEditArmy", "PopupEditSquad", "OtherPlayerArmyInfo")]
    public static void Editors(Studio studio)
    {
        using var game = studio.Start().EnterBarracks("Reserve");
        var army = game.Player.Armies[1];
        game.Open<PopupEditArmy>("PopupEditArmy", popup => popup.PopulateWithInfo(army));
        // Closed before the next editor opens, so that the popups are not stacked in its picture.
        studio.Take(game, "PopupEditArmy").ClosePopups();
        game.Open<PopupEditSquad>("PopupEditSquad", popup => popup.PopulateWithInfo(army.ArmySquads[0]));
        studio.Take(game, "PopupEditSquad").ClosePopups();
        game.Open<OtherPlayerArmyInfo>("OtherPlayerArmyInfo", popup => popup.PopulateWithInfo(game.Player.Armies[1]));
        studio.Take(game, "OtherPlayerArmyInfo");
    }
}
