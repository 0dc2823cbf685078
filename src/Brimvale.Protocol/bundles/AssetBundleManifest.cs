using System.Text;

/// <summary>Every bundle of the store, in download order. It travels as a bundle whose one asset is this record.</summary>
public class AssetBundleManifest
{
    private const string FileName = "AssetBundleManifest.json";

    public List<BundleEntry> Bundles = [];

    /// <summary>The manifest inside a manifest bundle, or null when the bytes are not one.</summary>
    public static AssetBundleManifest? Unpack(byte[] archive) =>
        BundleArchive.Unpack(archive)?.GetValueOrDefault(FileName) is { } file
        && WireJson.TryRead<AssetBundleManifest>(Encoding.UTF8.GetString(file), out var manifest, out _)
            ? new() { Bundles = [.. manifest.Bundles.Where(entry => BundleArchive.IsSafeName(entry.Name)).DistinctBy(entry => entry.Name)] }
            : null;

    public byte[] Pack() => BundleArchive.Pack([new(FileName, Encoding.UTF8.GetBytes(WireJson.WritePlain(this)))]);

    /// <summary>The listed hash of a bundle, or null when the store has none of that name.</summary>
    public string? HashOf(string bundle) => Bundles.Find(entry => entry.Name == bundle)?.Hash;
}

/// <summary>One bundle and its <see cref="Digests.Bundle"/>.</summary>
public class BundleEntry
{
    public string Name = "";
    public string Hash = "";
}
