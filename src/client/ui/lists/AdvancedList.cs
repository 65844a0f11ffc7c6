using System.Globalization;

namespace Lanternmarch.Client;

/// <summary>
/// A plain recycling list on a scroll view: equal cells, named after their entry's index and drawn by a callback.
/// </summary>
public sealed class AdvancedList : ComponentBase
{
    // The arrows show only when at least this much is out of sight.
    private const float LeastHiddenLength = 10f;
    private const float EndZone = 0.1f;

    public bool m_IsShowArrow = true;
    public GameObject? m_PointingFirstArrow;
    public GameObject? m_PointingEndArrow;
    public Direction m_Direction;

    /// <summary>Cells side by side across the scrolling axis.</summary>
    public int m_Row = 1;
    public float m_Spacing;

    /// <summary>By default the content's first child.</summary>
    public GameObject? m_CellGameObject;

    /// <summary>Every rebuild hands all cells back, instead of leaving them with their entries.</summary>
    public bool m_IsClearList;

    private readonly Stack<BaseListCell> poolsObj = [];
    private Action<BaseListCell, int>? m_FuncCallBackFunc;
    private ScrollRect? m_ScrollRect;
    private CellInfo[] m_CellInfos = [];
    private int m_MaxCount = -1;
    private float m_CellObjectWidth;
    private float m_CellObjectHeight;

    /// <summary>Along the scrolling axis, what the entries need after a rebuild, which may be less than the view.</summary>
    private float m_ContentWidth;
    private float m_ContentHeight;

    /// <summary>Set by the first rebuild; scrolling before it places nothing.</summary>
    public bool m_IsInited { get; private set; }

    public enum Direction
    {
        Horizontal,
        Vertical,
    }

    private int Axis => (int)m_Direction;
    private Vector2 CellSize => new(m_CellObjectWidth, m_CellObjectHeight);
    private float NeededLength => m_Direction == Direction.Vertical ? m_ContentHeight : m_ContentWidth;
    private int CellsPerLine => Math.Max(1, m_Row);

    /// <summary>The list's own rectangle, whose size is the view's.</summary>
    private RectTransform rectTrans => RectTransform;
    private float ViewportLength => rectTrans.Size[Axis];
    private RectTransform m_ContentRectTrans => m_ScrollRect!.Content;

    public void Init(int dataCount, Action<BaseListCell, int>? callback)
    {
        m_FuncCallBackFunc = callback;
        UpdateList(dataCount);
    }

    /// <summary>Rebuilds for this many entries. A changed count scrolls back to the start.</summary>
    public void UpdateList(int num)
    {
        if (m_ScrollRect == null)
            return;

        var needed = (CellSize[Axis] + m_Spacing) * MathF.Ceiling((float)num / CellsPerLine);
        if (m_Direction == Direction.Vertical)
            (m_ContentWidth, m_ContentHeight) = (m_ContentRectTrans.Size.X, needed);
        else
            (m_ContentWidth, m_ContentHeight) = (needed, m_ContentRectTrans.Size.Y);
        m_ContentRectTrans.SetSize(Axis, MathF.Max(needed, ViewportLength));
        if (num != m_MaxCount)
            m_ContentRectTrans.AnchoredPosition = Vector2.Scale(
                m_ContentRectTrans.AnchoredPosition,
                Axis == 0 ? Vector2.Up : Vector2.Right
            );

        for (var i = m_IsClearList ? 0 : num; i < m_CellInfos.Length; i++)
            Release(ref m_CellInfos[i]);
        Array.Resize(ref m_CellInfos, num);
        m_MaxCount = num;
        m_IsInited = true;
        for (var i = 0; i < num; i++)
        {
            m_CellInfos[i].pos = PositionOf(i);
            Sync(i, redraw: true);
        }
        if (m_IsShowArrow)
            OnDragListener();
    }

    /// <summary>Draws the cells in range again.</summary>
    public void UpdateList()
    {
        for (var index = 1; index <= m_CellInfos.Length; index++)
            UpdateCell(index);
    }

    /// <param name="index">Counts from 1.</param>
    public void UpdateCell(int index)
    {
        if (
            index >= 1
            && index <= m_CellInfos.Length
            && m_CellInfos[index - 1] is { obj: { } cell } entry
            && !IsOutRange(entry.pos)
        )
            Func(cell);
    }

    public void ClearEvent() => m_FuncCallBackFunc = null;

    /// <summary>Hands a cell to the callback with the entry it is named after.</summary>
    private void Func(BaseListCell cell) =>
        m_FuncCallBackFunc?.Invoke(cell, int.Parse(cell.Name, CultureInfo.InvariantCulture));

    protected override void CpnAwake()
    {
        var scroll = RequireComponent<ScrollRect>();
        m_CellGameObject ??= scroll.Content.GetChild(0).GameObject;
        if (m_CellGameObject.GetComponent<BaseListCell>() is not { } first)
        {
            Log.Error("m_CellGameObject 需要BaseListCell类型组件");
            return;
        }

        m_ScrollRect = scroll;
        SetPoolsObj(first);
        CheckAnchor(first.RectTransform);
        first.RectTransform.AnchoredPosition = Vector2.Zero;
        (m_CellObjectWidth, m_CellObjectHeight) = (first.RectTransform.Size.X, first.RectTransform.Size.Y);
        CheckAnchor(m_ContentRectTrans);
        (m_ContentWidth, m_ContentHeight) = (m_ContentRectTrans.Size.X, m_ContentRectTrans.Size.Y);
        scroll.OnValueChanged.RemoveAllListeners();
        scroll.OnValueChanged.AddListener(_ => UpdateCheck());
        if (m_PointingFirstArrow == null || m_PointingEndArrow == null)
            return;

        scroll.OnValueChanged.AddListener(_ => OnDragListener());
        OnDragListener();
    }

    protected override void CpnDestroy() => ClearEvent();

    /// <summary>Hangs a rectangle from the top left corner, or along the edge where the list starts.</summary>
    private void CheckAnchor(RectTransform rect)
    {
        rect.Pivot = Vector2.Up;
        if (rect.AnchorMin == Vector2.Up && rect.AnchorMax == Vector2.Up)
            return;

        rect.AnchorMin = m_Direction == Direction.Vertical ? Vector2.Up : Vector2.Zero;
        rect.AnchorMax = m_Direction == Direction.Vertical ? Vector2.One : Vector2.Up;
    }

    private Vector2 PositionOf(int index)
    {
        var (line, column) = Math.DivRem(index, CellsPerLine);
        var (x, y) = m_Direction == Direction.Vertical ? (column, line) : (line, column);
        return new Vector2(x * (m_CellObjectWidth + m_Spacing), -y * (m_CellObjectHeight + m_Spacing));
    }

    private bool IsOutRange(Vector2 position)
    {
        var fromStart =
            (position + m_ContentRectTrans.AnchoredPosition)[Axis] * (m_Direction == Direction.Vertical ? -1f : 1f);
        return fromStart < -CellSize[Axis] || fromStart > ViewportLength;
    }

    private void UpdateCheck()
    {
        if (!m_IsInited)
            return;
        for (var i = 0; i < m_CellInfos.Length; i++)
            Sync(i, redraw: false);
    }

    /// <summary>Sees that an entry has a cell exactly while it is in range.</summary>
    private void Sync(int index, bool redraw)
    {
        ref var entry = ref m_CellInfos[index];
        if (IsOutRange(entry.pos))
        {
            Release(ref entry);
            return;
        }
        if (entry.obj is not null && !redraw)
            return;

        entry.obj ??= GetPoolsObj();
        entry.obj.RectTransform.AnchoredPosition = entry.pos;
        entry.obj.Name = index.ToString(CultureInfo.InvariantCulture);
        Func(entry.obj);
    }

    private void Release(ref CellInfo entry)
    {
        if (entry.obj is not null)
            SetPoolsObj(entry.obj);
        entry.obj = null;
    }

    private BaseListCell GetPoolsObj()
    {
        if (!poolsObj.TryPop(out var cell))
            cell = Instantiate(m_CellGameObject!, m_ContentRectTrans).RequireComponent<BaseListCell>();
        cell.Transform.SetParent(m_ContentRectTrans);
        cell.Transform.LocalScale = Vector3.One;
        cell.SetActive(true);
        return cell;
    }

    private void SetPoolsObj(BaseListCell cell)
    {
        poolsObj.Push(cell);
        cell.SetActive(false);
    }

    private void OnDragListener()
    {
        // How far the view has come from the list's start: a vertical list starts at the top, a horizontal one at the left.
        var position = m_ScrollRect!.NormalizedPosition[Axis];
        var along = m_Direction == Direction.Vertical ? 1f - position : position;
        var scrolls = NeededLength - ViewportLength >= LeastHiddenLength;
        m_PointingFirstArrow?.SetActive(scrolls && along > EndZone);
        m_PointingEndArrow?.SetActive(scrolls && along < 1f - EndZone);
    }

    private struct CellInfo
    {
        /// <summary>The cell's top left corner in the content.</summary>
        public Vector2 pos;
        public BaseListCell? obj;
    }
}
