namespace ClientFramework;

/// <summary>The game's data folder cannot be written, or the disk under it is full.</summary>
public sealed record DataFolderFault(string Folder, bool DiskFull)
{
    // Shown before the dictionary is loaded, so in both languages at once.
    public const string Heading = "The game cannot save\n游戏无法保存";

    /// <summary>Another copy of the game has the folder: it started while this one waited for the folder.</summary>
    public bool InUse { get; init; }

    /// <summary>A file that stands where the folder, or a folder above it, should be.</summary>
    public string? FileInTheWay { get; } = DiskFull ? null : FirstFileOnTheWay(Folder);

    public string Advice =>
        InUse
            ? "Close the other copy of the game, then try again. Nothing saved is lost.\n"
                + "请先关闭另一个正在运行的游戏，然后重试。已保存的进度不会丢失。"
        : DiskFull
            ? "Free some space, or choose a folder with --data-dir. Nothing saved is lost.\n"
                + "请释放空间，或用 --data-dir 另选文件夹。已保存的进度不会丢失。"
        : FileInTheWay is not null
            ? "Move this file away, or choose another folder with --data-dir. Nothing saved is lost.\n"
                + "请移走此文件，或用 --data-dir 另选文件夹。已保存的进度不会丢失。"
        : "Let the game write to this folder, or choose another with --data-dir. Nothing saved is lost.\n"
            + "请允许游戏写入此文件夹，或用 --data-dir 另选文件夹。已保存的进度不会丢失。";

    public string Detail =>
        InUse ? $"Another copy of the game has this folder · 另一个游戏正在使用此文件夹\n{Folder}"
        : DiskFull ? $"The disk is full · 磁盘已满\n{Folder}"
        : FileInTheWay is { } file ? $"A file stands where the folder should be · 此处是文件而非文件夹\n{file}"
        : $"This folder cannot be written · 无法写入此文件夹\n{Folder}";

    private static string? FirstFileOnTheWay(string folder)
    {
        try
        {
            for (var path = Path.GetFullPath(folder); path is not null; path = Path.GetDirectoryName(path))
            {
                if (File.Exists(path))
                    return path;
                if (Directory.Exists(path))
                    return null;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Nothing more can be said of the folder than that it cannot be written.
        }
        return null;
    }
}
