namespace Quillo.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log. Hosts and developer screens listen to <see cref="Message"/>; nothing is written anywhere by itself.</summary>
public static class Log
{
    /// <summary>Level, text and, for exceptions, the stack trace (else "").</summary>
    public static event Action<LogLevel, string, string>? Message;

    public static void Info(string text) => Write(LogLevel.Info, text, "");

    public static void Warning(string text) => Write(LogLevel.Warning, text, "");

    public static void Error(string text) => Write(LogLevel.Error, text, "");

    public static void Exception(Exception error, string where) =>
        Write(LogLevel.Error, $"{where}: {error.GetType().Name}: {error.Message}", error.StackTrace ?? "");

    private static void Write(LogLevel level, string text, string stack)
    {
        var listeners = Message;
        if (listeners is null) return;
        try
        {
            listeners(level, text, stack);
        }
        catch (Exception)
        {
            // A listener that fails must not take the log down with it, nor recurse into it.
        }
    }
}
