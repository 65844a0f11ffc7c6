namespace Lanternmarch.Engine.UI;

/// <summary>
/// A scroll view over any number of items that keeps cells only for those in sight. Items stand in lines along the
/// scrolling axis: one to a line in a list, several in a grid.
/// </summary>
public abstract partial class RecyclingView<THolder> : ScrollRect
    where THolder : ViewHolder, new()
{
    // A list that waits for the server's answer should not flash its empty state first.
    private const float EmptyStateDelay = 0.3f;

    private readonly List<THolder> _visible = [];
    private readonly Stack<THolder> _spare = [];
    private bool _mustRebind;
    private bool _refreshing;
    private float _emptyStateFrom = float.MaxValue;

    /// <summary>Raised once, when the view starts: after the screen around it has been built.</summary>
    public event Action? Initialized;

    /// <summary>What cells are copied from; by default the content's first child.</summary>
    [Setting]
    public GameObject? ItemTemplate { get; set; }

    /// <summary>Shown while there are no items.</summary>
    [Setting]
    public GameObject? EmptyState { get; set; }

    public bool IsInitialized { get; private set; }
    public int ItemCount { get; private set; }

    /// <summary>The cells in sight, in the order of their items.</summary>
    public IReadOnlyList<THolder> VisibleItems => _visible;

    private RectTransform Sample => (ItemTemplate ??= Content.GetChild(0).GameObject).RectTransform;

    /// <summary>The cell that shows an item, if it is in sight.</summary>
    public THolder? FindHolder(int itemIndex) => _visible.Find(holder => holder.ItemIndex == itemIndex);

    /// <summary>Draws the items in sight again.</summary>
    public void Refresh()
    {
        _mustRebind = true;
        RefreshCells();
    }

    protected abstract void UpdateViewsHolder(THolder holder);

    /// <summary>Starts over with this many items. The view stays where it is, as far as the new length allows.</summary>
    /// <param name="freezeEnd">Keeps the distance to the end instead of that to the start.</param>
    protected void ResetItems(int count, bool freezeEnd = false) => ChangeItems(count, freezeEnd, _lineSizes.Clear);

    /// <summary>Tells of items that came (a positive count) or went (a negative one) at an index.</summary>
    protected void SpliceItems(int index, int count, bool freezeEnd = false) =>
        ChangeItems(ItemCount + count, freezeEnd, () => SpliceLines(index, count));

    protected override void Awake() => Sample.SetActive(false);

    protected override void Start()
    {
        IsInitialized = true;
        _emptyStateFrom = MathF.Min(_emptyStateFrom, Time.UnscaledNow + EmptyStateDelay);
        RefreshCells();
        Initialized?.Invoke();
    }

    protected override void LateUpdate()
    {
        AdvanceGlide();
        base.LateUpdate();
        KeepLooping();
        RefreshCells();
    }

    private void ChangeItems(int count, bool freezeEnd, Action changeLines)
    {
        var fromEnd = MaxOffset - Offset;
        ItemCount = count;
        changeLines();
        MeasureLines();
        Offset = Mathf.Clamp(freezeEnd ? MaxOffset - fromEnd : Offset, 0f, MaxOffset);
        _emptyStateFrom = 0f;
        KeepLooping();
        Refresh();
    }

    private void RefreshCells()
    {
        // Cells are drawn only while they are awake, and a cell may change the items from its own drawing.
        if (!IsInitialized || !IsActiveAndEnabled || _refreshing)
            return;

        _refreshing = true;
        if (_measuredFor != Viewport.Size)
            MeasureLines();
        while (BindCellsInSight()) { }
        foreach (var holder in _visible)
            Place(holder);
        EmptyState?.SetActive(ItemCount == 0 && Time.UnscaledNow >= _emptyStateFrom);
        _refreshing = false;
    }

    /// <returns>Whether a cell took a new size, so that other items may have come into sight.</returns>
    private bool BindCellsInSight()
    {
        var rebind = _mustRebind;
        _mustRebind = false;
        var (first, end) = SlotsInSight();
        for (var i = _visible.Count - 1; i >= 0; i--)
        {
            if (_visible[i].Slot >= first && _visible[i].Slot < end)
                continue;

            _visible[i].Root.SetActive(false);
            _spare.Push(_visible[i]);
            _visible.RemoveAt(i);
        }

        var resized = false;
        for (var slot = first; slot < Math.Min(end, SlotCount); slot++)
        {
            var place = slot - first;
            var isNew = place == _visible.Count || _visible[place].Slot != slot;
            if (isNew)
                _visible.Insert(place, TakeCell(slot));
            if (isNew || rebind)
                resized |= Bind(_visible[place]);
        }
        return resized;
    }

    private THolder TakeCell(int slot)
    {
        if (!_spare.TryPop(out var holder))
        {
            holder = new THolder { Root = Instantiate(Sample, Content) };
            holder.CollectViews();
        }
        holder.Slot = slot;
        holder.Root.Name = $"{Sample.Name}{slot % ItemCount}";
        return holder;
    }

    private bool Bind(THolder holder)
    {
        holder.ItemIndex = holder.Slot % ItemCount;
        Place(holder);
        holder.Root.SetActive(true);
        try
        {
            UpdateViewsHolder(holder);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        return holder.Slot < SlotCount && AdoptSize(holder);
    }
}
