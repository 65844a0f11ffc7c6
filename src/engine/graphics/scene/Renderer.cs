namespace Lanternmarch.Engine;

/// <summary>Something that cameras draw. A subclass that overrides the enable or parent hooks must call the base.</summary>
public abstract class Renderer : SortedBehaviour
{
    private static readonly List<Renderer> EnabledRenderers = [];
    private static Visit[] _visits = new Visit[256];
    private static int _enabledSoFar;

    private int _slot = -1;
    private bool _ownsMaterial;
    private (SortingGroup? Group, int Version) _grouping = (null, -1);

    /// <summary>The material as others may share it; null draws plainly.</summary>
    [Setting]
    public Material? SharedMaterial
    {
        get;
        set
        {
            field = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>A material of this renderer's own: the first read copies the shared one.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                SharedMaterial = new Material(SharedMaterial ?? Material.DefaultSprite);
                _ownsMaterial = true;
            }
            return SharedMaterial!;
        }
        set => SharedMaterial = value;
    }

    /// <summary>What it covers, in local units, so that it can be skipped when out of view. Null: always drawn.</summary>
    public virtual Rect? LocalBounds => null;

    /// <summary>
    /// True when <see cref="LocalBounds"/> are in world units, for a renderer that lays its points in the world itself
    /// and not under its object.
    /// </summary>
    internal bool BoundsInWorld { get; private protected init; }

    /// <summary>
    /// A promise that, while it is enabled, neither its bounds nor its place under its parent change, though the parent
    /// may move: the cameras then look it up by place instead of visiting it every frame, as scenery wants.
    /// </summary>
    public bool Still
    {
        get;
        set
        {
            if (field == value)
                return;
            var listed = _slot >= 0 || StillFiling is not null;
            if (listed)
                Unlist();
            field = value;
            if (listed)
                List();
        }
    }

    /// <summary>The enabled renderers that are not filed by place.</summary>
    internal static List<Renderer> All => EnabledRenderers;

    /// <summary>
    /// What a camera reads of each of <see cref="All"/>, in the same order, kept apart from the renderers so that its
    /// gathering walks one array and visits a renderer's own object only to draw it or to ask bounds that it does not
    /// keep.
    /// </summary>
    internal static Span<Visit> Visits => _visits.AsSpan(0, EnabledRenderers.Count);

    /// <summary>
    /// Set by a renderer whose <see cref="LocalBounds"/> change only through its own setters, each of which then calls
    /// <see cref="BoundsChanged"/>: the cameras read the bounds kept from that call instead of asking every frame.
    /// </summary>
    protected bool KeepsBounds { get; init; }

    internal StillRenderers.Filing? StillFiling { get; set; }
    internal StillRenderers.CellRange StillCells { get; set; }

    /// <summary>The last gathering of a camera's renderers that met it, so that it is counted once.</summary>
    internal int LastGathering { get; set; }

    /// <summary>The object's layer as a bit, kept here so that a camera's gathering need not read the object.</summary>
    internal int LayerBit { get; private set; }

    /// <summary>Breaks ties: what was enabled later is drawn later.</summary>
    internal int Serial { get; private set; }

    /// <summary>Under a canvas, it is drawn in its place among the widgets and not by the cameras.</summary>
    internal bool IsInCanvas { get; private set; }

    internal SortingGroup? Group
    {
        get
        {
            if (_grouping.Version != SortingGroup.Version)
                _grouping = (FindGroup(), SortingGroup.Version);
            return _grouping.Group;
        }
    }

    public abstract void Draw(DrawList list);

    protected override void OnEnable()
    {
        Serial = ++_enabledSoFar;
        LayerBit = 1 << GameObject.Layer;
        Relocate();
        List();
    }

    protected override void OnLayerChanged()
    {
        LayerBit = 1 << GameObject.Layer;
        Revisit();
    }

    /// <summary>Tells the cameras that <see cref="LocalBounds"/> may have changed, for a renderer that keeps them.</summary>
    protected void BoundsChanged() => Revisit();

    private protected override void SortingChanged() => Revisit();

    protected override void OnParentChanged()
    {
        var listed = _slot >= 0 || StillFiling is not null;
        if (listed)
            Unlist();
        Relocate();
        if (listed)
            List();
    }

    protected override void OnDisable() => Unlist();

    private void List()
    {
        if (Still && !IsInCanvas && !BoundsInWorld && LocalBounds is { } bounds)
        {
            StillRenderers.Add(this, bounds);
            return;
        }
        _slot = EnabledRenderers.Count;
        EnabledRenderers.Add(this);
        if (_visits.Length < EnabledRenderers.Count)
            Array.Resize(ref _visits, 2 * EnabledRenderers.Count);
        Revisit();
    }

    private void Unlist()
    {
        StillRenderers.Remove(this);
        if (_slot < 0)
            return;
        var lastSlot = EnabledRenderers.Count - 1;
        var last = EnabledRenderers[lastSlot];
        EnabledRenderers[_slot] = last;
        _visits[_slot] = _visits[lastSlot];
        last._slot = _slot;
        EnabledRenderers.RemoveAt(lastSlot);
        _visits[lastSlot] = default;
        _slot = -1;
    }

    /// <summary>Brings this renderer's entry in <see cref="Visits"/> up to date, if it has one.</summary>
    private void Revisit()
    {
        if (_slot < 0)
            return;
        var kept = KeepsBounds ? LocalBounds : null;
        _visits[_slot] = new Visit(
            this,
            Transform,
            kept.GetValueOrDefault(),
            Rank,
            SortingOffset,
            LayerBit,
            (IsInCanvas ? VisitFlags.InCanvas : 0)
                | (BoundsInWorld ? VisitFlags.BoundsInWorld : 0)
                | (KeepsBounds ? VisitFlags.BoundsKept : 0)
                | (kept.HasValue ? VisitFlags.HasBounds : 0)
        );
    }

    private void Relocate()
    {
        _grouping.Version = -1;
        IsInCanvas = Transform.Parent?.GetComponentInParent<UI.ICanvas>() is not null;
    }

    [Flags]
    internal enum VisitFlags : byte
    {
        InCanvas = 1,
        BoundsInWorld = 2,

        /// <summary><see cref="Visit.Bounds"/> holds the renderer's bounds, as they stand, if it has any.</summary>
        BoundsKept = 4,
        HasBounds = 8,
    }

    /// <summary>A renderer as a camera's gathering reads it.</summary>
    internal struct Visit(
        Renderer renderer,
        Transform transform,
        Rect bounds,
        uint rank,
        float sortingOffset,
        int layerBit,
        VisitFlags flags
    )
    {
        public readonly Renderer Renderer = renderer;
        public readonly Transform Transform = transform;
        public readonly Rect Bounds = bounds;
        public readonly uint Rank = rank;
        public readonly float SortingOffset = sortingOffset;
        public readonly int LayerBit = layerBit;
        public readonly VisitFlags Flags = flags;

        /// <summary>The renderer's <see cref="Group"/> as it was at <see cref="GroupVersion"/>.</summary>
        public SortingGroup? Group;
        public int GroupVersion = -1;
    }

    private SortingGroup? FindGroup()
    {
        SortingGroup? outermost = null;
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if (node.GetComponent<SortingGroup>() is { Enabled: true } group)
                outermost = group;
        }
        return outermost;
    }
}
