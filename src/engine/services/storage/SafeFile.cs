using System.Text;
using System.Text.Json;

namespace Lanternmarch.Engine.Services;

/// <summary>A write that the disk refused. What was on the disk before is untouched.</summary>
/// <param name="DiskFull">No space was left, rather than the folder closed to writing.</param>
public sealed record WriteFailure(string Path, bool DiskFull, string Reason);

/// <summary>File access that a crash or a power cut cannot turn into lost data.</summary>
public static class SafeFile
{
    private static readonly object Gate = new();

    /// <summary>The newest bytes of each path that waits for the writer, in the order first asked.</summary>
    private static readonly OrderedDictionary<string, Later> Waiting = [];

    /// <summary>The path that the writer has in hand, or null.</summary>
    private static string? _writing;

    private static bool _writerRunning;

    // A game that ends waits for what it saved on the way out, before another game reads the same files.
    static SafeFile() => GameLoop.Resetting += () => Settle();

    /// <summary>
    /// Raised on the writing thread before the write's exception goes on to its caller; for a write in the background,
    /// on the writer's thread.
    /// </summary>
    public static event Action<WriteFailure>? WriteFailed;

    /// <summary>Runs before each write, for tests: it may throw as a full disk would.</summary>
    internal static Action<string>? BeforeWrite { get; set; }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes as <see cref="WriteAllBytes"/> does, on a worker: a flush to the disk can hold its thread for tens of
    /// milliseconds on a busy disk, which the game's frames must not wait for. Writes land in the order asked; a
    /// newer write of a path replaces one that has not begun. A stepped game waits for them between frames.
    /// </summary>
    /// <param name="failed">Called on the writer's thread when the disk refuses the write, after <see cref="WriteFailed"/>.</param>
    public static void WriteInBackground(string path, byte[] bytes, Action<Exception>? failed = null)
    {
        lock (Gate)
        {
            Waiting[path] = new Later(bytes, failed);
            if (_writerRunning)
                return;
            _writerRunning = true;
        }
        BackgroundWork.Watch(Task.Run(WriteWaiting));
    }

    /// <summary>
    /// Blocks until the writes asked for in the background so far have landed: those of one path, or all of them.
    /// Reading a file through this class settles its writes first.
    /// </summary>
    public static void Settle(string? path = null)
    {
        lock (Gate)
        {
            while (path is null ? _writerRunning : _writing == path || Waiting.ContainsKey(path))
                Monitor.Wait(Gate);
        }
    }

    private static void WriteWaiting()
    {
        while (true)
        {
            string path;
            Later later;
            lock (Gate)
            {
                _writing = null;
                Monitor.PulseAll(Gate);
                if (Waiting.Count == 0)
                {
                    _writerRunning = false;
                    return;
                }
                (path, later) = Waiting.GetAt(0);
                Waiting.RemoveAt(0);
                _writing = path;
            }
            try
            {
                WriteNow(path, later.Bytes);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Guard(() => later.Failed?.Invoke(failure));
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
            }
        }
    }

    private readonly record struct Later(byte[] Bytes, Action<Exception>? Failed);

    /// <summary>Writes under a temporary name, flushes and renames: the file is either the old one or the new one.</summary>
    /// <exception cref="IOException">Also when the disk is full; <see cref="WriteFailed"/> is raised first.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        // An older write in the background must not land over this one.
        Settle(path);
        WriteNow(path, bytes);
    }

    private static void WriteNow(string path, ReadOnlySpan<byte> bytes)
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
        Settle(path);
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
