namespace Lanternmarch.Client;

/// <summary>
/// What the round and the box hole share: the step's target, measured every frame in the mask's own units, the mask
/// material they write, and the pass-through that gets the target's taps. A hole starts as wide as the screen and
/// closes in on the target in about the row's animation time.
/// </summary>
public abstract class GuideHoleController : Behaviour
{
    [Transient]
    public RectTransform? target;

    /// <summary>The target's corners: lower left, upper left, upper right, lower right.</summary>
    protected readonly Vector2[] _corners = new Vector2[4];

    protected float _shrinkTime = 0.5f;

    private Material? _material;
    private GuideEventPenetrate? _eventPenetrate;

    protected Material MaskMaterial => _material ??= GetComponent<Image>()!.Material;

    private GuideEventPenetrate? EventPenetrate => _eventPenetrate ??= GetComponent<GuideEventPenetrate>();

    public void SetTarget(RectTransform guideTarget, float time, bool rayAll, DRGuide? data)
    {
        _shrinkTime = time;
        target = guideTarget;
        EventPenetrate?.SetPenetrateTarget(guideTarget.GameObject, rayAll, data);
        RefreshMask();
    }

    /// <summary>Opens the hole to the screen's corners, from where it closes in.</summary>
    public void RefreshMask()
    {
        if (target == null)
            return;
        Measure();
        var area = RectTransform.Rect;
        OpenTo([area.Min, new(area.XMin, area.YMax), area.Max, new(area.XMax, area.YMin)]);
    }

    /// <summary>Opens the hole over the whole screen.</summary>
    public abstract void HideMaskSlider();

    /// <summary>A screen point in the mask's own units.</summary>
    public Vector2 WorldToCanvasPos(Vector2 screenPoint) => Canvas.ScreenToLocal(Transform, screenPoint);

    // The target may still be moving into place, or follow something on the map: the hole follows it.
    protected override void Update()
    {
        if (target == null)
            return;
        Measure();
        Shrink();
    }

    /// <summary>Reads the target's corners and writes the hole's centre; the shape keeps the size it aims for.</summary>
    protected void Measure()
    {
        GuideMaskShape.CornersIn(Transform, target!, _corners);
        MaskMaterial.SetVector(GuideMaskShape.CenterProperty, Aim());
    }

    /// <summary>From the corners: the size to close in on, and the centre.</summary>
    protected abstract Vector2 Aim();

    /// <summary>Widens the hole, never narrows it, so that it reaches every corner of the screen.</summary>
    protected abstract void OpenTo(ReadOnlySpan<Vector2> screenCorners);

    /// <summary>One frame's step towards the aimed size.</summary>
    protected abstract void Shrink();
}
