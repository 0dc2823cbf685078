/// <summary>Fetches one bundle in the background: from the cache when it holds that version, else from the store.</summary>
public sealed class BundleRequest
{
    private readonly BackgroundWork<(AssetPack? Bundle, string? Error)> work;
    private long downloaded;

    public BundleRequest(string storeAddress, BundleEntry version, bool removeOtherVersions)
    {
        var (link, cache) = (HttpLink.Current, Stage.Current.TryGet<IBundleCache>());
        work = Stage.Current.Run<(AssetPack?, string?)>(async stop =>
        {
            var bundle = cache?.Load(version);
            if (bundle == null)
            {
                var answer = await link.Get(storeAddress + version.Name, stop, bytes => Volatile.Write(ref downloaded, bytes));
                if (answer.Failed)
                {
                    return (null, answer.Error);
                }

                if ((bundle = version.Open(answer.Body)) != null)
                {
                    cache?.Store(version, answer.Body);
                }
            }

            if (removeOtherVersions)
            {
                cache?.RemoveOtherVersions(version);
            }

            return (bundle, null);
        });
    }

    public bool IsDone => work.IsDone;

    public long DownloadedBytes => Volatile.Read(ref downloaded);

    /// <summary>Why the transfer failed, if it did.</summary>
    public string? Error => work.Result.Error;

    /// <summary>Nothing after a failure, and also when what arrived is not the bundle that the manifest lists.</summary>
    public AssetPack? Bundle => work.Result.Bundle;
}
