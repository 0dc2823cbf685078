/*
 * Plays one game through three summons and takes pictures on the way. Each shot starts from the
 * screen the one before left open, so the order of the calls matters.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Lab;

internal static class SummonShots
{
    [Shots("SummonScene", "PopupSummonReward")]
    public static void Summons(Studio studio)
    {
        using var game = studio.Start(arrange: me => me.SetAmount(ItemKeys.Ticket, 1)).EnterSummons();
        studio.Take(game.Wait(0.5), "SummonScene");
        studio.Take(game.ChooseSummon("COMMON").Wait(1.5), "SummonScene-chosen");
        studio.Take(game.TapAndWatch("BuyForItemOneButton").Wait(0.75), "PopupSummonReward-arriving");
        studio.Take(game.Wait(2), "PopupSummonReward");
        // OK comes first because the reward popup of the previous shot is still open.
        studio.Take(game.Tap("OK").ChooseSummon("PETS").Wait(1.5), "SummonScene-short");
        studio.Take(game.Tap("BuyForItemTwoButton").Wait(2), "PopupSummonReward-shards");
        studio.Take(game.Tap("OK").ChooseSummon("LEGEND").Tap("BuyForItemOneButton").Wait(1.9), "PopupSummonReward-legend");
    }
}
