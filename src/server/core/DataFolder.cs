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

    /// <summary>
    /// Whether the failure came of a full disk: said by the error, or, when the database only reports a fault of
    /// input or output (as it does when a full disk refuses to open it), by the disk itself having no room left.
    /// </summary>
    public static bool MeansDiskFull(Exception error, string folder) => MeansDiskFull(error) || HasNoRoom(folder);

    private static bool HasNoRoom(string folder)
    {
        try
        {
            var existing = new DirectoryInfo(Path.GetFullPath(folder));
            while (existing is { Exists: false })
                existing = existing.Parent;
            return existing is not null && new DriveInfo(existing.FullName).AvailableFreeSpace == 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}

/// <summary>The server's folder, held exclusively until disposed. The system frees it if the process dies.</summary>
internal sealed class DataFolder : IDisposable
{
    private const int RoomProbeBytes = 16 * 1024;

    /// <summary>Names the set-aside files over which the player chose to start afresh, one a line.</summary>
    private const string AfreshMarker = "started-afresh.txt";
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
                IsDiskFull = DataFolderUnwritableException.MeansDiskFull(error, path),
            };
        }
    }

    // Another process's lock: the file is there and could not be shared. A full disk may also refuse to open it.
    private static bool IsHeldByAnother(IOException error, string lockFile) =>
        File.Exists(lockFile) && !DataFolderUnwritableException.MeansDiskFull(error) && error.HResult is not (13 or 30);

    public string PathOf(string name) => Path.Combine(_path, name);

    /// <summary>
    /// Writes a file of about a login's size to the disk and deletes it again: null if that worked, else the refusal
    /// that a save would meet.
    /// </summary>
    public Refusal? CheckRoom()
    {
        var probe = PathOf(GameServer.RoomProbe);
        try
        {
            using (var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(new byte[RoomProbeBytes]);
                file.Flush(flushToDisk: true);
            }
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return DataFolderUnwritableException.MeansDiskFull(error, _path)
                ? new Refusal(err.DiskFull)
                : new Refusal(err.DataFolderUnwritable, $"The data folder cannot be written: {error.Message}");
        }
        finally
        {
            try
            {
                File.Delete(probe);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // What stands in the probe's way is the fault reported.
            }
        }
    }

    /// <summary>Renames a damaged file and its companions, keeping any that were set aside before.</summary>
    public string SetAside(string name)
    {
        var number = 1;
        while (File.Exists(PathOf(SetAsideName(number, name))))
            number++;
        foreach (var file in Directory.GetFiles(_path, name + "*"))
            File.Move(file, PathOf($"damaged-{number}-{Path.GetFileName(file)}"));
        return PathOf(SetAsideName(number, name));
    }

    /// <summary>
    /// The newest file set aside in place of <paramref name="name"/> over which the player has not started afresh, or
    /// null when there is none.
    /// </summary>
    public string? UnansweredDamage(string name)
    {
        var answered = File.Exists(PathOf(AfreshMarker)) ? File.ReadAllLines(PathOf(AfreshMarker)).ToHashSet() : [];
        return SetAsideFiles(name).LastOrDefault(file => !answered.Contains(Path.GetFileName(file)));
    }

    /// <summary>
    /// Notes that the player chose to start afresh over every file now set aside in place of <paramref name="name"/>,
    /// which stay where they are: the launches that follow do not ask about them again.
    /// </summary>
    /// <exception cref="Refusal">The note cannot be written.</exception>
    public void StartedAfresh(string name)
    {
        var marker = PathOf(AfreshMarker);
        try
        {
            var answered = File.Exists(marker) ? File.ReadAllLines(marker) : [];
            var lines = answered.Union(SetAsideFiles(name).Select(Path.GetFileName)).OfType<string>();
            var written = marker + ".new";
            File.WriteAllLines(written, lines);
            File.Move(written, marker, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw DataFolderUnwritableException.MeansDiskFull(error, _path)
                ? new Refusal(err.DiskFull)
                : new Refusal(err.DataFolderUnwritable, $"The data folder cannot be written: {error.Message}");
        }
    }

    public void Dispose() => _lock.Dispose();

    private static string SetAsideName(int number, string name) => $"damaged-{number}-{name}";

    /// <summary>The files set aside in place of <paramref name="name"/>, oldest first.</summary>
    private IEnumerable<string> SetAsideFiles(string name) =>
        Directory
            .GetFiles(_path, $"damaged-*-{name}")
            .Select(file => (File: file, Number: NumberOf(Path.GetFileName(file), name)))
            .Where(found => found.Number > 0)
            .OrderBy(found => found.Number)
            .Select(found => found.File);

    private static int NumberOf(string file, string name) =>
        file.StartsWith("damaged-", StringComparison.Ordinal)
        && file.EndsWith($"-{name}", StringComparison.Ordinal)
        && int.TryParse(file["damaged-".Length..^(name.Length + 1)], out var number)
            ? number
            : 0;
}
