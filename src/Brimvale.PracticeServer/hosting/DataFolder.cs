namespace Brimvale.PracticeServer;

/// <summary>The folder of one world, held by one server at a time. The system lets go of the hold when the process ends.</summary>
internal sealed class DataFolder : IDisposable
{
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
            hold = new FileStream(Path.Combine(path, "server.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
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

    /// <summary>Writes the settings under which a client finds this server, for the owner's eyes only, and gives their path.</summary>
    public string WriteSettings(ServerSettings settings)
    {
        var file = Path.Combine(path, "settings.json");
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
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
