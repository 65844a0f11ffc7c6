using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>One area of <c>./dev check</c>.</summary>
public interface IContentCheck
{
    /// <summary>Left out of a full check, because its content is still being made.</summary>
    bool OnlyWhenNamed => false;

    void Run(Faults faults);
}

/// <summary>What the content check found: each fault once, with its file, line and cause.</summary>
public sealed class Faults
{
    private readonly SortedSet<string> _messages = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Messages => _messages;

    /// <summary>Line 0 means the file as a whole.</summary>
    public void Add(string file, int line, string cause) => Add(new ContentException(file, line, cause));

    public void Add(ContentException fault) => _messages.Add(fault.Message);

    /// <summary>Runs a step that reads a file, and records what it throws.</summary>
    public void Try(string file, Action step)
    {
        try
        {
            step();
        }
        catch (ContentException fault)
        {
            Add(fault);
        }
        catch (Exception exception)
        {
            Add(file, 0, exception.Message);
        }
    }
}
