namespace Lanternmarch.Engine;

/// <summary>
/// The transform of an interface object: a rectangle, in canvas pixels, hung between two anchors in its parent's
/// rectangle. Anchors and pivot run from (0, 0), lower left, to (1, 1).
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    internal RectTransform() { }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; } = new(-50f, -50f, 100f, 100f);

    /// <summary>The size itself, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The lower left corner's offset from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + _sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var point = AnchorPoint + _anchoredPosition;
            return new Vector3(point.X, point.Y, base.LocalPosition.Z);
        }
        set
        {
            base.LocalPosition = new Vector3(0f, 0f, value.Z);
            AnchoredPosition = value.XY - AnchorPoint;
        }
    }

    /// <summary>The upright box around the rectangle, in world space.</summary>
    public Rect WorldRect => Rect.Around(LocalToWorld);

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;
    private Vector2 AnchorSpan => Vector2.Scale(ParentRect.Size, _anchorMax - _anchorMin);

    private Vector2 AnchorPoint =>
        ParentRect.Min + Vector2.Scale(ParentRect.Size, _anchorMin) + Vector2.Scale(AnchorSpan, _pivot);

    /// <summary>Fills the parent's rectangle, less the insets.</summary>
    public void Stretch(Insets insets = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(insets.Left, insets.Bottom), new Vector2(-insets.Right, -insets.Top));
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + Vector2.Scale(_sizeDelta, _pivot);
    }

    internal override void CopyPlacement(Transform original)
    {
        base.CopyPlacement(original);
        var rect = (RectTransform)original;
        _anchorMin = rect._anchorMin;
        _anchorMax = rect._anchorMax;
        _pivot = rect._pivot;
        _anchoredPosition = rect._anchoredPosition;
        _sizeDelta = rect._sizeDelta;
        Rect = rect.Rect;
    }

    internal override void OnParentRectChanged() => Recompute();

    private void Change(ref Vector2 stored, Vector2 value)
    {
        if (stored.Equals(value))
            return;

        stored = value;
        Recompute();
    }

    private void Recompute()
    {
        Invalidate();
        var size = AnchorSpan + _sizeDelta;
        var rect = new Rect(-Vector2.Scale(size, _pivot), size);
        if (rect == Rect)
            return;

        Rect = rect;
        for (var i = 0; i < ChildList.Count; i++)
            ChildList[i].OnParentRectChanged();
        GameObject.Notify(Hook.OnRectChanged);
    }
}
