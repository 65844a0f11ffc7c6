namespace Lanternmarch.Engine.UI;

public abstract partial class RecyclingView<THolder>
{
    // A looping list is laid out this many times over, and jumps back towards the middle copy unseen.
    private const int LoopCopies = 41;
    private const float SizeTolerance = 0.5f;

    private readonly List<float> _lineSizes = [];
    private readonly List<float> _lineStarts = [];
    private Vector2 _measuredFor;
    private int _cellsPerLine = 1;

    [Setting]
    public Insets Padding { get; set; }

    [Setting]
    public Vector2 Spacing { get; set; }

    /// <summary>The last item is followed by the first, and the view comes to rest with an item in its middle.</summary>
    [Setting]
    public bool Loop { get; set; }

    /// <summary>How much smaller a cell is at the view's edge than in its middle, from 0 to 1.</summary>
    [Setting]
    public float GalleryEffect { get; set; }

    /// <summary>
    /// A grid with fewer cells than a line holds puts them in the middle of the line, and content shorter than the
    /// view sits in its middle, so that one or two rewards do not hang in a corner of a large panel.
    /// </summary>
    [Setting]
    public bool CentreShort { get; set; }

    /// <summary>
    /// A grid's last cell, when it is alone on its line, spans the line: a calendar's last day stands as its grand
    /// prize rather than in a corner.
    /// </summary>
    [Setting]
    public bool WidenLast { get; set; }

    /// <summary>The template's length along the scrolling axis.</summary>
    public float DefaultItemSize => CellSize[Axis];

    /// <summary>
    /// Null for a list, whose cells span the view and may each take their own length. For a grid, the cells to a line,
    /// or 0 for as many as fit.
    /// </summary>
    protected virtual int? GridColumns => null;

    private int Axis => Horizontal ? 0 : 1;
    private int Across => 1 - Axis;
    private int SlotCount => Loop ? ItemCount * LoopCopies : ItemCount;
    private Vector2 CellSize => Vector2.Scale(Sample.Size, Sample.LocalScale);
    private float RoomAcross => Viewport.Size[Across] - Padding.Along(Across);
    private float MaxOffset => MathF.Max(0f, Content.Size[Axis] - Viewport.Size[Axis]);

    /// <summary>How far the view has been scrolled from the start.</summary>
    private float Offset
    {
        get => Content.AnchoredPosition[Axis] * (Horizontal ? -1f : 1f);
        set => Shift(Axis, (value - Offset) * (Horizontal ? -1f : 1f));
    }

    /// <summary>Gives one item of a list another length.</summary>
    protected void SetItemSize(int index, float size)
    {
        _lineSizes[index] = size;
        MeasureLines();
    }

    private void SpliceLines(int index, int count)
    {
        if (GridColumns is not null || Loop)
            _lineSizes.Clear();
        else if (count > 0)
            _lineSizes.InsertRange(index, Enumerable.Repeat(DefaultItemSize, count));
        else
            _lineSizes.RemoveRange(index, -count);
    }

    private void MeasureLines()
    {
        _measuredFor = Viewport.Size;
        var fitting = (int)((RoomAcross + Spacing[Across] + SizeTolerance) / (CellSize[Across] + Spacing[Across]));
        _cellsPerLine = Math.Max(1, GridColumns == 0 ? fitting : GridColumns ?? 1);
        var lines = (SlotCount + _cellsPerLine - 1) / _cellsPerLine;
        if (_lineSizes.Count != lines)
        {
            _lineSizes.Clear();
            _lineSizes.AddRange(Enumerable.Repeat(DefaultItemSize, lines));
        }

        _lineStarts.Clear();
        var length = 0f;
        foreach (var size in _lineSizes)
            length += size + Spacing[Axis];
        var lead = Padding.Before(Axis);
        if (CentreShort && SlotCount > 0)
            lead += MathF.Max(0f, Viewport.Size[Axis] - Padding.Along(Axis) - (length - Spacing[Axis])) / 2f;
        length = 0f;
        foreach (var size in _lineSizes)
        {
            _lineStarts.Add(lead + length);
            length += size + Spacing[Axis];
        }
        length += lead - Padding.Before(Axis);

        Content.Pivot = Vector2.Up;
        Content.AnchorMin = Vector2.Up;
        Content.AnchorMax = Vector2.Up;
        Content.AnchoredPosition = Content.AnchoredPosition.With(Across, 0f);
        Content.SizeDelta = Viewport.Size.With(Axis, MathF.Max(0f, length - Spacing[Axis]) + Padding.Along(Axis));
    }

    /// <summary>The last line that starts at or before a distance; 0 if there is none.</summary>
    private int LineAt(float distance) =>
        _lineStarts.BinarySearch(distance) is var found && found >= 0 ? found : Math.Max(0, ~found - 1);

    private (int First, int End) SlotsInSight()
    {
        if (SlotCount == 0)
            return (0, 0);

        var last = LineAt(Offset + Viewport.Size[Axis]);
        return (LineAt(Offset) * _cellsPerLine, Math.Min(SlotCount, (last + 1) * _cellsPerLine));
    }

    private void Place(THolder holder)
    {
        var (line, column) = Math.DivRem(holder.Slot, _cellsPerLine);
        if (line >= _lineSizes.Count)
            return;

        var size = CellSize.With(Axis, _lineSizes[line]);
        if (GridColumns is null)
            size[Across] = RoomAcross;
        var pitch = size[Across] + Spacing[Across];
        var inLine = CentreShort ? Math.Min(_cellsPerLine, SlotCount) : _cellsPerLine;
        var margin = (RoomAcross - pitch * inLine + Spacing[Across]) / 2f;
        if (SpansLine(holder.Slot))
        {
            // As wide as the full line above it.
            size[Across] = pitch * inLine - Spacing[Across];
        }
        var corner = Vector2
            .Zero.With(Axis, _lineStarts[line])
            .With(Across, Padding.Before(Across) + margin + pitch * column);

        var cell = holder.Root;
        var scale = Sample.LocalScale;
        cell.AnchorMin = Vector2.Up;
        cell.AnchorMax = Vector2.Up;
        cell.SizeDelta = new Vector2(size.X / scale.X, size.Y / scale.Y);
        cell.AnchoredPosition = new Vector2(corner.X + size.X * cell.Pivot.X, -corner.Y - size.Y * (1f - cell.Pivot.Y));
        if (GalleryEffect <= 0f)
            return;

        var half = Viewport.Size[Axis] / 2f;
        var fromMiddle = MathF.Abs(corner[Axis] + size[Axis] / 2f - Offset - half) / half;
        cell.LocalScale = scale * (1f - GalleryEffect * Mathf.Clamp01(fromMiddle));
    }

    private bool SpansLine(int slot) =>
        WidenLast
        && GridColumns is not null
        && !Loop
        && _cellsPerLine > 1
        && slot == SlotCount - 1
        && slot % _cellsPerLine == 0;

    /// <summary>A list's cell that sized itself while it was drawn, by code or with a fitter, keeps that length.</summary>
    private bool AdoptSize(THolder holder)
    {
        if (GridColumns is not null)
            return false;
        if (holder.Root.GetComponent<ContentSizeFitter>() is not null)
            Layout.Rebuild(holder.Root);

        var size = MathF.Max(1f, holder.Root.Size[Axis] * Sample.LocalScale.XY[Axis]);
        var growth = size - MathF.Max(1f, _lineSizes[holder.Slot]);
        if (MathF.Abs(growth) < SizeTolerance)
            return false;

        // What the player is looking at stays put: the end of a conversation, or the items after this one.
        var pushesView = _lineStarts[holder.Slot] < Offset || (Offset > 0f && Offset >= MaxOffset - 1f);
        SetItemSize(holder.Slot, size);
        if (pushesView)
            Offset = Mathf.Clamp(Offset + growth, 0f, MaxOffset);
        return true;
    }
}
