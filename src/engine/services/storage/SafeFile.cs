using System.Text;
using System.Text.Json;

namespace Lanternmarch.Engine.Services;

/// <summary>A write that the disk refused. What was on the disk before is untouched.</summary>
/// <param name="DiskFull">No space was left, rather than the folder closed to writing.</param>
public sealed record WriteFailure(string Path, bool DiskFull, string Reason);

/// <summary>File access that a crash or a power cut cannot turn into lost data.</summary>
public static class SafeFile
{
    /// <summary>Raised on the writing thread before the write's exception goes on to its caller.</summary>
    public static event Action<WriteFailure>? WriteFailed;

    /// <summary>Runs before each write, for tests: it may throw as a full disk would.</summary>
    internal static Action<string>? BeforeWrite { get; set; }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes under a temporary name, flushes and renames: the file is either the old one or the new one.</summary>
    /// <exception cref="IOException">Also when the disk is full; <see cref="WriteFailed"/> is raised first.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            Write(path, bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            WriteFailed?.Invoke(new WriteFailure(path, IsDiskFull(exception), exception.Message));
            throw;
        }
        catch (Exception exception) when (IsPastSizeLimit(exception))
        {
            var refused = new IOException($"{path} would grow past the file size that this system allows", exception);
            WriteFailed?.Invoke(new WriteFailure(path, DiskFull: false, refused.Message));
            throw refused;
        }
    }

    /// <summary>
    /// A write that the process's file-size limit refused. The runtime reports it as a length out of range rather
    /// than as an <see cref="IOException"/>, so that the handlers of failed writes would let it through.
    /// </summary>
    public static bool IsPastSizeLimit(Exception exception) =>
        exception is ArgumentOutOfRangeException { ParamName: "value" } && !OperatingSystem.IsWindows();

    /// <summary>The system's "no space left on the device", on Linux, macOS and Windows.</summary>
    public static bool IsDiskFull(Exception exception) =>
        exception.HResult is NoSpaceOnUnix or NoSpaceOnWindows or DiskFullOnWindows
        || exception.InnerException is { } inner && IsDiskFull(inner);

    private const int NoSpaceOnUnix = 28;
    private const int NoSpaceOnWindows = unchecked((int)0x80070070);
    private const int DiskFullOnWindows = unchecked((int)0x80070027);

    private static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        BeforeWrite?.Invoke(path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        // Login tokens are among these files.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // A write cut short by a full disk leaves no piece of itself behind to take up room.
            DeleteQuietly(temporary);
            throw;
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Null for a missing file, and for an unreadable one, which is set aside.</summary>
    public static T? ReadJson<T>(string path, JsonSerializerOptions? options = null)
        where T : class
    {
        if (!File.Exists(path))
            return null;

        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), options);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read {path}: {exception.Message}");
            SetAside(path);
            return null;
        }
    }

    /// <summary>Renames an unreadable file, so that the next save does not overwrite what may yet be rescued.</summary>
    public static void SetAside(string path)
    {
        var number = 1;
        while (File.Exists($"{path}.unreadable{number}"))
            number++;

        try
        {
            File.Move(path, $"{path}.unreadable{number}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot set {path} aside: {exception.Message}");
        }
    }
}
