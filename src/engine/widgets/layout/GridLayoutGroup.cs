/*
 * Lays children out by index, row after row, in cells of one fixed size, so the children's own
 * wishes are not asked for. The row count comes from the current width whenever Columns is 0, so
 * the width must be settled before the height is measured or arranged.
 */
namespace Lanternmarch.Engine.UI;

/// <summary>Places equal cells in rows. A last row that is not full follows the alignment.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [Setting]
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100f, 100f);

    [Setting]
    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>0 for as many as fit.</summary>
    [Setting]
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// A gap is added to the room because the last cell needs none after it: 320 wide with cells of
    /// 100 and gaps of 10 gives 330 / 110 = 3. The 0.01 keeps rounding from losing a column that
    /// just fits.
    /// </summary>
    private int CellsPerRow =>
        Columns > 0 ? Columns : Math.Max(1, (int)((Room(0) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    public override LayoutSize Measure(int axis)
    {
        using var children = RentChildren();
        var cells =
            axis == 0 ? Math.Min(children.Count, Columns > 0 ? Columns : int.MaxValue) : RowsFor(children.Count);
        var size = Span(axis, cells) + Padding.Along(axis);
        return new LayoutSize(axis == 0 && Columns == 0 ? 0f : size, size, 0f);
    }

    protected internal override void Arrange(int axis)
    {
        using var children = RentChildren();
        var perRow = CellsPerRow;
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, perRow);
            // Counts this row's own cells, so a short last row is aligned by its own width.
            var cells = axis == 0 ? Math.Min(perRow, children.Count - row * perRow) : RowsFor(children.Count);
            var offset = (axis == 0 ? column : row) * (CellSize[axis] + Spacing[axis]);
            children[i].PlaceFromStart(axis, StartOf(axis, Span(axis, cells)) + offset, CellSize[axis]);
        }
    }

    private int RowsFor(int cells) => (cells + CellsPerRow - 1) / CellsPerRow;

    private float Span(int axis, int cells) => cells * CellSize[axis] + Math.Max(0, cells - 1) * Spacing[axis];
}
