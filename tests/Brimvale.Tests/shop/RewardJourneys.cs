using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public class RewardJourneys
{
    [Fact]
    public void Play_earns_a_step_and_a_task_and_every_claim_lowers_the_badge()
    {
        using var game = Driver.Start(Account.Beginner, me => me.SetAmount("box_wood", 3));
        var badge = game.Find<CityScene>().Achivements;
        game.Tap("Treasures");
        for (var i = 0; i < 3; i++)
        {
            game.ChooseChest("box_wood").Tap("Open").Tap("OK");
        }

        game.Tap("Close");
        Assert.Equal(4, badge.value);

        game.Tap("Achievements").Sees("Open 3 chests.").Tap("Claim").Tap("OK").ScrollTo("Open 20 chests.").Sees("3 / 20");
        Assert.False(game.Find<PopupAchievements>().achievementsAlasmer.Active);
        Assert.Equal(3, BadgeAfterClosing());

        game.Tap("Dailies").Sees("Rusty Hinges").Tap("Claim").Tap("OK").Sees("Collected");
        Assert.Equal(2, BadgeAfterClosing());

        game.Tap("Dailies").Tap("Bonuses").Sees("Day 1").Tap("Claim").Tap("OK").Sees("Collected");
        Assert.Equal(1, BadgeAfterClosing());

        var gems = game.Player.AmountOf(ItemKeys.Gems);
        game.Tap("Achievements").Tap("Rewards").Sees("Welcome to Brimvale").Tap("Claim").Tap("OK").Sees("Collected");
        Assert.False(game.Find<PopupAchievements>().rewardsAlarmer.Active);
        game.Tap("Rewards").Sees("No rewards are waiting for you");
        Assert.Equal((0, gems + 10), (BadgeAfterClosing(), game.Player.AmountOf(ItemKeys.Gems)));

        game.Server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(game.Restart().Tap("Dailies").DoesNotSee("Collected").Tap("Bonuses").Sees("Day 2").CanTap("Claim"));

        int BadgeAfterClosing() => game.Tap("Close").Find<CityScene>().Achivements.value;
    }

    [Fact]
    public void Achievements_are_listed_nearest_first_and_a_chain_shows_how_far_it_has_come()
    {
        using var game = Driver.Start(Account.Beginner, me => me.Did(Deed.BattlesWon, 25));
        game.Server.Faults.Rewrite<AchievementsResponse>("ShowAchievements.do", answer => answer.Achievements =
        [
            Step(101, 3), Step(301, 2, obtained: true), Step(999_999, 1), Step(401, 3), Step(203, 25), Step(501, 8),
        ]);
        int[] order = [501, 401, 101, 203, 301];
        Assert.Equal(order, Listed(game.Tap("Achievements")));
        Assert.Equal([true, true, false, false, false], game.All<AchievementUI>().Select(row => row.GetItButton.Active));

        game.Tap(game.All<AchievementUI>()[3].SeeAllButton);
        Assert.Equal([true, true, false, false], game.All<AchievementUI>().Select(row => row.CollectedText.Active));
        Assert.False(game.CanTap("Claim") || game.CanTap("See all"));
        Assert.Equal(order, Listed(game.Tap("Back")));

        static IEnumerable<int> Listed(Driver game) => game.All<AchievementUI>().Select(row => row.Achievement!.ID);

        static AchievementStrings Step(int id, int progress, bool obtained = false) =>
            new() { id = $"{id}", progress = $"{progress}", obtained = obtained ? "true" : "false" };
    }

    [Fact]
    public void A_task_without_texts_leaves_those_its_row_shows()
    {
        using var game = Driver.Start(Account.Beginner);
        var row = game.Tap("Dailies").Sees("Rusty Hinges").Find<AchievementUI>();
        var (name, description) = (row.Name.Text, row.Description.Text);

        row.PopulateWithInfo(new DailyTask { Level = 2 });
        Assert.Equal((name, description), (row.Name.Text, row.Description.Text));

        row.PopulateWithInfo(new DailyTask { Name = new() { ["EN"] = "Oiled Hinges" } });
        Assert.Equal(("Oiled Hinges", description), (row.Name.Text, row.Description.Text));
    }

    [Theory]
    [InlineData(Account.Beginner, "Bless")]
    [InlineData(Account.Veteran, ItemKeys.Gems)]
    public void A_running_subscription_is_listed_first_and_one_that_is_not_leads_to_its_offer(Account account, string firstReward)
    {
        using var game = Driver.Start(account);
        var rows = game.Tap("Dailies").Tap("Bonuses").All<AchievementUI>();
        Assert.Equal(firstReward, rows[1].Find<UI_ResourceIcon>()!.resource.type);
        if (account == Account.Veteran)
        {
            var gems = game.Player.AmountOf(ItemKeys.Gems);
            game.Sees("30 Days left").Tap(rows[1].GetItButton).Tap("OK").Sees("Collected");
            Assert.Equal(gems + 20, game.Player.AmountOf(ItemKeys.Gems));
        }

        Assert.Null(game.Tap("ACTIVATE").Sees("Blessed Week").Tap("Close").TopPopup);
    }

    [Fact]
    public void Reward_mail_is_listed_newest_first_and_can_be_claimed_at_once()
    {
        using var game = Driver.Start(Account.Beginner, me =>
        {
            me.State<Mailbox>().LastId = 8;
            me.MailReward(LocalText.From(_ => "Ninth"), Goods.Of("amber", 2));
            me.MailReward(LocalText.From(_ => "Tenth"), Goods.Of("amber", 3));
        });
        game.Tap("Achievements").Tap("Rewards");
        Assert.Equal(["Tenth", "Ninth", "Welcome to Brimvale"], game.All<AchievementUI>().Select(row => row.Name.Text));
        Assert.Equal(5, game.Tap("Claim all").Tap("OK").Sees("No rewards are waiting for you").Player.AmountOf("amber"));
    }
}
