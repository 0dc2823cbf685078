namespace Brimvale.Engine;

/// <summary>How grave a log line is.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the log. Only a fault of the program itself carries an exception.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, Exception? Exception = null);

/// <summary>The current stage's diagnostics. Never log a body, a digest or a login identifier.</summary>
public static class Log
{
    /// <summary>Notes something ordinary.</summary>
    public static void Info(string? text) => Write(new LogEntry(LogLevel.Info, text ?? ""));

    /// <summary>Notes something odd that the game has coped with.</summary>
    public static void Warning(string text) => Write(new LogEntry(LogLevel.Warning, text));

    /// <summary>Notes a failure outside the program, such as a malformed answer.</summary>
    public static void Error(string text) => Write(new LogEntry(LogLevel.Error, text));

    /// <summary>Notes a fault of the program. In a test it fails the test.</summary>
    public static void Exception(Exception error) => Write(new LogEntry(LogLevel.Error, error.ToString(), error));

    /// <summary>Runs an action; what it throws is logged and goes no further.</summary>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception error) when (Stage.CurrentOrNull?.LogSink != null)
        {
            Exception(error);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (Stage.CurrentOrNull?.LogSink is { } sink)
        {
            sink(entry);
        }
        else if (entry.Exception != null)
        {
            // With nobody listening, a fault must not vanish.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(entry.Exception);
        }
        else
        {
            Stage.CurrentOrNull?.KeepUnheard(entry);
        }
    }
}
