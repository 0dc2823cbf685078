using System.Security.Cryptography;

namespace Brimvale.PracticeServer;

/// <summary>
/// Stretches the password digests of full logins before the world is locked, and only a few at a time, so that a flood of logins
/// holds up nobody else's requests. The login itself then only compares.
/// </summary>
internal sealed class Passwords(WorldStore store, int rounds)
{
    private readonly SemaphoreSlim turns = new(Math.Clamp(Environment.ProcessorCount / 4, 1, 4));

    /// <summary>What a login with this address and digest will need: for a new account a new salt and hash, else the account's.</summary>
    /// <returns>Nothing when the login has no usable address and digest, or the account does not exist.</returns>
    public async Task<PasswordProof?> Prepare(string? email, string? digest, bool newAccount)
    {
        if (email is not { Length: > 0 and <= Accounts.LongestEmail } || digest is not { Length: 32 })
        {
            return null;
        }

        var (salt, accountRounds) = newAccount
            ? (RandomNumberGenerator.GetBytes(16), rounds)
            : store.Run("password", world => world.State<Accounts>().Find(email) is { } account ? (account.Salt, account.Rounds) : (null, 0));
        if (salt is null)
        {
            return null;
        }

        await turns.WaitAsync();
        try
        {
            return new PasswordProof(digest, salt, accountRounds, FullAccount.Stretch(digest, salt, accountRounds));
        }
        finally
        {
            turns.Release();
        }
    }
}

/// <summary>A digest stretched with a salt and a number of rounds, ahead of the login that compares it.</summary>
internal sealed record PasswordProof(string Digest, byte[] Salt, int Rounds, byte[] Stretched)
{
    public bool Fits(string digest, byte[] salt, int rounds) => Digest == digest && Rounds == rounds && Salt.AsSpan().SequenceEqual(salt);
}
