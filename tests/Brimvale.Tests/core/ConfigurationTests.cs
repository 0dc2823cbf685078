/*
 * Checks what the configuration does when its tables are loaded a second time, and how it settles
 * the language, the chat channel and the list of gem lots. The Merge methods keep the entries
 * already held and add new ones, while the Replace methods drop the old table. The remaining tests
 * feed in doubtful or repeated values and check which one wins.
 */
namespace Brimvale.Tests.Core;

public class ConfigurationTests : ModelFixture
{
    [Fact]
    public void A_second_download_keeps_the_types_and_amounts_and_replaces_the_plain_tables()
    {
        Me.namedResources[Player.Gems].Amount = 40;
        Config.ReplaceVipLevels([new() { Number = 1 }]);
        Config.ReplacePromoOffers(new() { ["levelUpBooster"] = [] });

        // The Warrior keeps its rarity of 3 although 6 is sent. Type 5 is new and comes twice, and
        // the first record wins with rarity 1.
        Config.MergeCardTypes(new() { _cardTypes = [Type(Warrior, 6), Type(5, 1), Type(5, 2)] });
        Config.MergeItemTypes([new() { Type = Player.Gems, Hidden = true }]);
        Config.ReplaceVipLevels([new() { Number = 2 }]);
        // Null empties the table; it does not mean "leave it as it is".
        Config.ReplacePromoOffers(null);

        Assert.Equal((5, 3, 1), (Config.GetNumCards(), Config.GetCardType(Warrior)!.Rarity, Config.GetCardType(5)!.Rarity));
        Assert.Equal((40, false), (Me.gemsAmount, Config.GetItemType(Player.Gems)!.Hidden));
        Assert.Equal(2, Assert.Single(Config.VipsLevels).Number);
        Assert.Empty(Config.promoOffers);
    }

    [Theory]
    [InlineData("uk-UA", "RU", "Gems")]
    [InlineData("de_DE.UTF-8", "DE", "Juwelen")]
    [InlineData("ja", "EN", "Gems")]
    [InlineData("", "EN", "Gems")]
    public void The_system_language_picks_the_texts(string system, string language, string name)
    {
        // Takes both the dash form and the underscore form with an encoding behind it. A language
        // without texts of its own, or an empty name, ends in EN.
        Config.Localisation = Config.LangConverter(system);
        Assert.Equal((language, name), (Config.Localisation, new ResourceRuntime(ResourceData.Of(Player.Gems, 1)).name));
    }

    [Theory]
    [InlineData("Trade", "FR", "Trade", "Trade")]
    [InlineData("Gone", "FR", "FR", "")]
    [InlineData("Gone", "IT", "EN", "")]
    public void Only_a_chat_channel_on_offer_is_remembered(string asked, string language, string used, string stored)
    {
        Config.ChatChannels.AddRange(["Trade", "FR"]);
        Config.Localisation = language;
        Config.SetDefaultChatChannel(asked);
        // An unknown channel gives way to the one named after the language, and to EN when that is
        // not on offer either. The stand-by is used but not saved, so the stored value stays
        // empty.
        Assert.Equal((used, stored), (Config.DefaultChatChanel, Stage.Preferences.GetString("DefaultChatChannel", "")));
    }

    [Fact]
    public void A_repeated_gem_lot_takes_the_place_of_the_earlier_one()
    {
        foreach (var (id, bonus) in new[] { ("small", 1), ("large", 2), ("small", 3) })
        {
            Config.AddGemsLot(new() { PurchaseID = id, BonusCount = bonus });
        }

        // The second "small" replaces the first in its own place, so bonus 3 comes before 2 and
        // the list does not grow.
        Assert.Equal([3, 2], Config.GemsLots.Select(lot => lot.bonusCount));
    }
}
