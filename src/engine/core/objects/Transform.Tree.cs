using System.Runtime.InteropServices;

namespace Lanternmarch.Engine;

public partial class Transform
{
    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public int ChildCount => ChildList.Count;

    /// <summary>The live list: copy it before moving or removing children in a loop.</summary>
    public IReadOnlyList<Transform> Children => ChildList;

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            var siblings = Parent._children!;
            RemoveChild(siblings, this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.GameObject.Notify(Hook.OnChildrenChanged);
        }
    }

    // Most objects are leaves, so a transform makes its list when its first child comes.
    private static readonly List<Transform> NoChildren = [];
    private List<Transform>? _children;

    /// <summary>Read-only: children come and go through <see cref="SetParent"/>.</summary>
    internal List<Transform> ChildList => _children ?? NoChildren;

    /// <summary>Makes room for this many children, such as a copy's.</summary>
    internal void ReserveChildren(int count)
    {
        if (count > 0)
            (_children ??= new List<Transform>(count)).EnsureCapacity(count);
    }

    public Transform GetChild(int index) => ChildList[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>The child of this name, or the descendant at a path such as "Body/Hand", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in ChildList)
        {
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>This transform and all below it, depth first.</summary>
    public IEnumerable<Transform> SelfAndDescendants()
    {
        // One walk for the whole tree: nested iterators would cost two objects an object, and a step through every
        // level above each one.
        var pending = new Stack<Transform>();
        pending.Push(this);
        while (pending.TryPop(out var node))
        {
            yield return node;
            var children = node.ChildList;
            for (var i = children.Count - 1; i >= 0; i--)
                pending.Push(children[i]);
        }
    }

    /// <summary>Also true for the transform itself.</summary>
    public bool IsChildOf(Transform ancestor) =>
        ReferenceEquals(this, ancestor) || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>Makes this the last child of <paramref name="parent"/>; null makes it a root of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == null)
            parent = null;
        if (ReferenceEquals(parent, Parent) || IsDestroyed)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant");

        var scene = GameObject.Scene;
        var world = keepWorldPlacement ? (Position, Angle, WorldScale) : default;
        Detach();
        Parent = parent;
        if (parent is not null)
            (parent._children ??= []).Add(this);
        GameObject.SetRootScene(parent is null ? scene : null);
        Invalidate();
        OnParentRectChanged();
        if (keepWorldPlacement)
            PlaceInWorld(world.Position, world.Angle, world.WorldScale);

        var wasActive = GameObject.ActiveInHierarchy;
        GameObject.RefreshActivity();
        if (wasActive)
            NotifyParentChanged();
        parent?.GameObject.Notify(Hook.OnChildrenChanged);
    }

    internal void Detach()
    {
        var former = Parent;
        LeaveFreshList();
        Parent = null;
        if (former?._children is { } siblings)
            RemoveChild(siblings, this);
        former?.GameObject.Notify(Hook.OnChildrenChanged);
    }

    /// <summary>
    /// Takes a child out by reference. In a crowd, effects and projectiles leave a parent of hundreds of children many
    /// times a frame, the one leaving mostly among the last to come or, taken back from a pool, among the first parked:
    /// the search runs in from both ends, comparing references instead of calling each child's Equals.
    /// </summary>
    private static void RemoveChild(List<Transform> children, Transform child)
    {
        var span = CollectionsMarshal.AsSpan(children);
        for (int front = 0, back = span.Length - 1; front <= back; front++, back--)
        {
            if (ReferenceEquals(span[back], child))
            {
                children.RemoveAt(back);
                return;
            }
            if (ReferenceEquals(span[front], child))
            {
                children.RemoveAt(front);
                return;
            }
        }
    }

    internal virtual void OnParentRectChanged() { }

    private void PlaceInWorld(Vector3 position, float angle, Vector3 scale)
    {
        static float Ratio(float wanted, float parent) => parent == 0f ? wanted : wanted / parent;

        var parentScale = Parent?.WorldScale ?? Vector3.One;
        LocalScale = new Vector3(Ratio(scale.X, parentScale.X), Ratio(scale.Y, parentScale.Y), LocalScale.Z);
        Position = position;
        Angle = angle;
    }

    private void NotifyParentChanged()
    {
        GameObject.Notify(Hook.OnParentChanged);
        for (var i = 0; i < ChildList.Count; i++)
            ChildList[i].NotifyParentChanged();
    }
}
