/*
 * Checks how turns for the costly password check are shared out, so that guessing at one account
 * does not shut out the owner of another. The first test drives PasswordTurns directly with a
 * single turn, passing it on by disposing it; the second sends a flood through a running server.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Tests;

public sealed class ServerPasswordTests
{
    [Fact]
    public async Task A_free_turn_goes_to_the_account_with_the_fewest_wrong_passwords_and_then_to_the_first_that_came()
    {
        const int Guessed = 7, Mistyped = 8, Fresh = 9;
        var turns = new PasswordTurns(1);
        // Takes the only turn, so everyone after this has to queue.
        var held = await turns.Take(null);
        var guesses = Enumerable.Range(0, 3).Select(_ => turns.Take(Guessed)).ToList();
        var mistyped = turns.Take(Mistyped);
        var fresh = new[] { turns.Take(Fresh), turns.Take(null) };

        // Counted after they queued up: the guesses that came first still give way.
        turns.Tell(Guessed, right: false);
        turns.Tell(Guessed, right: false);
        turns.Tell(Mistyped, right: false);
        // The counts are now 2 for Guessed, 1 for Mistyped and 0 for the rest, which gives the
        // order below; equal counts go by arrival.
        var current = held;
        foreach (var next in new[] { fresh[0], fresh[1], mistyped, guesses[0], guesses[1], guesses[2] })
        {
            Assert.False(next.IsCompleted);
            current.Dispose();
            Assert.True(next.IsCompleted);
            current = await next;
        }

        // A right password clears the count, so Guessed at 0 now passes Mistyped at 1, although
        // Mistyped asked first.
        turns.Tell(Guessed, right: true);
        var (stillMistyped, rightAtLast) = (turns.Take(Mistyped), turns.Take(Guessed));
        current.Dispose();
        Assert.Equal((false, true), (stillMistyped.IsCompleted, rightAtLast.IsCompleted));
    }

    [Fact]
    public async Task A_right_password_is_let_in_while_a_flood_of_wrong_ones_waits()
    {
        const int Guesses = 32;
        using var host = PracticeHost.Start(ServerOptions.ForTests() with { PasswordRounds = 200_000 });
        var (astrid, bjorn) = (WireClient.Join(host, "Astrid"), WireClient.Join(host, "Bjorn"));
        LoginData Full(string email, string password, bool newAccount = false) =>
            new() { Type = LoginType.FULL, email = email, passHash = Digests.Password(password, host.Settings.LoginSalt), newAccount = newAccount };
        Assert.True(astrid.LogIn(Full("astrid@example.org", "mead", newAccount: true)).Succeeded);
        Assert.True(bjorn.LogIn(Full("bjorn@example.org", "ale", newAccount: true)).Succeeded);

        var flood = Enumerable.Range(0, Guesses)
            .Select(i => new WireClient(host, $"guesser {i}").PostAsync<LoginResponse>("api/Login", Full("bjorn@example.org", $"guess {i}")))
            .ToArray();
        // Once one guess is answered, the flood is known to be under way.
        await Task.WhenAny(flood);
        var right = await new WireClient(host, "tablet").PostAsync<LoginResponse>("api/Login", Full("astrid@example.org", "mead"));
        var stillGuessing = flood.Count(guess => !guess.IsCompleted);

        Assert.Equal(astrid.PlayerId, right.playerId);
        // At least 16 of the 32 guesses must still be open.
        Assert.True(stillGuessing >= Guesses / 2, $"The right password waited until {stillGuessing} of {Guesses} guesses were left.");
        Assert.All(await Task.WhenAll(flood), guess => Assert.Equal("NOT_VALID_PAIR_ACCOUNT_PASS", guess.error?.error));
    }
}
