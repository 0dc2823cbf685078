/*
 * Lets a seeded monkey tap through the whole game to find exceptions and dead ends. The fixed
 * seeds are given to both the monkey and its saboteur, so that a failing run can be repeated.
 */
namespace Brimvale.Tests.Whole;

public class MonkeyTests
{
    [Theory]
    [InlineData(Account.New, false)]
    [InlineData(Account.Veteran, true)]
    public void Random_play_neither_throws_nor_gets_stuck(Account account, bool faults)
    {
        using var game = Driver.Start(account);
        var monkey = new Monkey(game, seed: 1, faults ? new Saboteur(game, seed: 1) : null);
        for (var step = 0; step < 400; step++)
        {
            monkey.Step();
        }

        // A run that stays on a few screens proves little, so more than five must be visited. The
        // list is printed when it fails.
        Assert.True(monkey.Visited.Count > 5, string.Join(", ", monkey.Visited));
    }

    [Fact]
    public void The_monkey_notices_a_screen_that_takes_no_tap()
    {
        using var game = Driver.Start(Account.Beginner);
        game.Open<PopupLoading>("PopupLoading");
        // The loading popup offers nothing to tap, so the very first step has to throw.
        Assert.StartsWith("Nothing can be tapped", Assert.Throws<DriverException>(new Monkey(game, seed: 1).Step).Message);
    }
}
