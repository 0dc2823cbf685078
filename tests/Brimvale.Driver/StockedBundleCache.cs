using System.Collections.Concurrent;
using Brimvale.PracticeServer;

namespace Brimvale.Testing;

/// <summary>
/// The cache of a player who has downloaded everything before. All games of the process share its bundles, so each is unpacked
/// and each picture parsed only once.
/// </summary>
internal sealed class StockedBundleCache : IBundleCache
{
    private static readonly ConcurrentDictionary<(string Name, string Hash), AssetPack?> Opened = new();

    public AssetPack? Load(BundleEntry version) =>
        Opened.GetOrAdd((version.Name, version.Hash), _ => version.Open(BundleStore.Shared.Find(version.Name)?.Body));

    public void Store(BundleEntry version, byte[] archive) { }

    public void RemoveOtherVersions(BundleEntry version) { }
}
