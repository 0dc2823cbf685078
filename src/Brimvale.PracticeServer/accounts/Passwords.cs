using System.Security.Cryptography;

namespace Brimvale.PracticeServer;

/// <summary>
/// Stretches the password digests of full logins before the world is locked, and only a few at a time, so that a flood of logins
/// holds up nobody else's requests, and a right password waits behind no wrong ones. The login itself then only compares.
/// </summary>
internal sealed class Passwords(WorldStore store, int rounds)
{
    private readonly PasswordTurns turns = new(Math.Clamp(Environment.ProcessorCount / 4, 1, 4));

    /// <summary>What a login with this address and digest will need: for a new account a new salt and hash, else the account's.</summary>
    /// <returns>Nothing when the login has no usable address and digest, or the account does not exist.</returns>
    public async Task<PasswordProof?> Prepare(string? email, string? digest, bool newAccount)
    {
        if (email is not { Length: > 0 and <= Accounts.LongestEmail } || digest is not { Length: 32 })
        {
            return null;
        }

        var account = newAccount ? null : store.Run("password", world => world.State<Accounts>().Find(email));
        if (!newAccount && account is null)
        {
            return null;
        }

        var (salt, accountRounds) = account is null ? (RandomNumberGenerator.GetBytes(16), rounds) : (account.Salt, account.Rounds);
        byte[] stretched;
        using (await turns.Take(account?.Character))
        {
            stretched = FullAccount.Stretch(digest, salt, accountRounds);
        }

        if (account is not null)
        {
            turns.Tell(account.Character, CryptographicOperations.FixedTimeEquals(stretched, account.Hash));
        }

        return new PasswordProof(digest, salt, accountRounds, stretched);
    }
}

/// <summary>A digest stretched with a salt and a number of rounds, ahead of the login that compares it.</summary>
internal sealed record PasswordProof(string Digest, byte[] Salt, int Rounds, byte[] Stretched)
{
    public bool Fits(string digest, byte[] salt, int rounds) => Digest == digest && Rounds == rounds && Salt.AsSpan().SequenceEqual(salt);
}
