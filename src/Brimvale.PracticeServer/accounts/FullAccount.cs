using System.Security.Cryptography;

namespace Brimvale.PracticeServer;

/// <summary>An account's character, and its password digest hashed again with PBKDF2.</summary>
internal sealed record FullAccount(int Character, byte[] Salt, int Rounds, byte[] Hash)
{
    /// <summary>A new account, from the hash stretched ahead when it fits, or else hashed here.</summary>
    public static FullAccount For(int character, string digest, int rounds, PasswordProof? ahead)
    {
        if (ahead is not null && ahead.Digest == digest && ahead.Rounds == rounds)
        {
            return new(character, ahead.Salt, rounds, ahead.Stretched);
        }

        var salt = RandomNumberGenerator.GetBytes(16);
        return new(character, salt, rounds, Stretch(digest, salt, rounds));
    }

    /// <summary>Whether the digest opens the account; the hash stretched ahead is used when it is of this account's salt.</summary>
    public bool OpensTo(string digest, PasswordProof? ahead) => CryptographicOperations.FixedTimeEquals(Hash,
        ahead is not null && ahead.Fits(digest, Salt, Rounds) ? ahead.Stretched : Stretch(digest, Salt, Rounds));

    public static byte[] Stretch(string digest, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(digest, salt, rounds, HashAlgorithmName.SHA256, 32);
}
