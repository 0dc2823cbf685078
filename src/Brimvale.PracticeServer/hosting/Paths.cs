namespace Brimvale.PracticeServer;

/// <summary>Where things lie on the server.</summary>
internal static class Paths
{
    public const string Game = "Duskmere/";
    public const string BundleLink = "bundles/2_2/";
    public const string Platform = "Android";
    public const string Bundles = BundleLink + Platform + "/";

    /// <summary>Drops leading and doubled slashes, which the client sends for many endpoints.</summary>
    public static string Tidy(string path) => string.Join('/', path.Split('/', StringSplitOptions.RemoveEmptyEntries));

    public static string? Below(string folder, string path) => path.StartsWith(folder, StringComparison.Ordinal) ? path[folder.Length..] : null;
}
