using Brimvale.Art;

namespace Brimvale.PracticeServer;

/// <summary>The bundles and their manifest, composed from the sources on first use. Each folder that holds files is one bundle.</summary>
public sealed class BundleStore
{
    private static readonly Lazy<BundleStore> Installed = new(() => new BundleStore(Path.Combine(AppContext.BaseDirectory, "bundles")));

    private readonly Dictionary<string, byte[]> archives;
    private readonly byte[] packedManifest;

    public BundleStore(string sources)
    {
        var art = new ArtFolder(sources);
        archives = art.Names.Where(name => name.Contains('/')).GroupBy(name => name[..name.LastIndexOf('/')]).AsParallel().ToDictionary(
            bundle => bundle.Key,
            bundle => BundleArchive.Pack(bundle.Select(name => KeyValuePair.Create(name[(bundle.Key.Length + 1)..], art.Read(name)))));
        var names = archives.Keys.Order(StringComparer.Ordinal);
        Manifest = new() { Bundles = [.. names.Select(name => new BundleEntry { Name = name, Hash = Digests.Bundle(archives[name]) })] };
        packedManifest = Manifest.Pack();
    }

    /// <summary>The store of the sources beside the executable, shared by every server of the process.</summary>
    public static BundleStore Shared => Installed.Value;

    /// <summary>Whether the shared store has been composed.</summary>
    internal static bool IsShared => Installed.IsValueCreated;

    public AssetBundleManifest Manifest { get; }

    /// <summary>A bundle by name; the platform's own name gives the manifest.</summary>
    public Reply? Find(string name) =>
        (name == Paths.Platform ? packedManifest : archives.GetValueOrDefault(name)) is { } archive
            ? new Reply(200, archive, "application/zip")
            : null;
}
