namespace Lanternmarch.Client;

/// <summary>Closes a round hole in on the step's target, in about the row's animation time.</summary>
public sealed class CircleGuideController : Behaviour
{
    private const float HiddenRadius = 9999;

    [Transient]
    public RectTransform? target;

    private readonly Vector2[] _corners = new Vector2[4];
    private Vector2 _center;
    private float _radius;
    private Material? _material;
    private float _currentRadius;
    private float _shrinkTime = 0.5f;
    private float _shrinkVelocity;
    private GuideEventPenetrate? _eventPenetrate;

    private Material MaskMaterial => _material ??= GetComponent<Image>()!.Material;

    private GuideEventPenetrate? EventPenetrate => _eventPenetrate ??= GetComponent<GuideEventPenetrate>();

    public float CurrentRadius => _currentRadius;

    public void SetTarget(RectTransform guideTarget, float time, bool rayAll, DRGuide? data)
    {
        _shrinkTime = time;
        target = guideTarget;
        EventPenetrate?.SetPenetrateTarget(guideTarget.GameObject, rayAll, data);
        RefreshMask();
    }

    public void RefreshMask()
    {
        if (target == null)
            return;
        Measure();
        foreach (var corner in CanvasCorners())
            _currentRadius = Math.Max(_currentRadius, Vector2.Distance(corner, _center));
        MaskMaterial.SetFloat(GuideMaskShape.RadiusProperty, _currentRadius);
    }

    // The target may still be moving into place, or follow something on the map: the hole follows it.
    private void Measure()
    {
        GuideMaskShape.CornersIn(Transform, target!, _corners);
        _radius = Vector2.Distance(_corners[0], _corners[2]) / 2f;
        _center = new Vector2(
            _corners[0].X + (_corners[3].X - _corners[0].X) / 2f,
            _corners[0].Y + (_corners[1].Y - _corners[0].Y) / 2f
        );
        MaskMaterial.SetVector(GuideMaskShape.CenterProperty, _center);
    }

    public void HideMaskSlider() => MaskMaterial.SetFloat(GuideMaskShape.RadiusProperty, HiddenRadius);

    /// <summary>A screen point in the mask's own units.</summary>
    public Vector2 WorldToCanvasPos(Vector2 screenPoint) => Canvas.ScreenToLocal(Transform, screenPoint);

    protected override void Update()
    {
        if (target == null)
            return;
        Measure();
        var next = Mathf.SmoothDamp(_currentRadius, _radius, ref _shrinkVelocity, _shrinkTime, Time.DeltaTime);
        if (Mathf.Approximately(next, _currentRadius))
            return;
        _currentRadius = next;
        MaskMaterial.SetFloat(GuideMaskShape.RadiusProperty, _currentRadius);
    }

    private IEnumerable<Vector2> CanvasCorners()
    {
        var area = RectTransform.Rect;
        yield return area.Min;
        yield return new Vector2(area.XMin, area.YMax);
        yield return area.Max;
        yield return new Vector2(area.XMax, area.YMin);
    }
}
