namespace Brimvale.Engine;

/// <summary>The folder that holds the game's local files. Names are relative, with forward slashes. Safe on any thread.</summary>
public sealed class DataFolder(string directory)
{
    /// <summary>The folder's full path.</summary>
    public string Directory { get; } = Path.GetFullPath(directory);

    /// <summary>The full path of a file. A name that could leave the folder is refused.</summary>
    public string PathOf(string name) =>
        AssetPack.IsSafeName(name) ? Path.Combine(Directory, name) : throw new ArgumentException($"\"{name}\" is not a local file name.");

    /// <summary>The file's bytes, or nothing when it is missing or unreadable.</summary>
    public byte[]? Read(string name)
    {
        try
        {
            return File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Replaces a file in one step, so that a kill never leaves half of it.</summary>
    public void Write(string name, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        var path = PathOf(name);
        var temporary = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        System.IO.Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var file = new FileStream(temporary, options))
        {
            file.Write(content);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Renames a damaged file, so that it counts as missing but can still be looked at.</summary>
    public void SetAside(string name)
    {
        Log.Warning($"The local file \"{name}\" is damaged and was set aside.");
        File.Move(PathOf(name), PathOf(name) + ".damaged", overwrite: true);
    }
}
