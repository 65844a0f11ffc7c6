/*
 * Maps relative paths to BasePath/BaseName/path and runs file operations there. ImplStorage builds
 * the path in GetEditorPathFor, and GetUsablePathFor rewrites it with forward slashes for the
 * existence, delete and listing methods. Callers should therefore pass paths relative to the
 * storage.
 */
namespace ShareLibs;

/// <summary>A root that turns relative data paths into usable ones.</summary>
public abstract class IStorage
{
    public abstract string GetUsablePathFor(string path, bool createIfNotExisting = false);

    public abstract string GetEditorPathFor(string path, bool createIfNotExisting = false);

    public abstract bool Exists(string path);

    public abstract bool ExistsDirectory(string path);

    public abstract void DeleteDirectory(string path);

    public abstract void Delete(string path);

    public abstract string[] GetDirectories(string path);

    public abstract IStorage GetStorageForDirectory(string path);
}

public sealed class ImplStorage(string baseName, string basePath) : IStorage
{
    /// <summary>
    /// Uses the folder above the application's data path as the root, and throws if there is none.
    /// </summary>
    public ImplStorage(string baseName)
        : this(
            baseName,
            Directory.GetParent(Application.DataPath)?.FullName ?? throw new NullReferenceException(nameof(BasePath))
        ) { }

    /// <summary>
    /// Stripping removes separators, so the base name is always a single folder: "a/b" becomes
    /// "ab".
    /// </summary>
    public string BaseName { get; } = FileSafety.FilenameStrip(baseName);

    public string BasePath { get; } = basePath;

    public override string GetUsablePathFor(string path, bool createIfNotExisting = false) =>
        GetEditorPathFor(path, createIfNotExisting).Replace('\\', '/').TrimEnd('/');

    public override string GetEditorPathFor(string path, bool createIfNotExisting = false)
    {
        // Join, unlike Combine, keeps the root even when the path begins with a separator.
        var result = Path.Join(BasePath, BaseName, FileSafety.PathSanitise(path));
        // Creates the parent, not the path itself: "save/a.txt" makes "save". A trailing slash is
        // already gone, so "save/" makes only the base folder.
        if (createIfNotExisting)
            Directory.CreateDirectory(Path.GetDirectoryName(result)!);
        return result;
    }

    public override bool Exists(string path) => File.Exists(GetUsablePathFor(path));

    public override bool ExistsDirectory(string path) => Directory.Exists(GetUsablePathFor(path));

    public override void DeleteDirectory(string path)
    {
        // Directory.Delete throws on a missing folder, so the check makes a repeated delete
        // harmless.
        if (ExistsDirectory(path))
            Directory.Delete(GetUsablePathFor(path), recursive: true);
    }

    public override void Delete(string path) => FileSafety.FileDelete(GetUsablePathFor(path));

    /// <summary>
    /// The results already include the root, so passing one back to this storage would put the root
    /// in front twice.
    /// </summary>
    public override string[] GetDirectories(string path) => Directory.GetDirectories(GetUsablePathFor(path));

    /// <summary>A copy on the same root, whatever the path.</summary>
    public override IStorage GetStorageForDirectory(string path) => new ImplStorage(BaseName, BasePath);
}

public static class FactoryStorage
{
    public static IStorage createStorage(string baseName, string basePath) => new ImplStorage(baseName, basePath);
}
