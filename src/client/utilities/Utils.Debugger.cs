/*
 * Front door to the engine's log. Log and LogFormat write only while IsVerbose holds, whereas the
 * info, warning and error methods write regardless. The two-argument LogError overloads go through
 * InnerLogError, which also puts the message on the game lock.
 */
using EngineLog = Lanternmarch.Engine.Log;

namespace Lanternmarch.Client;

public static partial class Utils
{
    public static class Debugger
    {
        public const string TAG_FORMAT = "{0}:{1}";

        /// <summary>
        /// False while there is no game instance, so debug lines from before then are dropped.
        /// </summary>
        private static bool IsVerbose => StandaloneGame.Instance is { Debug: true };

        /// <summary>Written only while the debug log is switched on.</summary>
        public static void Log(object? message)
        {
            if (IsVerbose)
                EngineLog.Info($"{message}");
        }

        /// <summary>Written only while the debug log is switched on.</summary>
        public static void LogFormat(string format, params object?[] args)
        {
            if (IsVerbose)
                EngineLog.Info(string.Format(format, args));
        }

        public static void LogInfo(string tag, string message, params object?[] args)
        {
            // Tag and message are joined before the arguments are filled in, so placeholders count
            // across the whole line: "Net" and "got {0}" with 5 become "Net:got 5".
            var line = string.Format(TAG_FORMAT, tag, message);
            // Without arguments the line skips formatting, so a message with bare braces, such as
            // JSON, does not throw.
            EngineLog.Info(args.Length == 0 ? line : string.Format(line, args));
        }

        public static void LogWarning(object? message) => EngineLog.Warning($"{message}");

        /// <summary>
        /// With one argument the error reaches the log only.
        /// </summary>
        public static void LogError(object? message) => EngineLog.Error($"{message}");

        public static void LogError(string message, string errorType) => InnerLogError(message, errorType);

        public static void LogError(Exception exception, string errorType) => InnerLogError($"{exception}", errorType);

        public static void LogErrorFormat(string format, params object?[] args) =>
            EngineLog.Error(string.Format(format, args));

        public static void InnerLogError(string message, string errorType)
        {
            // With no game lock the on-screen part is skipped and the log line is still written.
            ClientEntry.GameLock?.ShowError(message);
            EngineLog.Error(message);
        }

        /// <summary>States an expectation for the reader. It writes nothing and stops nothing, in any build.</summary>
        public static void Assert(bool condition, string message) { }

        /// <inheritdoc cref="Assert"/>
        public static void AssertFormat(bool condition, string format, params object?[] args) { }
    }
}
