/*
 * Finds a path on a grid with A*, leaving cost, estimate and passability to the functions given to
 * the constructor. Find takes the front node of the open list, closes it and passes its valid
 * neighbours to Link, which opens new cells or improves known ones. Parent links then lead from
 * the goal back to the start. The lists belong to the instance and are cleared by each Find, so
 * one instance must not run two searches at once.
 */
namespace ShareLibs.AStar;

public abstract class IAStar
{
    /// <summary>The cells after the start, up to the goal; empty unless the goal is reached in fewer than <paramref name="maxSteps"/> steps.</summary>
    public abstract List<Vector2> Find(Vector2 start, Vector2 end, int maxSteps);
}

public static class FactoryAStar
{
    public static IAStar createAStar(
        Func<_asNode, _asNode, double> costFunc,
        Func<_asNode, _asNode, int> distanceFunc,
        Func<_asNode, _asNode, int> validFunc,
        bool direct4
    ) => new AStar(costFunc, distanceFunc, validFunc, direct4);
}

/// <summary>A grid cell in the search: <c>g</c> is the cost so far and <c>h</c> the estimate of the rest.</summary>
public sealed class _asNode(int x, int y)
{
    public readonly int x = x;
    public readonly int y = y;
    /// <summary>
    /// Cells reached from this one, recorded even when the link was no improvement, so that
    /// Propagate can later hand a lower cost on to them.
    /// </summary>
    public readonly List<_asNode> children = [];
    public double g;
    public double h;
    public _asNode? parent;
    public object? dataptr;

    public double f => g + h;
}

public sealed record sAstar(Vector2 m_pStarPos, Vector2 m_pDestPos);

public sealed class AStar(
    Func<_asNode, _asNode, double> udCost,
    Func<_asNode, _asNode, int> udDistance,
    Func<_asNode, _asNode, int> udValid,
    bool direct4
) : IAStar
{
    /// <summary>
    /// The four straight steps must stay in front of the diagonals, since direct4 uses just the
    /// first four entries.
    /// </summary>
    private static readonly (int X, int Y)[] DirectList =
    [
        (0, 1),
        (0, -1),
        (-1, 0),
        (1, 0),
        (1, 1),
        (1, -1),
        (-1, -1),
        (-1, 1),
    ];

    private readonly int directCount = direct4 ? 4 : DirectList.Length;
    private readonly List<_asNode> m_pOpen = [];
    private readonly HashSet<_asNode> m_pClosed = [];
    /// <summary>
    /// Holds one node per cell. The closed set compares nodes by reference, so it works only
    /// because Link fetches the existing node from here.
    /// </summary>
    private readonly Dictionary<(int X, int Y), _asNode> _known = [];
    private _asNode m_cGoal = new(-1, -1);

    /// <summary>
    /// Coordinates are cut to whole cells. A start that equals the end also gives an empty list,
    /// because the start is left out of the path.
    /// </summary>
    public override List<Vector2> Find(Vector2 start, Vector2 end, int maxSteps)
    {
        m_pOpen.Clear();
        m_pClosed.Clear();
        _known.Clear();
        m_cGoal = new _asNode((int)end.X, (int)end.Y);
        Open(new _asNode((int)start.X, (int)start.Y));

        // Counting from 1 allows maxSteps - 1 nodes to be taken. With maxSteps 2 that is the start
        // alone, so no neighbour can be reached as a goal.
        for (var step = 1; step < maxSteps && m_pOpen.Count > 0; step++)
        {
            var best = m_pOpen[0];
            m_pOpen.RemoveAt(0);
            m_pClosed.Add(best);
            if (best.x == m_cGoal.x && best.y == m_cGoal.y)
                return PathTo(best);

            foreach (var (x, y) in DirectList.AsSpan(0, directCount))
            {
                var candidate = new _asNode(best.x + x, best.y + y);
                // Zero from udValid means the step is barred. The candidate is a fresh node here,
                // without cost, estimate or parent.
                if (udValid(best, candidate) != 0)
                    Link(best, candidate);
            }
        }
        return [];
    }

    private static List<Vector2> PathTo(_asNode goal)
    {
        var path = new List<Vector2>();
        // The start is the one node without a parent, which ends the walk and keeps the start out
        // of the path.
        for (var node = goal; node.parent != null; node = node.parent)
            path.Add(new Vector2(node.x, node.y));
        path.Reverse();
        return path;
    }

    // Among nodes of equal cost the newest is taken first.
    private void Open(_asNode node)
    {
        node.h = udDistance(m_cGoal, node);
        _known[(node.x, node.y)] = node;
        // The insertion point depends on f, so g has to be set before a node is opened.
        var index = m_pOpen.FindIndex(other => other.f >= node.f);
        m_pOpen.Insert(index < 0 ? m_pOpen.Count : index, node);
    }

    private void Link(_asNode node, _asNode candidate)
    {
        var cost = node.g + udCost(node, candidate);
        var isKnown = _known.TryGetValue((candidate.x, candidate.y), out var known);
        var child = known ?? candidate;
        node.children.Add(child);
        // With node.g 3 and a step cost of 1, a known child at 5 is relinked at 4, but one already
        // at 4 keeps its parent.
        if (isKnown && cost >= child.g)
            return;

        child.parent = node;
        child.g = cost;
        // A closed node may already have passed its old, higher cost to its children, so the gain
        // must be carried down to them.
        if (!isKnown)
            Open(child);
        else if (m_pClosed.Contains(child))
            Propagate(child);
    }

    // Only real improvements are passed on: anything else could link the parents into a ring.
    private void Propagate(_asNode improved)
    {
        var pending = new Stack<_asNode>([improved]);
        while (pending.TryPop(out var parent))
        {
            foreach (var child in parent.children)
            {
                // If the parent fell from 5 to 4 and the step costs 1, a child at 6 drops to 5 and
                // is pushed so that its own children are checked too.
                var cost = parent.g + udCost(parent, child);
                if (cost >= child.g)
                    continue;

                child.g = cost;
                child.parent = parent;
                pending.Push(child);
            }
        }
    }
}
