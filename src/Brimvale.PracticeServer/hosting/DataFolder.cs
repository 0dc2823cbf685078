namespace Brimvale.PracticeServer;

/// <summary>The folder of one world, held by one server at a time. The system lets go of the hold when the process ends.</summary>
internal sealed class DataFolder : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // The world's file, and the journals that SQLite keeps beside it.
    private static readonly string[] Journals = ["", "-journal", "-wal", "-shm"];

    private readonly string path;
    private readonly FileStream hold;

    public DataFolder(string folder)
    {
        path = Path.GetFullPath(folder);
        try
        {
            _ = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(path)
                : Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The data folder {path} cannot be made.", e);
        }

        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = OwnerOnly;
            }

            RefuseLink(Path.Combine(path, "server.lock"));
            hold = new FileStream(Path.Combine(path, "server.lock"), options);
        }
        catch (IOException e)
        {
            throw new ServerStartException($"Another practice server is already using {path}.", e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new ServerStartException($"The data folder {path} cannot be written to.", e);
        }
    }

    public string DatabaseFile => Path.Combine(path, "world.db");

    /// <summary>
    /// Makes the world's file when it is missing, under another name that becomes its own once <paramref name="make"/> has written it
    /// whole, so that a kill mid-way leaves no world rather than half of one. Then leaves the file and its journals to the owner
    /// alone, whatever the folder allows; SQLite gives the journals that it makes later the rights of the file.
    /// </summary>
    /// <exception cref="ServerStartException">One of the world's files is a symbolic link.</exception>
    public void KeepDatabaseToOwner(Action<string> make)
    {
        var draft = DatabaseFile + ".new";
        string[] files = [.. Journals.SelectMany(part => new[] { DatabaseFile + part, draft + part })];
        Array.ForEach(files, RefuseLink);
        if (!File.Exists(DatabaseFile))
        {
            // What is left of a world whose making was cut short.
            Array.ForEach([.. Journals.Select(part => draft + part)], File.Delete);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = OwnerOnly;
            }

            new FileStream(draft, options).Dispose();
            make(draft);
            File.Move(draft, DatabaseFile);
        }

        if (!OperatingSystem.IsWindows())
        {
            foreach (var file in Journals.Select(part => DatabaseFile + part).Where(File.Exists))
            {
                File.SetUnixFileMode(file, OwnerOnly);
            }
        }
    }

    /// <summary>Renames a damaged world with its journals, keeping any set aside before, and gives its new path.</summary>
    public string SetWorldAside()
    {
        var aside = DatabaseFile + ".damaged";
        for (var copy = 2; File.Exists(aside); copy++)
        {
            aside = $"{DatabaseFile}.damaged-{copy}";
        }

        foreach (var part in Journals.Where(part => File.Exists(DatabaseFile + part)))
        {
            File.Move(DatabaseFile + part, aside + part);
        }

        return aside;
    }

    /// <summary>Writes the settings under which a client finds this server, for the owner's eyes only, and gives their path.</summary>
    public string WriteSettings(ServerSettings settings)
    {
        var file = Path.Combine(path, "settings.json");
        RefuseLink(file);
        RefuseLink(file + ".new");
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        using (var writer = new StreamWriter(file + ".new", options))
        {
            writer.WriteLine(WireJson.WritePlain(settings, indented: true));
        }

        File.Move(file + ".new", file, overwrite: true);
        return file;
    }

    public void Dispose() => hold.Dispose();

    /// <summary>The server writes through no link in its folder, lest it change a file elsewhere.</summary>
    private static void RefuseLink(string file)
    {
        if (new FileInfo(file).LinkTarget is not null)
        {
            throw new ServerStartException($"{file} is a symbolic link, and the practice server writes through none.");
        }
    }
}
