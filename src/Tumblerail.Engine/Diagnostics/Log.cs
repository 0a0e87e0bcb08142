namespace Tumblerail.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The current runtime's log. An error means a bug or broken content, and fails a playtest.</summary>
public static class Log
{
    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message, Exception? exception = null) =>
        Write(new(LogLevel.Error, message, exception));

    private static void Write(LogEntry entry) => Runtime.Current.Options.LogSink?.Invoke(entry);
}
