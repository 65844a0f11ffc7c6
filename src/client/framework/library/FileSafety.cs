/*
 * Cleans up path strings and moves, deletes or backs up files. FileDelete, FileMove and
 * RecursiveMove run their disk work through Attempt, which turns the usual file errors into false,
 * and they build on one another: a folder move uses file moves, and a file move that falls back to
 * copying uses FileDelete. Other methods let exceptions reach the caller. PathSanitise gives the
 * platform's separators for disk work, PathStandardise gives forward slashes for stored or
 * compared paths.
 */
using System.Diagnostics.CodeAnalysis;

namespace ShareLibs;

/// <summary>Path clean-up, and moves that delete a source only once its copy is in place.</summary>
public static class FileSafety
{
    /// <summary>
    /// A relative path, so it is resolved against the current directory; that must be the same when
    /// files are moved in and when the folder is deleted.
    /// </summary>
    public const string CLEANUP_DIRECTORY = "_cleanup";
    public const int MAX_PATH_LENGTH = 248;

    private const char LastAsciiCharacter = '~';

    [Flags]
    public enum MoveFileFlags
    {
        None = 0,
        ReplaceExisting = 1,
        CopyAllowed = 2,
        DelayUntilReboot = 4,
        WriteThrough = 8,
        CreateHardlink = 16,
        FailIfNotTrackable = 32,
    }

    /// <summary>
    /// Separators are invalid in file names as well, so "a/b" comes out as "ab".
    /// </summary>
    public static string FilenameStrip(string entry) => string.Concat(entry.Split(Path.GetInvalidFileNameChars()));

    public static string PathStrip(string entry) => FilenameStrip(entry).Replace(".", "");

    public static string PathSanitise(string path) =>
        path.Replace('\\', Path.DirectorySeparatorChar)
            .Replace('/', Path.DirectorySeparatorChar)
            .TrimEnd(Path.DirectorySeparatorChar);

    public static string PathStandardise(string path) => path.Replace(Path.DirectorySeparatorChar, '/');

    /// <summary>A file that is in use is moved to the clean-up folder instead.</summary>
    public static bool FileDelete(string filename)
    {
        var path = PathSanitise(filename);
        // A missing file counts as deleted. Moving comes second because a file that can't be
        // deleted while open can sometimes still be renamed.
        return !File.Exists(path) || Attempt(() => File.Delete(path)) || Attempt(() => MoveToCleanup(path));
    }

    public static void DeleteCleanupDirectory()
    {
        if (Directory.Exists(CLEANUP_DIRECTORY))
            Directory.Delete(CLEANUP_DIRECTORY, recursive: true);
    }

    public static bool FileMove(string src, string dest, bool overwrite = true)
    {
        var from = PathSanitise(src);
        var to = PathSanitise(dest);
        if (from == to || Attempt(() => File.Move(from, to, overwrite)))
            return true;

        // A false result can mean that the copy exists while the source could not be removed. With
        // overwrite off and an existing target, both the move and the copy fail and the source
        // stays.
        return Attempt(() => File.Copy(from, to, overwrite)) && FileDelete(from);
    }

    /// <summary>Whatever could not be moved stays in the old folder, and the result is false.</summary>
    public static bool RecursiveMove(string oldDirectory, string newDirectory)
    {
        var from = new DirectoryInfo(PathSanitise(oldDirectory));
        var to = PathSanitise(newDirectory);
        if (from.FullName == Path.GetFullPath(to))
            return true;
        // A folder can't be moved into itself, as the recursion would keep meeting its own output.
        // The added separator keeps "a/bc" from passing for a child of "a/b".
        if (
            !from.Exists
            || Path.GetFullPath(to).StartsWith(from.FullName + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        )
            return false;
        // An existing target is merged into. A new one takes over the hidden flag of the source.
        if (
            !Directory.Exists(to)
            && !Attempt(() => Directory.CreateDirectory(to).Attributes |= from.Attributes & FileAttributes.Hidden)
        )
            return false;

        var movedAll = true;
        // The &= operator still evaluates its right side after a failure, so the remaining entries
        // are moved as well.
        foreach (var folder in from.GetDirectories())
            movedAll &= RecursiveMove(folder.FullName, Path.Join(to, folder.Name));
        foreach (var file in from.GetFiles())
            movedAll &= FileMove(file.FullName, Path.Join(to, file.Name));
        // This Delete removes only an empty folder, so a leftover entry makes it throw and the
        // result becomes false.
        return movedAll && Attempt(from.Delete);
    }

    public static void RemoveReadOnlyRecursive(string s)
    {
        foreach (var file in new DirectoryInfo(s).EnumerateFiles("*", SearchOption.AllDirectories))
            file.IsReadOnly = false;
    }

    /// <summary>
    /// Drops characters above '~' and then trims: "Café 1" becomes "Caf 1". Null stays null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? AsciiOnly(string? input) =>
        input == null ? null : string.Concat(input.Where(character => character <= LastAsciiCharacter)).Trim();

    /// <summary>
    /// Gives the extension without its dot and in lower case: "Song.OGG" gives "ogg".
    /// </summary>
    public static string GetExtension(string filename) => Path.GetExtension(filename).TrimStart('.').ToLowerInvariant();

    public static string StripExtension(string filepath) =>
        filepath.LastIndexOf('.') is var dot and >= 0 ? filepath[..dot] : filepath;

    /// <summary>
    /// The directory itself is added so that Max has an element even when the folder is empty; Max
    /// throws on an empty sequence of numbers.
    /// </summary>
    public static int GetMaxPathLength(string directory) =>
        Directory
            .EnumerateFileSystemEntries(directory, "*", SearchOption.AllDirectories)
            .Select(Path.GetFullPath)
            .Append(directory)
            .Max(path => path.Length);

    public static string CleanStoryboardFilename(string filename) => PathStandardise(filename.Trim('"'));

    /// <summary>
    /// The file is moved, not copied, so nothing is left under the old name afterwards.
    /// </summary>
    public static void CreateBackup(string filename)
    {
        var backup = $"{filename}.{DateTime.Now.Ticks}.bak";
        if (File.Exists(filename) && !File.Exists(backup))
            File.Move(filename, backup);
    }

    public static string GetRelativePath(string path, string folder)
    {
        path = PathStandardise(path).TrimEnd('/');
        folder = PathStandardise(folder).TrimEnd('/');
        // The slash is part of the test, so "a/bc" is not taken as inside "a/b", and a path equal
        // to the folder throws too. "a/b/c.txt" in "a/b/" gives "c.txt".
        if (!path.StartsWith(folder + "/", StringComparison.Ordinal))
            throw new ArgumentException(path + " isn't contained in " + folder);

        return path[(folder.Length + 1)..];
    }

    /// <summary>
    /// Creates the shared folder if needed, but not the path that the suffix names.
    /// </summary>
    public static string GetTempPath(string suffix = "") =>
        Path.Join(Directory.CreateDirectory(Path.Join(Path.GetTempPath(), "lanternmarch")).FullName, suffix);

    private static void MoveToCleanup(string path)
    {
        Directory.CreateDirectory(CLEANUP_DIRECTORY).Attributes |= FileAttributes.Hidden;
        // A new Guid as the name keeps files of the same name from colliding in the folder.
        File.Move(path, Path.Join(CLEANUP_DIRECTORY, Guid.NewGuid().ToString()));
    }

    /// <summary>
    /// Failures outside the three listed kinds still reach the caller. FileNotFoundException and
    /// DirectoryNotFoundException are IOExceptions and so give false.
    /// </summary>
    private static bool Attempt(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
