using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Lanternmarch.Engine;

/// <summary>
/// The building of one template file, which can stop between objects and go on later: so that a large screen's first
/// opening is spread over frames rather than held in one. The expansion is done by a worker unless it was prepared
/// ahead; then each object is made, and then each has its settings. The objects belong to no scene until copied, so
/// nothing sees them half built.
/// </summary>
public sealed class TemplateBuild
{
    private Task<(TemplateNode Root, TemplateFaults Faults)>? _expanding;
    private (TemplateNode Root, TemplateFaults Faults)? _expansion;
    private List<TemplateNode> _nodes = [];
    private List<TemplateBuild>? _referenced;
    private TemplateIndex? _index;
    private int _made;
    private int _configured;
    private ExceptionDispatchInfo? _fault;

    internal TemplateBuild(string file) => File = file;

    public string File { get; }

    public bool IsDone => _expansion is not null && _index is not null && _configured == _nodes.Count;

    /// <summary>
    /// Works until <paramref name="deadline"/> (a <see cref="Stopwatch"/> timestamp), and always at least one object;
    /// true once nothing is left, or on a fault that is not the content's, which <see cref="Finish"/> throws; so does a
    /// file that cannot be read. The templates that its settings name, such as a list's cell, are built the same way
    /// before the first setting is made, rather than all at once inside it.
    /// </summary>
    public bool Advance(long deadline)
    {
        if (_fault is not null)
            return true;
        Start();
        if (_expansion is null)
        {
            if (!_expanding!.IsCompleted)
                return false;
            if (!_expanding.IsCompletedSuccessfully)
                return true;
            Begin(_expanding.Result);
        }
        try
        {
            // Begun at once, so that workers expand them while this build makes its objects.
            _referenced ??= Templates.BuildReferencedInSteps(_nodes);
            while (!IsDone)
            {
                if (_made == _nodes.Count && !AdvanceReferenced(deadline))
                    return false;
                Step();
                if (Stopwatch.GetTimestamp() >= deadline)
                    return IsDone;
            }
        }
        catch (Exception fault)
        {
            _fault = ExceptionDispatchInfo.Capture(fault);
        }
        return true;
    }

    /// <summary>
    /// False while one of the templates that the settings name is still being built. A build that ends in a fault is
    /// left as it is: the setting that names it then reports the fault, as it would have without building ahead.
    /// </summary>
    private bool AdvanceReferenced(long deadline)
    {
        var referenced = _referenced!;
        while (referenced.Count > 0)
        {
            if (!referenced[^1].Advance(deadline))
                return false;
            referenced.RemoveAt(referenced.Count - 1);
            if (Stopwatch.GetTimestamp() >= deadline)
                return false;
        }
        return true;
    }

    /// <summary>Takes the tree that was prepared ahead, or else has a worker expand it.</summary>
    internal void Start()
    {
        if (_expansion is not null || _expanding is not null)
            return;
        if (Templates.TakePrepared(File) is { } prepared)
        {
            Begin(prepared);
            return;
        }

        // A game stepped faster than real time would otherwise run on for many frames meanwhile.
        _expanding = Task.Run(() => Templates.TakeExpansion(File));
        BackgroundWork.Watch(_expanding);
    }

    /// <summary>Builds what is left at once.</summary>
    internal (GameObject Root, IReadOnlyList<ContentException> Faults) Finish()
    {
        _fault?.Throw();
        if (_expansion is null)
            Begin(_expanding is null ? Templates.TakeExpansion(File) : _expanding.GetAwaiter().GetResult());
        while (!IsDone)
            Step();
        var (root, faults) = _expansion!.Value;
        return (root.Built, faults);
    }

    private void Begin((TemplateNode Root, TemplateFaults Faults) expansion)
    {
        _expansion = expansion;
        _nodes = [expansion.Root, .. expansion.Root.Descendants()];
        foreach (var node in _nodes)
            node.IsFinished = true;
    }

    /// <summary>Every object is made before any is configured, since settings refer to objects anywhere in the tree.</summary>
    private void Step()
    {
        if (_made < _nodes.Count)
        {
            Templates.Create(_nodes[_made++]);
            return;
        }
        _index ??= new TemplateIndex(_nodes);
        Templates.Configure(_nodes[_configured++], _expansion!.Value.Faults, _index);
    }
}
