namespace Lanternmarch.Server;

public sealed class DataFolderInUseException(string folder, Exception inner)
    : IOException($"Lanternmarch is already running with the data in {folder}. Close the other copy first.", inner);

/// <summary>The server's folder, held exclusively until disposed. The system frees it if the process dies.</summary>
internal sealed class DataFolder : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string _path;
    private readonly FileStream _lock;

    public DataFolder(string path)
    {
        _path = path;
        Directory.CreateDirectory(path);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, OwnerOnly);

        var lockFile = PathOf("server.lock");
        try
        {
            _lock = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (File.Exists(lockFile))
        {
            throw new DataFolderInUseException(path, error);
        }
    }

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
