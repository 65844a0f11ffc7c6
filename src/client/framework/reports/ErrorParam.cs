/*
 * Captures the surroundings of an error once, when the object is built, so later reports of the
 * same error repeat these first values. ErrorUpload makes one for each distinct error text and
 * appends that text and its count to Fields.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Lanternmarch.Client;

public enum ErrorSrcType
{
    Undef,
    ErrorLog,
    Exception,
    Native,
}

/// <summary>The circumstances of an error's first occurrence.</summary>
public sealed class ErrorParam(ErrorSrcType src, string? stackTrace, string? push)
{
    private const int MostStackCharacters = 300;
    private const int MostStackFrames = 4;
    private const double Megabyte = 1024 * 1024;

    /// <summary>In the order that the collector reads. A null value is left out of the report, but not its name.</summary>
    public IReadOnlyList<(string Name, object? Value)> Fields { get; } =
    [
        ("LoginTimeMark", StandaloneGame.LoginTimeMask),
        ("Version", StandaloneGame.AppVersion),
        ("Network", NetworkInterface.GetIsNetworkAvailable() ? "局域网" : "无网络"),
        ("countryCode", StandaloneGame.countryCode),
        ("totalMemoryInMegabytes", GC.GetTotalMemory(false) / Megabyte),
        ("deviceUniqueIdentifier", null),
        ("systemMemorySize", Application.SystemMemoryMegabytes),
        ("graphicsMemorySize", 0),
        ("deviceModel", Application.DeviceModel),
        ("src", src),
        ("scene", Scenes.Active.Name),
        ("stampS", CommonLib.Time.GetLocalTimeStampMillisecond()),
        ("timeMS", (int)(Time.Now * 1000)),
        ("callStack", stackTrace?[..Math.Min(stackTrace.Length, MostStackCharacters)] ?? CallerNames()),
        ("push", push),
    ];

    /// <summary>
    /// Stands in only when the stack trace is null; an empty one is kept as it is. Skipping one
    /// frame leaves out this method itself, and up to four further names follow, each ended by a
    /// line break.
    /// </summary>
    private static string CallerNames() =>
        string.Concat(
            new StackTrace(1).GetFrames().Take(MostStackFrames).Select(frame => frame.GetMethod()?.Name + "\n")
        );
}
