using System.Security.Cryptography;

namespace Brimvale.PracticeServer;

/// <summary>An account's character, and its password digest hashed again with PBKDF2.</summary>
internal sealed record FullAccount(int Character, byte[] Salt, int Rounds, byte[] Hash)
{
    public static FullAccount For(int character, string digest, int rounds)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return new(character, salt, rounds, Stretch(digest, salt, rounds));
    }

    public bool OpensTo(string digest) => CryptographicOperations.FixedTimeEquals(Hash, Stretch(digest, Salt, Rounds));

    private static byte[] Stretch(string digest, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(digest, salt, rounds, HashAlgorithmName.SHA256, 32);
}
