using System.Text;

/// <summary>Turns the bytes of a bundle into assets.</summary>
public static class BundleEntryExtensions
{
    /// <summary>The bundle in an archive; nothing when the archive is damaged or is not the version that the manifest lists.</summary>
    public static AssetPack? Open(this BundleEntry version, byte[]? archive) =>
        archive != null && Digests.Bundle(archive).Equals(version.Hash, StringComparison.OrdinalIgnoreCase)
        && BundleArchive.Unpack(archive) is { } files
            ? new AssetPack(version.Name, files.Keys, file => Encoding.UTF8.GetString(files[file]))
            : null;
}
