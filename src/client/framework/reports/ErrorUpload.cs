/*
 * Turns log entries of error level and above into reports for the collector. OnLogged moves an
 * entry to the main thread, MessageCallBack sorts it with FilterMsg, Upload asks Count whether a
 * report is due, and Post sends it. Low memory and native errors enter at Upload and so pass no
 * filter. The counts in _errorInfos are keyed by the error text, last as long as the process and
 * have no lock, so calls must not overlap.
 */
using System.Text;

namespace Lanternmarch.Client;

/// <summary>Posts logged errors to a collector, if one is configured. A repeated error is sent ever more rarely.</summary>
public static class ErrorUpload
{
    public const string splitKVStr = "|||";

    private const string FieldSeparator = "#$@";
    private const int Drop = 0;
    private const int GameError = 1;
    private const int ServerError = 2;

    private static readonly string[] Harmless =
    [
        "Releasing render texture that is set as Camera.targetTexture",
        "Can not find child entity",
        "GoogleInstalled com.android.vending",
        "JumpToGoogle No Activity found to handle Intent",
    ];

    private static readonly Dictionary<string, ErrorInfo> _errorInfos = [];

    public static string ErrorServerUrl => Addresses.Current.ErrorCollector;

    public static void Init()
    {
        Log.Info("ErrorUpload Init");
        // The log's listeners outlive a restart.
        Log.Written -= OnLogged;
        MemoryWatch.LowMemory -= LowMemory;
        // Returning only after the handlers are removed means that an Init without an address also
        // ends the listening begun by an earlier one.
        if (ErrorServerUrl.Length == 0)
            return;
        Log.Written += OnLogged;
        MemoryWatch.LowMemory += LowMemory;
    }

    public static void NativeUpload(string info) => Upload(info, ErrorSrcType.Native, null, "other");

    public static void LowMemory() => Upload("MemroyLow", ErrorSrcType.Undef, "", null);

    public static void MessageCallBack(string info, string stackTrace, LogLevel type)
    {
        if (type >= LogLevel.Error && FilterMsg(info) is var kind and not Drop)
            Upload(
                info,
                type == LogLevel.Exception ? ErrorSrcType.Exception : ErrorSrcType.ErrorLog,
                stackTrace,
                kind == ServerError ? "Server" : "Game"
            );
    }

    /// <summary>
    /// The order of the tests decides: an expired refresh token is dropped even if the text also
    /// names ApiResponseException, and that name wins over the harmless list. Matching is by
    /// case-sensitive substring.
    /// </summary>
    public static int FilterMsg(string? info)
    {
        if (string.IsNullOrEmpty(info) || info.Contains("Refresh token invalid or expired"))
            return Drop;
        if (info.Contains("ApiResponseException"))
            return ServerError;
        return Harmless.Any(info.Contains) ? Drop : GameError;
    }

    public static void Upload(string uploadInfo, ErrorSrcType srcType, string? stackTrace, string? push)
    {
        try
        {
            if (Count(uploadInfo, srcType, stackTrace, push) is { } report)
                Post(ErrorServerUrl, report);
        }
        catch (Exception exception)
        {
            // Not as an error, which would come back here.
            Log.Info("超级错误" + exception);
        }
    }

    /// <summary>Counts one occurrence, and gives the report if one is due.</summary>
    internal static string? Count(string text, ErrorSrcType source, string? stackTrace, string? push)
    {
        if (!_errorInfos.TryGetValue(text, out var error))
            return (_errorInfos[text] = new ErrorInfo(new ErrorParam(source, stackTrace, push), text)).ToSendString();
        // After the first report the limit is 3, then 6, then 12, and the count restarts each
        // time, so occurrences 1, 3, 9 and 21 are sent, carrying the counts 1, 3, 6 and 12.
        if (++error.count < error.maxCount)
            return null;

        // Built before the reset, because the report carries the count.
        var report = error.ToSendString();
        error.count = 0;
        error.maxCount *= 2;
        return report;
    }

    internal static void Post(string url, string body)
    {
        // DebugUpload posts through here too, so an empty address has to be turned away here and
        // not only in Init.
        if (url.Length == 0)
            return;

        var headers = new Dictionary<string, string>
        {
            ["X-Date"] = Time.Device.GetUtcNow().ToString("R"),
            ["Source"] = Application.ProductName,
            ["Content-Type"] = "application/text",
        };
        ClientEntry.WebRequest.Post(url, Encoding.UTF8.GetBytes(body), headers);
    }

    // The log is written from any thread.
    private static void OnLogged(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            MainThread.Post(() => MessageCallBack(entry.Message, entry.StackTrace, entry.Level));
    }

    private sealed class ErrorInfo(ErrorParam param, string info)
    {
        /// <summary>
        /// Starts at 1 because the entry is created by the first occurrence itself.
        /// </summary>
        public int count = 1;
        public int maxCount = 3;

        public string ToSendString()
        {
            (string Name, object? Value)[] fields = [.. param.Fields, (nameof(info), info), (nameof(count), count)];
            var names = string.Join(FieldSeparator, fields.Select(field => field.Name));
            var values = string.Join(FieldSeparator, fields.Select(field => field.Value).OfType<object>());
            return names + splitKVStr + values + "\n";
        }
    }
}
