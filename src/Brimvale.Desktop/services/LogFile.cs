namespace Brimvale.Desktop;

/// <summary>The run's log in the data folder. Safe on any thread.</summary>
internal sealed class LogFile : IDisposable
{
    // Some scripts write a line in every frame, so a full log is renamed, replacing the one before it.
    private const long Longest = 4 << 20;

    private const string FileName = "brimvale.log";

    private readonly Lock gate = new();
    private readonly DataFolder folder;
    private StreamWriter? writer;
    private bool faultShown;

    /// <exception cref="LaunchException">The folder cannot be written to.</exception>
    public LogFile(DataFolder folder)
    {
        this.folder = folder;
        Path = folder.PathOf(FileName);
        try
        {
            writer = Open();
        }
        catch (LinkedFileException error)
        {
            throw new LaunchException(error.Message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"the data folder {folder.Directory} cannot be written to.");
        }
    }

    public string Path { get; }

    /// <summary>Appends a line. At the first fault of the program it also prints where the log is.</summary>
    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            Append($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {(entry.Exception != null ? "Fault" : entry.Level),-7} {entry.Text}");
            if (entry.Exception != null && !faultShown)
            {
                faultShown = true;
                Console.Error.WriteLine($"Brimvale: an unexpected error was written to {Path}");
            }
        }
    }

    public void WriteFault(Exception error) => Write(new LogEntry(LogLevel.Error, error.ToString(), error));

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private StreamWriter Open() => new(folder.OpenToAppend(FileName)) { AutoFlush = true };

    private void Append(string line)
    {
        try
        {
            if (writer?.BaseStream.Position > Longest)
            {
                Dispose();
                File.Move(Path, System.IO.Path.ChangeExtension(Path, ".old.log"), overwrite: true);
                writer = Open();
            }

            writer?.WriteLine(line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk must not end the game.
            writer = null;
        }
    }
}
