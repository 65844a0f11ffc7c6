namespace Lanternmarch.Engine;

/// <summary>One use of a template file.</summary>
internal sealed class TemplateScope
{
    public TemplateNode Root { get; set; } = null!;
}

/// <summary>A component to be, with the values that each composed file gave it, in order.</summary>
internal sealed class TemplateComponent(Type type, string label, Datum origin)
{
    public Type Type { get; set; } = type;

    /// <summary>Tells several components of one type apart: the "2" of "BoxCollider2D 2".</summary>
    public string Label { get; } = label;
    public Datum Origin { get; set; } = origin;
    public OrderedDictionary<string, Datum> Values { get; } = [];
    public Component Built { get; set; } = null!;
}

/// <summary>An object to be, after all composing, repeating and overriding.</summary>
internal sealed class TemplateNode
{
    public string Name { get; set; } = "Object";

    /// <summary>The outermost file that wrote this node down.</summary>
    public TemplateScope? Scope { get; set; }
    public TemplateNode? Parent { get; set; }

    /// <summary>The descendant that takes the children of whoever uses this template.</summary>
    public TemplateNode? Slot { get; set; }
    public List<TemplateNode> Children { get; } = [];
    public List<TemplateComponent> Components { get; } = [];
    public TemplatePlacement Placement { get; } = new();
    public bool Active { get; set; } = true;
    public string Tag { get; set; } = "";

    /// <summary>Null takes the parent's layer.</summary>
    public int? Layer { get; set; }
    public GameObject Built { get; set; } = null!;

    public IEnumerable<TemplateNode> SelfAndAncestors()
    {
        for (var node = this; node != null; node = node.Parent)
            yield return node;
    }

    /// <summary>Set once the tree no longer changes, when objects are made of it.</summary>
    public bool IsFinished { get; set; }

    // References look for names below every object round them, so a large tree is asked for its descendants again
    // and again while it is built.
    private List<TemplateNode>? _descendants;

    /// <summary>Shallowest first. The list is the node's own once the tree is finished: do not change it.</summary>
    public List<TemplateNode> Descendants()
    {
        if (_descendants is not null)
            return _descendants;
        var found = new List<TemplateNode>(Children);
        for (var i = 0; i < found.Count; i++)
            found.AddRange(found[i].Children);
        if (IsFinished)
            _descendants = found;
        return found;
    }

    /// <summary>Each step of the path may skip levels.</summary>
    public TemplateNode? FindBelow(IEnumerable<string> path) =>
        path.Aggregate((TemplateNode?)this, (node, name) => node?.Descendants().Find(below => below.Name == name));
}
