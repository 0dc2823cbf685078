/// <summary>
/// Keeps downloaded bundles by name and content hash. The store's address is no part of the key, so a copy still counts when the
/// store has moved. Called off the frame's thread.
/// </summary>
public interface IBundleCache
{
    /// <summary>The bundle in that version; nothing when it is missing or damaged.</summary>
    AssetPack? Load(BundleEntry version);

    void Store(BundleEntry version, byte[] archive);

    void RemoveOtherVersions(BundleEntry version);
}
