using System.Security.Cryptography;
using System.Text.Json;

namespace Brimvale.Desktop;

/// <summary>Secrets in one file of the data folder: encrypted for the user on Windows, readable by its owner alone elsewhere.</summary>
internal sealed class ProtectedStorage : IProtectedStorage
{
    private const string FileName = "secrets.dat";

    private readonly DataFolder folder;
    private readonly Dictionary<string, string> secrets = [];

    public ProtectedStorage(DataFolder folder)
    {
        this.folder = folder;
        if (folder.Read(FileName) is not { } stored)
        {
            return;
        }

        try
        {
            var plain = OperatingSystem.IsWindows() ? ProtectedData.Unprotect(stored, null, DataProtectionScope.CurrentUser) : stored;
            secrets = JsonSerializer.Deserialize<Dictionary<string, string>>(plain) ?? [];
        }
        catch (Exception error) when (error is JsonException or CryptographicException)
        {
            // The message of either could quote a secret.
            folder.SetAside(FileName, error is JsonException ? "malformed" : "it cannot be decrypted");
        }
    }

    public string? Get(string key) => secrets.GetValueOrDefault(key);

    public void Set(string key, string? secret)
    {
        if (secret == null)
        {
            secrets.Remove(key);
        }
        else
        {
            secrets[key] = secret;
        }

        var plain = JsonSerializer.SerializeToUtf8Bytes(secrets);
        try
        {
            folder.Write(FileName, OperatingSystem.IsWindows() ? ProtectedData.Protect(plain, null, DataProtectionScope.CurrentUser) : plain);
        }
        catch (LinkedFileException)
        {
            // Told once, by the folder. The secrets hold for this run.
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The saved login could not be written: {error.Message}");
        }
    }
}
