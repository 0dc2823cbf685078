using System.Text;

/// <summary>Keeps bundles in the data folder, under digests of their names. A copy that cannot be written is simply fetched again.</summary>
public sealed class FileBundleCache(DataFolder folder) : IBundleCache
{
    public AssetPack? Load(BundleEntry version) => version.Open(folder.Read(FileOf(version)));

    public void Store(BundleEntry version, byte[] archive) => Try(() => folder.Write(FileOf(version), archive));

    public void RemoveOtherVersions(BundleEntry version) => Try(() =>
    {
        var kept = new FileInfo(folder.WritablePath(FileOf(version)));
        foreach (var other in kept.Directory!.GetFiles("*.zip").Where(file => file.Name != kept.Name))
        {
            other.Delete();
        }
    });

    private static string FileOf(BundleEntry version) => $"bundles/{Digest(version.Name)}/{Digest(version.Hash)}.zip";

    private static string Digest(string text) => Digests.Bundle(Encoding.UTF8.GetBytes(text));

    private static void Try(Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The game runs from the copy in memory either way.
        }
    }
}
