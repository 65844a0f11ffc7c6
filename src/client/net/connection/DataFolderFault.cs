namespace ClientFramework;

/// <summary>The game's data folder cannot be written, or the disk under it is full.</summary>
public sealed record DataFolderFault(string Folder, bool DiskFull)
{
    // Shown before the dictionary is loaded, so in both languages at once.
    public const string Heading = "The game cannot save\n游戏无法保存";
    public string Advice =>
        DiskFull
            ? "Free some space, or choose a folder with --data-dir. Nothing saved is lost.\n"
                + "请释放空间，或用 --data-dir 另选文件夹。已保存的进度不会丢失。"
            : "Let the game write to this folder, or choose another with --data-dir. Nothing saved is lost.\n"
                + "请允许游戏写入此文件夹，或用 --data-dir 另选文件夹。已保存的进度不会丢失。";

    public string Detail =>
        DiskFull
            ? $"The disk is full · 磁盘已满\n{Folder}"
            : $"This folder cannot be written · 无法写入此文件夹\n{Folder}";
}
