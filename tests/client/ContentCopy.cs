using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests;

/// <summary>
/// Points the engine at a copy of the content, which a test has left files out of or changed, until it is disposed;
/// then at the shipped content again.
/// </summary>
internal sealed class ContentCopy : IDisposable
{
    private readonly string _shipped = Content.Root;
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("lanternmarch-content");

    /// <param name="keep">Whether a file is copied, by its name as messages show it ("content/tables/Role.txt").</param>
    /// <param name="change">What is done to the copy, given its root, before the engine is pointed at it.</param>
    public ContentCopy(Func<string, bool> keep, Action<string>? change = null)
    {
        var root = Path.Combine(_folder.FullName, "content");
        foreach (var file in Content.Files("", "").Where(file => keep(Content.Relative(file))))
        {
            var copy = Path.Combine(root, Path.GetRelativePath(_shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        change?.Invoke(root);
        Use(root);
    }

    public void Dispose()
    {
        Use(_shipped);
        _folder.Delete(recursive: true);
    }

    private static void Use(string root)
    {
        Content.Root = root;
        Resources.Clear();
    }
}
