using System.Security.Cryptography;

namespace Brimvale.PracticeServer;

/// <summary>The login identifiers in force, kept as hashes. A character's new login ends the one before.</summary>
internal sealed class Logins
{
    public Dictionary<int, string> ByCharacter { get; set; } = [];

    public string Begin(int character)
    {
        var identifier = RandomNumberGenerator.GetHexString(32, lowercase: true);
        ByCharacter[character] = Accounts.Fingerprint(identifier);
        return identifier;
    }

    public int? Find(string? identifier)
    {
        var fingerprint = Accounts.Fingerprint(identifier ?? "");
        return ByCharacter.Where(login => login.Value == fingerprint).Select(login => (int?)login.Key).FirstOrDefault();
    }

    public void Clear() => ByCharacter.Clear();
}
