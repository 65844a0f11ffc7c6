namespace Lanternmarch.Engine;

/// <summary>
/// Where each node of a finished tree stands, and its nodes by name. A large screen makes hundreds of references, and
/// looking for each one through the subtrees of every object round it took frames.
/// </summary>
internal sealed class TemplateIndex
{
    private readonly Dictionary<TemplateNode, (int Order, int Depth)> _places = [];
    private readonly Dictionary<string, List<TemplateNode>> _named = [];

    /// <param name="breadthFirst">The root, then its descendants as <see cref="TemplateNode.Descendants"/> gives them.</param>
    public TemplateIndex(List<TemplateNode> breadthFirst)
    {
        for (var order = 0; order < breadthFirst.Count; order++)
        {
            var node = breadthFirst[order];
            var depth = node.Parent is { } parent && _places.TryGetValue(parent, out var above) ? above.Depth + 1 : 0;
            _places[node] = (order, depth);
            if (!_named.TryGetValue(node.Name, out var named))
                _named[node.Name] = named = [];
            named.Add(node);
        }
    }

    /// <summary>
    /// The first node of that name met when looking below <paramref name="from"/>, then below each object above it in
    /// turn (each subtree shallowest first, the object itself last); and the first such one of the scope.
    /// </summary>
    public (TemplateNode? First, TemplateNode? FirstOfScope) Nearest(
        TemplateNode from,
        string name,
        TemplateScope? scope
    )
    {
        if (!_named.TryGetValue(name, out var named))
            return (null, null);

        (TemplateNode? Node, (int, int, int) Key) first = (null, (int.MaxValue, 0, 0));
        (TemplateNode? Node, (int, int, int) Key) ofScope = (null, (int.MaxValue, 0, 0));
        foreach (var candidate in named)
        {
            var key = Meeting(from, candidate);
            if (key.CompareTo(first.Key) < 0)
                first = (candidate, key);
            if (candidate.Scope == scope && key.CompareTo(ofScope.Key) < 0)
                ofScope = (candidate, key);
        }
        return (first.Node, ofScope.Node);
    }

    /// <summary>Sorts as the search meets the candidate: by the object above whose subtree holds it, then within that.</summary>
    private (int Level, int IsThatObject, int Order) Meeting(TemplateNode from, TemplateNode candidate)
    {
        var level = 0;
        for (var around = from; around != null; around = around.Parent, level++)
        {
            if (Holds(around, candidate))
                return (level, around == candidate ? 1 : 0, _places[candidate].Order);
        }
        return (int.MaxValue, 0, 0);
    }

    private bool Holds(TemplateNode around, TemplateNode candidate)
    {
        var depth = _places[around].Depth;
        var node = candidate;
        while (node != null && _places[node].Depth > depth)
            node = node.Parent;
        return node == around;
    }
}
