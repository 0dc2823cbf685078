namespace Brimvale.Engine;

/// <summary>
/// The folder that holds the game's local files, each readable by its owner alone. Names are relative, with forward slashes.
/// Safe on any thread.
/// </summary>
public sealed class DataFolder(string directory)
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly Lock gate = new();
    private readonly List<SetAsideFile> setAside = [];
    private readonly HashSet<string> linksTold = [];

    /// <summary>The folder's full path.</summary>
    public string Directory { get; } = Path.GetFullPath(directory);

    /// <summary>The damaged files set aside since the last call, in the order they were found, for whoever tells the player.</summary>
    public List<SetAsideFile> TakeSetAside()
    {
        lock (gate)
        {
            var taken = setAside.ToList();
            setAside.Clear();
            return taken;
        }
    }

    /// <summary>The full path of a file. A name that could leave the folder is refused.</summary>
    public string PathOf(string name) =>
        AssetPack.IsSafeName(name) ? Path.Combine(Directory, name) : throw new ArgumentException($"\"{name}\" is not a local file name.");

    /// <summary>
    /// The full path of a file to write, make or delete. Refused when it, or a folder on the way to it, is a symbolic link, which
    /// could lead the change to a file outside the folder; the log says so once for each.
    /// </summary>
    /// <exception cref="LinkedFileException">A link is on the way.</exception>
    public string WritablePath(string name)
    {
        var path = PathOf(name);
        for (var step = path; step.Length > Directory.Length; step = Path.GetDirectoryName(step)!)
        {
            RefuseLink(step);
        }

        return path;
    }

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
    public void Write(string name, ReadOnlySpan<byte> content)
    {
        var path = WritablePath(name);
        var temporary = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        RefuseLink(temporary);
        System.IO.Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var file = new FileStream(temporary, Options(FileMode.Create, FileAccess.Write)))
        {
            file.Write(content);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Opens a file to write at its end, which others may read and rename meanwhile. One from an older run loses its wider rights.</summary>
    public FileStream OpenToAppend(string name)
    {
        var path = WritablePath(name);
        System.IO.Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var options = Options(FileMode.Append, FileAccess.Write);
        options.Share = FileShare.ReadWrite | FileShare.Delete;
        var file = new FileStream(path, options);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(file.SafeFileHandle, OwnerOnly);
        }

        return file;
    }

    /// <summary>
    /// Renames a damaged file, so that it counts as missing but can still be looked at, and notes it in the log and for
    /// <see cref="TakeSetAside"/>. A file set aside before is kept too.
    /// </summary>
    public SetAsideFile SetAside(string name, string problem)
    {
        var path = PathOf(name);
        var aside = path + ".damaged";
        for (var copy = 2; File.Exists(aside); copy++)
        {
            aside = $"{path}.damaged-{copy}";
        }

        File.Move(path, aside);
        var note = new SetAsideFile(name, aside);
        Log.Warning($"The local file \"{name}\" could not be read ({problem}) and was set aside as {aside}.");
        lock (gate)
        {
            setAside.Add(note);
        }

        return note;
    }

    private void RefuseLink(string path)
    {
        if (new FileInfo(path).LinkTarget is null)
        {
            return;
        }

        var refusal = new LinkedFileException(path);
        lock (gate)
        {
            if (linksTold.Add(path))
            {
                Log.Warning(refusal.Message);
            }
        }

        throw refusal;
    }

    private static FileStreamOptions Options(FileMode mode, FileAccess access)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        return options;
    }
}

/// <summary>A damaged local file, by its name in the data folder and the full path under which it now lies.</summary>
public sealed record SetAsideFile(string Name, string NowAt);

/// <summary>The game writes through no symbolic link in its data folder.</summary>
public sealed class LinkedFileException(string path) : IOException($"{path} is a symbolic link, and the game writes through none.");
