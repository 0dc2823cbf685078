namespace Brimvale.PracticeServer;

/// <summary>The folder of one world, held by one server at a time. The system lets go of the hold when the process ends.</summary>
internal sealed class DataFolder : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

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
    /// Leaves the world's file and its journals to the owner alone, whatever the folder allows; a missing file is made so.
    /// SQLite gives the journals that it makes later the rights of the file.
    /// </summary>
    /// <returns>Whether the file was there before, so that it must hold a world.</returns>
    public bool KeepDatabaseToOwner()
    {
        var existing = File.Exists(DatabaseFile);
        if (OperatingSystem.IsWindows())
        {
            return existing;
        }

        if (!existing)
        {
            new FileStream(DatabaseFile, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly })
                .Dispose();
        }

        foreach (var file in new[] { DatabaseFile, DatabaseFile + "-wal", DatabaseFile + "-shm" }.Where(File.Exists))
        {
            File.SetUnixFileMode(file, OwnerOnly);
        }

        return existing;
    }

    /// <summary>Renames a damaged world with its journals, keeping any set aside before, and gives its new path.</summary>
    public string SetWorldAside()
    {
        var aside = DatabaseFile + ".damaged";
        for (var copy = 2; File.Exists(aside); copy++)
        {
            aside = $"{DatabaseFile}.damaged-{copy}";
        }

        foreach (var part in new[] { "", "-wal", "-shm" }.Where(part => File.Exists(DatabaseFile + part)))
        {
            File.Move(DatabaseFile + part, aside + part);
        }

        return aside;
    }

    /// <summary>Writes the settings under which a client finds this server, for the owner's eyes only, and gives their path.</summary>
    public string WriteSettings(ServerSettings settings)
    {
        var file = Path.Combine(path, "settings.json");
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
}
