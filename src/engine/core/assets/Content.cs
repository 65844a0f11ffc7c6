namespace Lanternmarch.Engine;

/// <summary>A fault in a content file. Line 0 means the file as a whole.</summary>
public sealed class ContentException(string file, int line, string cause)
    : Exception($"{Content.Relative(file)}{(line > 0 ? $":{line}" : "")}: {cause}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public string Cause { get; } = cause;
}

/// <summary>The folder of tables, texts, templates, art and sound.</summary>
public static class Content
{
    /// <summary>Unless set, the nearest folder named "content" beside or above the program.</summary>
    public static string Root
    {
        get => field ??= Locate();
        set;
    }

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>A file's name as messages show it: from the content folder on.</summary>
    public static string Relative(string file) =>
        file.StartsWith(Root, StringComparison.Ordinal)
            ? Path.GetRelativePath(Path.GetDirectoryName(Root)!, file).Replace('\\', '/')
            : file;

    /// <summary>The files of a folder and its subfolders, in a fixed order.</summary>
    public static IEnumerable<string> Files(string folder, string extension) =>
        Directory.Exists(PathOf(folder))
            ? Directory
                .GetFiles(PathOf(folder), "*" + extension, SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
            : [];

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException($"There is no content folder at or above {AppContext.BaseDirectory}");
    }
}
