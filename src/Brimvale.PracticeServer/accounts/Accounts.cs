using System.Security.Cryptography;
using System.Text;

namespace Brimvale.PracticeServer;

/// <summary>Who may play which character. A device id opens a quick account, so like a password it is kept only as a hash.</summary>
internal sealed class Accounts
{
    public const int LongestEmail = 254;

    public Dictionary<string, int> CharacterByDevice { get; set; } = [];

    public Dictionary<string, FullAccount> ByEmail { get; set; } = [];

    /// <summary>For secrets that are random and long, which need no slow hash.</summary>
    public static string Fingerprint(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public int? CharacterOn(string deviceId) => CharacterByDevice.TryGetValue(Fingerprint(deviceId), out var id) ? id : null;

    public void Bind(string deviceId, int character) => CharacterByDevice[Fingerprint(deviceId)] = character;

    /// <summary>A registered character opens only to its password, no longer to a device.</summary>
    public bool IsRegistered(int character) => ByEmail.Values.Any(account => account.Character == character);

    public FullAccount? Find(string email) => ByEmail.GetValueOrDefault(Key(email));

    public void Register(string email, string digest, int character, int rounds, PasswordProof? ahead) =>
        ByEmail.Add(Key(email), FullAccount.For(character, digest, rounds, ahead));

    private static string Key(string email) => email.Trim().ToLowerInvariant();
}
