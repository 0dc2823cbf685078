/*
 * Every tour here is one chain of calls: a picture is taken, and the taps behind it on the same
 * line prepare the next one. A line's trailing taps therefore belong to the picture below it, and
 * reordering lines breaks both. Where a screen needs certain goods or deeds, they are arranged in
 * the practice world instead of being earned by play.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Lab;

/// <summary>The shop, the treasure slots, the VIP levels and all that waits to be claimed.</summary>
internal static class ShopShots
{
    [Shots("PopupShop")]
    public static void Shop(Studio studio)
    {
        using var game = studio.Start();
        studio.Take(game, "City-video").Visit("Shop");
        // Fetched once and tapped by index while this popup stays open; the first picture shows
        // the tab it opens with.
        var tabs = game.Find<PopupShop>().Tabs.TabsList;
        studio.Take(game, "PopupShop").Tap(tabs[0]);
        studio.Take(game, "PopupShop-gems").Tap(tabs[2]).Buy(101).Tap("OK");
        studio.Take(game, "PopupShop-market").Tap(tabs[3]);
        // Gems are cut to 3 only after the purchase in the market, and before the guild's shop is
        // opened.
        studio.Take(game, "PopupShop-jeweller").Tap("Close").Arrange(me => me.SetAmount(ItemKeys.Gems, 3));
        game.Open<PopupShop>("PopupShop", popup => popup.PopulateWithShopByList(["guildShop", "guildFee"]));
        studio.Take(game, "PopupShop-guild");
    }

    [Shots("PopupTreasures", "PopupTreasureInfo", "PopupVip")]
    public static void Treasures(Studio studio)
    {
        using var game = studio.Start();
        // The first chest goes into a slot and the second is only chosen, so the picture below
        // shows its popup beside a slot already taken.
        game.Tap("Treasures").ChooseChest("box_iron").Tap("Put in a slot").ChooseChest("box_gold");
        // Pass lets time go by for the chests now in their slots before the list is pictured.
        studio.Take(game, "PopupTreasureInfo").Tap("Put in a slot").Pass(300);
        studio.Take(game, "PopupTreasures").Tap("lockedButton");
        studio.Take(game, "PopupVip");
    }

    [Shots("PopupAchievements")]
    public static void Achievements(Studio studio)
    {
        using var game = studio.Start(arrange: me =>
        {
            // Deeds and a mailed reward give the tabs something to show: 12 searches and 2 battles
            // won count towards achievements and tasks, and the mail fills the rewards tab until
            // "Claim all" empties it.
            me.Did(Deed.Searches, 12);
            me.Did(Deed.BattlesWon, 2);
            me.MailReward(me.Content.Get<TotemDef>().Name, Goods.Of(ItemKeys.Gems, 50) + Goods.OfCard(8));
        });
        studio.Take(game.Tap("Achievements"), "PopupAchievements").Tap("See all");
        studio.Take(game, "PopupAchievements-chain").Tap("Tasks");
        studio.Take(game, "PopupAchievements-tasks").Tap("Bonuses");
        studio.Take(game, "PopupAchievements-bonuses").Tap("Rewards");
        studio.Take(game, "PopupAchievements-mail").Tap("Claim all").Tap("OK");
        studio.Take(game, "PopupAchievements-empty");
    }
}
