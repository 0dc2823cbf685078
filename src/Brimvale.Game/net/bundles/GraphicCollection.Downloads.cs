/*
 * Brings the bundles that the manifest lists into memory, from the cache where it holds them and
 * from the store otherwise. GetManifest has to succeed first, because names are looked up in
 * Manifest and download addresses are built on RuntimeBundlesAddress. LoadGameAssets then takes
 * the base bundles from the cache, asks the player before it downloads the rest, and at the end
 * passes the other names to the hidden downloader. Both routes finish in Keep, which enters a pack
 * under its name, lists it in AllGraphicAssets and queues it for OnUpdate to have parsed.
 */
using System.Globalization;

namespace Vantrel;

// How bundles come to be loaded: the base bundles before the game begins, with the player's consent, and the others unseen.
public partial class GraphicCollection
{
    private const double Megabyte = 1024 * 1024;

    /// <summary>
    /// Prepare fills this and OnUpdate empties it, in the order in which the packs were kept.
    /// </summary>
    private readonly Queue<AssetPack> unprepared = new();
    /// <summary>
    /// The latest parse, running or finished; null until the first one starts.
    /// </summary>
    private BackgroundWork? preparing;

    /// <summary>The bundles loaded since the last <see cref="LoadGameAssets"/>; empty means that there are no graphics yet.</summary>
    public List<AssetPack> AllGraphicAssets = [];

    /// <summary>
    /// Replaced as a whole, and only once a download has been unpacked, so a failed fetch leaves
    /// the former manifest in place.
    /// </summary>
    public AssetBundleManifest Manifest = new();
    /// <summary>
    /// Ends in a slash, since bundle names are appended to it directly.
    /// </summary>
    public string RuntimeBundlesAddress = "";

    /// <summary>Whether the pictures of a new bundle are parsed in the background, so that no frame has to.</summary>
    public bool PreparesPictures { get; set; }

    /// <summary>
    /// Begins a new start: drops all bundles, ends their downloads and fetches the manifest. A failure offers a restart instead of calling.
    /// </summary>
    public void GetManifest(string manifestAddress, Action<bool> isDone)
    {
        // Routines of an earlier start would otherwise go on adding packs to the table that the
        // new start clears.
        StopAllRoutines();
        // The address must bring its own trailing slash: "x/" on platform "P" gives "x/P/", and
        // the manifest itself is then fetched from "x/P/P".
        RuntimeBundlesAddress = $"{manifestAddress}{Player.config.Platform}/";
        StartRoutine(AssetManifestLoader(isDone));
    }

    /// <summary>Loads the base bundles behind a progress popup, and then the others in the background.</summary>
    public void LoadGameAssets(Action<bool> isDone) =>
        GameController.Instance.scene.OpenPopup<PopupBundlesUpdate>("PopupBundlesUpdate", popup =>
        {
            AllGraphicAssets = [];
            StartRoutine(AssetBundlesLoader(_ => { }, done =>
            {
                // The caller hears first and the popup closes after, so it stays open while the
                // callback runs.
                isDone(done);
                popup.Close();
            }, popup));
        });

    /// <summary>Loads the named bundles unseen. Those that are loaded already, or that the store does not have, are skipped.</summary>
    public void UpdateBundles(IEnumerable<string> names, Action<bool>? isDone) => StartRoutine(HiddenAssetsDownloader([.. names], isDone));

    /// <inheritdoc cref="UpdateBundles(IEnumerable{string}, Action{bool})"/>
    public void UpdateBundles(string name, Action<bool>? isDone) => UpdateBundles([name], isDone);

    public void OpenAlertDialog(string msg, Action? onClose) => GameController.Instance.scene.ShowNotice(msg, "OK", onClose);

    /// <summary>Has a pack's pictures parsed in the background, one pack at a time, if the host wants that.</summary>
    public void Prepare(AssetPack pack)
    {
        if (PreparesPictures)
        {
            unprepared.Enqueue(pack);
        }
    }

    protected override void OnUpdate()
    {
        // The order of the two tests matters: a pack is dequeued only when no parse is running, or
        // it would be lost on the early return.
        if (preparing is { IsDone: false } || !unprepared.TryDequeue(out var pack))
        {
            return;
        }

        preparing = Stage.Run(stop =>
        {
            pack.Prepare(stop);
            return Task.FromResult(pack);
        });
    }

    /// <summary>
    /// The invariant culture keeps the decimal point in every locale: 1,572,864 bytes gives "1.50".
    /// </summary>
    private static string Megabytes(double bytes) => (bytes / Megabyte).ToString("F2", CultureInfo.InvariantCulture);

    private Routine AssetManifestLoader(Action<bool> isDone)
    {
        // The packs go before the request is made, so a failed fetch leaves none loaded.
        loaded.Clear();
        // Both values are read here, so that the background work does not touch the fields.
        var (link, address) = (HttpLink.Current, RuntimeBundlesAddress + Player.config.Platform);
        Log.Info("Manifest adress is " + address);
        var transfer = Stage.Run(stop => link.Get(address, stop));
        yield return transfer;

        // A body is unpacked only if the transfer succeeded. A malformed one comes without a
        // transfer error, hence the substitute text in the warning.
        if (transfer.Result.Failed || AssetBundleManifest.Unpack(transfer.Result.Body) is not { } manifest)
        {
            PopupLoading.CloseAll();
            IOManager.OfferRestart(IOManager.CannotConnect);
            Log.Warning(transfer.Result.Error ?? "The bundle manifest is malformed.");
            yield break;
        }

        Log.Info("Manifest adress is LOADED");
        Manifest = manifest;
        isDone(true);
    }

    /// <summary>
    /// Without bundlesNames the whole manifest is loaded.
    /// </summary>
    private Routine AssetBundlesLoader(
        Action<BundleRequest> whileLoadAction, Action<bool> isDone, PopupBundlesUpdate popup, List<string>? bundlesNames = null)
    {
        popup.packsText.Text = GameController.GetTranslate("Loading Game Configuration...");
        // A name with "base" anywhere in it falls under true. A lookup gives an empty sequence for
        // an absent key, so neither group needs a check.
        var names = (bundlesNames ?? Manifest.Bundles.Select(entry => entry.Name)).ToLookup(name => name.Contains("base"));
        var missing = Listed(names[true]);
        // Strikes what it finds off the same list, so that afterwards missing holds just the
        // bundles to download.
        yield return Wait.For(TakeFromCache(missing, removeOtherVersions: true));

        if (missing.Count == 0)
        {
            Finish(true);
        }
        else
        {
            // This routine ends with the question; the download, and with it Finish, waits for the
            // player's tap. The sizes are summed as long because together they may exceed an int.
            yield return Wait.For(CheckFileSize(missing, sizes => AskToDownload(sizes.Values.Sum(size => (long)size), () => Download(sizes))));
        }

        void Download(OrderedDictionary<BundleEntry, int> sizes) => StartRoutine(AssetsDownloader(sizes, whileLoadAction, Finish, popup));

        // The caller is told before the hidden run starts, so trouble with the other bundles
        // cannot hold up the game's start.
        void Finish(bool done)
        {
            Log.Info($"{loaded.Count} Assets Loaded at all");
            isDone(done);
            Log.Info(" Hidden Assets Downloading Start");
            UpdateBundles(names[false], _ => Log.Info($"{loaded.Count} Hidden Assets Loaded at all"));
        }
    }

    private static void AskToDownload(long bytes, Action download) =>
        GameController.Instance.scene.OpenPopup<PopupOneButton>("PopupWithMascote", popup =>
        {
            popup.Title.Text = GameController.GetTranslate("Content Download Require");
            popup.Message.Text = GameController.GetTranslate(
                    "Welcome to the World of Scandinavian Myths! Before we can start you must download some files with overall size")
                + $" <br>{Megabytes(bytes)}MB <br>{GameController.GetTranslate("Please confirm download and wait a little bit.")}<br> 😉";
            popup.buttonText.Text = GameController.GetTranslate("Download");
            popup.button.onClickEvent.Set(() =>
            {
                download();
                popup.Close();
            });
        });

    /// <summary>Loads those of the bundles that the cache holds, all in one go, and takes them off the list.</summary>
    private Routine TakeFromCache(List<BundleEntry> wanted, bool removeOtherVersions)
    {
        var cache = Stage.TryGet<IBundleCache>();
        // The whole list is read in one piece of background work, so the routine waits once. The
        // list must stay unchanged until that ends, which is why entries are removed only after
        // the yield.
        var reading = Stage.Run(_ => Task.FromResult(wanted.ConvertAll(version =>
        {
            var bundle = cache?.Load(version);
            // Other versions go only after this one has loaded; a missing or damaged copy leaves
            // them alone.
            if (bundle != null && removeOtherVersions)
            {
                cache!.RemoveOtherVersions(version);
            }

            return bundle;
        })));
        yield return reading;

        foreach (var bundle in reading.Result.OfType<AssetPack>())
        {
            // Matches by name, so a pack must carry the name of its manifest entry, or it stays on
            // the list and is downloaded as well.
            wanted.RemoveAll(version => version.Name == bundle.Name);
            Keep(bundle);
        }
    }

    private Routine CheckFileSize(List<BundleEntry> bundles, Action<OrderedDictionary<BundleEntry, int>> isDone)
    {
        var (link, sizes) = (HttpLink.Current, new OrderedDictionary<BundleEntry, int>());
        foreach (var version in bundles)
        {
            var address = RuntimeBundlesAddress + version.Name;
            var size = Stage.Run(stop => link.SizeOf(address, stop));
            yield return size;
            // Add throws on a duplicate key; Listed prevents that by taking each name once. The
            // order of insertion becomes the order of download.
            sizes.Add(version, size.Result);
            Log.Info($"File size Of {version.Name}: {size.Result}");
        }

        isDone(sizes);
    }

    private Routine AssetsDownloader(
        OrderedDictionary<BundleEntry, int> assetsToDownload, Action<BundleRequest> whileLoadAction, Action<bool> isDone, PopupBundlesUpdate popup)
    {
        var (total, downloaded) = (assetsToDownload.Values.Sum(size => (long)size), 0L);
        Log.Info($"Start Download {assetsToDownload.Count}");
        foreach (var (index, (version, size)) in assetsToDownload.Index())
        {
            var request = new BundleRequest(RuntimeBundlesAddress, version, removeOtherVersions: true);
            popup.packsText.Text = $"Updating {index + 1} package of {assetsToDownload.Count}";
            while (!request.IsDone)
            {
                whileLoadAction(request);
                var soFar = downloaded + request.DownloadedBytes;
                popup.ShowProgress(soFar, total, $"Downloaded {Megabytes(soFar)} / {Megabytes(total)} MB");
                yield return Wait.Seconds(0.01);
            }

            // Counts the size asked for beforehand, so the sum matches total at the end: with
            // sizes 300 and 500, the second bundle starts at 300 of 800.
            downloaded += size;
            if (request.Error != null)
            {
                // The retry runs the whole set again with progress from zero, and isDone waits for
                // a run that gets through. Packs kept already stay, as Keep prefers the first
                // copy.
                OfferRetry(request.Error, () => StartRoutine(AssetsDownloader(assetsToDownload, whileLoadAction, isDone, popup)));
                yield break;
            }

            Keep(version, request.Bundle);
        }

        isDone(true);
    }

    private Routine HiddenAssetsDownloader(List<string> assetsToDownload, Action<bool>? isDone)
    {
        var wanted = Listed(assetsToDownload.Where(name => Bundle(name) == null));
        if (wanted.Count > 0)
        {
            yield return Wait.For(TakeFromCache(wanted, removeOtherVersions: false));
        }

        // Another run may bring a bundle in while this one waits.
        foreach (var version in wanted.Where(version => Bundle(version.Name) == null))
        {
            // The filter is lazy, so it is asked again just before each request and not once for
            // the whole list.
            var request = new BundleRequest(RuntimeBundlesAddress, version, removeOtherVersions: false);
            yield return Wait.Until(() => request.IsDone);
            if (request.Error != null)
            {
                // The full list can be passed again because loaded bundles drop out: if the second
                // of three fails, the first is skipped next time.
                OfferRetry(request.Error, () => UpdateBundles(assetsToDownload, isDone));
                yield break;
            }

            Keep(version, request.Bundle);
        }

        // Also reached when nothing was left to load.
        isDone?.Invoke(true);
    }

    private void OfferRetry(string error, Action retry)
    {
        OpenAlertDialog(GameController.GetTranslate(IOManager.CannotConnect), retry);
        Log.Warning($"A bundle could not be downloaded: {error}");
    }

    /// <summary>
    /// Unknown names vanish silently: "a", "a", "x" with only "a" in the manifest gives one entry.
    /// </summary>
    private List<BundleEntry> Listed(IEnumerable<string> names) =>
        [.. names.Distinct().Select(name => Manifest.Bundles.Find(entry => entry.Name == name)).OfType<BundleEntry>()];

    /// <summary>
    /// A request may end with neither error nor pack; that is logged and the run goes on.
    /// </summary>
    private void Keep(BundleEntry version, AssetPack? bundle)
    {
        if (bundle == null)
        {
            Log.Warning($"Asset {version.Name} is NULL");
        }
        else
        {
            Keep(bundle);
        }
    }

    // Of two copies of a bundle the first stays, since its pictures may be parsed and on show.
    private void Keep(AssetPack bundle)
    {
        if (loaded.TryAdd(bundle.Name, bundle))
        {
            Log.Info($"{bundle.Name} Asset is Loaded");
            Prepare(bundle);
        }

        // Looks up the stored pack, since the argument may be a rejected second copy. A pack
        // loaded before LoadGameAssets emptied the list gets back in here without being parsed
        // twice.
        if (!AllGraphicAssets.Contains(loaded[bundle.Name]))
        {
            AllGraphicAssets.Add(loaded[bundle.Name]);
        }
    }
}
