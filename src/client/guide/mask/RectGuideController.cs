namespace Lanternmarch.Client;

/// <summary>Closes a rectangular hole in on the step's target; its width and height close in separately.</summary>
public sealed class RectGuideController : Behaviour
{
    private const float HiddenHalfSide = 1500;

    [Transient]
    public RectTransform? target;

    private readonly Vector2[] _corners = new Vector2[4];
    private Vector2 _center;
    private float _targetOffsetX;
    private float _targetOffsetY;
    private Material? _material;
    private float _currentOffsetX;
    private float _currentOffsetY;
    private float _shrinkTime = 0.5f;
    private float _shrinkVelocityX;
    private float _shrinkVelocityY;
    private GuideEventPenetrate? _eventPenetrate;

    private Material MaskMaterial => _material ??= GetComponent<Image>()!.Material;

    private GuideEventPenetrate? EventPenetrate => _eventPenetrate ??= GetComponent<GuideEventPenetrate>();

    public Vector2 CurrentHalfSize => new(_currentOffsetX, _currentOffsetY);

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
        var area = RectTransform.Rect;
        Vector2[] screen = [area.Min, new(area.XMin, area.YMax), area.Max, new(area.XMax, area.YMin)];
        _currentOffsetX = Math.Max(_currentOffsetX, Math.Max(Reach(screen[0]), Reach(screen[2])));
        _currentOffsetY = Math.Max(_currentOffsetY, Math.Max(Reach(screen[1]), Reach(screen[3])));
        Write();
    }

    public void HideMaskSlider()
    {
        MaskMaterial.SetFloat(GuideMaskShape.HalfWidthProperty, HiddenHalfSide);
        MaskMaterial.SetFloat(GuideMaskShape.HalfHeightProperty, HiddenHalfSide);
    }

    public Vector2 WorldToCanvasPos(Vector2 screenPoint) => Canvas.ScreenToLocal(Transform, screenPoint);

    protected override void Update()
    {
        if (target == null)
            return;
        Measure();
        var x = Mathf.SmoothDamp(_currentOffsetX, _targetOffsetX, ref _shrinkVelocityX, _shrinkTime, Time.DeltaTime);
        var y = Mathf.SmoothDamp(_currentOffsetY, _targetOffsetY, ref _shrinkVelocityY, _shrinkTime, Time.DeltaTime);
        if (Mathf.Approximately(x, _currentOffsetX) && Mathf.Approximately(y, _currentOffsetY))
            return;
        _currentOffsetX = x;
        _currentOffsetY = y;
        Write();
    }

    private void Measure()
    {
        GuideMaskShape.CornersIn(Transform, target!, _corners);
        _targetOffsetX = Vector2.Distance(_corners[0], _corners[3]) / 2f;
        _targetOffsetY = Vector2.Distance(_corners[0], _corners[1]) / 2f;
        _center = new Vector2(_corners[0].X + _targetOffsetX, _corners[0].Y + _targetOffsetY);
        MaskMaterial.SetVector(GuideMaskShape.CenterProperty, _center);
    }

    private float Reach(Vector2 corner) => Vector2.Distance(corner, _center);

    private void Write()
    {
        MaskMaterial.SetFloat(GuideMaskShape.HalfWidthProperty, _currentOffsetX);
        MaskMaterial.SetFloat(GuideMaskShape.HalfHeightProperty, _currentOffsetY);
    }
}
