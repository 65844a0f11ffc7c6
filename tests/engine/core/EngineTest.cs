/*
 * Wraps each test in a clean engine: the constructor resets the shared state and points
 * Content.Root at a temporary folder, Record gathers logged errors, and Dispose restores the root
 * and checks that no error is left. xUnit makes a new instance for each test, so both run around
 * every one.
 */
namespace Lanternmarch.Engine.Tests.Core;

/// <summary>A fresh engine with an empty content folder. An error that a test does not take fails it.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly string _shippedContent = Content.Root;
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("lanternmarch-test");
    private readonly List<string> _errors = [];

    protected EngineTest()
    {
        GameLoop.Reset();
        TemplateTypes.Register(GetType().Assembly);
        Content.Root = _folder.CreateSubdirectory("content").FullName;
        Resources.Clear();
        Log.ConsoleLevel = null;
        Log.Written += Record;
    }

    public void Dispose()
    {
        GameLoop.Reset();
        Log.Written -= Record;
        Content.Root = _shippedContent;
        Resources.Clear();
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        // Last, because a failed assertion throws: placed earlier it would leave the folder, the
        // root and the handler behind for the next test.
        Assert.Empty(_errors);
    }

    protected static void WriteContent(string relative, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Content.PathOf(relative))!);
        File.WriteAllText(Content.PathOf(relative), text);
    }

    protected List<string> TakeErrors()
    {
        List<string> taken = [.. _errors];
        _errors.Clear();
        return taken;
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            _errors.Add(entry.Message);
    }
}
