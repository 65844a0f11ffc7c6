namespace Lanternmarch.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace = "");

/// <summary>The one log of the process. May be written from any thread.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the entry. Listeners outlive a restart.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Entries below this level are not printed; null prints nothing.</summary>
    public static LogLevel? ConsoleLevel { get; set; } = LogLevel.Warning;

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Write(new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));

    /// <summary>Runs a callback whose failure must not stop the frame.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (entry.Level >= ConsoleLevel)
            Console.Error.WriteLine(
                $"{entry.Level}: {(entry.StackTrace.Length > 0 ? entry.StackTrace : entry.Message)}"
            );
        Written?.Invoke(entry);
    }
}
