/*
 * Checks that the game's writers do not follow symbolic links lying in its data folder. The test
 * makes files in a second folder, puts links to them where the log, analytics, preferences,
 * secrets, bundle cache and practice server write, and then runs those writers. The log and the
 * server must refuse to start, while the others carry on and report the link through the stage's
 * log. At the end the outside files must have the same text and mode as before.
 */
using System.Text;
using Brimvale.Desktop;
using Brimvale.PracticeServer;
using DataFolder = Brimvale.Engine.DataFolder;

namespace Brimvale.Tests.Core;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class LinkTests : IDisposable
{
    /// <summary>
    /// Set explicitly on the linked files, so that a writer which changes the mode through a link
    /// is caught even if it leaves the text alone.
    /// </summary>
    private const UnixFileMode Open = (UnixFileMode)0b110_100_100;

    private readonly DirectoryInfo elsewhere = Directory.CreateTempSubdirectory("elsewhere");
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("brimvale");

    public void Dispose()
    {
        // A recursive delete removes a link itself and does not go into its target, so the second
        // folder needs its own delete.
        data.Delete(recursive: true);
        elsewhere.Delete(recursive: true);
    }

    [Fact]
    public void A_link_planted_in_the_data_folder_changes_no_file_outside_it_and_is_told_once()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows makes links only for its administrators.");
        var folder = new DataFolder(data.FullName);
        var bundle = new BundleEntry { Name = "basepack/icons", Hash = "1" };
        // The path where the cache keeps this bundle: a folder from the name's digest and a file
        // from the hash's digest.
        var kept = folder.PathOf($"bundles/{Digest(bundle.Name)}/{Digest(bundle.Hash)}.zip");
        Directory.CreateDirectory(folder.PathOf("practice"));
        var outside = new List<string>();
        // The two temporary names carry the current thread's id, so the links lie where a save
        // made on this thread writes first. The saves below must therefore stay on the test's own
        // thread.
        foreach (var name in new[] { "brimvale.log", "analytics.jsonl", $"preferences.json.{Environment.CurrentManagedThreadId}.tmp",
            $"secrets.dat.{Environment.CurrentManagedThreadId}.tmp", "practice/world.db" })
        {
            outside.Add(Path.Combine(elsewhere.FullName, Path.GetFileName(name)));
            File.WriteAllText(outside[^1], "not the game's\n");
            File.SetUnixFileMode(outside[^1], Open);
            File.CreateSymbolicLink(folder.PathOf(name), outside[^1]);
        }

        var zips = Path.Combine(elsewhere.FullName, "zips");
        Directory.CreateDirectory(zips);
        File.WriteAllText(Path.Combine(zips, "holiday.zip"), "not the game's\n");
        outside.Add(Path.Combine(zips, "holiday.zip"));
        Directory.CreateDirectory(folder.PathOf("bundles"));
        // Here the link is the bundle's whole folder, not a file. Storing would put a new zip
        // outside, and removing other versions would take holiday.zip for an old one and delete
        // it.
        Directory.CreateSymbolicLink(Path.GetDirectoryName(kept)!, zips);

        var told = new List<string>();
        using (var stage = new Stage(folder) { LogSink = entry => told.Add(entry.Text) })
        {
            Assert.Contains("brimvale.log is a symbolic link", Assert.Throws<LaunchException>(() => new LogFile(folder)).Message);
            var analytics = new FileAnalytics(folder.PathOf("analytics.jsonl"));
            analytics.SetProfileName("Sigrun");
            // Repeated on purpose: it goes to the same linked file and must not be reported a
            // second time.
            analytics.SetProfileName("Sigrun");
            stage.Preferences.SetString("email", "sigrun@example.org");
            stage.Preferences.Save();
            new ProtectedStorage(folder).Set("device", "secret");
            var cache = new FileBundleCache(folder);
            cache.Store(bundle, [1, 2, 3]);
            cache.RemoveOtherVersions(bundle);
            // The server's folder is itself a real one; the link is the database file inside it.
            Assert.Contains("world.db is a symbolic link", Assert.Throws<ServerStartException>(() =>
                PracticeHost.Start(ServerOptions.ForTests() with { DataFolder = folder.PathOf("practice") })).Message);
        }

        Assert.All(outside, file => Assert.Equal(("not the game's\n", Open), (File.ReadAllText(file), File.GetUnixFileMode(file))));
        // The exact count matters, since a warning repeated for one link would raise it.
        Assert.Equal(5, told.Count);
        Assert.All(told, line => Assert.EndsWith("is a symbolic link, and the game writes through none.", line));
    }

    /// <summary>
    /// Uses the game's own digest, so that the planted folder has the name the cache will look for.
    /// </summary>
    private static string Digest(string text) => Digests.Bundle(Encoding.UTF8.GetBytes(text));
}
