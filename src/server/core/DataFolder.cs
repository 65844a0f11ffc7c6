namespace Lanternmarch.Server;

public sealed class DataFolderInUseException(string folder, Exception inner)
    : IOException($"Lanternmarch is already running with the data in {folder}. Close the other copy first.", inner);

/// <summary>The folder cannot be made or written, or the disk under it is full. What was saved before is still there.</summary>
public sealed class DataFolderUnwritableException(string folder, Exception inner)
    : IOException($"The game cannot write to its data folder {folder}: {inner.Message}", inner)
{
    public string Folder => folder;

    /// <summary>Whether the disk is full, rather than the folder closed to writing.</summary>
    public bool IsDiskFull { get; init; }

    /// <summary>The system's "no space left on the device", on Linux, macOS and Windows.</summary>
    public static bool MeansDiskFull(Exception error) =>
        error.HResult is 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027)
        || error is IOException { InnerException: { } inner } && MeansDiskFull(inner);
}

/// <summary>The server's folder, held exclusively until disposed. The system frees it if the process dies.</summary>
internal sealed class DataFolder : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string _path;
    private readonly FileStream _lock;

    public DataFolder(string path)
    {
        _path = path;
        var lockFile = PathOf("server.lock");
        try
        {
            Directory.CreateDirectory(path);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(path, OwnerOnly);
            _lock = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsHeldByAnother(error, lockFile))
        {
            throw new DataFolderInUseException(path, error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderUnwritableException(path, error)
            {
                IsDiskFull = DataFolderUnwritableException.MeansDiskFull(error),
            };
        }
    }

    // Another process's lock: the file is there and could not be shared. A full disk may also refuse to open it.
    private static bool IsHeldByAnother(IOException error, string lockFile) =>
        File.Exists(lockFile) && !DataFolderUnwritableException.MeansDiskFull(error) && error.HResult is not (13 or 30);

    public string PathOf(string name) => Path.Combine(_path, name);

    /// <summary>Renames a damaged file and its companions, keeping any that were set aside before.</summary>
    public string SetAside(string name)
    {
        var number = 1;
        while (File.Exists(PathOf($"damaged-{number}-{name}")))
            number++;
        foreach (var file in Directory.GetFiles(_path, name + "*"))
            File.Move(file, PathOf($"damaged-{number}-{Path.GetFileName(file)}"));
        return PathOf($"damaged-{number}-{name}");
    }

    public void Dispose() => _lock.Dispose();
}
