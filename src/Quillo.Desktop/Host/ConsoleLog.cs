/*
 * Attach subscribes to the engine's log once, so repeated calls don't print entries twice, and
 * reads QUILLO_VERBOSE only then.
 */
namespace Quillo.Desktop;

/// <summary>Writes the engine's log to standard error, one line an entry.</summary>
internal static class ConsoleLog
{
    private static bool s_attached;

    public static void Attach()
    {
        if (s_attached) return;
        s_attached = true;
        bool verbose = Environment.GetEnvironmentVariable("QUILLO_VERBOSE") == "1";
        Log.Message += (level, text, stack) =>
        {
            // Unless QUILLO_VERBOSE is 1, info entries and stack traces are dropped.
            if (level == LogLevel.Info && !verbose) return;
            Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {text}");
            if (stack.Length > 0 && verbose) Console.Error.WriteLine(stack);
        };
    }
}
