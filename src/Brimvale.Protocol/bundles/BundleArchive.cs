using System.IO.Compression;

/// <summary>A bundle on the wire: a zip of SVG and JSON files, only ever unpacked into memory.</summary>
public static class BundleArchive
{
    public const int MaxUnpackedBytes = 64 * 1024 * 1024;
    public const int MaxFiles = 4096;

    private static readonly DateTimeOffset FixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>False for an empty or rooted name and for one that could lead out of the store or into a query.</summary>
    public static bool IsSafeName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name[0] != '/' && !name.Contains("..") && name.AsSpan().IndexOfAny(@"\:?#%") < 0
        && !name.Any(char.IsControl);

    /// <summary>The same files always give the same bytes, so that a cached copy stays good from one start to the next.</summary>
    public static byte[] Pack(IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in files.OrderBy(file => file.Key, StringComparer.Ordinal))
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(content);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>The files by name, or null for a damaged or oversized archive. Files with unsafe names are left out.</summary>
    public static Dictionary<string, byte[]>? Unpack(byte[] archive)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive), ZipArchiveMode.Read);
            var files = new Dictionary<string, byte[]>();
            long room = MaxUnpackedBytes;
            foreach (var entry in zip.Entries.Where(entry => IsSafeName(entry.FullName) && !entry.FullName.EndsWith('/')))
            {
                if (entry.Length < 0 || entry.Length > room || files.Count == MaxFiles)
                {
                    return null;
                }

                // No more than the stated length is ever read, whatever the stream would inflate to.
                var content = new byte[entry.Length];
                using var stream = entry.Open();
                stream.ReadExactly(content);
                files[entry.FullName] = content;
                room -= content.Length;
            }

            return files;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }
}
